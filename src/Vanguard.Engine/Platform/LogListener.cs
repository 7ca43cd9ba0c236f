namespace Vanguard.Engine.Platform;

/// <summary>One listener of <see cref="Log"/>, linked to the listeners that were already there when it subscribed.</summary>
internal sealed class LogListener(Action<LogLevel, string> onLine, LogListener? outer)
{
    public readonly Action<LogLevel, string> onLine = onLine;
    public readonly LogListener? outer = outer;
    public volatile bool listening = true;
}
