/*
 * Synthesizes the clips for bombs, laptops, cameras and gates and hands them to the caller's
 * collection through AddTo. Each builder starts from a silent buffer, adds noise or tones at
 * offsets in seconds, then scales the result to a chosen peak and wraps it as a named clip. The
 * Dsp filters rework the whole buffer in place, so layers added after a filter call escape it and
 * the order of calls shapes the sound.
 */
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>The mission devices: bombs armed and made safe, typing on a laptop, a hack going through, cameras, gates.</summary>
internal static class DeviceSounds
{
    /// <summary>
    /// The index doubles as the variant number: Typing(i) takes its name from slot i and its seed
    /// from 80 + i, so reordering entries gives the names other rhythms.
    /// </summary>
    public static readonly string[] TypingNames = [SoundNames.LaptopTyping0, SoundNames.LaptopTyping1, SoundNames.LaptopTyping2, SoundNames.LaptopTyping3];

    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(BombArmed());
        clips.Add(BombDefused());
        clips.Add(BombTick());
        for (var i = 0; i < TypingNames.Length; i++) clips.Add(Typing(i));
        clips.Add(HackDone());
        clips.Add(CameraBeep());
        clips.Add(CameraWreck());
        clips.Add(Gate());
    }

    /// <summary>A latch snapping shut, then two rising arming beeps.</summary>
    private static AudioClip BombArmed()
    {
        var noise = new SynthNoise(71);
        var sound = Dsp.Seconds(0.9f);
        Dsp.Noise(sound, ref noise, 0.9f, 0.008f, 0f, 0.05f);
        // Runs before the beeps are added, so only the latch noise loses its low end.
        Dsp.HighPass(sound, 900f);
        Dsp.Tone(sound, Waveform.Square, 1320f, 1320f, 0.35f, 0.25f, 0.12f, 0.002f);
        Dsp.Tone(sound, Waveform.Square, 1760f, 1760f, 0.35f, 0.5f, 0.3f, 0.002f);
        return new AudioClip(SoundNames.BombArmed, Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.8f));
    }

    /// <summary>Wire snipped, then a falling two-note all-clear.</summary>
    private static AudioClip BombDefused()
    {
        var noise = new SynthNoise(72);
        var sound = Dsp.Seconds(1f);
        Dsp.Noise(sound, ref noise, 0.8f, 0.006f, 0f, 0.04f);
        Dsp.HighPass(sound, 1500f);
        Dsp.Tone(sound, Waveform.Sine, 988f, 988f, 0.5f, 0.2f, 0.25f, 0.005f);
        // Starts at 0.48 s, after the first note ends at 0.45 s, and stops at 0.93 s, before the
        // fade-out begins at 0.95 s.
        Dsp.Tone(sound, Waveform.Sine, 659f, 659f, 0.5f, 0.48f, 0.45f, 0.005f, 0.25f);
        return new AudioClip(SoundNames.BombDefused, Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.75f));
    }

    /// <summary>The short beep an armed bomb gives off.</summary>
    private static AudioClip BombTick()
    {
        var sound = Dsp.Seconds(0.12f);
        Dsp.Tone(sound, Waveform.Square, 2093f, 2093f, 0.4f, 0f, 0.1f, 0.002f, 0.05f);
        return new AudioClip(SoundNames.BombTick, Dsp.Normalize(sound, 0.6f));
    }

    /// <summary>A burst of key presses, each variant with its own rhythm.</summary>
    private static AudioClip Typing(int variant)
    {
        var noise = new SynthNoise((uint)(80 + variant));
        var sound = Dsp.Seconds(0.7f);
        var at = 0.01f;
        while (at < 0.6f)
        {
            Dsp.Noise(sound, ref noise, 0.7f, 0.004f, at, 0.02f);
            // With noise.Next() between -1 and 1, the gap is 0.05 to 0.12 s, which gives 5 to 12
            // presses. The same generator feeds the clicks, so changing a click's length shifts
            // the rhythm too.
            at += 0.05f + (noise.Next() * 0.5f + 0.5f) * 0.07f;
        }
        Dsp.HighPass(sound, 1200f);
        Dsp.LowPass(sound, 7000f, 5000f);
        return new AudioClip(TypingNames[variant], Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.6f));
    }

    /// <summary>An ascending chirp: access granted.</summary>
    private static AudioClip HackDone()
    {
        var sound = Dsp.Seconds(0.8f);
        // Notes 3, 7 and 11 semitones above A4, about 523, 659 and 831 Hz, start 0.15 s apart and
        // last 0.3 s, so neighbours overlap by half.
        for (var k = 0; k < 3; k++) Dsp.Tone(sound, Waveform.Triangle, Dsp.Note(3 + k * 4), Dsp.Note(3 + k * 4), 0.45f, k * 0.15f, 0.3f, 0.004f, 0.2f);
        return new AudioClip(SoundNames.HackDone, Dsp.Normalize(Dsp.FadeOut(sound, 0.08f), 0.7f));
    }

    /// <summary>The camera's sharp warning beep when it sees the player.</summary>
    private static AudioClip CameraBeep()
    {
        var sound = Dsp.Seconds(0.45f);
        Dsp.Tone(sound, Waveform.Square, 2640f, 2640f, 0.4f, 0f, 0.12f, 0.002f);
        Dsp.Tone(sound, Waveform.Square, 2640f, 2640f, 0.4f, 0.2f, 0.12f, 0.002f);
        return new AudioClip(SoundNames.CameraBeep, Dsp.Normalize(sound, 0.6f));
    }

    /// <summary>Glass and plastic bursting, sparks fizzing out.</summary>
    private static AudioClip CameraWreck()
    {
        var noise = new SynthNoise(91);
        var sound = Dsp.Seconds(1.2f);
        Dsp.Noise(sound, ref noise, 1f, 0.08f);
        Dsp.HighPass(sound, 2000f);
        var fizz = Dsp.Seconds(1.2f);
        for (var i = 0; i < 30; i++)
        {
            // Sparks start 0.1 to 1 s in and last 0.03 s, so they end before the fade-out begins
            // at 1.1 s.
            var at = 0.1f + (noise.Next() * 0.5f + 0.5f) * 0.9f;
            Dsp.Noise(fizz, ref noise, 0.3f, 0.01f, at, 0.03f);
        }
        Dsp.Mix(sound, fizz, 0f);
        // Added after the high-pass, whose 2000 Hz cutoff would strip most of this low thud.
        Dsp.Tone(sound, Waveform.Sine, 160f, 60f, 0.6f, 0f, 0.25f, 0.002f, 0.08f);
        return new AudioClip(SoundNames.CameraWreck, Dsp.Normalize(Dsp.FadeOut(sound, 0.1f), 0.85f));
    }

    /// <summary>A bolt thrown back and an iron gate creaking on its hinges.</summary>
    private static AudioClip Gate()
    {
        var noise = new SynthNoise(95);
        var sound = Dsp.Seconds(1.6f);
        Dsp.Noise(sound, ref noise, 0.9f, 0.01f, 0f, 0.06f);
        Dsp.Tone(sound, Waveform.Saw, 210f, 150f, 0.25f, 0.15f, 1.2f, 0.05f, 0.6f);
        Dsp.Tone(sound, Waveform.Saw, 330f, 260f, 0.12f, 0.3f, 0.9f, 0.05f, 0.5f);
        // Comes after the layers so that it dulls the bolt and both creaks together.
        Dsp.LowPass(sound, 2500f, 1200f);
        return new AudioClip(SoundNames.Gate, Dsp.Normalize(Dsp.FadeOut(sound, 0.1f), 0.75f));
    }
}
