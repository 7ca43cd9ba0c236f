using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>A coloured or sprite image; a fill method shows only part of it (bars, radial countdowns).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public FillMethod fillMethod = FillMethod.None;
    public bool fillClockwise = true;
    /// <summary>Corner radius in reference pixels (0 square).</summary>
    public float cornerRadius;
    /// <summary>Keeps the sprite's proportions, centred in the box, instead of stretching it.</summary>
    public bool preserveAspect;
    private float fill = 1f;

    /// <summary>How much of the image shows, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    internal override bool Describe(ref UiDrawCommand command, Vector4 windowRect, float scale)
    {
        command.kind = UiDrawKind.Quad;
        command.rect = preserveAspect && sprite != null ? FitAspect(windowRect, sprite.width, sprite.height) : windowRect;
        command.sprite = sprite;
        command.fillMethod = fillMethod;
        command.fillAmount = fillMethod == FillMethod.None ? 1f : fill;
        command.fillClockwise = fillClockwise;
        command.cornerRadius = cornerRadius * scale;
        return true;
    }

    private static Vector4 FitAspect(Vector4 rect, int width, int height)
    {
        if (width <= 0 || height <= 0 || rect.Z <= 0f || rect.W <= 0f) return rect;
        var aspect = (float)width / height;
        if (rect.Z / rect.W > aspect)
        {
            var w = rect.W * aspect;
            return new Vector4(rect.X + (rect.Z - w) * 0.5f, rect.Y, w, rect.W);
        }
        var h = rect.Z / aspect;
        return new Vector4(rect.X, rect.Y + (rect.W - h) * 0.5f, rect.Z, h);
    }
}
