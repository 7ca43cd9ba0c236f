using System.Diagnostics;
using System.Runtime.InteropServices;
using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>
/// Keeps the X11 screen saver (and with it screen blanking) away while the game asks for it: the screen saver
/// extension is told to stay suspended where libXss exists, and the idle timer is reset well inside the server's
/// time-out in any case, so a film-length cut-scene never goes dark.
/// </summary>
internal sealed partial class ScreenKeepAwake : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xss = "libXss.so.1";
    private const double LongestInterval = 30.0;
    private const double ShortestInterval = 1.0;

    private readonly IntPtr display;
    private bool suspended;
    private long nextReset;

    private ScreenKeepAwake(IntPtr display) => this.display = display;

    /// <summary>Opens a connection to the X server of the window; null (with a log line) when there is none.</summary>
    public static ScreenKeepAwake? TryOpen()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero) return new ScreenKeepAwake(display);
            Log.Info("No X display: the screen saver is left to the desktop.");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No X11 library ({error.Message}): the screen saver is left to the desktop.");
        }
        return null;
    }

    /// <summary>Called every frame; does its work only when a reset is due or the wish changed.</summary>
    public void Tick(bool keepAwake)
    {
        if (keepAwake != suspended) Suspend(keepAwake);
        if (!keepAwake || Stopwatch.GetTimestamp() < nextReset) return;
        XResetScreenSaver(display);
        XFlush(display);
        nextReset = Stopwatch.GetTimestamp() + (long)(ResetInterval() * Stopwatch.Frequency);
    }

    public void Dispose()
    {
        if (suspended) Suspend(false);
        XCloseDisplay(display);
    }

    // Half the server's time-out, so a reset always comes before the saver would start.
    private double ResetInterval()
    {
        XGetScreenSaver(display, out var timeout, out _, out _, out _);
        return timeout <= 0 ? LongestInterval : Math.Clamp(timeout / 2.0, ShortestInterval, LongestInterval);
    }

    private void Suspend(bool suspend)
    {
        suspended = suspend;
        try
        {
            XScreenSaverSuspend(display, suspend ? 1 : 0);
            XFlush(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the extension library the periodic reset alone keeps the screen on.
        }
        Log.Info(suspend ? "Screen kept awake while the game runs." : "Screen may sleep again.");
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XGetScreenSaver(IntPtr display, out int timeout, out int interval, out int preferBlanking, out int allowExposures);

    [LibraryImport(Xss)]
    private static partial void XScreenSaverSuspend(IntPtr display, int suspend);
}
