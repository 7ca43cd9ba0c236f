/*
 * Builds gunshot, reload, dry-fire, ready, swing and impact clips from seeded noise and sine
 * tones, and adds them to the caller's collection. Each builder layers sounds into one sample
 * buffer, shapes it with Dsp calls that work in place, normalizes it and wraps it under its
 * SoundNames key. A filter touches only what the buffer already holds, so the order of layers and
 * filters decides which parts stay bright. Each builder seeds its own generator, so clips can be
 * built in any order without changing one another.
 */
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>Gunshots and the mechanical sounds of handling a weapon.</summary>
internal static class WeaponSounds
{
    public static void AddTo(ICollection<AudioClip> clips)
    {
        // The four unsilenced guns share one recipe and differ only in numbers: the pistol lasts
        // 0.45 s with a 0.12 s tail decay, the sniper 1.4 s with 0.5 s.
        clips.Add(Gunshot(SoundNames.GunshotPistol, 11, 0.45f, 0.6f, 0.035f, 9000f, 1200f, 160f, 0.7f, 0.12f, 0.25f, 1500f, 2f));
        clips.Add(Gunshot(SoundNames.GunshotRifle, 12, 0.6f, 0.9f, 0.05f, 11000f, 1500f, 140f, 0.8f, 0.2f, 0.35f, 1800f, 2.5f));
        clips.Add(Gunshot(SoundNames.GunshotShotgun, 13, 0.8f, 0.7f, 0.08f, 7000f, 700f, 110f, 1f, 0.25f, 0.4f, 1200f, 3f));
        clips.Add(Gunshot(SoundNames.GunshotSniper, 14, 1.4f, 1f, 0.06f, 12000f, 1500f, 120f, 0.9f, 0.5f, 0.45f, 900f, 3f));
        clips.Add(Silenced());
        clips.Add(ReloadClick());
        clips.Add(ReloadMagazine());
        clips.Add(EmptyClick());
        clips.Add(WeaponReady());
        clips.Add(MeleeSwing());
        clips.Add(BulletImpact());
    }

    /// <summary>A darkening noise burst for the blast, a short crack on top, a falling thump and a duller tail for the room.</summary>
    private static AudioClip Gunshot(string name, uint seed, float length, float crack, float bodyDecay, float brightFrom,
        float brightTo, float thumpHz, float thumpGain, float tailDecay, float tailGain, float tailCutoff, float drive)
    {
        var noise = new SynthNoise(seed);
        var shot = Dsp.Seconds(length);
        Dsp.Noise(shot, ref noise, 1f, bodyDecay);
        Dsp.LowPass(shot, brightFrom, brightTo);
        // Added after the low-pass so the crack keeps its high frequencies; placed earlier, it
        // would be dulled with the body.
        Dsp.Noise(shot, ref noise, crack, 0.003f);
        // The thump falls to 35% of its starting pitch, so the pistol's 160 Hz ends at 56 Hz, and
        // it is capped at 0.3 s however long the clip is.
        Dsp.Tone(shot, Waveform.Sine, thumpHz, thumpHz * 0.35f, thumpGain, 0f, Math.Min(length, 0.3f), 0.001f, bodyDecay * 1.5f);
        // The tail has its own buffer so its duller filter leaves the blast alone. Both buffers
        // come from the same length, which keeps the shared index below in range.
        var tail = Dsp.Seconds(length);
        Dsp.Noise(tail, ref noise, tailGain, tailDecay, 0.01f);
        Dsp.LowPass(tail, tailCutoff, tailCutoff * 0.5f);
        for (var i = 0; i < shot.Length; i++) shot[i] += tail[i];
        // Saturation comes after the mix, so blast, thump and tail are driven together, and before
        // Normalize, which then sets the final level.
        Dsp.Saturate(shot, drive);
        return Clip(name, Dsp.Normalize(Dsp.FadeOut(shot, 0.05f), 0.95f));
    }

    private static AudioClip Silenced()
    {
        var noise = new SynthNoise(15);
        var shot = Dsp.Seconds(0.3f);
        Dsp.Noise(shot, ref noise, 1f, 0.02f);
        Dsp.LowPass(shot, 2500f, 600f);
        Dsp.Tone(shot, Waveform.Sine, 220f, 90f, 0.4f, 0f, 0.12f, 0.001f, 0.03f);
        // The click of the action follows the muffled blast by 12 ms and is added after the
        // low-pass, so it stays crisp.
        MetalClick(shot, ref noise, 0.012f, 3000f, 0.25f);
        return Clip(SoundNames.GunshotSilenced, Dsp.Normalize(Dsp.FadeOut(shot, 0.03f), 0.6f));
    }

