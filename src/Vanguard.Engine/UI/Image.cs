namespace Vanguard.Engine.UI;

/// <summary>A coloured or sprite image; a fill method shows only part of it (bars, radial countdowns).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public FillMethod fillMethod = FillMethod.None;
    public bool fillClockwise = true;
    public float cornerRadius;
    private float fill = 1f;

    /// <summary>How much of the image shows, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }
}
