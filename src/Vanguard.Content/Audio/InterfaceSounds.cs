/*
 * Synthesizes short mono-layered interface clips from tones and seeded noise and adds them to the
 * collection SoundLibrary passes in. Each builder sizes a buffer in seconds, layers sound into it,
 * filters where needed and normalizes last, so the peak given there sets the clip's level however
 * loud the layers summed. Fixed noise seeds keep the samples the same on each build.
 */
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>Clicks, beeps and jingles of the menus, the HUD and the terminals.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Runs on a worker thread with a list of its own; a clip name already used by another family
    /// makes the library's merge throw.
    /// </summary>
    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Click());
        clips.Add(Beep(SoundNames.UiBeepLow, 523f));
        clips.Add(Beep(SoundNames.UiBeep, 784f));
        clips.Add(Beep(SoundNames.UiBeepHigh, 1046f));
        clips.Add(TypingTick());
        clips.Add(CountdownBeep());
        clips.Add(Pickup());
        // In semitones from A4 the win climbs C5, E5, G5, C6; the loss sinks by half steps from G4
        // to E4.
        clips.Add(Jingle(SoundNames.LevelWin, [3, 7, 10, 15], 0.12f, Waveform.Triangle, 0.7f));
        clips.Add(Jingle(SoundNames.LevelLose, [-2, -3, -4, -5], 0.3f, Waveform.Saw, 0.5f));
    }

    private static AudioClip Click()
    {
        var noise = new SynthNoise(41);
        var click = Dsp.Seconds(0.06f);
        Dsp.Tone(click, Waveform.Sine, 1800f, 1400f, 0.5f, 0f, 0.06f, 0.0005f, 0.008f);
        Dsp.Noise(click, ref noise, 0.2f, 0.002f);
        return new AudioClip(SoundNames.UiClick, Dsp.Normalize(click, 0.6f));
    }

    private static AudioClip Beep(string name, float hz)
    {
        var beep = Dsp.Seconds(0.14f);
        Dsp.Tone(beep, Waveform.Sine, hz, hz, 0.6f, 0f, 0.14f, 0.004f);
        Dsp.Tone(beep, Waveform.Sine, hz * 2f, hz * 2f, 0.1f, 0f, 0.14f, 0.004f);
        return new AudioClip(name, Dsp.Normalize(beep, 0.6f));
    }

    private static AudioClip TypingTick()
    {
        var noise = new SynthNoise(42);
        var tick = Dsp.Seconds(0.035f);
        Dsp.Noise(tick, ref noise, 1f, 0.003f);
        Dsp.HighPass(tick, 2000f);
        // Added after the high-pass, so only the noise is filtered.
        Dsp.Tone(tick, Waveform.Sine, 3200f, 3200f, 0.3f, 0f, 0.02f, 0.0005f, 0.002f);
        return new AudioClip(SoundNames.TypingTick, Dsp.Normalize(tick, 0.45f));
    }

    private static AudioClip CountdownBeep()
    {
        var beep = Dsp.Seconds(0.25f);
        Dsp.Tone(beep, Waveform.Square, 1000f, 1000f, 0.4f, 0f, 0.25f, 0.002f, 0.15f);
        Dsp.LowPass(beep, 5000f, 5000f);
        return new AudioClip(SoundNames.CountdownBeep, Dsp.Normalize(beep, 0.65f));
    }

    private static AudioClip Pickup()
    {
        var pickup = Dsp.Seconds(0.25f);
        Dsp.Tone(pickup, Waveform.Sine, 880f, 880f, 0.5f, 0f, 0.09f, 0.003f);
        // Starts as the first note ends, and 0.09 + 0.16 fills the 0.25 s buffer.
        Dsp.Tone(pickup, Waveform.Sine, 1320f, 1320f, 0.5f, 0.09f, 0.16f, 0.003f, 0.08f);
        return new AudioClip(SoundNames.Pickup, Dsp.Normalize(pickup, 0.6f));
    }

    /// <summary>A short line of notes (semitones from A4), the last one left to ring.</summary>
    private static AudioClip Jingle(string name, int[] notes, float spacing, Waveform shape, float peak)
    {
        var ring = 0.6f;
        // The last note ends exactly with the buffer: for the win, 4 * 0.12 + 0.6 = 1.08 s, and
        // 0.36 + 0.72 = 1.08 s.
        var jingle = Dsp.Seconds(spacing * notes.Length + ring);
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Dsp.Note(notes[i]);
            var last = i == notes.Length - 1;
            // Earlier notes last one and a half spacings, so each overlaps the next.
            Dsp.Tone(jingle, shape, hz, hz, 0.4f, i * spacing, last ? spacing + ring : spacing * 1.5f, 0.004f, last ? 0.25f : 0.12f);
        }
        Dsp.LowPass(jingle, 4500f, 2500f);
        return new AudioClip(name, Dsp.Normalize(Dsp.FadeOut(jingle, 0.1f), peak));
    }
}
