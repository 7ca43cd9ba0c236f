/*
 * Synthesizes the gunshot clips and adds them to the caller's collection through AddTo. Shot turns
 * a Voice, one gun's settings, into samples by layering blast, crack, thump, click and tail, then
 * saturating, echoing, fading and normalizing. WithAction lays a pump or bolt sound from
 * HandlingSounds over a finished shot, while Silenced builds its clip without a Voice. Layers that
 * need their own filter are made in separate buffers and mixed in, because the Dsp filters change
 * a whole buffer.
 */
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Audio;

/// <summary>
/// The gunshots, one voice per gun: the bullet's crack, the muzzle blast darkening as it dies, a thump of pressure,
/// the rattle of the action, a tail of air and echoes rolling back from far walls. The shotgun and the sniper rifle
/// also come with the pump or the bolt worked after the shot, timed to their shot clips.
/// </summary>
internal static class GunshotSounds
{
    private static readonly float[] ShortEchoes = [0.11f, 0.25f];
    private static readonly float[] RifleEchoes = [0.14f, 0.32f, 0.56f];
    /// <summary>
    /// Delays in seconds from the start of the shot; an echo running past the end of the clip is
    /// cut there.
    /// </summary>
    private static readonly float[] LongEchoes = [0.18f, 0.43f, 0.76f, 1.12f];

    public static void AddTo(ICollection<AudioClip> clips)
    {
        // Kept in a local, like the sniper shot, because the samples serve both the plain clip and
        // the one with the action.
        var shotgun = Shot(new Voice(13, 1.2f, 0.55f, 2500f, 1f, 0.09f, 7000f, 600f, 72f, 1.1f, 0.45f, 0.34f, 1300f, 3f, 0.4f, RifleEchoes));
        var sniper = Shot(new Voice(14, 2.2f, 1.1f, 3500f, 1f, 0.07f, 12000f, 1200f, 80f, 1f, 0.5f, 0.5f, 900f, 3f, 0.5f, LongEchoes));
        clips.Add(Clip(SoundNames.GunshotPistol, Shot(new Voice(11, 0.55f, 0.8f, 3000f, 0.9f, 0.026f, 10000f, 1400f, 180f, 0.7f, 0.2f, 0.12f, 1600f, 2.2f, 0.25f, ShortEchoes))));
        clips.Add(Clip(SoundNames.GunshotRifle, Shot(new Voice(12, 0.8f, 1f, 3200f, 1f, 0.042f, 11000f, 1500f, 140f, 0.8f, 0.32f, 0.2f, 1800f, 2.6f, 0.3f, RifleEchoes))));
        clips.Add(Clip(SoundNames.GunshotBullpup, Shot(new Voice(16, 0.8f, 0.9f, 3000f, 1f, 0.046f, 9500f, 1300f, 130f, 0.85f, 0.32f, 0.22f, 1600f, 2.6f, 0.3f, RifleEchoes))));
        clips.Add(Clip(SoundNames.GunshotSmg, Shot(new Voice(17, 0.45f, 0.6f, 2800f, 0.85f, 0.022f, 9000f, 1600f, 200f, 0.6f, 0.18f, 0.09f, 1700f, 2f, 0.2f, ShortEchoes))));
        clips.Add(Clip(SoundNames.GunshotAk, Shot(new Voice(18, 0.9f, 1f, 2800f, 1f, 0.052f, 9000f, 1100f, 110f, 0.95f, 0.36f, 0.25f, 1400f, 2.8f, 0.35f, RifleEchoes))));
        clips.Add(Clip(SoundNames.GunshotMachineGun, Shot(new Voice(19, 0.6f, 0.9f, 2800f, 1f, 0.045f, 9500f, 1100f, 100f, 1f, 0.3f, 0.17f, 1400f, 2.8f, 0.25f, ShortEchoes))));
        clips.Add(Clip(SoundNames.GunshotSniper, sniper));
        clips.Add(Clip(SoundNames.GunshotShotgun, shotgun));
        clips.Add(Clip(SoundNames.GunshotShotgunPump, WithAction(shotgun, 0.3f, HandlingSounds.Pump(30))));
        clips.Add(Clip(SoundNames.GunshotSniperBolt, WithAction(sniper, 0.42f, HandlingSounds.BoltCycle(31))));
        clips.Add(Silenced());
    }

