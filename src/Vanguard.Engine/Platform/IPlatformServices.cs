namespace Vanguard.Engine.Platform;

/// <summary>What the host program does for the game: pages, quitting, the screen, vibration, screenshots.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an http or https address in the user's browser.</summary>
    void OpenUrl(Uri address);

    void Quit();

    /// <summary>Keeps the display awake (true) or lets it sleep.</summary>
    void SetScreenNeverSleeps(bool neverSleep);

    void Vibrate();

    /// <summary>Saves the next drawn frame as a PNG file.</summary>
    void CaptureScreenshot(string path);

    void SetFullScreen(bool fullScreen);
}
