/*
 * Mixes looping one-channel sounds into an interleaved stereo buffer, as a yardstick for the
 * engine's mixer. For each voice, Mix asks Place for the targets of this buffer, then Placed or
 * Flat adds the voice to the output while ramping from the last buffer's values to those targets.
 * Limit runs once over the finished sum. Play positions, ramp starts, filter memories and the
 * limiter's envelope carry over from one Mix to the next, so the buffers must be mixed in order on
 * one instance.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vanguard.Bench.Audio;

/// <summary>
/// The mixer's arithmetic written out bare over plain arrays, for the same voices: per voice and buffer the rolloff,
/// pan, ear delay and filter coefficients; per frame the resampling, the delayed far ear, both low-passes and the gain
/// ramps; then the limiter. What the engine's mixer adds on top of this is its own cost.
/// </summary>
internal sealed class BareMixer
{
    private const float Rate = 44100f;
    private const float PanWidth = 0.75f;
    /// <summary>
    /// The longest ear delay in output frames: 0.00063 s at 44,100 a second is about 27.8.
    /// </summary>
    private const float MaxDelay = 0.00063f * Rate;
    private const float Threshold = 0.8f;
    private const float Ceiling = 0.98f;
    private const int HoldFrames = (int)(0.015f * Rate);
    private static readonly float Release = 1f - MathF.Exp(-1f / (0.08f * Rate));
    private static readonly float OpenCoefficient = Raw(20000f);
    private readonly Voice[] voices;
    private float envelope;
    private int hold;

    /// <summary>
    /// Each voice keeps a reference to the caller's sample array and only reads from it.
    /// </summary>
    public BareMixer(IEnumerable<(float[] samples, Vector3 position, bool placed, float pitch)> sounds) =>
        voices = [.. sounds.Select(s => new Voice { data = s.samples, position = s.position, placed = s.placed, step = s.pitch })];

    public void Mix(float[] output)
    {
        Array.Clear(output);
        var frames = output.Length / 2;
        for (var v = 0; v < voices.Length; v++)
        {
            // The ref matters: Voice is a struct, and a plain local would lose the play position
            // and filter memory after each buffer.
            ref var voice = ref voices[v];
            Place(ref voice, out var left, out var right, out var delayLeft, out var delayRight, out var aLeft, out var aRight);
            // A voice's first buffer starts at its targets, since ramping up from the zeroed
            // fields would fade it in.
            if (!voice.started)
            {
                (voice.left, voice.right, voice.delayLeft, voice.delayRight, voice.started) = (left, right, delayLeft, delayRight, true);
            }
            // Both methods read the stored values as the start of their ramps, so the targets are
            // stored only after they return.
            if (voice.placed) Placed(ref voice, output, frames, left, right, delayLeft, delayRight, aLeft, aRight);
            else Flat(ref voice, output, frames, left, right);
            (voice.left, voice.right, voice.delayLeft, voice.delayRight) = (left, right, delayLeft, delayRight);
        }
        Limit(output);
    }

    /// <summary>
    /// Works out gains, delays and filter coefficients for a listener at the origin facing +Z, with
    /// +X to the right. A placed voice needs a distance above zero, as its direction comes from
    /// dividing by it.
    /// </summary>
    private static void Place(ref Voice voice, out float left, out float right, out float delayLeft, out float delayRight, out float aLeft, out float aRight)
    {
        delayLeft = delayRight = 0f;
        aLeft = aRight = 1f;
        if (!voice.placed)
        {
            left = right = 0.5f;
            return;
        }
        var distance = voice.position.Length();
        var dir = voice.position / distance;
        var side = dir.X;
        var rear = MathF.Max(0f, -dir.Z);
        // Constant-power pan: straight ahead gives pi / 4 and both ears a factor of 1. Fully
        // right, the 0.75 width stops the pan short of the end, leaving about 0.28 on the left
        // against 1.39 on the right.
        var pan = (side * PanWidth + 1f) * (MathF.PI / 4f);
        var floor = 4f / 400f;
        // Inverse distance, shifted and rescaled to reach exactly 0 at 400 m: 8 m gives (0.5 -
        // 0.01) / 0.99, about 0.49.
        var rolloff = distance <= 4f ? 1f : (4f / distance - floor) / (1f - floor);
        var placed = 0.5f * rolloff * (1f - 0.2f * rear);
        left = placed * MathF.Cos(pan) * 1.41421356f;
        right = placed * MathF.Sin(pan) * 1.41421356f;
        // The cutoff as a fraction of 20 kHz. Directly behind at 100 m it is 0.25 / 2 = 0.125, or
        // 2,500 Hz.
        var common = MathF.Pow(5000f / 20000f, rear) / (1f + distance / 100f);
        var near = Coefficient(common);
        var far = Coefficient(common * MathF.Pow(1600f / 20000f, MathF.Abs(side)));
        var delay = MaxDelay * MathF.Abs(side);
        if (side >= 0f)
        {
            delayLeft = delay;
            (aLeft, aRight) = (far, near);
        }
        else
        {
            delayRight = delay;
            (aLeft, aRight) = (near, far);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Flat(ref Voice voice, float[] output, int frames, float left, float right)
    {
        var data = voice.data;
        var length = data.Length;
        var pos = voice.read;
        var inverse = 1f / frames;
        for (var n = 0; n < frames; n++)
        {
            var index = (int)pos;
            var frac = (float)(pos - index);
            // The last sample blends into the first, so the loop has no gap.
            var next = index + 1 < length ? index + 1 : 0;
            var sample = data[index] + (data[next] - data[index]) * frac;
            var t = n * inverse;
            output[n * 2] += sample * (voice.left + (left - voice.left) * t);
            output[n * 2 + 1] += sample * (voice.right + (right - voice.right) * t);
            pos += voice.step;
            // One subtraction is enough as long as a step is shorter than the clip.
            if (pos >= length) pos -= length;
        }
        voice.read = pos;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Placed(ref Voice voice, float[] output, int frames, float left, float right, float delayLeft, float delayRight,
        float aLeft, float aRight)
    {
        var data = voice.data;
        var length = data.Length;
        var pos = voice.read;
        var inverse = 1f / frames;
        var yLeft = voice.lowLeft;
        var yRight = voice.lowRight;
        for (var n = 0; n < frames; n++)
        {
            var t = n * inverse;
            // The delay is in output frames, so it is multiplied by the step to become source
            // samples; a pitched voice then keeps the same delay in time.
            var sampleLeft = Read(data, pos - (voice.delayLeft + (delayLeft - voice.delayLeft) * t) * voice.step);
            var sampleRight = Read(data, pos - (voice.delayRight + (delayRight - voice.delayRight) * t) * voice.step);
            // One-pole low-pass: a coefficient of 1 passes the sample unchanged, and smaller ones
            // follow it more slowly.
            yLeft += aLeft * (sampleLeft - yLeft);
            yRight += aRight * (sampleRight - yRight);
            output[n * 2] += yLeft * (voice.left + (left - voice.left) * t);
            output[n * 2 + 1] += yRight * (voice.right + (right - voice.right) * t);
            pos += voice.step;
            if (pos >= length) pos -= length;
        }
        voice.read = pos;
        voice.lowLeft = yLeft;
        voice.lowRight = yRight;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Read(float[] data, double at)
    {
        // A delayed read near the loop's start falls before sample 0 and wraps to the end: -17.8
        // in 88,200 samples becomes 88,182.2.
        if (at < 0d) at += data.Length;
        var index = (int)at;
        var frac = (float)(at - index);
        var next = index + 1 < data.Length ? index + 1 : 0;
        return data[index] + (data[next] - data[index]) * frac;
    }

    private void Limit(float[] output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            // The envelope jumps up to a new peak at once. Peaks within 11 percent of it renew the
            // hold of 661 frames, and only when that runs out does it sink towards the current
            // peak.
            if (peak >= envelope)
            {
                envelope = peak;
                hold = HoldFrames;
            }
            else if (peak >= envelope * 0.89f) hold = HoldFrames;
            else if (hold > 0) hold--;
            else envelope += (peak - envelope) * Release;
            if (envelope <= Threshold) continue;
            // Maps what exceeds 0.8 into the room below 0.98. An envelope of 1.16 gives over = 2,
            // a level of 0.8 + 0.18 * 2 / 3 = 0.92 and a gain of about 0.79. Both channels share
            // the gain, so the stereo image stays put.
            var over = (envelope - Threshold) / (Ceiling - Threshold);
            var gain = (Threshold + (Ceiling - Threshold) * over / (1f + over)) / envelope;
            output[i] = Math.Clamp(output[i] * gain, -Ceiling, Ceiling);
            output[i + 1] = Math.Clamp(output[i + 1] * gain, -Ceiling, Ceiling);
        }
    }

    /// <summary>
    /// Dividing by the 20 kHz coefficient makes the curve meet 1, no filtering, at a ratio of 1.
    /// The floor of 0.005 keeps the cutoff at 100 Hz or above.
    /// </summary>
    private static float Coefficient(float ratio) => ratio >= 1f ? 1f : Raw(20000f * MathF.Max(ratio, 0.005f)) / OpenCoefficient;

    private static float Raw(float hz) => 1f - MathF.Exp(-2f * MathF.PI * hz / Rate);

    private struct Voice
    {
        public float[] data;
        public Vector3 position;
        public bool placed;
        public double step;
        public double read;
        public bool started;
        public float left;
        public float right;
        public float delayLeft;
        public float delayRight;
        public float lowLeft;
        public float lowRight;
    }
}
