/*
 * Checks how the mixer chooses what to drop when more sounds are asked for than
 * AudioMixer.VoiceLimit allows. The tests fill the voices through sources that differ in priority,
 * distance or looping, then count the survivors per clip with VoicesOf or read the mixed samples.
 * A lower priority number matters more, and loudness decides between equal numbers. Mixing moves
 * time on, so the fade test calls Mix before it forces a voice out.
 */
using System.Numerics;
using Vanguard.Engine.Audio;

namespace Vanguard.Engine.Tests.Audio;

/// <summary>What gives way when every voice is busy: the least important, quietest sound, and it fades rather than cuts.</summary>
public sealed class VoicePriorityTests
{
    /// <summary>
    /// Smaller numbers hold on to their voice longer: 0 outranks 64, which outranks 192.
    /// </summary>
    private const int OwnGun = 0;
    private const int Interface = 0;
    private const int Shots = 64;
    private const int Impacts = 192;

    [Fact]
    public void A_flood_of_distant_impacts_never_takes_the_own_gun_the_clicks_or_nearby_shots()
    {
        var audio = new AudioFixture();
        var gun = Playing(audio, OwnGun, Vector3.Zero, 0f);
        var click = Playing(audio, Interface, Vector3.Zero, 0f);
        var shot = Playing(audio, Shots, new Vector3(4f, 0f, 6f), 1f);
        var impacts = audio.Source(position: new Vector3(0f, 0f, 55f), spatialBlend: 1f);
        impacts.priority = Impacts;
        impacts.maxDistance = 60f;
        var hit = AudioFixture.Constant(44100, 0.1f);
        for (var i = 0; i < 200; i++)
        {
            impacts.PlayOneShot(hit);
            if (i % 20 == 0) audio.Mix(64);
        }
        Assert.True(gun.isPlaying && click.isPlaying && shot.isPlaying);
        // The gun, the click and the shot hold three voices, so the 200 impacts fill just the rest
        // and must then replace one another.
        Assert.Equal(AudioMixer.VoiceLimit - 3, audio.Mixer.VoicesOf(hit));
    }

    [Fact]
    public void A_sound_that_matters_less_than_all_playing_is_not_played()
    {
        var audio = new AudioFixture();
        var shots = audio.Source(position: new Vector3(0f, 0f, 5f), spatialBlend: 1f);
        shots.priority = Shots;
        var bang = AudioFixture.Constant(44100, 0.01f);
        for (var i = 0; i < AudioMixer.VoiceLimit; i++) shots.PlayOneShot(bang);
        // Nearer and louder than the shots, yet refused: rank outweighs loudness.
        var impact = Playing(audio, Impacts, new Vector3(0f, 0f, 2f), 1f);
        Assert.False(impact.isPlaying);
        Assert.Equal(AudioMixer.VoiceLimit, audio.Mixer.VoicesOf(bang));
    }

    [Fact]
    public void Among_equals_the_quietest_gives_way()
    {
        var audio = new AudioFixture();
        var far = audio.Source(position: new Vector3(0f, 0f, 300f), spatialBlend: 1f);
        far.maxDistance = 400f;
        var farShot = AudioFixture.Constant(44100, 0.01f, "far");
        far.PlayOneShot(farShot);
        var near = audio.Source(position: new Vector3(0f, 0f, 3f), spatialBlend: 1f);
        var nearShot = AudioFixture.Constant(44100, 0.01f, "near");
        // One shot more than the free voices forces a choice; clip level and priority match, so
        // distance alone makes the far shot the quietest.
        for (var i = 0; i < AudioMixer.VoiceLimit; i++) near.PlayOneShot(nearShot);
        Assert.Equal(0, audio.Mixer.VoicesOf(farShot));

        // Now every voice is a near shot: a far one is the quietest and does not get in.
        far.PlayOneShot(farShot);
        Assert.Equal(0, audio.Mixer.VoicesOf(farShot));
    }

    [Fact]
    public void Music_and_beds_are_never_given_up()
    {
        var audio = new AudioFixture();
        var music = audio.Source(AudioFixture.Constant(44100, 0.1f));
        music.loop = true;
        music.priority = 256;
        music.Play();
        var guns = audio.Source();
        var shot = AudioFixture.Constant(44100, 0.001f);
        for (var i = 0; i < AudioMixer.VoiceLimit + 10; i++) guns.PlayOneShot(shot);

        Assert.Equal(AudioMixer.VoiceLimit, audio.Mixer.ActiveVoiceCount);
        Assert.True(music.isPlaying);
        // The sum shows the music still sounding at 0.1, with VoiceLimit - 1 shots of 0.001 beside
        // it.
        Assert.Equal(0.1f + (AudioMixer.VoiceLimit - 1) * 0.001f, audio.Mix(4)[0], 4);
    }

    [Fact]
    public void A_sound_that_gives_way_fades_out_instead_of_stopping_dead()
    {
        var audio = new AudioFixture();
        var far = audio.Source(position: new Vector3(0f, 0f, 0f));
        far.priority = Impacts;
        var hum = AudioFixture.Constant(44100, 0.2f, "hum");
        far.PlayOneShot(hum);
        var silent = audio.Source();
        silent.priority = Shots;
        // Filler at level 0 leaves the hum as the whole content of the mix, so the output samples
        // trace its fade directly.
        var nothing = AudioFixture.Constant(44100, 0f, "nothing");
        for (var i = 0; i < AudioMixer.VoiceLimit - 1; i++) silent.PlayOneShot(nothing);
        audio.Mix(64);

        silent.PlayOneShot(nothing);
        // The hum stops counting as a voice at once, although its tail is still mixed below.
        Assert.Equal(0, audio.Mixer.VoicesOf(hum));
        var output = audio.Mix(512);
        Assert.Equal(0.2f, output[0], 2);
        // Frame 128 sits at index 256 because a frame holds two samples; by frame 300 the tail is
        // gone.
        Assert.True(output[2 * 128] is > 0.05f and < 0.15f, $"half-way through the fade the level is {output[2 * 128]}");
        Assert.Equal(0f, output[2 * 300]);
    }

    /// <summary>
    /// Sets the priority before Play, so the rank is in place when the source asks for a voice.
    /// </summary>
    private static AudioSource Playing(AudioFixture audio, int priority, Vector3 position, float spatialBlend)
    {
        var source = audio.Source(AudioFixture.Constant(44100, 0.05f, "p" + priority), position, spatialBlend);
        source.priority = priority;
        source.Play();
        return source;
    }
}
