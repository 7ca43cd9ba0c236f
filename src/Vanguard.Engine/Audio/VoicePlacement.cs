namespace Vanguard.Engine.Audio;

/// <summary>How one voice reaches the two ears in a mixed buffer: gain, delay (in output frames) and low-pass of each ear.</summary>
internal struct VoicePlacement
{
    public float left;
    public float right;
    public float delayLeft;
    public float delayRight;

    /// <summary>One-pole low-pass coefficient of the left ear: 1 passes the sound untouched.</summary>
    public float filterLeft;

    public float filterRight;

    /// <summary>Plain gains, no delay and no filtering: a flat 2D sound.</summary>
    public static VoicePlacement Flat(float left, float right) => new()
    {
        left = left,
        right = right,
        filterLeft = 1f,
        filterRight = 1f,
    };

    /// <summary>Whether both ears hear the clip as it is, only louder or softer.</summary>
    public readonly bool isPlain => delayLeft == 0f && delayRight == 0f && filterLeft >= 1f && filterRight >= 1f;

    public readonly float loudest => MathF.Max(left, right);
}
