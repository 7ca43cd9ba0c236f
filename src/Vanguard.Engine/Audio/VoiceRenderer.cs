/*
 * Mixes one voice's clip into a stereo buffer by adding to what is already there, so several
 * voices can share it. Render picks a path by cost: Skip when both placements are silent, Flat
 * when neither delays nor filters, Placed otherwise. Each path moves the clip position by step per
 * output frame and returns true only when a clip that does not loop runs out. Position and filter
 * memory belong to the caller and carry over from one buffer to the next; only Placed changes the
 * filter memory.
 */
using System.Runtime.CompilerServices;

namespace Vanguard.Engine.Audio;

/// <summary>
/// Adds one voice into a stereo buffer: linear-interpolated resampling, gains and ear delays eased across the buffer
/// from where the last buffer left them, and each ear's one-pole low-pass.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>Renders output frames <paramref name="first"/> to <paramref name="frames"/>; true when the clip ran out.</summary>
    public static bool Render(AudioClip clip, Span<float> output, int first, int frames, double step, bool loop, ref double position,
        in VoicePlacement from, in VoicePlacement to, ref float lowLeft, ref float lowRight)
    {
        // Counts frames per channel, not floats: a stereo clip's data holds two values for each.
        var length = clip.samples;
        if (length == 0) return true;
        var span = frames - first;
        if (span <= 0) return false;
        // All four gains must be zero, since a voice fading in from 0 or out to 0 is still heard
        // within this buffer.
        if (from.left == 0f && from.right == 0f && to.left == 0f && to.right == 0f) return Skip(length, span, step, loop, ref position);
        return from.isPlain && to.isPlain
            ? Flat(clip, output, first, span, step, loop, ref position, from, to)
            : Placed(clip, output, first, span, step, loop, ref position, from, to, ref lowLeft, ref lowRight);
    }

    /// <summary>A silent voice still moves on through its clip, so it is where it should be when it is heard again.</summary>
    private static bool Skip(int length, int span, double step, bool loop, ref double position)
    {
        // With position 90, step 1.5 and span 20 the end is 120; in a clip of 100 frames a loop
        // resumes at 20, while a single play is over.
        var end = position + step * span;
        if (end >= length && !loop)
        {
            position = end;
            return true;
        }
        position = loop ? end % length : end;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Flat(AudioClip clip, Span<float> output, int first, int span, double step, bool loop, ref double position,
        in VoicePlacement from, in VoicePlacement to)
    {
        var data = clip.RawData;
        var length = clip.samples;
        var stereo = clip.channels == 2;
        var inverseSpan = 1f / span;
        var pos = position;
        for (var n = 0; n < span; n++)
        {
            var index = (int)pos;
            var frac = (float)(pos - index);
            // The last frame blends towards frame 0 in a loop and otherwise with itself, so
            // nothing is read past the data.
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            float sampleLeft, sampleRight;
            if (stereo)
            {
                sampleLeft = data[index * 2] + (data[next * 2] - data[index * 2]) * frac;
                sampleRight = data[index * 2 + 1] + (data[next * 2 + 1] - data[index * 2 + 1]) * frac;
            }
            else
            {
                sampleLeft = sampleRight = data[index] + (data[next] - data[index]) * frac;
            }
            // Runs from 0 to just short of 1 (0, 0.25, 0.5, 0.75 for a span of 4); the target is
            // met at the first frame of the next buffer if that starts from this placement.
            var t = n * inverseSpan;
            var o = (first + n) * 2;
            output[o] += sampleLeft * (from.left + (to.left - from.left) * t);
            output[o + 1] += sampleRight * (from.right + (to.right - from.right) * t);
            pos += step;
            if (pos < length) continue;
            if (!loop)
            {
                position = pos;
                return true;
            }
            // The remainder keeps the overshoot, so the loop stays in time: 101.5 in a clip of 100
            // frames becomes 1.5.
            pos %= length;
        }
        position = pos;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Placed(AudioClip clip, Span<float> output, int first, int span, double step, bool loop, ref double position,
        in VoicePlacement from, in VoicePlacement to, ref float lowLeft, ref float lowRight)
    {
        var data = clip.RawData;
        var length = clip.samples;
        // A mono clip feeds channel 0 to both ears.
        var rightChannel = clip.channels == 2 ? 1 : 0;
        var inverseSpan = 1f / span;
        // Filter coefficients take the new placement's value at once; only gains and delays are
        // eased.
        var aLeft = to.filterLeft;
        var aRight = to.filterRight;
        var yLeft = lowLeft;
        var yRight = lowRight;
        var pos = position;
        var ended = false;
        for (var n = 0; n < span; n++)
        {
            var t = n * inverseSpan;
            var delayLeft = from.delayLeft + (to.delayLeft - from.delayLeft) * t;
            var delayRight = from.delayRight + (to.delayRight - from.delayRight) * t;
            // Delays are in output frames, so step turns them into clip frames: 20 at step 0.5
            // reads 10 clip frames back.
            var sampleLeft = Read(data, length, clip.channels, 0, pos - delayLeft * step, loop);
            var sampleRight = Read(data, length, clip.channels, rightChannel, pos - delayRight * step, loop);
            // Moves the memory towards the sample by the coefficient: 1 copies it, 0.25 covers a
            // quarter of the gap.
            yLeft += aLeft * (sampleLeft - yLeft);
            yRight += aRight * (sampleRight - yRight);
            var o = (first + n) * 2;
            output[o] += yLeft * (from.left + (to.left - from.left) * t);
            output[o + 1] += yRight * (from.right + (to.right - from.right) * t);
            pos += step;
            if (pos < length) continue;
            if (!loop)
            {
                // Leaves the loop instead of returning, so the filter memory and position below
                // are still written back.
                ended = true;
                break;
            }
            pos %= length;
        }
        lowLeft = yLeft;
        lowRight = yRight;
        position = pos;
        return ended;
    }

    /// <summary>A channel's sample at a fractional clip position; before the start it is silence (or the loop's end).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Read(float[] data, int length, int channels, int channel, double at, bool loop)
    {
        if (at < 0d)
        {
            if (!loop) return 0f;
            // A delayed read at -3 in a loop of 100 frames takes frame 97, the tail of the
            // previous round.
            at += length;
        }
        var index = (int)at;
        var frac = (float)(at - index);
        var next = index + 1 < length ? index + 1 : loop ? 0 : index;
        var a = data[index * channels + channel];
        return a + (data[next * channels + channel] - a) * frac;
    }
}
