/*
 * Describes each icon as a yes-or-no test on a point and turns that test into a sprite the first
 * time it is asked for. An icon property hands its name and test to Get, which looks in Cache and
 * calls Rasterize only on a miss; Shape opens the same path to callers with tests of their own.
 * The tests combine a few primitives, such as Box, Disc and Segment, with || to add an area and &&
 * ! to cut one out. Cache is the one piece of changing state, and Get guards it with a lock.
 */
using System.Numerics;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// White pictures of the mission controls and the action button, drawn once from simple shapes (0..1, y down) and
/// shared; tint them with the image colour.
/// </summary>
internal static class HudIcons
{
    /// <summary>
    /// Side of a picture in pixels. With 3 samples each way, one icon costs 64 x 64 x 9 = 36,864
    /// calls to its test, and the cost grows with the square of either number.
    /// </summary>
    private const int Size = 64;
    private const int Samples = 3;
    /// <summary>
    /// Keyed by name alone and never emptied, so touch it only under the lock in Get.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly Vector2 Mid = new(0.5f);

    public static Sprite Truck => Get("truck", p =>
        Box(p, 0.08f, 0.3f, 0.62f, 0.66f) || Box(p, 0.64f, 0.42f, 0.92f, 0.66f) || Box(p, 0.66f, 0.3f, 0.82f, 0.42f) ||
        Disc(p, new(0.26f, 0.72f), 0.1f) || Disc(p, new(0.76f, 0.72f), 0.1f));

    /// <summary>
    /// The cut-out ends at the same 0.92 as the outer box, which leaves the frame open at the
    /// bottom. The handle is added after the cut because it lies inside the opening.
    /// </summary>
    public static Sprite Door => Get("door", p =>
        (Box(p, 0.26f, 0.1f, 0.74f, 0.92f) && !Box(p, 0.34f, 0.18f, 0.66f, 0.92f)) || Disc(p, new(0.6f, 0.56f), 0.05f));

    public static Sprite Keypad => Get("keypad", p =>
    {
        if (!Box(p, 0.2f, 0.1f, 0.8f, 0.9f)) return false;
        if (!Box(p, 0.26f, 0.16f, 0.74f, 0.84f)) return true;
        // Key centres fall at x 0.36, 0.50, 0.64 and y 0.32, 0.50, 0.68; the space between them
        // stays clear.
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                if (Disc(p, new(0.36f + col * 0.14f, 0.32f + row * 0.18f), 0.05f)) return true;
        return false;
    });

    public static Sprite Laptop => Get("laptop", p =>
        (Box(p, 0.2f, 0.18f, 0.8f, 0.62f) && !Box(p, 0.26f, 0.24f, 0.74f, 0.56f)) || Box(p, 0.1f, 0.66f, 0.9f, 0.76f));

    public static Sprite Bomb => Get("bomb", p =>
        Disc(p, new(0.45f, 0.6f), 0.28f) || Segment(p, new(0.6f, 0.34f), new(0.74f, 0.16f), 0.04f) || Disc(p, new(0.78f, 0.12f), 0.06f));

    public static Sprite Ladder => Get("ladder", p =>
        Box(p, 0.26f, 0.06f, 0.34f, 0.94f) || Box(p, 0.66f, 0.06f, 0.74f, 0.94f) ||
        Box(p, 0.3f, 0.2f, 0.7f, 0.26f) || Box(p, 0.3f, 0.42f, 0.7f, 0.48f) || Box(p, 0.3f, 0.64f, 0.7f, 0.7f));

    public static Sprite Hand => Get("pickup", p =>
        Box(p, 0.44f, 0.1f, 0.56f, 0.5f) || Triangle(p, new(0.26f, 0.46f), new(0.74f, 0.46f), new(0.5f, 0.7f)) ||
        Box(p, 0.16f, 0.78f, 0.84f, 0.88f));

    public static Sprite Fire => Get("fire", p =>
        Ring(p, 0.38f, 0.07f) || Disc(p, Mid, 0.08f) || Box(p, 0.47f, 0.04f, 0.53f, 0.3f) || Box(p, 0.47f, 0.7f, 0.53f, 0.96f) ||
        Box(p, 0.04f, 0.47f, 0.3f, 0.53f) || Box(p, 0.7f, 0.47f, 0.96f, 0.53f));

    public static Sprite Jump => Get("jump", p => Chevron(p, 0.3f, up: true) || Chevron(p, 0.58f, up: true));

    public static Sprite Crouch => Get("crouch", p => Chevron(p, 0.42f, up: false) || Box(p, 0.2f, 0.78f, 0.8f, 0.86f));

    public static Sprite Prone => Get("prone", p => Box(p, 0.12f, 0.62f, 0.88f, 0.74f) || Disc(p, new(0.2f, 0.5f), 0.09f));

    public static Sprite Run => Get("run", p => Side(p, 0.2f) || Side(p, 0.48f));

    public static Sprite Reload => Get("reload", p =>
    {
        var d = Vector2.Distance(p, Mid);
        // With y down, the quarter left out is the upper right. The arrowhead starts at that gap,
        // centred on y 0.19, the middle of the band (0.5 - 0.31).
        var arc = d is >= 0.26f and <= 0.36f && !(p.X > 0.5f && p.Y < 0.5f);
        return arc || Triangle(p, new(0.5f, 0.04f), new(0.5f, 0.34f), new(0.76f, 0.19f));
    });

