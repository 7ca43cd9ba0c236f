namespace Vanguard.Engine.Rendering;

/// <summary>How one world's picture is made: the height the 3D world is drawn at, and the colour grade over it.</summary>
public sealed class DisplayOptions
{
    /// <summary>The height in pixels the 3D world is drawn at before it is scaled to the window; 0 draws at the window's own height.</summary>
    public int renderHeight;

    /// <summary>A colour grade (contrast, saturation, a warm filmic curve) over the drawn world.</summary>
    public bool colorGrading;

    /// <summary>
    /// The height to draw at for a window of the given height: the one asked for, scaled up to a taller window and
    /// down (smoothing its edges) to a shorter one; when none is asked for, the quality level's share of the window's.
    /// </summary>
    public int HeightFor(int windowHeight, float qualityScale = 1f) =>
        Math.Max(1, renderHeight > 0 ? renderHeight : (int)MathF.Round(windowHeight * Math.Clamp(qualityScale, 0.25f, 1f)));
}
