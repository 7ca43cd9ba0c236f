namespace Vanguard.Content.Audio;

/// <summary>Oscillator shapes of the synthesized tones.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
