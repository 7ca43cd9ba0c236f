/*
 * Keeps platform requests as state to read back: lists hold calls in order, repeats included,
 * while the two screen flags keep only the last value passed.
 */
namespace Vanguard.Engine.Platform;

/// <summary>Platform services with no window: requests are recorded and logged, nothing is opened.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public List<Uri> OpenedAddresses { get; } = new();

    /// <summary>
    /// Stays true once set; Quit returns normally, so the calling code keeps running.
    /// </summary>
    public bool QuitRequested { get; private set; }

    public bool ScreenNeverSleeps { get; private set; }

    public int Vibrations { get; private set; }

    public List<string> Screenshots { get; } = new();

    public bool FullScreen { get; private set; }

    public void OpenUrl(Uri address)
    {
        OpenedAddresses.Add(address);
        Log.Info($"Open address {address} (headless: not opened)");
    }

    public void Quit() => QuitRequested = true;

    public void SetScreenNeverSleeps(bool neverSleep) => ScreenNeverSleeps = neverSleep;

    public void Vibrate() => Vibrations++;

    /// <summary>
    /// Records the path only; no image file is written there.
    /// </summary>
    public void CaptureScreenshot(string path) => Screenshots.Add(path);

    public void SetFullScreen(bool fullScreen) => FullScreen = fullScreen;
}
