using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>Explosions, the alarm, doors and the vehicle engine loops.</summary>
internal static class WorldSounds
{
    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Explosion());
        clips.Add(Alarm());
        clips.Add(Door());
        clips.Add(HelicopterLoop());
        clips.Add(TruckLoop());
    }

    /// <summary>
    /// The blast: a hard crack, a roaring body darkening over a second, a deep pressure thump, debris pattering down
    /// and the boom rolling back off the hills.
    /// </summary>
    private static AudioClip Explosion()
    {
        var noise = new SynthNoise(31);
        var blast = Dsp.Seconds(3.2f);
        Dsp.Noise(blast, ref noise, 1f, 0.45f);
        Dsp.LowPass(blast, 5000f, 110f);
        var crack = Dsp.Seconds(0.05f);
        Dsp.Noise(crack, ref noise, 1f, 0.004f);
        Dsp.HighPass(crack, 1500f);
        Dsp.Mix(blast, crack, 0f);
        Dsp.Tone(blast, Waveform.Sine, 75f, 26f, 1.3f, 0f, 1.3f, 0.002f, 0.4f);
        Dsp.Tone(blast, Waveform.Sine, 140f, 45f, 0.5f, 0f, 0.5f, 0.002f, 0.12f);
        var debris = Dsp.Seconds(3.2f);
        for (var i = 0; i < 40; i++)
        {
            var at = 0.25f + (noise.Next() * 0.5f + 0.5f) * 1.6f;
            Dsp.Noise(debris, ref noise, 0.25f * (1.9f - at) / 1.9f, 0.004f, at, 0.015f);
        }
        Dsp.LowPass(debris, 3500f, 1500f);
        Dsp.Mix(blast, debris, 0f);
        Dsp.Saturate(blast, 3f);
        Dsp.Echo(blast, [0.35f, 0.8f], 0.35f, 900f);
        return new AudioClip(SoundNames.Explosion, Dsp.Normalize(Dsp.FadeOut(blast, 0.4f), 0.98f));
    }

    /// <summary>Four rising siren sweeps: two seconds, the time the alarm sounds.</summary>
    private static AudioClip Alarm()
    {
        var siren = Dsp.Seconds(2f);
        for (var k = 0; k < 4; k++)
        {
            Dsp.Tone(siren, Waveform.Square, 600f, 1200f, 0.5f, k * 0.5f, 0.5f, 0.01f);
            Dsp.Tone(siren, Waveform.Sine, 1200f, 2400f, 0.15f, k * 0.5f, 0.5f, 0.01f);
        }
        Dsp.LowPass(siren, 4000f, 4000f);
        return new AudioClip(SoundNames.Alarm, Dsp.Normalize(siren, 0.8f));
    }

    /// <summary>A heavy panel rumbling along its rail and stopping with a thud.</summary>
    private static AudioClip Door()
    {
        var noise = new SynthNoise(33);
        var door = Dsp.Seconds(1.2f);
        var slide = Dsp.Samples(1.05f);
        for (var i = 0; i < slide; i++) door[i] = noise.Next() * MathF.Sin(MathF.PI * i / slide) * 0.6f;
        Dsp.LowPass(door, 500f, 350f);
        Dsp.Tone(door, Waveform.Sine, 80f, 50f, 0.8f, 1.02f, 0.18f, 0.002f, 0.05f);
        return new AudioClip(SoundNames.Door, Dsp.Normalize(Dsp.FadeOut(door, 0.03f), 0.7f));
    }

    /// <summary>Rotor beats (six a second) chopping a dark rush of air, with the turbine whining above.</summary>
    private static AudioClip HelicopterLoop()
    {
        var noise = new SynthNoise(34);
        var air = Dsp.Seconds(2.1f);
        Dsp.Noise(air, ref noise, 1f, 1000f);
        Dsp.LowPass(air, 900f, 900f);
        var loop = Dsp.MakeLoop(air, 0.1f);
        Dsp.Tremolo(loop, 12, 0.85f, 4);
        Dsp.Tone(loop, Waveform.Sine, 1800f, 1800f, 0.03f, 0f, 2f, 0f, release: 0f);
        Dsp.Tone(loop, Waveform.Sine, 24f, 24f, 0.4f, 0f, 2f, 0f, release: 0f);
        return new AudioClip(SoundNames.HelicopterLoop, Dsp.Normalize(loop, 0.8f));
    }

    /// <summary>A diesel idling: low saw harmonics at the firing rate with a throb and a little rattle.</summary>
    private static AudioClip TruckLoop()
    {
        var noise = new SynthNoise(35);
        var rattle = Dsp.Seconds(2.1f);
        Dsp.Noise(rattle, ref noise, 0.5f, 1000f);
        Dsp.LowPass(rattle, 300f, 300f);
        var loop = Dsp.MakeLoop(rattle, 0.1f);
        Dsp.Tone(loop, Waveform.Saw, 32f, 32f, 0.7f, 0f, 2f, 0f, release: 0f);
        Dsp.Tone(loop, Waveform.Saw, 64f, 64f, 0.35f, 0f, 2f, 0f, release: 0f);
        Dsp.Tremolo(loop, 60, 0.4f);
        return new AudioClip(SoundNames.TruckLoop, Dsp.Normalize(loop, 0.75f));
    }
}
