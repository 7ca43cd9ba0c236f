/*
 * Holds the averages, allocation and hit counts of one raycast run, and turns a list of such runs
 * into a four-line report in which the timings are given as a spread over the runs.
 */
namespace Vanguard.Bench.Physics;

/// <summary>Figures of one raycast bench run; times in milliseconds.</summary>
public sealed record RaycastBenchResult(
    int Frames,
    int RaysPerFrame,
    double MeanFrameMs,
    double P99FrameMs,
    double MeanEngineRaycastMs,
    double MeanBareRaycastMs,
    double MeanBareStepMs,
    double BytesPerFrame,
    int EngineHits,
    int BareHits)
{
    /// <summary>Engine ray cost over bare Jitter ray cost for the same rays.</summary>
    public double Ratio => MeanBareRaycastMs > 0 ? MeanEngineRaycastMs / MeanBareRaycastMs : double.NaN;

    /// <summary>
    /// The list must hold at least one run, since the first element is read directly. Frame and ray
    /// counts in the heading come from that run alone, so the runs should share the same settings.
    /// </summary>
    public static string Summarize(IReadOnlyList<RaycastBenchResult> runs)
    {
        var first = runs[0];
        // Hits are compared run by run. One unequal pair is enough to list every run's counts;
        // otherwise the first run's count stands for them.
        var hits = runs.All(r => r.EngineHits == r.BareHits) ? $"both sides hit {first.EngineHits} of {first.RaysPerFrame}"
            : $"hits differ: engine {string.Join(",", runs.Select(r => r.EngineHits))}, bare {string.Join(",", runs.Select(r => r.BareHits))}";
        return $"raycast bench ({MachineLoad.Now()}), {runs.Count} runs of {first.Frames} frames, {first.RaysPerFrame} rays a frame, " +
               "min / median / max:" + Environment.NewLine +
               $"  frame mean {Spread.Of(runs.Select(r => r.MeanFrameMs))} ms, p99 {Spread.Of(runs.Select(r => r.P99FrameMs))} ms" + Environment.NewLine +
               $"  rays: engine {Spread.Of(runs.Select(r => r.MeanEngineRaycastMs))} ms, bare Jitter {Spread.Of(runs.Select(r => r.MeanBareRaycastMs))} ms, " +
               $"ratio {Spread.Of(runs.Select(r => r.Ratio)).Format(2)} (aim <= 1.3); bare world's fixed steps {Spread.Of(runs.Select(r => r.MeanBareStepMs))} ms a frame" +
               Environment.NewLine +
               $"  allocated {runs.Max(r => r.BytesPerFrame):F1} B/frame at most (aim 0); {hits}";
    }
}