    private static AudioClip ReloadClick()
    {
        var noise = new SynthNoise(21);
        var sound = Dsp.Seconds(0.35f);
        MetalClick(sound, ref noise, 0f, 2600f, 1f);
        MetalClick(sound, ref noise, 0.22f, 3400f, 0.8f);
        return Clip(SoundNames.ReloadClick, Dsp.Normalize(sound, 0.7f));
    }

    /// <summary>Magazine out, a slide of metal on metal, magazine in, the bolt let go.</summary>
    private static AudioClip ReloadMagazine()
    {
        var noise = new SynthNoise(22);
        var sound = Dsp.Seconds(1.2f);
        MetalClick(sound, ref noise, 0.05f, 2200f, 0.8f);
        // The slide is high-passed in a separate buffer, which keeps the filter off the first
        // click. It runs from 0.35 s to 0.65 s, ending before the magazine-in click at 0.7 s.
        var slide = Dsp.Seconds(1.2f);
        Dsp.Noise(slide, ref noise, 0.15f, 0.12f, 0.35f, 0.3f);
        Dsp.HighPass(slide, 1500f);
        for (var i = 0; i < sound.Length; i++) sound[i] += slide[i];
        MetalClick(sound, ref noise, 0.7f, 2600f, 1f);
        MetalClick(sound, ref noise, 0.95f, 1800f, 0.9f);
        MetalClick(sound, ref noise, 1.0f, 3200f, 0.7f);
        return Clip(SoundNames.ReloadMagazine, Dsp.Normalize(sound, 0.75f));
    }

    private static AudioClip EmptyClick()
    {
        var noise = new SynthNoise(23);
        var sound = Dsp.Seconds(0.1f);
        MetalClick(sound, ref noise, 0f, 4200f, 1f);
        return Clip(SoundNames.EmptyClick, Dsp.Normalize(sound, 0.6f));
    }

    private static AudioClip WeaponReady()
    {
        var noise = new SynthNoise(24);
        var sound = Dsp.Seconds(0.4f);
        Dsp.Noise(sound, ref noise, 0.4f, 0.08f, 0f, 0.2f);
        Dsp.LowPass(sound, 2500f, 1200f);
        // The click lands at 0.2 s, just as the filtered rustle ends.
        MetalClick(sound, ref noise, 0.2f, 2900f, 1f);
        return Clip(SoundNames.WeaponReady, Dsp.Normalize(sound, 0.6f));
    }

    /// <summary>A swell of noise whose colour rises with the blade's speed, then falls away.</summary>
    private static AudioClip MeleeSwing()
    {
        var noise = new SynthNoise(25);
        var sound = Dsp.Seconds(0.3f);
        // The squared sine starts at 0, reaches 1 halfway and returns almost to 0, so the swing
        // needs no fade-out.
        for (var i = 0; i < sound.Length; i++)
            sound[i] = noise.Next() * MathF.Pow(MathF.Sin(MathF.PI * i / sound.Length), 2f);
        Dsp.LowPass(sound, 500f, 3500f);
        return Clip(SoundNames.MeleeSwing, Dsp.Normalize(sound, 0.5f));
    }

    private static AudioClip BulletImpact()
    {
        var noise = new SynthNoise(26);
        var sound = Dsp.Seconds(0.25f);
        Dsp.Noise(sound, ref noise, 1f, 0.015f);
        Dsp.LowPass(sound, 6000f, 1500f);
        Dsp.HighPass(sound, 300f);
        // Added after both filters, so the falling ping is not shaped by them.
        Dsp.Tone(sound, Waveform.Sine, 1800f, 1200f, 0.15f, 0f, 0.15f, 0.001f, 0.02f);
        return Clip(SoundNames.BulletImpact, Dsp.Normalize(Dsp.FadeOut(sound, 0.02f), 0.7f));
    }

    /// <summary>A tick of noise with two ringing partials: how small steel parts sound when they meet.</summary>
    private static void MetalClick(float[] buffer, ref SynthNoise noise, float start, float pitchHz, float gain)
    {
        Dsp.Noise(buffer, ref noise, gain, 0.002f, start, 0.02f);
        Dsp.Tone(buffer, Waveform.Sine, pitchHz, pitchHz, gain * 0.4f, start, 0.06f, 0.0005f, 0.012f);
        Dsp.Tone(buffer, Waveform.Sine, pitchHz * 1.47f, pitchHz * 1.47f, gain * 0.25f, start, 0.05f, 0.0005f, 0.008f);
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
