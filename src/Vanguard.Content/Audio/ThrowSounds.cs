using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>The knife, the bow and the grenade: swings and stabs, the creak of a draw and the twang of the string, the arrow striking, the pin, the throw and the bounce.</summary>
internal static class ThrowSounds
{
    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Clip(SoundNames.MeleeSwing, Swing(25, 0.3f, 500f, 3500f)));
        clips.Add(Clip(SoundNames.KnifeStab, Stab()));
        clips.Add(Clip(SoundNames.BowDraw, Draw()));
        clips.Add(Clip(SoundNames.BowTwang, Twang()));
        clips.Add(Clip(SoundNames.ArrowImpact, ArrowImpact()));
        clips.Add(Clip(SoundNames.GrenadePin, Pin()));
        clips.Add(Clip(SoundNames.GrenadeThrow, Swing(84, 0.35f, 300f, 1800f)));
        clips.Add(Clip(SoundNames.GrenadeBounce, Bounce()));
    }

    /// <summary>A swell of noise whose colour rises with the speed of the swing, then falls away.</summary>
    private static float[] Swing(uint seed, float length, float fromHz, float toHz)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(length);
        for (var i = 0; i < sound.Length; i++) sound[i] = noise.Next() * MathF.Pow(MathF.Sin(MathF.PI * i / sound.Length), 2f);
        Dsp.LowPass(sound, fromHz, toHz);
        return Dsp.Normalize(sound, 0.5f);
    }

    /// <summary>The blade going in: a slice of bright noise, a deep thud and a wet drag.</summary>
    private static float[] Stab()
    {
        var noise = new SynthNoise(80);
        var sound = Dsp.Seconds(0.3f);
        Dsp.Noise(sound, ref noise, 0.5f, 0.01f);
        Dsp.HighPass(sound, 2500f);
        Dsp.Tone(sound, Waveform.Sine, 110f, 60f, 0.9f, 0.01f, 0.14f, 0.002f, 0.04f);
        var drag = Dsp.Seconds(0.3f);
        Dsp.Noise(drag, ref noise, 0.25f, 0.06f, 0.04f, 0.2f);
        Dsp.LowPass(drag, 1600f, 600f);
        Dsp.Mix(sound, drag, 0f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.03f), 0.75f);
    }

    /// <summary>The limbs loading up: a low creak wavering as the string comes back over the draw time.</summary>
    private static float[] Draw()
    {
        var noise = new SynthNoise(81);
        var sound = Dsp.Seconds(0.55f);
        Dsp.Tone(sound, Waveform.Saw, 70f, 95f, 0.25f, 0f, 0.5f, 0.08f);
        Dsp.Tremolo(sound, 22, 0.6f, 3);
        var stretch = Dsp.Seconds(0.55f);
        Dsp.Noise(stretch, ref noise, 0.12f, 1000f, 0f, 0.5f);
        Dsp.LowPass(stretch, 900f, 1400f);
        Dsp.Mix(sound, stretch, 0f);
        Dsp.LowPass(sound, 1500f, 1500f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.06f), 0.5f);
    }

    /// <summary>The string let go: a thump, a low humming note with its overtones, and the buzz of the string settling.</summary>
    private static float[] Twang()
    {
        var noise = new SynthNoise(82);
        var sound = Dsp.Seconds(0.6f);
        Dsp.Noise(sound, ref noise, 0.6f, 0.006f);
        Dsp.LowPass(sound, 2500f, 800f);
        Dsp.Tone(sound, Waveform.Triangle, 118f, 105f, 0.7f, 0f, 0.55f, 0.001f, 0.12f);
        Dsp.Tone(sound, Waveform.Sine, 236f, 212f, 0.35f, 0f, 0.4f, 0.001f, 0.07f);
        Dsp.Tone(sound, Waveform.Sine, 354f, 318f, 0.2f, 0f, 0.3f, 0.001f, 0.05f);
        Dsp.Tremolo(sound, 40, 0.25f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.06f), 0.7f);
    }

    /// <summary>An arrow striking home: a hard knock and the shaft quivering.</summary>
    private static float[] ArrowImpact()
    {
        var noise = new SynthNoise(83);
        var sound = Dsp.Seconds(0.4f);
        Dsp.Noise(sound, ref noise, 0.9f, 0.012f);
        Dsp.LowPass(sound, 4000f, 1200f);
        Dsp.Tone(sound, Waveform.Sine, 260f, 200f, 0.6f, 0f, 0.1f, 0.001f, 0.03f);
        var quiver = Dsp.Seconds(0.4f);
        Dsp.Tone(quiver, Waveform.Triangle, 160f, 150f, 0.25f, 0.02f, 0.35f, 0.002f, 0.1f);
        Dsp.Tremolo(quiver, 24, 0.8f, 2);
        Dsp.Mix(sound, quiver, 0f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.7f);
    }

    /// <summary>The pin drawn: a scrape of the split pin, a ping as it clears, the ring's small jingle.</summary>
    private static float[] Pin()
    {
        var noise = new SynthNoise(85);
        var sound = Dsp.Seconds(0.4f);
        HandlingSounds.Scrape(sound, ref noise, 0f, 0.06f, 0.3f, 2500f);
        Dsp.Tone(sound, Waveform.Sine, 3400f, 3380f, 0.5f, 0.06f, 0.25f, 0.0005f, 0.06f);
        Dsp.Tone(sound, Waveform.Sine, 5100f, 5050f, 0.25f, 0.06f, 0.15f, 0.0005f, 0.03f);
        HandlingSounds.MetalClick(sound, ref noise, 0.16f, 4200f, 0.3f);
        HandlingSounds.MetalClick(sound, ref noise, 0.22f, 3900f, 0.2f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.04f), 0.6f);
    }

    /// <summary>A grenade landing: a dull knock of a heavy iron body and a smaller second bounce.</summary>
    private static float[] Bounce()
    {
        var noise = new SynthNoise(86);
        var sound = Dsp.Seconds(0.45f);
        foreach (var (at, gain) in new[] { (0f, 1f), (0.2f, 0.4f) })
        {
            Dsp.Noise(sound, ref noise, gain * 0.7f, 0.01f, at, 0.03f);
            Dsp.Tone(sound, Waveform.Sine, 430f, 380f, gain * 0.6f, at, 0.12f, 0.0005f, 0.03f);
            Dsp.Tone(sound, Waveform.Sine, 1150f, 1120f, gain * 0.25f, at, 0.08f, 0.0005f, 0.02f);
            Dsp.Tone(sound, Waveform.Sine, 120f, 80f, gain * 0.5f, at, 0.06f, 0.001f, 0.02f);
        }
        Dsp.LowPass(sound, 4000f, 2500f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.04f), 0.65f);
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
