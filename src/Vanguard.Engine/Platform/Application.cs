namespace Vanguard.Engine.Platform;

/// <summary>The program around the game: data folder, outside pages, quitting, quality level, the wall clock.</summary>
public static class Application
{
    private static IPlatformServices services = new HeadlessPlatformServices();

    /// <summary>The folder that holds the profile, the checkpoint file, logs and screenshots.</summary>
    public static string persistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "VanguardOps");

    public static IPlatformServices Services { get => services; set => services = value; }

    /// <summary>Local wall-clock time as 100-nanosecond ticks since 1 January of year 1; replaceable for tests.</summary>
    public static Func<long> LocalTicks { get; set; } = static () => DateTime.Now.Ticks;

    /// <summary>
    /// Universal wall-clock time in 100-nanosecond ticks, for measuring real time as it passes: unlike local
    /// time it never jumps at a daylight-saving change. Replaceable for tests.
    /// </summary>
    public static Func<long> UtcTicks { get; set; } = static () => DateTime.UtcNow.Ticks;

    public static int qualityLevel { get; private set; }

    /// <summary>Screen sleep time-out: <see cref="NeverSleep"/> keeps the display on.</summary>
    public static int sleepTimeout { get; private set; } = SystemSetting;

    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    /// <summary>Opens an outside page. Only http and https addresses are opened; anything else is refused and logged.</summary>
    public static bool OpenURL(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        services.OpenUrl(uri);
        return true;
    }

    public static void Quit()
    {
        Log.Info("Quit requested.");
        services.Quit();
    }

    public static void SetSleepTimeout(int value)
    {
        sleepTimeout = value;
        services.SetScreenNeverSleeps(value == NeverSleep);
    }

    /// <summary>Sets the graphics quality level (0 lowest); the renderer reads it.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        qualityLevel = Math.Max(0, level);
        Log.Info($"Quality level {qualityLevel}{(applyExpensiveChanges ? " (full)" : string.Empty)}");
    }

    /// <summary>Phones vibrate; the desktop only notes the request.</summary>
    public static void Vibrate()
    {
        Log.Info("Vibrate (no vibration on this device)");
        services.Vibrate();
    }

    public static void CaptureScreenshot(string fileName)
    {
        var path = Path.IsPathRooted(fileName) ? fileName : Path.Combine(persistentDataPath, Path.GetFileName(fileName));
        services.CaptureScreenshot(path);
    }

    /// <summary>Puts the statics back to their start-of-program values (between test runs).</summary>
    public static void Reset(IPlatformServices platform, string dataPath)
    {
        services = platform;
        persistentDataPath = dataPath;
        qualityLevel = 0;
        sleepTimeout = SystemSetting;
        LocalTicks = static () => DateTime.Now.Ticks;
        UtcTicks = static () => DateTime.UtcNow.Ticks;
    }
}
