using System.Diagnostics;
using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>What the desktop does for the game: the browser, quitting, the screen's sleep, full screen and screenshots.</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    /// <summary>Set by <see cref="Quit"/>; the host's loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Where the next drawn frame is saved, or null.</summary>
    public string? PendingScreenshot { get; private set; }

    /// <summary>The full-screen state the game asked for, applied by the host between frames.</summary>
    public bool? RequestedFullScreen { get; private set; }

    public void OpenUrl(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return;
        }
        try
        {
            // The address goes as one argument, never through a shell, so nothing in it can run as a command.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address}: {error.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The game's wish to keep the display on; the host's window applies it.</summary>
    public bool ScreenNeverSleeps { get; private set; }

    public void SetScreenNeverSleeps(bool neverSleep) => ScreenNeverSleeps = neverSleep;

    public void Vibrate() => Log.Info("Vibrate: no vibration motor on the desktop");

    public void CaptureScreenshot(string path) => PendingScreenshot = Path.GetFullPath(path);

    public void SetFullScreen(bool fullScreen) => RequestedFullScreen = fullScreen;

    internal void ClearScreenshot() => PendingScreenshot = null;

    internal void ClearFullScreenRequest() => RequestedFullScreen = null;
}
