using System.Runtime.CompilerServices;

namespace Vanguard.Content.Audio;

/// <summary>The few building blocks the game's sounds are made of: noise bursts, tones, sweeps, filters and loops.</summary>
internal static class Dsp
{
    public const int Rate = 44100;
    private const int SineTableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    public static float[] Seconds(float seconds) => new float[(int)(seconds * Rate)];

    public static int Samples(float seconds, int rate = Rate) => (int)(seconds * rate);

    /// <summary>Adds white noise with an instant attack and an exponential decay (time constant in seconds).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(float[] buffer, ref SynthNoise noise, float gain, float decay, float start = 0f, float length = float.MaxValue,
        int rate = Rate)
    {
        var first = Samples(start, rate);
        var count = Math.Min(buffer.Length - first, length == float.MaxValue ? int.MaxValue : Samples(length, rate));
        var fall = MathF.Exp(-1f / (decay * rate));
        var level = gain;
        for (var i = 0; i < count; i++)
        {
            buffer[first + i] += noise.Next() * level;
            level *= fall;
        }
    }

    /// <summary>Adds a tone gliding exponentially between two pitches with a linear attack and an exponential decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(float[] buffer, Waveform shape, float fromHz, float toHz, float gain, float start, float length,
        float attack = 0.002f, float decay = float.PositiveInfinity, bool wrap = false, float release = 0.01f, int rate = Rate)
    {
        var first = Samples(start, rate);
        var count = Samples(length, rate);
        if (!wrap) count = Math.Min(count, buffer.Length - first);
        if (count <= 0) return;
        var attackSamples = Math.Max(1, Samples(attack, rate));
        var fall = float.IsPositiveInfinity(decay) ? 1f : MathF.Exp(-1f / (decay * rate));
        var glide = MathF.Pow(toHz / fromHz, 1f / count);
        var envelope = new ToneEnvelope(count, attackSamples, Math.Min(count / 4, Samples(release, rate)), gain, fall);
        var increment = fromHz / rate;
        var index = first % buffer.Length;
        switch (shape)
        {
            case Waveform.Sine: Render<SineWave>(buffer, index, envelope, increment, glide); break;
            case Waveform.Triangle: Render<TriangleWave>(buffer, index, envelope, increment, glide); break;
            case Waveform.Square: Render<SquareWave>(buffer, index, envelope, increment, glide); break;
            default: Render<SawWave>(buffer, index, envelope, increment, glide); break;
        }
    }

    /// <summary>One-pole low-pass whose cutoff glides exponentially over the buffer (a burst that darkens as it dies).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(float[] buffer, float fromHz, float toHz, int rate = Rate)
    {
        var count = buffer.Length;
        var y = 0f;
        var ratio = toHz / fromHz;
        var a = 0f;
        for (var i = 0; i < count; i++)
        {
            if ((i & 31) == 0) a = Coefficient(fromHz * MathF.Pow(ratio, i / (float)count), rate);
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>One-pole high-pass: takes the body out of a click or the rumble out of a hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] buffer, float cutoffHz, int rate = Rate)
    {
        var a = Coefficient(cutoffHz, rate);
        var low = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] -= low;
        }
    }

    /// <summary>Rounds off peaks so loud layers add up to punch instead of harsh clipping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Saturate(float[] buffer, float drive)
    {
        var norm = 1f / SoftClip(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = SoftClip(buffer[i] * drive) * norm;
    }

    /// <summary>Scales the buffer so its loudest sample reaches the given peak.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var sample in buffer) max = Math.Max(max, Math.Abs(sample));
        if (max <= 0f) return buffer;
        var scale = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
        return buffer;
    }

    /// <summary>Multiplies by a slow amplitude wobble; integral cycles per buffer keep it loopable.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tremolo(float[] buffer, int cycles, float depth, int sharpness = 1)
    {
        var increment = (double)cycles / buffer.Length;
        var phase = 0d;
        for (var i = 0; i < buffer.Length; i++)
        {
            var wave = 0.5f + 0.5f * SineWave.Sample((float)phase);
            var shaped = wave;
            for (var k = 1; k < sharpness; k++) shaped *= wave;
            buffer[i] *= 1f - depth + depth * shaped;
            phase += increment;
            if (phase >= 1d) phase -= 1d;
        }
    }

    /// <summary>Folds the last samples over the first with a crossfade, so the clip loops without a seam.</summary>
    public static float[] MakeLoop(float[] buffer, float fadeSeconds)
    {
        var fade = Samples(fadeSeconds);
        var length = buffer.Length - fade;
        var loop = new float[length];
        Array.Copy(buffer, loop, length);
        for (var i = 0; i < fade; i++)
        {
            var t = i / (float)fade;
            loop[i] = loop[i] * t + buffer[length + i] * (1f - t);
        }
        return loop;
    }

    /// <summary>Adds a sound into another at a time offset, scaled; whatever runs past the end is cut.</summary>
    public static void Mix(float[] into, float[] sound, float at, float gain = 1f)
    {
        var start = Samples(at);
        var count = Math.Min(sound.Length, into.Length - start);
        for (var i = 0; i < count; i++) into[start + i] += sound[i] * gain;
    }

    /// <summary>
    /// Echoes off far walls and hills: delayed copies of the sound, each quieter and duller than the last, so a shot
    /// rolls away instead of stopping dead.
    /// </summary>
    public static void Echo(float[] buffer, ReadOnlySpan<float> delays, float gain, float cutoffHz)
    {
        var dry = (float[])buffer.Clone();
        var level = gain;
        foreach (var delay in delays)
        {
            var copy = (float[])dry.Clone();
            LowPass(copy, cutoffHz, cutoffHz * 0.6f);
            Mix(buffer, copy, delay, level);
            level *= 0.55f;
            cutoffHz *= 0.7f;
        }
    }

    /// <summary>Fades the last seconds to silence so a clip never ends on a click.</summary>
    public static float[] FadeOut(float[] buffer, float seconds)
    {
        var count = Math.Min(buffer.Length, Samples(seconds));
        for (var i = 0; i < count; i++) buffer[buffer.Length - 1 - i] *= i / (float)count;
        return buffer;
    }

    /// <summary>Frequency of a note given in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>The tone loop, specialised per waveform so the oscillator inlines.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render<TWave>(float[] buffer, int index, ToneEnvelope envelope, float increment, float glide)
        where TWave : struct, IWave
    {
        var size = buffer.Length;
        var phase = 0f;
        var level = envelope.gain;
        var count = envelope.count;
        var inverseAttack = 1f / envelope.attack;
        var releaseStart = count - envelope.release;
        var inverseRelease = envelope.release == 0 ? 0f : 1f / envelope.release;
        for (var i = 0; i < count; i++)
        {
            var ramp = i < envelope.attack ? i * inverseAttack : i >= releaseStart ? (count - i) * inverseRelease : 1f;
            buffer[index] += TWave.Sample(phase) * level * ramp;
            if (++index == size) index = 0;
            phase += increment;
            if (phase >= 1f) phase -= 1f;
            increment *= glide;
            level *= envelope.fall;
        }
    }

    private readonly record struct ToneEnvelope(int count, int attack, int release, float gain, float fall);

    private interface IWave
    {
        static abstract float Sample(float phase);
    }

    private readonly struct SineWave : IWave
    {
        public static float Sample(float phase) => SineTable[(int)(phase * SineTableSize) & (SineTableSize - 1)];
    }

    private readonly struct TriangleWave : IWave
    {
        public static float Sample(float phase) => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
    }

    private readonly struct SquareWave : IWave
    {
        public static float Sample(float phase) => phase < 0.5f ? 0.6f : -0.6f;
    }

    private readonly struct SawWave : IWave
    {
        public static float Sample(float phase) => (2f * phase - 1f) * 0.7f;
    }

    /// <summary>A rational stand-in for tanh: the same soft knee at a fraction of the cost.</summary>
    private static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        var square = x * x;
        return x * (27f + square) / (27f + 9f * square);
    }

    private static float Coefficient(float cutoffHz, int rate) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoffHz, rate * 0.45f) / rate);

    private static float[] BuildSineTable()
    {
        var table = new float[SineTableSize];
        for (var i = 0; i < table.Length; i++) table[i] = MathF.Sin(2f * MathF.PI * i / SineTableSize);
        return table;
    }
}
