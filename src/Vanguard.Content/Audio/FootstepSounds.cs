using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>
/// Steps on every surface, four takes each so a walk never repeats one sound: the heel's strike and the roll onto the
/// toe, in what the surface gives back: the grit of concrete, the crunch of sand and snow, the ring of a steel deck,
/// the hollow knock of planks, a splash. And the thump of a body landing.
/// </summary>
internal static class FootstepSounds
{
    /// <summary>How each take differs from the others: a slightly different foot, weight and gait.</summary>
    private static readonly float[] Jitters = [0.97f, 1.02f, 1.07f, 0.95f];

    public static void AddTo(ICollection<AudioClip> clips)
    {
        for (var take = 1; take <= FootstepNames.Takes; take++)
        {
            var seed = (uint)(take * 7919);
            var jitter = Jitters[(take - 1) % Jitters.Length];
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Concrete, take), Concrete(seed + 1, jitter)));
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Sand, take), Loose(seed + 2, jitter, 2600f, 0.9f, 0.05f, 90f)));
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Dirt, take), Loose(seed + 3, jitter, 1700f, 0.45f, 0.035f, 110f)));
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Snow, take), Snow(seed + 4, jitter)));
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Metal, take), Metal(seed + 5, jitter)));
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Wood, take), Wood(seed + 6, jitter)));
            clips.Add(Clip(FootstepNames.Take(FootstepNames.Water, take), Water(seed + 7, jitter)));
        }
        clips.Add(Clip(SoundNames.LandingThump, Landing()));
    }

    /// <summary>A hard heel click with a scuff of grit, and the lighter tap of the toe after it.</summary>
    private static float[] Concrete(uint seed, float jitter)
    {
        var noise = new SynthNoise(seed);
        var step = Dsp.Seconds(0.22f);
        foreach (var (at, gain) in new[] { (0f, 1f), (0.045f * jitter, 0.45f) })
        {
            var strike = Dsp.Seconds(0.08f);
            Dsp.Noise(strike, ref noise, gain, 0.006f * jitter);
            Dsp.HighPass(strike, 700f);
            Dsp.LowPass(strike, 7000f, 3500f);
            Dsp.Mix(step, strike, at);
            Dsp.Tone(step, Waveform.Sine, 150f * jitter, 90f, 0.35f * gain, at, 0.05f, 0.001f, 0.012f);
        }
        var scuff = Dsp.Seconds(0.22f);
        Dsp.Noise(scuff, ref noise, 0.12f, 0.03f, 0.01f, 0.12f);
        Dsp.HighPass(scuff, 2500f);
        Dsp.Mix(step, scuff, 0f);
        return Dsp.Normalize(Dsp.FadeOut(step, 0.02f), 0.55f);
    }

    /// <summary>Loose ground giving under the foot: a soft, grainy crunch over a dull thud.</summary>
    private static float[] Loose(uint seed, float jitter, float brightness, float grain, float decay, float thudHz)
    {
        var noise = new SynthNoise(seed);
        var step = Dsp.Seconds(0.28f);
        Dsp.Noise(step, ref noise, 0.6f, decay * jitter);
        Dsp.LowPass(step, brightness, brightness * 0.4f);
        Grains(step, ref noise, 60, 0.12f * jitter, grain * 0.3f, 0.01f);
        Dsp.Tone(step, Waveform.Sine, thudHz * jitter, thudHz * 0.6f, 0.45f, 0f, 0.08f, 0.002f, 0.02f);
        return Dsp.Normalize(Dsp.FadeOut(step, 0.03f), 0.5f);
    }

    /// <summary>Packed snow: a dense crunch of tiny cracks and the squeak of it pressing down, over a muffled thud.</summary>
    private static float[] Snow(uint seed, float jitter)
    {
        var noise = new SynthNoise(seed);
        var step = Dsp.Seconds(0.3f);
        var crunch = Dsp.Seconds(0.3f);
        Grains(crunch, ref noise, 140, 0.16f * jitter, 0.7f, 0.02f);
        Dsp.HighPass(crunch, 1400f);
        Dsp.LowPass(crunch, 6000f, 3000f);
        Dsp.Mix(step, crunch, 0f);
        var squeak = Dsp.Seconds(0.3f);
        Dsp.Noise(squeak, ref noise, 0.25f, 0.05f, 0.02f, 0.15f);
        Dsp.HighPass(squeak, 1800f);
        Dsp.LowPass(squeak, 3200f, 2400f);
        Dsp.Mix(step, squeak, 0f);
        Dsp.Tone(step, Waveform.Sine, 90f * jitter, 55f, 0.35f, 0f, 0.08f, 0.003f, 0.025f);
        return Dsp.Normalize(Dsp.FadeOut(step, 0.04f), 0.5f);
    }

    /// <summary>A boot on a steel deck or grating: a sharp click and the plate ringing under it.</summary>
    private static float[] Metal(uint seed, float jitter)
    {
        var noise = new SynthNoise(seed);
        var step = Dsp.Seconds(0.4f);
        Dsp.Noise(step, ref noise, 0.7f, 0.003f);
        Dsp.HighPass(step, 1200f);
        foreach (var (hz, gain, decay) in new[] { (310f, 0.4f, 0.09f), (820f, 0.25f, 0.06f), (1730f, 0.14f, 0.04f), (2870f, 0.08f, 0.03f) })
            Dsp.Tone(step, Waveform.Sine, hz * jitter, hz * jitter * 0.99f, gain, 0f, 0.35f, 0.0008f, decay);
        Dsp.Noise(step, ref noise, 0.2f, 0.003f, 0.05f * jitter, 0.01f);
        Dsp.Tone(step, Waveform.Sine, 1000f * jitter, 980f, 0.06f, 0.05f * jitter, 0.1f, 0.0008f, 0.03f);
        return Dsp.Normalize(Dsp.FadeOut(step, 0.05f), 0.55f);
    }

    /// <summary>Planks: a hollow knock from the boards and a little creak as the weight rolls on.</summary>
    private static float[] Wood(uint seed, float jitter)
    {
        var noise = new SynthNoise(seed);
        var step = Dsp.Seconds(0.3f);
        Dsp.Noise(step, ref noise, 0.6f, 0.008f);
        Dsp.LowPass(step, 3500f, 1200f);
        Dsp.Tone(step, Waveform.Sine, 210f * jitter, 180f, 0.55f, 0f, 0.12f, 0.001f, 0.035f);
        Dsp.Tone(step, Waveform.Sine, 560f * jitter, 520f, 0.2f, 0f, 0.06f, 0.001f, 0.015f);
        Dsp.Tone(step, Waveform.Sine, 170f * jitter, 150f, 0.25f, 0.05f * jitter, 0.06f, 0.001f, 0.02f);
        var creak = Dsp.Seconds(0.3f);
        Dsp.Tone(creak, Waveform.Saw, 620f * jitter, 540f, 0.05f, 0.08f, 0.12f, 0.02f, 0.05f);
        Dsp.Tremolo(creak, 36, 0.7f);
        Dsp.Mix(step, creak, 0f);
        return Dsp.Normalize(Dsp.FadeOut(step, 0.03f), 0.55f);
    }

    /// <summary>Wading: the slap of the foot on the surface, bubbles and the water running off.</summary>
    private static float[] Water(uint seed, float jitter)
    {
        var noise = new SynthNoise(seed);
        var step = Dsp.Seconds(0.42f);
        Dsp.Noise(step, ref noise, 0.7f, 0.02f * jitter);
        Dsp.HighPass(step, 500f);
        Dsp.LowPass(step, 5000f, 2200f);
        for (var bubble = 0; bubble < 4; bubble++)
        {
            var at = 0.02f + bubble * 0.045f * jitter;
            var hz = 480f + bubble * 130f * jitter;
            Dsp.Tone(step, Waveform.Sine, hz, hz * 1.9f, 0.16f, at, 0.04f, 0.002f, 0.015f);
        }
        var run = Dsp.Seconds(0.42f);
        Dsp.Noise(run, ref noise, 0.22f, 0.14f, 0.05f, 0.35f);
        Dsp.HighPass(run, 1500f);
        Dsp.LowPass(run, 4500f, 2500f);
        Dsp.Mix(step, run, 0f);
        return Dsp.Normalize(Dsp.FadeOut(step, 0.05f), 0.55f);
    }

    /// <summary>The body coming down: a deep thump, the kit rattling and cloth rustling.</summary>
    private static float[] Landing()
    {
        var noise = new SynthNoise(97);
        var thump = Dsp.Seconds(0.35f);
        Dsp.Tone(thump, Waveform.Sine, 85f, 38f, 0.9f, 0f, 0.25f, 0.002f, 0.07f);
        Dsp.Noise(thump, ref noise, 0.5f, 0.02f);
        Dsp.LowPass(thump, 1800f, 500f);
        var kit = Dsp.Seconds(0.35f);
        Grains(kit, ref noise, 12, 0.12f, 0.25f, 0.02f);
        Dsp.HighPass(kit, 2500f);
        Dsp.Mix(thump, kit, 0f);
        return Dsp.Normalize(Dsp.FadeOut(thump, 0.04f), 0.65f);
    }

    /// <summary>A scatter of tiny clicks over the first seconds of a buffer, thinning out: grains of sand, snow or grit.</summary>
    private static void Grains(float[] buffer, ref SynthNoise noise, int count, float span, float gain, float start)
    {
        for (var i = 0; i < count; i++)
        {
            var u = noise.Next() * 0.5f + 0.5f;
            var at = start + u * u * span;
            var level = gain * (1f - u * 0.7f) * (0.5f + 0.5f * (noise.Next() * 0.5f + 0.5f));
            Dsp.Noise(buffer, ref noise, level, 0.0008f, at, 0.004f);
        }
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
