namespace Vanguard.Engine.Audio;

/// <summary>One playing sound of a source: its clip, read position, how it was last placed and its filters' memory.</summary>
internal sealed class AudioVoice
{
    public AudioSource? source;
    public AudioClip? clip;
    public double position;
    public float volumeScale;
    public bool isMain;
    public long startFrame;
    public long order;
    public VoicePlacement placement;
    public bool hasPlacement;
    public float lowLeft;
    public float lowRight;

    /// <summary>How muffled the voice is now, easing towards its source's line-check result.</summary>
    public float occlusion;

    /// <summary>Clip frames advanced per output frame at the last mix.</summary>
    public double step;

    /// <summary>Whether the voice wraps round at the end of its clip.</summary>
    public bool looping;

    /// <summary>Output frames left of the fade of a voice given up for a more important sound.</summary>
    public int fadeFrames;

    public bool active => source != null;

    public void Begin(AudioSource owner, AudioClip sound, bool main, float scale, long start, long sequence, double startPosition)
    {
        source = owner;
        clip = sound;
        isMain = main;
        volumeScale = scale;
        startFrame = start;
        order = sequence;
        position = startPosition;
        hasPlacement = false;
        lowLeft = lowRight = 0f;
        occlusion = owner.occlusionTarget;
    }

    /// <summary>Takes over the sound of a voice that was given up, to fade it out over the next few frames (none if it was not heard yet).</summary>
    public void FadeFrom(AudioVoice stolen, int frames, bool heard)
    {
        clip = stolen.clip;
        position = stolen.position;
        placement = stolen.placement;
        lowLeft = stolen.lowLeft;
        lowRight = stolen.lowRight;
        step = stolen.step;
        looping = stolen.looping;
        fadeFrames = heard && stolen.hasPlacement ? frames : 0;
    }

    public void Clear()
    {
        source = null;
        clip = null;
    }
}
