/*
 * Computes the menu sounds sample by sample as decaying sine waves. Each clip is made when first
 * asked for and then shared by every caller, at the mixer's output rate read at that moment.
 */
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The menus' sounds, synthesized once: a short, fast-decaying button tick, and two bright rising chimes for a purchase.</summary>
internal static class MenuSounds
{
    private const float Seconds = 0.045f;
    private const float Pitch = 1900f;
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> purchase = new(MakePurchase);

    public static AudioClip Click => click.Value;

    public static AudioClip Purchase => purchase.Value;

    private static AudioClip MakePurchase()
    {
        var rate = AudioMixer.OutputSampleRate;
        var samples = new float[(int)(rate * 0.5f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // Time since the second chime began, 0.11 s after the first. Its sine starts from zero
            // there, so it joins without a jump while the first is still fading.
            var second = t - 0.11f;
            var first = MathF.Exp(-t * 14f) * MathF.Sin(2f * MathF.PI * 1318.5f * t);
            var next = second > 0f ? MathF.Exp(-second * 9f) * MathF.Sin(2f * MathF.PI * 1975.5f * second) : 0f;
            samples[i] = 0.3f * (first + next);
        }
        return new AudioClip("Purchase", samples);
    }

    private static AudioClip MakeClick()
    {
        var rate = AudioMixer.OutputSampleRate;
        var samples = new float[(int)(rate * Seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // Falls to exp(-6.3), about 0.002, by the end of the 0.045 s, so the clip stops
            // without an audible cut.
            var envelope = MathF.Exp(-t * 140f);
            samples[i] = 0.45f * envelope * MathF.Sin(2f * MathF.PI * Pitch * t);
        }
        return new AudioClip("MenuClick", samples);
    }
}
