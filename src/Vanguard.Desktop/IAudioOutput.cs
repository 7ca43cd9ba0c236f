namespace Vanguard.Desktop;

/// <summary>Where the mix goes each frame: the sound device, or a file.</summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Takes the next of the mix, after a frame of the given real duration.</summary>
    void Pump(float frameSeconds);
}
