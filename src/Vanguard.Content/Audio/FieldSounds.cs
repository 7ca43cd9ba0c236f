using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>The sounds of the field: a mine's arming beep and its blast, ladder rungs, the zipline's run, and the training range's chimes.</summary>
internal static class FieldSounds
{
    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(MineBeep());
        clips.Add(MineBlast());
        clips.Add(LadderClimb());
        clips.Add(ZiplineRun());
        clips.Add(TargetHit());
        clips.Add(Waypoint());
    }

    /// <summary>Two sharp high chirps: the pressure plate has armed under a foot.</summary>
    private static AudioClip MineBeep()
    {
        var beep = Dsp.Seconds(0.22f);
        Dsp.Tone(beep, Waveform.Square, 2400f, 2400f, 0.5f, 0f, 0.07f, 0.001f);
        Dsp.Tone(beep, Waveform.Square, 2400f, 2400f, 0.5f, 0.12f, 0.07f, 0.001f);
        Dsp.LowPass(beep, 6000f, 6000f);
        return new AudioClip(SoundNames.MineBeep, Dsp.Normalize(beep, 0.7f));
    }

    /// <summary>A short, dirt-heavy crack and thump: closer and drier than a barrel or grenade going off.</summary>
    private static AudioClip MineBlast()
    {
        var noise = new SynthNoise(41);
        var blast = Dsp.Seconds(1.6f);
        Dsp.Noise(blast, ref noise, 1f, 0.25f);
        Dsp.LowPass(blast, 3800f, 140f);
        Dsp.Tone(blast, Waveform.Sine, 90f, 30f, 1.2f, 0f, 0.9f, 0.001f, 0.25f);
        for (var i = 0; i < 24; i++)
        {
            var at = 0.15f + (noise.Next() * 0.5f + 0.5f) * 0.9f;
            Dsp.Noise(blast, ref noise, 0.2f * (1.1f - at), 0.003f, at, 0.01f);
        }
        Dsp.Saturate(blast, 2.5f);
        return new AudioClip(SoundNames.MineBlast, Dsp.Normalize(Dsp.FadeOut(blast, 0.3f), 0.95f));
    }

    /// <summary>Boots on steel rungs: a knock and a ring, four times.</summary>
    private static AudioClip LadderClimb()
    {
        var noise = new SynthNoise(42);
        var climb = Dsp.Seconds(2.4f);
        for (var k = 0; k < 4; k++)
        {
            var at = k * 0.6f;
            Dsp.Noise(climb, ref noise, 0.5f, 0.02f, at, 0.08f);
            Dsp.Tone(climb, Waveform.Sine, 900f, 860f, 0.25f, at, 0.3f, 0.001f, 0.08f);
            Dsp.Tone(climb, Waveform.Sine, 210f, 180f, 0.4f, at, 0.15f, 0.001f, 0.04f);
        }
        Dsp.LowPass(climb, 5000f, 5000f);
        return new AudioClip(SoundNames.LadderClimb, Dsp.Normalize(climb, 0.6f));
    }

    /// <summary>A trolley whirring along a steel cable, as a loop.</summary>
    private static AudioClip ZiplineRun()
    {
        var noise = new SynthNoise(43);
        var run = Dsp.Seconds(1.6f);
        Dsp.Noise(run, ref noise, 0.6f, 1000f);
        Dsp.LowPass(run, 2200f, 2200f);
        var loop = Dsp.MakeLoop(run, 0.1f);
        Dsp.Tone(loop, Waveform.Saw, 140f, 140f, 0.3f, 0f, 1.5f, 0f, release: 0f);
        Dsp.Tremolo(loop, 24, 0.3f);
        return new AudioClip(SoundNames.ZiplineRun, Dsp.Normalize(loop, 0.6f));
    }

    /// <summary>A steel plate ringing when a round strikes it.</summary>
    private static AudioClip TargetHit()
    {
        var ring = Dsp.Seconds(0.6f);
        Dsp.Tone(ring, Waveform.Sine, 1320f, 1300f, 0.6f, 0f, 0.6f, 0.001f, 0.18f);
        Dsp.Tone(ring, Waveform.Sine, 2110f, 2100f, 0.3f, 0f, 0.4f, 0.001f, 0.08f);
        return new AudioClip(SoundNames.TargetHit, Dsp.Normalize(ring, 0.7f));
    }

    /// <summary>A rising two-note chime: a waypoint reached.</summary>
    private static AudioClip Waypoint()
    {
        var chime = Dsp.Seconds(0.5f);
        Dsp.Tone(chime, Waveform.Sine, Dsp.Note(3), Dsp.Note(3), 0.5f, 0f, 0.25f, 0.004f, 0.12f);
        Dsp.Tone(chime, Waveform.Sine, Dsp.Note(10), Dsp.Note(10), 0.5f, 0.14f, 0.36f, 0.004f, 0.16f);
        return new AudioClip(SoundNames.Waypoint, Dsp.Normalize(chime, 0.6f));
    }
}