    public static Sprite Zoom => Get("zoom", p =>
        Ring(p, 0.4f, 0.06f) || Box(p, 0.485f, 0.16f, 0.515f, 0.84f) || Box(p, 0.16f, 0.485f, 0.84f, 0.515f));

    public static Sprite Grenade => Get("grenade", p =>
        Disc(p, new(0.5f, 0.6f), 0.27f) || Box(p, 0.42f, 0.2f, 0.58f, 0.34f) || Segment(p, new(0.58f, 0.24f), new(0.76f, 0.44f), 0.04f));

    /// <summary>
    /// Each arrowhead overlaps its shaft by 0.02, so no gap opens between them.
    /// </summary>
    public static Sprite Swap => Get("swap", p =>
        Box(p, 0.14f, 0.3f, 0.7f, 0.38f) || Triangle(p, new(0.68f, 0.18f), new(0.68f, 0.5f), new(0.9f, 0.34f)) ||
        Box(p, 0.3f, 0.62f, 0.86f, 0.7f) || Triangle(p, new(0.32f, 0.5f), new(0.32f, 0.82f), new(0.1f, 0.66f)));

    /// <summary>A globe: the outline, the equator, two parallels and a meridian; the language button's picture.</summary>
    public static Sprite Globe => Get("globe", p =>
    {
        if (Ring(p, 0.42f, 0.06f)) return true;
        // Clips the bars below to the circle; the corners of the parallels would otherwise poke
        // through the outline.
        if (Vector2.Distance(p, Mid) > 0.42f) return false;
        // Dividing by the half-axes 0.18 and 0.42 puts points of the ellipse at length 1, and 0.14
        // is the tolerance around it. The line is therefore thicker at the poles (about 0.059 each
        // side) than at the equator (0.025).
        var meridian = MathF.Abs(MathF.Sqrt(MathF.Pow((p.X - 0.5f) / 0.18f, 2f) + MathF.Pow((p.Y - 0.5f) / 0.42f, 2f)) - 1f) < 0.14f;
        return meridian || Box(p, 0.47f, 0.08f, 0.53f, 0.92f) || Box(p, 0.08f, 0.47f, 0.92f, 0.53f) ||
            Box(p, 0.12f, 0.29f, 0.88f, 0.33f) || Box(p, 0.12f, 0.67f, 0.88f, 0.71f);
    });

    /// <summary>
    /// Spans 0.22 in height from top, before the stroke's half width; up decides whether the tip or
    /// the arms take the upper edge.
    /// </summary>
    private static bool Chevron(Vector2 p, float top, bool up)
    {
        var tip = up ? new Vector2(0.5f, top) : new Vector2(0.5f, top + 0.22f);
        var left = up ? new Vector2(0.18f, top + 0.22f) : new Vector2(0.18f, top);
        var right = up ? new Vector2(0.82f, top + 0.22f) : new Vector2(0.82f, top);
        return Segment(p, left, tip, 0.06f) || Segment(p, tip, right, 0.06f);
    }

    private static bool Side(Vector2 p, float left) =>
        Segment(p, new(left, 0.24f), new(left + 0.26f, 0.5f), 0.06f) || Segment(p, new(left + 0.26f, 0.5f), new(left, 0.76f), 0.06f);

    private static bool Box(Vector2 p, float left, float top, float right, float bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;

    private static bool Disc(Vector2 p, Vector2 centre, float radius) => Vector2.DistanceSquared(p, centre) <= radius * radius;

    /// <summary>
    /// The thickness is taken inwards: radius 0.38 and thickness 0.07 fill distances 0.31 to 0.38.
    /// </summary>
    private static bool Ring(Vector2 p, float radius, float thickness)
    {
        var d = Vector2.Distance(p, Mid);
        return d <= radius && d >= radius - thickness;
    }

    private static bool Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        // Clamping to the ends gives the stroke round caps. The ends must differ: equal ones make
        // this 0/0, and the comparison with NaN then draws nothing.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) <= halfWidth;
    }

    private static bool Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign tells which side of the edge a point is on. Inside, the three signs never mix,
        // so corners may come in either winding and edges count as inside. This local function
        // hides the Side shape above.
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>A white picture of a shape (0..1, y down), smoothed at its edges; made once per name and shared.</summary>
    public static Sprite Shape(string name, Func<Vector2, bool> inside) => Get(name, inside);

    /// <summary>A white picture of a shape, drawn once under its name and shared.</summary>
    internal static Sprite Get(string name, Func<Vector2, bool> inside)
    {
        // Drawing stays inside the lock so that two threads cannot both make the same icon.
        lock (Cache)
        {
            // The first test given for a name wins; a later call with that name and another test
            // gets the earlier picture.
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            sprite = Rasterize(name, inside);
            Cache[name] = sprite;
            return sprite;
        }
    }

    private static Sprite Rasterize(string name, Func<Vector2, bool> inside)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Counts how many of the pixel's nine sample points, set at the centres of a 3 x 3
            // grid, lie in the shape.
            var hits = 0;
            for (var sy = 0; sy < Samples; sy++)
                for (var sx = 0; sx < Samples; sx++)
                    if (inside(new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size))) hits++;
            var at = (y * Size + x) * 4;
            pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
            // Coverage becomes alpha: 4 hits of 9 give 1020 / 9 = 113, and 9 give 255, so the cast
            // cannot overflow.
            pixels[at + 3] = (byte)(hits * 255 / (Samples * Samples));
        }
        return new Sprite(name, Size, Size, pixels);
    }
}
