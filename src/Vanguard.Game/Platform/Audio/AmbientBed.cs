using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Audio;

/// <summary>
/// The sound of a place while its level is shown: a seamless bed loop and a second layer (the night's insects, say)
/// under everything, and now and then one of the place's own sounds from somewhere around the player, placed in the
/// world. The bed is an effect, not music: the music switch leaves it on.
/// </summary>
public sealed class AmbientBed : Behaviour
{
    public AudioClip? bed;
    public float bedVolume = 0.35f;
    /// <summary>A second loop over the bed, or none.</summary>
    public AudioClip? layer;
    public float layerVolume = 0.25f;
    /// <summary>The place's odd sounds, one picked at random each time.</summary>
    public AudioClip[] spots = [];
    public float spotVolume = 0.6f;
    /// <summary>Seconds between two spot sounds, least and most.</summary>
    public Vector2 spotInterval = new(6f, 14f);
    /// <summary>Metres from the listener a spot sound comes from, least and most.</summary>
    public Vector2 spotDistance = new(25f, 70f);
    /// <summary>Metres above the listener a spot sound comes from, least and most (gulls fly, cranes stand tall).</summary>
    public Vector2 spotHeight = new(2f, 12f);

    private AudioSource bedSource = null!;
    private AudioSource layerSource = null!;
    private AudioSource spotSource = null!;
    private float nextSpot;
    private bool starting;

    /// <summary>Spot sounds played so far.</summary>
    public int spotsPlayed { get; private set; }

    protected override void Awake()
    {
        bedSource = Voice("Bed", SoundClass.Ambience);
        layerSource = Voice("Layer", SoundClass.Ambience);
        spotSource = Voice("Spot", SoundClass.AmbientSpot);
    }

    // The voices are on child objects, which wake after this one: the loops start on the first frame.
    protected override void OnEnable()
    {
        starting = true;
        nextSpot = Time.time + GameRandom.Range(spotInterval.X, spotInterval.Y);
    }

    protected override void Update()
    {
        if (starting)
        {
            starting = false;
            Loop(bedSource, bed, bedVolume);
            Loop(layerSource, layer, layerVolume);
        }
        if (spots.Length == 0 || Time.time < nextSpot) return;
        nextSpot = Time.time + GameRandom.Range(spotInterval.X, spotInterval.Y);
        var listener = World.Current.Audio.Listener;
        var ears = listener != null ? listener.transform.Position : transform.Position;
        var bearing = GameRandom.Range(0f, MathF.Tau);
        var distance = GameRandom.Range(spotDistance.X, spotDistance.Y);
        spotSource.transform.Position = ears + new Vector3(MathF.Sin(bearing) * distance, GameRandom.Range(spotHeight.X, spotHeight.Y),
            MathF.Cos(bearing) * distance);
        spotSource.pitch = GameRandom.Range(0.92f, 1.08f);
        spotSource.PlayOneShot(spots[GameRandom.Range(0, spots.Length)], spotVolume);
        spotsPlayed++;
    }

    /// <summary>Starts a loop somewhere along it, so two levels with the same bed never open on the same moment.</summary>
    private static void Loop(AudioSource source, AudioClip? clip, float level)
    {
        if (clip == null) return;
        source.loop = true;
        source.clip = clip;
        source.volume = level;
        source.time = GameRandom.Range(0f, clip.length);
        source.Play();
    }

    private AudioSource Voice(string name, SoundClass kind)
    {
        var source = SoundClasses.Apply(new SceneObject(name, transform).AddComponent<AudioSource>(), kind);
        source.playOnAwake = false;
        return source;
    }
}
