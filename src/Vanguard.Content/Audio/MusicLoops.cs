using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>The music loops: four bars each, tempos picked so a beat is a whole number of samples and loops seamlessly.</summary>
/// <remarks>Stored at half the output rate: nothing in them reaches 10 kHz, and it halves their build time and memory.</remarks>
internal static class MusicLoops
{
    private const int Rate = Dsp.Rate / 2;

    private static readonly int[] Minor = [0, 3, 7];
    private static readonly int[] Major = [0, 4, 7];

    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Menu());
        clips.Add(Mission());
        clips.Add(Combat());
    }

    /// <summary>Am F C G at 90 beats a minute: a soft pad, a rolling arpeggio and a plain bass.</summary>
    private static AudioClip Menu()
    {
        const float beat = 60f / 90f;
        var music = new float[Dsp.Samples(beat, Rate) * 16];
        (int root, int[] triad)[] chords = [(-12, Minor), (-16, Major), (-9, Major), (-14, Major)];
        var bass = new float[music.Length];
        for (var bar = 0; bar < 4; bar++)
        {
            var (root, triad) = chords[bar];
            var barStart = bar * 4 * beat;
            foreach (var interval in triad)
                Dsp.Tone(music, Waveform.Triangle, Dsp.Note(root + interval), Dsp.Note(root + interval), 0.1f, barStart, 4 * beat, 0.3f, wrap: true, release: 0.3f, rate: Rate);
            int[] pattern = [0, 1, 2, 1, 2, 3, 2, 1];
            for (var step = 0; step < 8; step++)
            {
                var degree = pattern[step];
                var note = root + 12 + (degree == 3 ? 12 : triad[degree]);
                Dsp.Tone(music, Waveform.Sine, Dsp.Note(note), Dsp.Note(note), 0.18f, barStart + step * beat / 2f, beat, 0.005f, 0.25f, wrap: true, rate: Rate);
            }
            for (var hit = 0; hit < 2; hit++)
                Dsp.Tone(bass, Waveform.Saw, Dsp.Note(root - 12), Dsp.Note(root - 12), 0.35f, barStart + hit * 2 * beat, 2 * beat, 0.01f, 0.6f, wrap: true, rate: Rate);
        }
        Dsp.LowPass(bass, 600f, 600f, Rate);
        for (var i = 0; i < music.Length; i++) music[i] += bass[i];
        return new AudioClip(SoundNames.MusicMenu, Dsp.Normalize(music, 0.6f), 1, Rate);
    }

    /// <summary>
    /// A level at rest, Dm Bb F C at 84 beats a minute: a soft pad swelling on each chord over a low drone, and a few
    /// bell-like notes drifting above. No drums: it waits with the player.
    /// </summary>
    private static AudioClip Mission()
    {
        const float beat = 60f / 84f;
        var music = new float[Dsp.Samples(beat, Rate) * 16];
        (int root, int[] triad)[] chords = [(-19, Minor), (-23, Major), (-16, Major), (-14, Major)];
        var bells = new float[music.Length];
        int[] melody = [0, 2, 1, 2];
        for (var bar = 0; bar < 4; bar++)
        {
            var (root, triad) = chords[bar];
            var barStart = bar * 4 * beat;
            foreach (var interval in triad)
                Dsp.Tone(music, Waveform.Triangle, Dsp.Note(root + 12 + interval), Dsp.Note(root + 12 + interval), 0.08f, barStart, 4 * beat,
                    1.2f, wrap: true, release: 1.4f, rate: Rate);
            Dsp.Tone(music, Waveform.Sine, Dsp.Note(root - 12), Dsp.Note(root - 12), 0.22f, barStart, 4 * beat, 0.8f, wrap: true, release: 1f, rate: Rate);
            for (var k = 0; k < 2; k++)
            {
                var note = root + 24 + triad[melody[(bar + k) % melody.Length]];
                Dsp.Tone(bells, Waveform.Sine, Dsp.Note(note), Dsp.Note(note), 0.12f, barStart + (1 + k * 2) * beat, 2 * beat, 0.004f, 0.7f, wrap: true, rate: Rate);
            }
        }
        for (var i = 0; i < music.Length; i++) music[i] += bells[i];
        return new AudioClip(SoundNames.MusicMission, Dsp.Normalize(music, 0.55f), 1, Rate);
    }

    /// <summary>Dm Bb C Am at 120 beats a minute: driving eighth-note bass, a kick on every beat, hats between, a sixteenth arpeggio.</summary>
    private static AudioClip Combat()
    {
        const float beat = 0.5f;
        var music = new float[Dsp.Samples(beat, Rate) * 16];
        var bass = new float[music.Length];
        var hats = new float[music.Length];
        var noise = new SynthNoise(51);
        (int root, int[] triad)[] chords = [(-19, Minor), (-23, Major), (-21, Major), (-24, Minor)];
        for (var bar = 0; bar < 4; bar++)
        {
            var (root, triad) = chords[bar];
            var barStart = bar * 4 * beat;
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var at = barStart + eighth * beat / 2f;
                Dsp.Tone(bass, Waveform.Saw, Dsp.Note(root - 12), Dsp.Note(root - 12), 0.4f, at, beat / 2f, 0.003f, 0.12f, rate: Rate);
                if (eighth % 2 == 1) Dsp.Noise(hats, ref noise, 0.25f, 0.02f, at, 0.08f, Rate);
            }
            for (var kick = 0; kick < 4; kick++)
                Dsp.Tone(music, Waveform.Sine, 120f, 45f, 0.8f, barStart + kick * beat, 0.2f, 0.001f, 0.08f, rate: Rate);
            for (var step = 0; step < 16; step++)
            {
                var note = root + 12 + triad[step % 3] + (step % 6 >= 3 ? 12 : 0);
                Dsp.Tone(music, Waveform.Square, Dsp.Note(note), Dsp.Note(note), 0.07f, barStart + step * beat / 4f, beat / 4f, 0.002f, 0.06f, rate: Rate);
            }
        }
        Dsp.LowPass(bass, 500f, 500f, Rate);
        Dsp.HighPass(hats, 6000f, Rate);
        for (var i = 0; i < music.Length; i++) music[i] += bass[i] + hats[i];
        return new AudioClip(SoundNames.MusicCombat, Dsp.Normalize(music, 0.6f), 1, Rate);
    }
}
