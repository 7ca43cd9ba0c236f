using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>
/// The sound of each place: seamless eight-second beds (desert wind over a distant generator, harbour water lapping
/// under the docks' rumble, mountain wind howling), the night's crickets to lay over them, and the odd sounds heard
/// now and then: gulls, a crane, a buoy's bell, a gust, snow sliding off a roof, a loose sheet of metal banging.
/// </summary>
/// <remarks>
/// Stored at half the output rate: nothing in them reaches 10 kHz. Noise layers are folded into loops with a
/// crossfade; tones have a whole number of cycles in a bed and events wrap round its end, so nothing clicks at the seam.
/// </remarks>
internal static class AmbienceSounds
{
    private const int Rate = Dsp.Rate / 2;
    private const float BedSeconds = 8f;
    private const float Fold = 0.25f;

    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Clip(SoundNames.AmbienceDesert, Desert()));
        clips.Add(Clip(SoundNames.AmbienceHarbour, Harbour()));
        clips.Add(Clip(SoundNames.AmbienceMountain, Mountain()));
        clips.Add(Clip(SoundNames.AmbienceCrickets, Crickets()));
        clips.Add(Clip(SoundNames.SpotGull, Gull()));
        clips.Add(Clip(SoundNames.SpotCrane, Crane()));
        clips.Add(Clip(SoundNames.SpotBuoyBell, BuoyBell()));
        clips.Add(Clip(SoundNames.SpotGust, Gust()));
        clips.Add(Clip(SoundNames.SpotSnowSlide, SnowSlide()));
        clips.Add(Clip(SoundNames.SpotMetalBang, MetalBang()));
    }

    /// <summary>Desert wind in slow gusts with a thin whistle over it, and a generator humming and throbbing far off.</summary>
    private static float[] Desert()
    {
        var bed = Band(81, 180f, 900f, 0.5f);
        Dsp.Tremolo(bed, 3, 0.6f, 2);
        var whistle = Band(82, 1200f, 2600f, 0.12f);
        Dsp.Tremolo(whistle, 5, 0.85f, 3);
        Add(bed, whistle);
        var hum = Empty();
        Dsp.Tone(hum, Waveform.Sine, 50f, 50f, 0.07f, 0f, BedSeconds, 0f, wrap: true, release: 0f, rate: Rate);
        Dsp.Tone(hum, Waveform.Sine, 100f, 100f, 0.05f, 0f, BedSeconds, 0f, wrap: true, release: 0f, rate: Rate);
        Dsp.Tone(hum, Waveform.Sine, 150f, 150f, 0.025f, 0f, BedSeconds, 0f, wrap: true, release: 0f, rate: Rate);
        Dsp.Tremolo(hum, 18, 0.3f);
        Add(bed, hum);
        return Dsp.Normalize(bed, 0.6f);
    }

    /// <summary>Water lapping at the quay in irregular slaps, over the low rumble of ships and the town.</summary>
    private static float[] Harbour()
    {
        var bed = Band(83, 20f, 140f, 0.6f);
        var noise = new SynthNoise(84);
        var slaps = Empty();
        var at = 0f;
        while (at < BedSeconds)
        {
            var slap = new float[Dsp.Samples(0.5f, Rate)];
            Dsp.Noise(slap, ref noise, 0.5f + 0.3f * (noise.Next() * 0.5f + 0.5f), 0.06f + 0.06f * (noise.Next() * 0.5f + 0.5f), rate: Rate);
            Dsp.LowPass(slap, 1400f, 500f, Rate);
            Wrapped(slaps, slap, at);
            at += 0.45f + 0.6f * (noise.Next() * 0.5f + 0.5f);
        }
        Add(bed, slaps);
        Dsp.Tone(bed, Waveform.Sine, 42f, 42f, 0.08f, 0f, BedSeconds, 0f, wrap: true, release: 0f, rate: Rate);
        return Dsp.Normalize(bed, 0.6f);
    }

    /// <summary>Mountain wind: a strong rush rising and falling twice, two howling tones in it, and a deep rumble.</summary>
    private static float[] Mountain()
    {
        var bed = Band(85, 250f, 1300f, 0.6f);
        Dsp.Tremolo(bed, 2, 0.7f, 2);
        var howl = Empty();
        Dsp.Tone(howl, Waveform.Sine, 620f, 620f, 0.06f, 0f, BedSeconds, 0f, wrap: true, release: 0f, rate: Rate);
        Dsp.Tone(howl, Waveform.Sine, 932.5f, 932.5f, 0.035f, 0f, BedSeconds, 0f, wrap: true, release: 0f, rate: Rate);
        Dsp.Tremolo(howl, 4, 0.9f, 3);
        Add(bed, howl);
        Add(bed, Band(86, 20f, 150f, 0.35f));
        return Dsp.Normalize(bed, 0.65f);
    }

    /// <summary>Crickets at night: three of them, each chirping its own pitch in bursts of pulses.</summary>
    private static float[] Crickets()
    {
        var night = Empty();
        var noise = new SynthNoise(90);
        foreach (var (hz, gain, every) in new[] { (4400f, 0.3f, 0.62f), (4800f, 0.2f, 0.83f), (5150f, 0.14f, 0.71f) })
        {
            for (var at = (noise.Next() * 0.5f + 0.5f) * every; at < BedSeconds; at += every * (0.9f + 0.2f * (noise.Next() * 0.5f + 0.5f)))
            {
                var chirp = new float[Dsp.Samples(0.12f, Rate)];
                for (var pulse = 0; pulse < 4; pulse++)
                    Dsp.Tone(chirp, Waveform.Sine, hz, hz, gain, pulse * 0.028f, 0.014f, 0.002f, release: 0.004f, rate: Rate);
                Wrapped(night, chirp, at);
            }
        }
        return Dsp.Normalize(night, 0.5f);
    }

    /// <summary>A gull's cry: two falling, rasping calls and a shorter third.</summary>
    private static float[] Gull()
    {
        var cry = new float[Dsp.Samples(1.2f, Rate)];
        foreach (var (at, length, gain) in new[] { (0f, 0.32f, 0.6f), (0.4f, 0.3f, 0.5f), (0.8f, 0.18f, 0.35f) })
        {
            Dsp.Tone(cry, Waveform.Saw, 2300f, 1500f, gain, at, length, 0.03f, release: 0.08f, rate: Rate);
            Dsp.Tone(cry, Waveform.Sine, 4600f, 3000f, gain * 0.3f, at, length, 0.03f, release: 0.08f, rate: Rate);
        }
        Dsp.Tremolo(cry, 40, 0.4f);
        Dsp.LowPass(cry, 5000f, 3500f, Rate);
        return Dsp.Normalize(Dsp.FadeOut(cry, 0.05f), 0.7f);
    }

    /// <summary>A crane at work: a heavy clank ringing out, then the groan of the jib turning.</summary>
    private static float[] Crane()
    {
        var noise = new SynthNoise(91);
        var sound = new float[Dsp.Samples(2.4f, Rate)];
        Dsp.Noise(sound, ref noise, 0.7f, 0.01f, rate: Rate);
        foreach (var (hz, gain, decay) in new[] { (180f, 0.5f, 0.5f), (470f, 0.3f, 0.35f), (963f, 0.18f, 0.25f), (1530f, 0.1f, 0.15f) })
            Dsp.Tone(sound, Waveform.Sine, hz, hz * 0.995f, gain, 0f, 1.4f, 0.001f, decay, rate: Rate);
        var groan = new float[sound.Length];
        Dsp.Tone(groan, Waveform.Saw, 92f, 70f, 0.35f, 0.7f, 1.6f, 0.3f, release: 0.5f, rate: Rate);
        Dsp.LowPass(groan, 500f, 350f, Rate);
        Dsp.Tremolo(groan, 30, 0.3f);
        Add(sound, groan);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.2f), 0.7f);
    }

    /// <summary>A buoy's bell rocking on the swell: two strikes, its partials ringing long.</summary>
    private static float[] BuoyBell()
    {
        var bell = new float[Dsp.Samples(3.2f, Rate)];
        foreach (var at in new[] { 0f, 1.1f })
            foreach (var (ratio, gain, decay) in new[] { (1f, 0.4f, 1.2f), (2f, 0.25f, 0.8f), (2.76f, 0.2f, 0.6f), (5.4f, 0.1f, 0.3f) })
                Dsp.Tone(bell, Waveform.Sine, 520f * ratio, 520f * ratio, gain, at, 3.2f - at, 0.001f, decay, rate: Rate);
        return Dsp.Normalize(Dsp.FadeOut(bell, 0.3f), 0.6f);
    }

    /// <summary>A gust sweeping past: a rush of air that swells and dies.</summary>
    private static float[] Gust()
    {
        var noise = new SynthNoise(92);
        var gust = new float[Dsp.Samples(2.6f, Rate)];
        for (var i = 0; i < gust.Length; i++)
        {
            var t = i / (float)gust.Length;
            gust[i] = noise.Next() * MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * t);
        }
        Dsp.LowPass(gust, 600f, 1800f, Rate);
        Dsp.HighPass(gust, 200f, Rate);
        return Dsp.Normalize(gust, 0.7f);
    }

    /// <summary>Snow sliding off a roof: a soft rush with lumps thudding down in it.</summary>
    private static float[] SnowSlide()
    {
        var noise = new SynthNoise(93);
        var slide = new float[Dsp.Samples(1.8f, Rate)];
        for (var i = 0; i < slide.Length; i++)
        {
            var t = i / (float)slide.Length;
            slide[i] = noise.Next() * 0.6f * MathF.Min(1f, t * 6f) * (1f - t);
        }
        Dsp.LowPass(slide, 1500f, 700f, Rate);
        for (var lump = 0; lump < 7; lump++)
            Dsp.Tone(slide, Waveform.Sine, 110f, 60f, 0.3f, 0.4f + lump * 0.17f, 0.12f, 0.002f, 0.03f, rate: Rate);
        return Dsp.Normalize(Dsp.FadeOut(slide, 0.1f), 0.6f);
    }

    /// <summary>A loose sheet of corrugated metal banging in the wind, twice.</summary>
    private static float[] MetalBang()
    {
        var noise = new SynthNoise(94);
        var bang = new float[Dsp.Samples(1.6f, Rate)];
        foreach (var (at, gain) in new[] { (0f, 1f), (0.55f, 0.6f) })
        {
            Dsp.Noise(bang, ref noise, gain * 0.8f, 0.02f, at, 0.3f, Rate);
            foreach (var (hz, share, decay) in new[] { (240f, 0.4f, 0.25f), (610f, 0.3f, 0.18f), (1370f, 0.15f, 0.1f) })
                Dsp.Tone(bang, Waveform.Sine, hz, hz * 0.97f, gain * share, at, 0.9f, 0.001f, decay, rate: Rate);
        }
        Dsp.LowPass(bang, 5000f, 2500f, Rate);
        return Dsp.Normalize(Dsp.FadeOut(bang, 0.15f), 0.65f);
    }

    private static float[] Empty() => new float[Dsp.Samples(BedSeconds, Rate)];

    /// <summary>A loop of band-limited noise exactly one bed long, folded so its end runs into its start.</summary>
    private static float[] Band(uint seed, float lowHz, float highHz, float gain)
    {
        var noise = new SynthNoise(seed);
        var raw = new float[Dsp.Samples(BedSeconds, Rate) + Dsp.Samples(Fold)];
        Dsp.Noise(raw, ref noise, gain, float.PositiveInfinity, rate: Rate);
        Dsp.LowPass(raw, highHz, highHz, Rate);
        Dsp.HighPass(raw, lowHz, Rate);
        return Dsp.MakeLoop(raw, Fold);
    }

    private static void Add(float[] into, float[] layer)
    {
        for (var i = 0; i < into.Length; i++) into[i] += layer[i];
    }

    /// <summary>Adds an event into a bed at a time, running on round its start past its end.</summary>
    private static void Wrapped(float[] bed, float[] sound, float at)
    {
        var start = Dsp.Samples(at, Rate);
        for (var i = 0; i < sound.Length; i++) bed[(start + i) % bed.Length] += sound[i];
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, Rate);
}