    /// <summary>The settings of one gun's voice.</summary>
    private readonly record struct Voice(
        uint seed, float length, float crack, float crackHz, float blast, float blastDecay, float brightFrom, float brightTo,
        float thumpHz, float thump, float tail, float tailDecay, float tailCutoff, float drive, float echo, float[] echoes);

    private static float[] Shot(Voice v)
    {
        var noise = new SynthNoise(v.seed);
        var shot = Dsp.Seconds(v.length);
        Dsp.Noise(shot, ref noise, v.blast, v.blastDecay);
        // Darkens the blast alone; the crack is mixed in afterwards so its highs survive.
        Dsp.LowPass(shot, v.brightFrom, v.brightTo);
        var crack = Dsp.Seconds(0.02f);
        Dsp.Noise(crack, ref noise, v.crack, 0.0012f);
        Dsp.HighPass(crack, v.crackHz);
        Dsp.Mix(shot, crack, 0f);
        // The pitch falls to 38% of its start, so the sniper's 80 Hz ends near 30 Hz, and the
        // thump dies 1.6 times slower than the blast.
        Dsp.Tone(shot, Waveform.Sine, v.thumpHz, v.thumpHz * 0.38f, v.thump, 0f, Math.Min(v.length, 0.35f), 0.001f, v.blastDecay * 1.6f);
        HandlingSounds.MetalClick(shot, ref noise, 0.012f, 2400f, 0.12f);
        var tail = Dsp.Seconds(v.length);
        Dsp.Noise(tail, ref noise, v.tail, v.tailDecay, 0.006f);
        Dsp.LowPass(tail, v.tailCutoff, v.tailCutoff * 0.45f);
        Dsp.Mix(shot, tail, 0f);
        // Must follow the layers and precede the echoes, so that the echoes repeat the saturated
        // shot. At a drive of 3, a sample of 0.5 rises to about 0.93 while 1 stays at 1.
        Dsp.Saturate(shot, v.drive);
        Dsp.Echo(shot, v.echoes, v.echo, 2200f);
        // The fade takes a fifth of the clip, capped at 0.2 s: 0.09 s for the 0.45 s SMG, 0.2 s
        // for the 2.2 s sniper.
        return Dsp.Normalize(Dsp.FadeOut(shot, Math.Min(0.2f, v.length * 0.2f)), 0.95f);
    }

    /// <summary>A shot followed by the action worked: the pump racked or the bolt cycled at a delay.</summary>
    private static float[] WithAction(float[] shot, float at, float[] action)
    {
        // A new array leaves the plain shot's samples unchanged, and it is long enough for
        // whichever sound ends last, since Mix cuts any overrun.
        var both = new float[Math.Max(shot.Length, Dsp.Samples(at) + action.Length)];
        Dsp.Mix(both, shot, 0f);
        Dsp.Mix(both, action, at, 0.55f);
        // The action can overlap the shot's tail and shift the peak, so the sum is scaled again.
        return Dsp.Normalize(both, 0.95f);
    }

    /// <summary>
    /// Skips the crack, tail, saturation and echoes of Shot, and peaks at 0.6 instead of 0.95. The
    /// low-pass comes before the tone and click, so it muffles only the noise.
    /// </summary>
    private static AudioClip Silenced()
    {
        var noise = new SynthNoise(15);
        var shot = Dsp.Seconds(0.3f);
        Dsp.Noise(shot, ref noise, 1f, 0.02f);
        Dsp.LowPass(shot, 2500f, 600f);
        Dsp.Tone(shot, Waveform.Sine, 220f, 90f, 0.4f, 0f, 0.12f, 0.001f, 0.03f);
        HandlingSounds.MetalClick(shot, ref noise, 0.012f, 3000f, 0.25f);
        return Clip(SoundNames.GunshotSilenced, Dsp.Normalize(Dsp.FadeOut(shot, 0.03f), 0.6f));
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples);
}
