namespace Vanguard.Engine.Audio;

/// <summary>
/// The limiter on the mix: an instant-attack, soft-knee peak limiter linked across both channels. Below the threshold
/// the mix passes untouched; above it the gain drops at once to what keeps the peak on a soft knee under the ceiling,
/// holds while the sound stays that loud, then recovers smoothly, so thirty guns and a blast together never clip.
/// </summary>
/// <remarks>
/// The gain follows an envelope that is never below the current sample, so no sample can pass the ceiling; it adds no
/// latency, which keeps scheduled sounds on their sample.
/// </remarks>
internal sealed class AudioLimiter
{
    /// <summary>Peaks up to here pass untouched.</summary>
    public const float Threshold = 0.8f;

    /// <summary>No output sample is louder than this (about -0.2 dB below full scale).</summary>
    public const float Ceiling = 0.98f;

    /// <summary>Seconds the envelope holds after the sound falls below its level: longer than half a cycle of a deep bass note.</summary>
    public const float HoldSeconds = 0.015f;

    /// <summary>Seconds for the envelope to fall most of the way after the hold.</summary>
    public const float ReleaseSeconds = 0.08f;

    /// <summary>Peaks within 1 dB of the envelope keep it held: a steady loud note is turned down evenly, not cycle by cycle.</summary>
    private const float HoldRenewal = 0.89f;

    private const float Knee = Ceiling - Threshold;
    private const int HoldFrames = (int)(HoldSeconds * AudioMixer.OutputSampleRate);
    private static readonly float Release = 1f - MathF.Exp(-1f / (ReleaseSeconds * AudioMixer.OutputSampleRate));
    private float envelope;
    private int hold;

    /// <summary>The gain applied to the last frame (1 while nothing is limited).</summary>
    public float CurrentGain => GainFor(envelope);

    public void Process(Span<float> interleavedStereo)
    {
        var env = envelope;
        var held = hold;
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var left = interleavedStereo[i];
            var right = interleavedStereo[i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (peak >= env)
            {
                env = peak;
                held = HoldFrames;
            }
            else if (peak >= env * HoldRenewal) held = HoldFrames;
            else if (held > 0) held--;
            else env += (peak - env) * Release;
            if (env <= Threshold) continue;
            var g = GainFor(env);
            interleavedStereo[i] = Math.Clamp(left * g, -Ceiling, Ceiling);
            interleavedStereo[i + 1] = Math.Clamp(right * g, -Ceiling, Ceiling);
        }
        envelope = env;
        hold = held;
    }

    /// <summary>The level a peak above the threshold comes out at: slope 1 at the threshold, easing towards the ceiling.</summary>
    public static float SoftKnee(float peak)
    {
        var over = (peak - Threshold) / Knee;
        return Threshold + Knee * over / (1f + over);
    }

    private static float GainFor(float env) => env > Threshold ? SoftKnee(env) / env : 1f;
}
