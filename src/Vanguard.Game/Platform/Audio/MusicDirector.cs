using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Platform.Audio;

/// <summary>
/// The music of a scene by context: the menu's, the calm mission music, and the tense music while enemies hunt the
/// player or after an alarm, crossfading between them on two voices. It lives on the scene's music object, so the
/// music switch (which hides that object) silences the music and nothing else. Fades run on real time: the pause
/// screen keeps its music.
/// </summary>
public sealed class MusicDirector : Behaviour
{
    private static readonly WorldLocal<MusicDirector?> playing = new();

    public AudioClip? menuMusic;
    public AudioClip? missionMusic;
    public AudioClip? combatMusic;
    /// <summary>The alarm's music; the combat music when unset.</summary>
    public AudioClip? alarmMusic;
    /// <summary>The context when nothing is raised.</summary>
    public MusicContext restingContext = MusicContext.Mission;
    /// <summary>Whether enemies hunting the player raise the combat music.</summary>
    public bool followEnemies = true;
    public float volume = 0.45f;
    public float crossfadeSeconds = 2.5f;
    /// <summary>Seconds the combat music goes on after the last enemy stops hunting, so a lull does not flip it back and forth.</summary>
    public float combatHoldSeconds = 8f;
    /// <summary>Real seconds between two looks at the enemies.</summary>
    public float huntCheckInterval = 0.5f;
    /// <summary>Below this time scale the game stands still (the pause and result screens): frozen enemies hunt nobody.</summary>
    public float standingTimeScale = 0.01f;
    /// <summary>The two voices the music crossfades between, on the director's object.</summary>
    public AudioSource? first;
    public AudioSource? second;

    private AudioSource? current;
    private AudioSource? previous;
    private float raisedCombatUntil = float.NegativeInfinity;
    private float raisedAlarmUntil = float.NegativeInfinity;
    private float nextHuntCheck;

    /// <summary>The director whose music is on in the running world, or null (no music, or the music switched off).</summary>
    public static MusicDirector? active => playing.Value;

    /// <summary>The context playing now (or fading in).</summary>
    public MusicContext context { get; private set; }

    /// <summary>A director with its two voices on a music object; hiding the object silences the music.</summary>
    public static MusicDirector Create(SceneObject holder)
    {
        var first = Voice(holder);
        var second = Voice(holder);
        var director = holder.AddComponent<MusicDirector>();
        director.first = first;
        director.second = second;
        return director;
    }

    /// <summary>Raises a context for a while on the music that is on, if any: how devices and scripts ask for the alarm music.</summary>
    public static void Raise(MusicContext context, float seconds) => active?.RaiseFor(context, seconds);

    /// <summary>Plays a context over the resting one for the given real seconds (Combat or Alarm; the longer of two raises wins).</summary>
    public void RaiseFor(MusicContext raised, float seconds)
    {
        var until = Time.unscaledTime + MathF.Max(0f, seconds);
        if (raised == MusicContext.Alarm) raisedAlarmUntil = MathF.Max(raisedAlarmUntil, until);
        else if (raised == MusicContext.Combat) raisedCombatUntil = MathF.Max(raisedCombatUntil, until);
    }

    /// <summary>The clip a context plays.</summary>
    public AudioClip? ClipOf(MusicContext of) => of switch
    {
        MusicContext.Menu => menuMusic,
        MusicContext.Mission => missionMusic,
        MusicContext.Combat => combatMusic,
        MusicContext.Alarm => alarmMusic ?? combatMusic,
        _ => null,
    };

    protected override void OnEnable()
    {
        playing.Value = this;
        context = MusicContext.None;
        current = previous = null;
        nextHuntCheck = 0f;
        Follow();
    }

    protected override void OnDisable()
    {
        if (playing.Value == this) playing.Value = null;
        first?.Stop();
        second?.Stop();
        context = MusicContext.None;
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        var now = Time.unscaledTime;
        if (followEnemies && now >= nextHuntCheck)
        {
            nextHuntCheck = now + huntCheckInterval;
            if (Time.timeScale >= standingTimeScale && NpcHearing.AnyHunting()) raisedCombatUntil = MathF.Max(raisedCombatUntil, now + combatHoldSeconds);
        }
        var wanted = now < raisedAlarmUntil ? MusicContext.Alarm : now < raisedCombatUntil ? MusicContext.Combat : restingContext;
        // A clip given after the director woke is picked up too.
        if (wanted != context || current?.clip != ClipOf(wanted)) SwitchTo(wanted);
        Fade(Time.unscaledDeltaTime);
    }

    private void SwitchTo(MusicContext next)
    {
        var clip = ClipOf(next);
        context = next;
        // The alarm keeps the combat music going when they share it.
        if (current != null && current.clip == clip && current.isPlaying) return;
        if (previous != null && previous != current) previous.Stop();
        previous = current;
        current = current == first ? second : first;
        if (current == null) return;
        current.Stop();
        current.clip = clip;
        current.volume = 0f;
        if (clip != null) current.Play();
    }

    private void Fade(float dt)
    {
        var step = crossfadeSeconds > 0f ? dt / crossfadeSeconds * volume : volume;
        if (current != null) current.volume = MathF.Min(volume, current.volume + step);
        if (previous == null || previous == current) return;
        previous.volume = MathF.Max(0f, previous.volume - step);
        if (previous.volume > 0f) return;
        previous.Stop();
        previous = null;
    }

    private static AudioSource Voice(SceneObject holder)
    {
        var source = SoundClasses.Apply(holder.AddComponent<AudioSource>(), SoundClass.Music);
        source.playOnAwake = false;
        source.loop = true;
        source.volume = 0f;
        return source;
    }
}
