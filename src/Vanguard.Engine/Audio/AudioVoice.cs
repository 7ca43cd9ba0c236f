namespace Vanguard.Engine.Audio;

/// <summary>One playing sound of a source: its clip, read position and the gains it was last mixed with.</summary>
internal sealed class AudioVoice
{
    public AudioSource? source;
    public AudioClip? clip;
    public double position;
    public float volumeScale;
    public bool isMain;
    public long startFrame;
    public long order;
    public float gainLeft;
    public float gainRight;
    public bool hasGains;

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
        hasGains = false;
    }

    public void Clear()
    {
        source = null;
        clip = null;
    }
}
