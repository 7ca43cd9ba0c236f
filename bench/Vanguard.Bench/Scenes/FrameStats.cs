using System.Diagnostics;
using Vanguard.Engine.Core;

namespace Vanguard.Bench.Scenes;

/// <summary>Frame times and allocations of a world stepped headless with a fixed step.</summary>
public sealed record FrameStats(int Frames, double MeanMs, double P50Ms, double P99Ms, double BytesPerFrame)
{
    /// <summary>
    /// Steady state: at least warmupFrames and minWarmupSeconds of wall time first, so the runtime has finished
    /// recompiling the hot paths with full optimisation, as it has a few seconds into a real game. eachFrame runs
    /// before every frame, warm-up included; afterMeasuredFrame after each measured one, outside its time (what it
    /// allocates is counted, so it must allocate nothing).
    /// </summary>
    public static FrameStats Measure(World world, int warmupFrames, int frames, float step = 1f / 60f, Action? eachFrame = null,
        Action? afterMeasuredFrame = null, double minWarmupSeconds = 2.0)
    {
        var warmup = Stopwatch.StartNew();
        for (var i = 0; i < warmupFrames || warmup.Elapsed.TotalSeconds < minWarmupSeconds; i++)
        {
            eachFrame?.Invoke();
            world.Frame(step);
        }
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            var start = Stopwatch.GetTimestamp();
            world.Frame(step);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            afterMeasuredFrame?.Invoke();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new FrameStats(frames, times.Average(), times[frames / 2], times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)],
            (double)allocated / frames);
    }

    public override string ToString() =>
        $"mean {MeanMs:F3} ms, p50 {P50Ms:F3} ms, p99 {P99Ms:F3} ms, {BytesPerFrame:F1} B/frame over {Frames} frames";
}
