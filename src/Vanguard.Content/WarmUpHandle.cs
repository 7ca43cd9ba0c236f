namespace Vanguard.Content;

/// <summary>The warm-up a world asked for: whether it has started and finished, and how long it took.</summary>
public sealed class WarmUpHandle
{
    private readonly ManualResetEventSlim finished = new();

    /// <summary>Whether the worker has been started.</summary>
    public bool started { get; private set; }

    public bool isDone => finished.IsSet;

    /// <summary>Wall-clock milliseconds the worker took, once it is done.</summary>
    public double milliseconds { get; private set; }

    /// <summary>The name of the level the worker built, once it is done; null when it built none.</summary>
    public string? builtLevel { get; private set; }

    /// <summary>What stopped a warm-up that failed: it only costs the player the time it would have saved.</summary>
    public Exception? failure { get; private set; }

    /// <summary>Waits for the worker; false when it has not started or did not finish in time.</summary>
    public bool Wait(TimeSpan timeout) => started && finished.Wait(timeout);

    internal void Begin((int story, int level) choice, Func<int, int, string?> run)
    {
        if (started) return;
        started = true;
        var worker = new Thread(() =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            try
            {
                builtLevel = run(choice.story, choice.level);
            }
            catch (Exception error)
            {
                failure = error;
            }
            milliseconds = clock.Elapsed.TotalMilliseconds;
            finished.Set();
        })
        {
            IsBackground = true,
            Name = "Level warm-up",
            // The menus keep drawing on the main thread meanwhile; the software renderer needs its cores more.
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
    }
}
