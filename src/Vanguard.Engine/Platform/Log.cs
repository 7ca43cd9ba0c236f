namespace Vanguard.Engine.Platform;

/// <summary>The game's diagnostic output. Lines go to the console (standard error) and to any listener.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised for every line; tests and the desktop log file listen here.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>When false, lines reach only the listeners (quiet test runs).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            lock (Gate) Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }
        LineWritten?.Invoke(level, message);
    }
}
