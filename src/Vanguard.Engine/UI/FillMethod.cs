namespace Vanguard.Engine.UI;

/// <summary>How a filled image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>No fill: the whole image is drawn.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A pie that grows clockwise (or anticlockwise) from the top.</summary>
    Radial360,
}
