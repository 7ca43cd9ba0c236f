using Vanguard.Content.Weapons.Animation;
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>
/// The mechanical sounds of handling a weapon: each step of a reload on its own, and the whole reload of each gun
/// with its steps on the beats of that gun's reload clip, so one sound started with the reload matches the hands.
/// </summary>
internal static class HandlingSounds
{
    public static void AddTo(ICollection<AudioClip> clips)
    {
        clips.Add(Clip(SoundNames.ReloadClick, ReloadClick()));
        clips.Add(Clip(SoundNames.ReloadMagazine, ReloadMagazine()));
        clips.Add(Clip(SoundNames.EmptyClick, Click(23, 4200f, 0.1f, 0.6f)));
        clips.Add(Clip(SoundNames.FireModeClick, Click(40, 5200f, 0.08f, 0.5f)));
        clips.Add(Clip(SoundNames.WeaponReady, WeaponReady()));
        clips.Add(Clip(SoundNames.WeaponDraw, WeaponDraw()));
        clips.Add(Clip(SoundNames.MagazineOut, Dsp.Normalize(MagazineOut(41, false), 0.7f)));
        clips.Add(Clip(SoundNames.MagazineIn, Dsp.Normalize(MagazineIn(42, false), 0.75f)));
        clips.Add(Clip(SoundNames.ChargingHandle, Dsp.Normalize(ChargingHandle(43), 0.75f)));
        clips.Add(Clip(SoundNames.SlideRelease, Dsp.Normalize(SlideRelease(44), 0.75f)));
        clips.Add(Clip(SoundNames.ShellInsert, Dsp.Normalize(ShellInsert(45), 0.7f)));
        clips.Add(Clip(SoundNames.PumpAction, Dsp.Normalize(Pump(46), 0.75f)));
        clips.Add(Clip(SoundNames.BoltCycle, Dsp.Normalize(BoltCycle(47), 0.75f)));
        clips.Add(Clip(SoundNames.ReloadRifle, Magazine(50, WeaponTimings.RifleReload, ChargingHandle(51), false)));
        clips.Add(Clip(SoundNames.ReloadPistol, Magazine(52, WeaponTimings.PistolReload, SlideRelease(53), false)));
        clips.Add(Clip(SoundNames.ReloadAk, Magazine(54, WeaponTimings.AkReload, ChargingHandle(55), true)));
        clips.Add(Clip(SoundNames.ReloadMachineGun, Magazine(56, WeaponTimings.AkReload, ChargingHandle(57), true)));
        clips.Add(Clip(SoundNames.ReloadSniper, Magazine(58, WeaponTimings.AkReload, BoltCycle(59), false, 0.735f)));
        clips.Add(Clip(SoundNames.ReloadShotgunLast, ShotgunLast()));
    }

    /// <summary>A tick of noise with two ringing partials: how small steel parts sound when they meet.</summary>
    public static void MetalClick(float[] buffer, ref SynthNoise noise, float start, float pitchHz, float gain)
    {
        Dsp.Noise(buffer, ref noise, gain, 0.002f, start, 0.02f);
        Dsp.Tone(buffer, Waveform.Sine, pitchHz, pitchHz, gain * 0.4f, start, 0.06f, 0.0005f, 0.012f);
        Dsp.Tone(buffer, Waveform.Sine, pitchHz * 1.47f, pitchHz * 1.47f, gain * 0.25f, start, 0.05f, 0.0005f, 0.008f);
    }

    /// <summary>A heavier knock: a click over a short low thud, for parts that seat with force.</summary>
    public static void Clack(float[] buffer, ref SynthNoise noise, float start, float pitchHz, float gain)
    {
        MetalClick(buffer, ref noise, start, pitchHz, gain);
        Dsp.Tone(buffer, Waveform.Sine, 240f, 120f, gain * 0.5f, start, 0.08f, 0.001f, 0.02f);
    }

