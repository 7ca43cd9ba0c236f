using Vanguard.Engine.Core;

namespace Vanguard.Engine.Platform;

/// <summary>
/// The program around the game, as the running world (<see cref="World.Current"/>) sees it: data folder, outside
/// pages, quitting, quality level, screen sleep, the wall clock.
/// </summary>
public static class Application
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static ApplicationState State => World.Current.Application;

    /// <summary>The folder that holds the profile, the checkpoint file, logs and screenshots.</summary>
    public static string persistentDataPath { get => State.persistentDataPath; set => State.persistentDataPath = value; }

    public static IPlatformServices Services { get => State.Services; set => State.Services = value; }

    /// <summary>Local wall-clock time as 100-nanosecond ticks since 1 January of year 1; replaceable for tests.</summary>
    public static Func<long> LocalTicks { get => State.LocalTicks; set => State.LocalTicks = value; }

    /// <summary>
    /// Universal wall-clock time in 100-nanosecond ticks, for measuring real time as it passes: unlike local
    /// time it never jumps at a daylight-saving change. Replaceable for tests.
    /// </summary>
    public static Func<long> UtcTicks { get => State.UtcTicks; set => State.UtcTicks = value; }

    public static int qualityLevel => State.qualityLevel;

    /// <summary>Screen sleep time-out: <see cref="NeverSleep"/> keeps the display on.</summary>
    public static int sleepTimeout => State.sleepTimeout;

    /// <summary>Opens an outside page. Only http and https addresses are opened; anything else is refused and logged.</summary>
    public static bool OpenURL(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        State.Services.OpenUrl(uri);
        return true;
    }

    public static void Quit()
    {
        Log.Info("Quit requested.");
        State.Services.Quit();
    }

    public static void SetSleepTimeout(int value)
    {
        var state = State;
        state.sleepTimeout = value;
        state.Services.SetScreenNeverSleeps(value == NeverSleep);
    }

    /// <summary>Sets the graphics quality level (0 lowest); the renderer reads it.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        State.qualityLevel = Math.Max(0, level);
        Log.Info($"Quality level {State.qualityLevel}{(applyExpensiveChanges ? " (full)" : string.Empty)}");
    }

    /// <summary>Phones vibrate; the desktop only notes the request.</summary>
    public static void Vibrate()
    {
        Log.Info("Vibrate (no vibration on this device)");
        State.Services.Vibrate();
    }

    public static void CaptureScreenshot(string fileName)
    {
        var path = Path.IsPathRooted(fileName) ? fileName : Path.Combine(persistentDataPath, Path.GetFileName(fileName));
        State.Services.CaptureScreenshot(path);
    }
}
