namespace Vanguard.Bench.Physics;

/// <summary>Figures of one raycast bench run; times in milliseconds.</summary>
public sealed record RaycastBenchResult(
    int Frames,
    int RaysPerFrame,
    double MeanFrameMs,
    double P99FrameMs,
    double MeanEngineRaycastMs,
    double MeanBareRaycastMs,
    double BytesPerFrame,
    int EngineHits,
    int BareHits)
{
    /// <summary>Engine ray cost over bare Jitter ray cost for the same rays.</summary>
    public double Ratio => MeanBareRaycastMs > 0 ? MeanEngineRaycastMs / MeanBareRaycastMs : double.NaN;

    public override string ToString() =>
        $"raycast bench: {Frames} frames, {RaysPerFrame} rays/frame | frame mean {MeanFrameMs:F3} ms, p99 {P99FrameMs:F3} ms | " +
        $"rays: engine {MeanEngineRaycastMs:F3} ms, bare Jitter {MeanBareRaycastMs:F3} ms, ratio {Ratio:F2}x (aim <= 1.3) | " +
        $"allocated {BytesPerFrame:F1} B/frame (aim 0) | hits engine {EngineHits}, bare {BareHits}";
}
