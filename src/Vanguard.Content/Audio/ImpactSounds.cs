using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>
/// What bullets sound like where they land, by surface; the whine of a ricochet, the crack of a round passing close,
/// and spent cases falling on hard ground.
/// </summary>
internal static class ImpactSounds
{
    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Clip(SoundNames.BulletImpact, BulletImpact()));
        clips.Add(Clip(SoundNames.ImpactConcrete, Concrete()));
        clips.Add(Clip(SoundNames.ImpactMetal, Metal()));
        clips.Add(Clip(SoundNames.ImpactWood, Wood()));
        clips.Add(Clip(SoundNames.ImpactDirt, Soft(64, 1400f, 120f, 0.5f, 0.03f)));
        clips.Add(Clip(SoundNames.ImpactSnow, Soft(65, 1100f, 90f, 0.25f, 0.045f)));
        clips.Add(Clip(SoundNames.ImpactFlesh, Flesh()));
        clips.Add(Clip(SoundNames.ImpactWater, Water()));
        clips.Add(Clip(SoundNames.ImpactGlass, Glass()));
        clips.Add(Clip(SoundNames.Ricochet, Ricochet()));
        clips.Add(Clip(SoundNames.BulletFlyBy, FlyBy()));
        clips.Add(Clip(SoundNames.CasingBrass, Brass()));
        clips.Add(Clip(SoundNames.CasingHull, Hull()));
    }

    private static float[] BulletImpact()
    {
        var noise = new SynthNoise(26);
        var sound = Dsp.Seconds(0.25f);
        Dsp.Noise(sound, ref noise, 1f, 0.015f);
        Dsp.LowPass(sound, 6000f, 1500f);
        Dsp.HighPass(sound, 300f);
        Dsp.Tone(sound, Waveform.Sine, 1800f, 1200f, 0.15f, 0f, 0.15f, 0.001f, 0.02f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.02f), 0.7f);
    }

    /// <summary>A hard crack with grit pattering down after it.</summary>
    private static float[] Concrete()
    {
        var noise = new SynthNoise(61);
        var sound = Dsp.Seconds(0.3f);
        Dsp.Noise(sound, ref noise, 1f, 0.012f);
        Dsp.LowPass(sound, 6500f, 1800f);
        Dsp.HighPass(sound, 600f);
        for (var i = 0; i < 6; i++) Dsp.Noise(sound, ref noise, 0.18f - i * 0.02f, 0.003f, 0.04f + i * 0.03f, 0.01f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.03f), 0.8f);
    }

    /// <summary>A ringing ping: steel struck, its partials dying at different speeds.</summary>
    private static float[] Metal()
    {
        var noise = new SynthNoise(62);
        var sound = Dsp.Seconds(0.45f);
        Dsp.Noise(sound, ref noise, 0.7f, 0.004f);
        Dsp.HighPass(sound, 1500f);
        Dsp.Tone(sound, Waveform.Sine, 2450f, 2400f, 0.45f, 0f, 0.45f, 0.0005f, 0.09f);
        Dsp.Tone(sound, Waveform.Sine, 3720f, 3700f, 0.3f, 0f, 0.3f, 0.0005f, 0.05f);
        Dsp.Tone(sound, Waveform.Sine, 5230f, 5200f, 0.2f, 0f, 0.2f, 0.0005f, 0.03f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.75f);
    }

    /// <summary>A hollow knock with a splintering edge.</summary>
    private static float[] Wood()
    {
        var noise = new SynthNoise(63);
        var sound = Dsp.Seconds(0.25f);
        Dsp.Noise(sound, ref noise, 0.8f, 0.02f);
        Dsp.LowPass(sound, 3000f, 900f);
        Dsp.Tone(sound, Waveform.Sine, 380f, 300f, 0.6f, 0f, 0.12f, 0.001f, 0.03f);
        Dsp.Noise(sound, ref noise, 0.15f, 0.01f, 0.015f, 0.03f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.03f), 0.75f);
    }

    /// <summary>A dull thud into loose ground, with a sprinkle of what it threw up.</summary>
    private static float[] Soft(uint seed, float cutoff, float thudHz, float sprinkle, float decay)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.3f);
        Dsp.Noise(sound, ref noise, 1f, decay);
        Dsp.LowPass(sound, cutoff, cutoff * 0.5f);
        Dsp.Tone(sound, Waveform.Sine, thudHz, thudHz * 0.6f, 0.7f, 0f, 0.1f, 0.001f, 0.03f);
        var grit = Dsp.Seconds(0.3f);
        Dsp.Noise(grit, ref noise, sprinkle * 0.3f, 0.08f, 0.05f, 0.2f);
        Dsp.HighPass(grit, 2500f);
        Dsp.Mix(sound, grit, 0f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.04f), 0.7f);
    }

    /// <summary>A heavy wet slap: a low thump under a short smack.</summary>
    private static float[] Flesh()
    {
        var noise = new SynthNoise(66);
        var sound = Dsp.Seconds(0.25f);
        Dsp.Noise(sound, ref noise, 0.9f, 0.018f);
        Dsp.LowPass(sound, 2000f, 500f);
        Dsp.Tone(sound, Waveform.Sine, 95f, 60f, 0.9f, 0f, 0.12f, 0.001f, 0.035f);
        var wet = Dsp.Seconds(0.25f);
        Dsp.Noise(wet, ref noise, 0.2f, 0.03f, 0.02f, 0.08f);
        Dsp.HighPass(wet, 1800f);
        Dsp.Mix(sound, wet, 0f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.03f), 0.75f);
    }

    /// <summary>A plunge: a sharp slap on the surface, a bubble rising in pitch, spray falling back.</summary>
    private static float[] Water()
    {
        var noise = new SynthNoise(67);
        var sound = Dsp.Seconds(0.45f);
        Dsp.Noise(sound, ref noise, 0.6f, 0.01f);
        Dsp.HighPass(sound, 1500f);
        Dsp.Tone(sound, Waveform.Sine, 500f, 1500f, 0.5f, 0.01f, 0.09f, 0.002f, 0.04f);
        var spray = Dsp.Seconds(0.45f);
        Dsp.Noise(spray, ref noise, 0.3f, 0.12f, 0.06f, 0.35f);
        Dsp.LowPass(spray, 5000f, 2000f);
        Dsp.HighPass(spray, 900f);
        Dsp.Mix(sound, spray, 0f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.7f);
    }

    /// <summary>A pane giving way: a crack, then bright shards tinkling down at random.</summary>
    private static float[] Glass()
    {
        var noise = new SynthNoise(68);
        var sound = Dsp.Seconds(0.7f);
        Dsp.Noise(sound, ref noise, 1f, 0.01f);
        Dsp.HighPass(sound, 2500f);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.02f + (noise.Next() * 0.5f + 0.5f) * 0.55f;
            var pitch = 3500f + (noise.Next() * 0.5f + 0.5f) * 5000f;
            var gain = 0.35f * (1f - at);
            Dsp.Tone(sound, Waveform.Sine, pitch, pitch, gain, at, 0.08f, 0.0005f, 0.02f);
            Dsp.Noise(sound, ref noise, gain * 0.5f, 0.002f, at, 0.01f);
        }
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.75f);
    }

    /// <summary>The whine of a bullet glancing away: a falling, wavering tone after the strike.</summary>
    private static float[] Ricochet()
    {
        var noise = new SynthNoise(69);
        var sound = Dsp.Seconds(0.6f);
        Dsp.Noise(sound, ref noise, 0.6f, 0.004f);
        Dsp.HighPass(sound, 2000f);
        var whine = Dsp.Seconds(0.6f);
        Dsp.Tone(whine, Waveform.Triangle, 3200f, 1500f, 0.5f, 0.01f, 0.55f, 0.02f, 0.2f);
        Dsp.Tremolo(whine, 18, 0.35f);
        Dsp.Mix(sound, whine, 0f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.08f), 0.65f);
    }

    /// <summary>A round passing close: the snap of its shock wave, then the rush of air falling away.</summary>
    private static float[] FlyBy()
    {
        var noise = new SynthNoise(70);
        var sound = Dsp.Seconds(0.35f);
        var snap = Dsp.Seconds(0.01f);
        Dsp.Noise(snap, ref noise, 1f, 0.0008f);
        Dsp.HighPass(snap, 3000f);
        Dsp.Mix(sound, snap, 0f);
        var rush = Dsp.Seconds(0.3f);
        for (var i = 0; i < rush.Length; i++)
        {
            var t = i / (float)rush.Length;
            rush[i] = noise.Next() * 0.4f * MathF.Pow(1f - t, 2f) * MathF.Min(1f, t * 30f);
        }
        Dsp.LowPass(rush, 4000f, 700f);
        Dsp.Mix(sound, rush, 0.004f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.04f), 0.7f);
    }

    /// <summary>A brass case on hard ground: a bright ping and a few smaller bounces.</summary>
    private static float[] Brass()
    {
        var noise = new SynthNoise(71);
        var sound = Dsp.Seconds(0.5f);
        ReadOnlySpan<float> bounces = [0f, 0.13f, 0.22f, 0.28f, 0.32f];
        for (var i = 0; i < bounces.Length; i++)
        {
            var gain = 0.8f * MathF.Pow(0.62f, i);
            Dsp.Noise(sound, ref noise, gain * 0.4f, 0.001f, bounces[i], 0.005f);
            Dsp.Tone(sound, Waveform.Sine, 4300f, 4280f, gain * 0.6f, bounces[i], 0.12f, 0.0003f, 0.03f);
            Dsp.Tone(sound, Waveform.Sine, 6150f, 6100f, gain * 0.35f, bounces[i], 0.08f, 0.0003f, 0.02f);
            Dsp.Tone(sound, Waveform.Sine, 8350f, 8300f, gain * 0.2f, bounces[i], 0.05f, 0.0003f, 0.012f);
        }
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.55f);
    }

    /// <summary>A shotgun hull: a dull plastic tock and one bounce.</summary>
    private static float[] Hull()
    {
        var noise = new SynthNoise(72);
        var sound = Dsp.Seconds(0.35f);
        foreach (var (at, gain) in new[] { (0f, 1f), (0.15f, 0.45f) })
        {
            Dsp.Noise(sound, ref noise, gain * 0.7f, 0.006f, at, 0.02f);
            Dsp.Tone(sound, Waveform.Sine, 620f, 480f, gain * 0.5f, at, 0.05f, 0.0005f, 0.012f);
        }
        Dsp.LowPass(sound, 3500f, 2000f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.04f), 0.55f);
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
