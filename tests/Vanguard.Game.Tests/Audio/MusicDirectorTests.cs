/*
 * Checks which context MusicDirector chooses and how its two voices fade between a calm and a
 * tense clip. The constructor sets up a director with short, known times, and the tests then raise
 * contexts through an enemy, an alarm or a direct call. Seconds and FramesUntil advance the world,
 * while Voice and Level read whichever of the two sources is playing a clip. The expected values
 * follow from the constructor's numbers, so changing those means working the assertions out again.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Audio;

/// <summary>The music follows the level: calm at rest, tense while enemies hunt the player or after an alarm, crossfading between.</summary>
public sealed class MusicDirectorTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// director's scene object is made.
    /// </summary>
    private readonly World world = new(5);
    private readonly AudioClip calm = Loop("calm");
    private readonly AudioClip tense = Loop("tense");
    private readonly MusicDirector music;

    public MusicDirectorTests()
    {
        music = MusicDirector.Create(new SceneObject("Music"));
        music.missionMusic = calm;
        music.combatMusic = tense;
        music.crossfadeSeconds = 2f;
        // The hold must outlast the short waits in the tests but end within their long ones, such
        // as the 6 seconds behind the result screen.
        music.combatHoldSeconds = 5f;
        music.volume = 0.5f;
    }

    [Fact]
    public void A_quiet_level_fades_its_calm_music_in()
    {
        Seconds(1f);
        Assert.Equal(MusicContext.Mission, music.context);
        Assert.Equal(1, world.Audio.VoicesOf(calm));
        // One second into a 2 second fade towards 0.5 is about 0.25; the later check at 2.5
        // seconds finds the fade complete.
        Assert.InRange(Level(calm), 0.2f, 0.3f);
        Seconds(1.5f);
        Assert.Equal(0.5f, Level(calm), 3);
        Assert.Equal(0, world.Audio.VoicesOf(tense));
    }

    [Fact]
    public void An_enemy_hunting_the_player_crossfades_to_the_combat_music_and_it_stays_a_while_after()
    {
        Seconds(3f);
        var enemy = new SceneObject("Enemy").AddComponent<NpcBrain>();
        enemy.Alert(new Vector3(0f, 0f, 20f));
        // 1.5 seconds is less than the 2 second crossfade, so both clips must still have some
        // volume.
        Seconds(1.5f);
        Assert.Equal(MusicContext.Combat, music.context);
        Assert.True(Level(calm) > 0f && Level(tense) > 0f, "both play half-way through the crossfade");
        Seconds(2f);
        // The faded-out clip must give up its voice, not merely play at zero volume.
        Assert.Equal(0, world.Audio.VoicesOf(calm));
        Assert.Equal(0.5f, Level(tense), 3);

        // The enemy gives up after a few seconds without seeing anyone; the music holds on before it calms down.
        FramesUntil(() => enemy.state is not (NpcState.Chase or NpcState.Attack), 20f);
        var gaveUp = Time.unscaledTime;
        FramesUntil(() => music.context == MusicContext.Mission, 20f);
        // The 5 second hold is counted from the enemy giving up, with 0.6 seconds allowed either
        // way.
        Assert.InRange(Time.unscaledTime - gaveUp, 4.4f, 5.6f);
    }

    [Fact]
    public void Enemies_frozen_behind_a_result_screen_let_the_music_calm_down()
    {
        Seconds(3f);
        var enemy = new SceneObject("Enemy").AddComponent<NpcBrain>();
        enemy.Alert(new Vector3(0f, 0f, 20f));
        Seconds(1f);
        Assert.Equal(MusicContext.Combat, music.context);
        // Game time all but stops while unscaled time runs on, so the enemy stays in Chase. The
        // music must still calm down within 6 seconds, which means a chasing state alone cannot
        // keep combat going.
        Time.timeScale = 0.0000001f;
        Seconds(6f);
        Assert.Equal(NpcState.Chase, enemy.state);
        Assert.Equal(MusicContext.Mission, music.context);
    }

    [Fact]
    public void An_alarm_raises_the_tense_music_for_its_time_and_a_fight_under_it_does_not_restart_it()
    {
        Seconds(3f);
        MusicDirector.Raise(MusicContext.Alarm, 6f);
        Seconds(1f);
        Assert.Equal(MusicContext.Alarm, music.context);
        var position = Voice(tense)!.time;
        // The tense clip is 2 seconds long and about 1 second in. Carrying on puts it near 1.5,
        // short of looping, while a restart would read about 0.5 and fail the check below.
        music.RaiseFor(MusicContext.Combat, 1f);
        Seconds(0.5f);
        Assert.True(Voice(tense)!.time > position, "the combat music under the alarm carried on where it was");
        Seconds(5f);
        // 6.5 seconds have passed since the 6 second alarm was raised, and the 1 second fight
        // under it has run out too.
        Assert.Equal(MusicContext.Mission, music.context);
    }

    [Fact]
    public void The_level_alarm_brings_the_alarm_music_for_its_time()
    {
        Seconds(3f);
        var alarm = new SceneObject("AlaramAudio").AddComponent<AlaramAudio>();
        alarm.alarmMusicSeconds = 4f;
        alarm.PlayAlaram();
        Seconds(1f);
        Assert.Equal(MusicContext.Alarm, music.context);
        // The director was given no clip of its own for alarms, so the alarm is heard as the
        // combat music.
        Assert.Equal(1, world.Audio.VoicesOf(tense));
        Seconds(4f);
        Assert.Equal(MusicContext.Mission, music.context);
    }

    [Fact]
    public void The_music_switch_silences_the_music_and_raises_reach_nothing_while_it_is_off()
    {
        Seconds(3f);
        music.sceneObject.SetActive(false);
        Assert.Null(MusicDirector.active);
        // This 10 second alarm would still be running when the music returns below, so finding
        // Mission there shows the raise was dropped, not saved up.
        MusicDirector.Raise(MusicContext.Alarm, 10f);
        Seconds(1f);
        Assert.Equal(0, world.Audio.ActiveVoiceCount);

        music.sceneObject.SetActive(true);
        Seconds(0.5f);
        Assert.Equal(MusicContext.Mission, music.context);
        Assert.Equal(1, world.Audio.VoicesOf(calm));
    }

    [Fact]
    public void Music_plays_into_the_music_group()
    {
        Seconds(3f);
        Assert.All(new[] { music.first!, music.second! }, voice => Assert.Equal(AudioMixerGroup.Music, voice.outputGroup));
        world.Audio.SetGroupMuted(AudioMixerGroup.Music, true);
        var buffer = new float[2048];
        world.Audio.Mix(buffer);
        // The buffer is read only after the second mix, so silence is asked for from that block
        // on.
        world.Audio.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0f, sample));
    }

    private float Level(AudioClip clip) => Voice(clip)?.volume ?? 0f;

    /// <summary>
    /// A source that holds the clip but has stopped does not count, so null means the clip is not
    /// being heard and Level reports 0.
    /// </summary>
    private AudioSource? Voice(AudioClip clip) =>
        music.first!.clip == clip && music.first.isPlaying ? music.first : music.second!.clip == clip && music.second.isPlaying ? music.second : null;

    private void Seconds(float seconds)
    {
        // The small allowance stops rounding in the running sum from adding a frame at the end.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Frame(Frame);
    }

    private void FramesUntil(Func<bool> condition, float limit)
    {
        // The condition is tested before each frame, so one that already holds runs none; reaching
        // the limit without it fails the test.
        for (var t = 0f; t < limit && !condition(); t += Frame) world.Frame(Frame);
        Assert.True(condition());
    }

    private static AudioClip Loop(string name)
    {
        var samples = new float[AudioMixer.OutputSampleRate * 2];
        Array.Fill(samples, 0.1f);
        return new AudioClip(name, samples);
    }
}
