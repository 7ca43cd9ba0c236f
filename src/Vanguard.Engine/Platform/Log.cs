namespace Vanguard.Engine.Platform;

/// <summary>
/// The game's diagnostic output. Lines go to the console (standard error) and to the listeners of the code that
/// wrote them: a listener hears the lines written in the flow of work that subscribed it (its thread, and the
/// tasks and threads started from there), so two tests side by side never hear each other's lines.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogListener?> listeners = new();
    private static readonly AsyncLocal<bool> quiet = new();

    /// <summary>Hears every line written from here on in this flow of work, until it is unsubscribed.</summary>
    public static event Action<LogLevel, string>? LineWritten
    {
        add
        {
            if (value != null) listeners.Value = new LogListener(value, listeners.Value);
        }
        remove
        {
            for (var listener = listeners.Value; listener != null; listener = listener.outer)
            {
                if (!listener.listening || listener.onLine != value) continue;
                listener.listening = false;
                break;
            }
            while (listeners.Value is { listening: false } stopped) listeners.Value = stopped.outer;
        }
    }

    /// <summary>When false, lines reach only the listeners (quiet test runs and benches); it holds for the whole process.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>
    /// Silences every line written from here on in this flow of work (console and listeners alike): for work done
    /// behind the player's back, such as a level built ahead of time in a throwaway world, whose lines would mislead.
    /// </summary>
    public static void QuietThisFlow() => quiet.Value = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (quiet.Value) return;
        if (WriteToConsole)
        {
            lock (Gate) Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }
        for (var listener = listeners.Value; listener != null; listener = listener.outer)
            if (listener.listening) listener.onLine(level, message);
    }
}
