using Vanguard.Engine.Audio;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The menus' button click, synthesized once: a short, fast-decaying tick.</summary>
internal static class MenuSounds
{
    private const float Seconds = 0.045f;
    private const float Pitch = 1900f;
    private static readonly Lazy<AudioClip> click = new(MakeClick);

    public static AudioClip Click => click.Value;

    private static AudioClip MakeClick()
    {
        var rate = AudioMixer.OutputSampleRate;
        var samples = new float[(int)(rate * Seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Exp(-t * 140f);
            samples[i] = 0.45f * envelope * MathF.Sin(2f * MathF.PI * Pitch * t);
        }
        return new AudioClip("MenuClick", samples);
    }
}