    /// <summary>Metal sliding over metal: a band of noise swelling and fading over the slide.</summary>
    public static void Scrape(float[] buffer, ref SynthNoise noise, float start, float length, float gain, float cutoffHz = 1500f)
    {
        var scrape = Dsp.Seconds(length);
        for (var i = 0; i < scrape.Length; i++) scrape[i] = noise.Next() * gain * MathF.Sin(MathF.PI * i / scrape.Length);
        Dsp.HighPass(scrape, cutoffHz);
        Dsp.LowPass(scrape, 7000f, 4000f);
        Dsp.Mix(buffer, scrape, start);
    }

    /// <summary>The pump shucked back and slammed forward.</summary>
    public static float[] Pump(uint seed)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.45f);
        Scrape(sound, ref noise, 0f, 0.1f, 0.5f, 900f);
        Clack(sound, ref noise, 0.1f, 1900f, 0.8f);
        Scrape(sound, ref noise, 0.18f, 0.08f, 0.5f, 900f);
        Clack(sound, ref noise, 0.26f, 2300f, 1f);
        return sound;
    }

    /// <summary>A bolt lifted, drawn back, pushed home and turned down, on the beats of the sniper's shot clip.</summary>
    public static float[] BoltCycle(uint seed)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.55f);
        MetalClick(sound, ref noise, 0f, 2600f, 0.7f);
        Scrape(sound, ref noise, 0.08f, 0.12f, 0.55f);
        MetalClick(sound, ref noise, 0.2f, 2000f, 0.6f);
        Scrape(sound, ref noise, 0.24f, 0.12f, 0.5f);
        Clack(sound, ref noise, 0.36f, 2200f, 0.9f);
        MetalClick(sound, ref noise, 0.46f, 3000f, 0.8f);
        return sound;
    }

    private static float[] MagazineOut(uint seed, bool rock)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.3f);
        MetalClick(sound, ref noise, 0f, 2200f, 0.8f);
        Scrape(sound, ref noise, 0.02f, rock ? 0.16f : 0.1f, 0.4f);
        return sound;
    }

    private static float[] MagazineIn(uint seed, bool rock)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.3f);
        Scrape(sound, ref noise, 0f, rock ? 0.1f : 0.07f, 0.35f);
        Clack(sound, ref noise, rock ? 0.1f : 0.07f, 1700f, 1f);
        return sound;
    }

    private static float[] ChargingHandle(uint seed)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.35f);
        MetalClick(sound, ref noise, 0f, 2000f, 0.5f);
        Scrape(sound, ref noise, 0.01f, 0.08f, 0.6f, 1200f);
        Clack(sound, ref noise, 0.1f, 2800f, 1f);
        return sound;
    }

    private static float[] SlideRelease(uint seed)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(0.3f);
        Scrape(sound, ref noise, 0f, 0.06f, 0.4f);
        Clack(sound, ref noise, 0.1f, 3100f, 1f);
        return sound;
    }

    /// <summary>A shell pushed into the tube: the hand at the belt, then the push home on the insert clip's beat.</summary>
    private static float[] ShellInsert(uint seed)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(WeaponTimings.ShellInsert);
        Dsp.Noise(sound, ref noise, 0.15f, 0.03f, 0.06f, 0.08f);
        var home = WeaponTimings.ShellInsert * ShotgunClips.ShellHomeAt;
        Scrape(sound, ref noise, home - 0.05f, 0.05f, 0.3f, 700f);
        MetalClick(sound, ref noise, home, 1500f, 0.7f);
        Dsp.Tone(sound, Waveform.Sine, 320f, 220f, 0.4f, home, 0.06f, 0.001f, 0.02f);
        return sound;
    }

    /// <summary>The last shell pushed in, then the pump racked, on the beats of the last-shell clip.</summary>
    private static float[] ShotgunLast()
    {
        var noise = new SynthNoise(48);
        var sound = Dsp.Seconds(WeaponTimings.LastShell);
        MetalClick(sound, ref noise, 0.34f, 1500f, 0.7f);
        Dsp.Tone(sound, Waveform.Sine, 320f, 220f, 0.4f, 0.34f, 0.06f, 0.001f, 0.02f);
        Dsp.Mix(sound, Pump(49), 0.62f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.75f);
    }

    /// <summary>A whole magazine reload on the clip's beats: out, in, and the action worked.</summary>
    private static float[] Magazine(uint seed, float length, float[] action, bool rock, float actionAt = MagazineReload.ActionBackAt)
    {
        var sound = Dsp.Seconds(length);
        Dsp.Mix(sound, MagazineOut(seed, rock), length * MagazineReload.MagazineOutAt);
        var seat = MagazineIn(seed + 1, rock);
        Dsp.Mix(sound, seat, length * MagazineReload.MagazineInAt - (rock ? 0.1f : 0.07f));
        Dsp.Mix(sound, action, length * actionAt - 0.02f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.05f), 0.75f);
    }

    private static float[] ReloadClick()
    {
        var noise = new SynthNoise(21);
        var sound = Dsp.Seconds(0.35f);
        MetalClick(sound, ref noise, 0f, 2600f, 1f);
        MetalClick(sound, ref noise, 0.22f, 3400f, 0.8f);
        return Dsp.Normalize(sound, 0.7f);
    }

    /// <summary>Magazine out, a slide of metal on metal, magazine in, the bolt let go.</summary>
    private static float[] ReloadMagazine()
    {
        var noise = new SynthNoise(22);
        var sound = Dsp.Seconds(1.2f);
        MetalClick(sound, ref noise, 0.05f, 2200f, 0.8f);
        var slide = Dsp.Seconds(1.2f);
        Dsp.Noise(slide, ref noise, 0.15f, 0.12f, 0.35f, 0.3f);
        Dsp.HighPass(slide, 1500f);
        Dsp.Mix(sound, slide, 0f);
        MetalClick(sound, ref noise, 0.7f, 2600f, 1f);
        MetalClick(sound, ref noise, 0.95f, 1800f, 0.9f);
        MetalClick(sound, ref noise, 1.0f, 3200f, 0.7f);
        return Dsp.Normalize(sound, 0.75f);
    }

    private static float[] Click(uint seed, float pitch, float length, float peak)
    {
        var noise = new SynthNoise(seed);
        var sound = Dsp.Seconds(length);
        MetalClick(sound, ref noise, 0f, pitch, 1f);
        return Dsp.Normalize(sound, peak);
    }

    private static float[] WeaponReady()
    {
        var noise = new SynthNoise(24);
        var sound = Dsp.Seconds(0.4f);
        Dsp.Noise(sound, ref noise, 0.4f, 0.08f, 0f, 0.2f);
        Dsp.LowPass(sound, 2500f, 1200f);
        MetalClick(sound, ref noise, 0.2f, 2900f, 1f);
        return Dsp.Normalize(sound, 0.6f);
    }

    /// <summary>The weapon brought up: cloth and webbing rustling, then a light knock of metal.</summary>
    private static float[] WeaponDraw()
    {
        var noise = new SynthNoise(39);
        var sound = Dsp.Seconds(0.45f);
        var rustle = Dsp.Seconds(0.3f);
        for (var i = 0; i < rustle.Length; i++) rustle[i] = noise.Next() * MathF.Sin(MathF.PI * i / rustle.Length) * (0.6f + 0.4f * MathF.Sin(i * 0.002f));
        Dsp.LowPass(rustle, 1800f, 900f);
        Dsp.Mix(sound, rustle, 0f, 0.6f);
        Clack(sound, ref noise, 0.28f, 2100f, 0.7f);
        return Dsp.Normalize(Dsp.FadeOut(sound, 0.03f), 0.6f);
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
