/*
 * Rasterize samples a caller's inside test over a pixel grid and stores the share of hits as alpha
 * in a new sprite. The remaining methods are stateless point tests from which such a shape can be
 * built. InRoundedBox works in pixels, so a 0..1 sample point must be scaled by the size before it
 * is passed in.
 */
using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>Rasterizes shapes given as inside tests in 0..1 coordinates (y down) into white RGBA sprites.</summary>
internal static class SpriteRaster
{
    private const int Samples = 4;

    /// <summary>White pixels whose alpha is the shape's coverage of each pixel, 4x4 samples each.</summary>
    public static Sprite Rasterize(string name, int width, int height, Func<Vector2, bool> inside)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / width, (y + (sy + 0.5f) / Samples) / height);
                        if (inside(p)) hits++;
                    }
                var at = (y * width + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                // Integer division rounds down: 8 hits of 16 give alpha 127, and all 16 give 255.
                pixels[at + 3] = (byte)(hits * 255 / (Samples * Samples));
            }
        }
        return new Sprite(name, width, height, pixels);
    }

    public static bool InPolygon(Vector2 p, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Flips once per edge crossed to the point's right. The strict comparison skips
            // horizontal edges, so the division never sees equal Y values.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static bool NearSegment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        // Clamping to the segment's ends gives the stroke round caps.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) <= halfWidth;
    }

    public static bool InBox(Vector2 p, float left, float top, float right, float bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;

    /// <summary>Inside a rounded rectangle given in pixels, the point also in pixels.</summary>
    public static bool InRoundedBox(Vector2 p, Vector2 size, float radius)
    {
        radius = Math.Min(radius, Math.Min(size.X, size.Y) * 0.5f);
        var half = size * 0.5f;
        // Offset from the inner box, shrunk by the radius. For a 10x10 box with radius 2, point
        // (1,1) gives q (1,1), length 1.41, inside; (0,0) gives (2,2), length 2.83, outside.
        var q = Vector2.Abs(p - half) - (half - new Vector2(radius));
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + Math.Min(Math.Max(q.X, q.Y), 0f) <= radius;
    }
}
