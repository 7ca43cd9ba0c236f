/*
 * Draws simple white shapes in code and hands them out as shared sprites. Each public method
 * builds a text key from its shape and size arguments and passes it to Cached with a function that
 * makes the sprite. Only on a cache miss does that function run, giving SpriteRaster a yes/no test
 * for whether a point lies inside the shape. Points are fractions of the sprite, 0 to 1 on both
 * axes, so one shape definition serves any pixel size.
 */
using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>
/// Procedural white sprites for menus and the HUD (tint them with the image colour): circles, rings, rounded
/// boxes and simple icons. Sprites are cached by shape and size and shared, so do not change their pixels.
/// </summary>
public static class UiSprites
{
    private static readonly Dictionary<string, Sprite> Cache = new();
    /// <summary>
    /// Must stay above StarShape: static fields initialise in textual order, and MakeStar reads
    /// this value.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);

    private static readonly Vector2[] PlayShape = [new(0.27f, 0.15f), new(0.27f, 0.85f), new(0.85f, 0.5f)];
    /// <summary>
    /// The head starts at x 0.52 while the shaft in ShapeOf runs to 0.56, so the two overlap and
    /// leave no gap.
    /// </summary>
    private static readonly Vector2[] ArrowHead = [new(0.52f, 0.18f), new(0.52f, 0.82f), new(0.88f, 0.5f)];
    private static readonly Vector2[] BoltShape =
        [new(0.6f, 0.06f), new(0.2f, 0.56f), new(0.46f, 0.56f), new(0.38f, 0.94f), new(0.8f, 0.42f), new(0.54f, 0.42f), new(0.64f, 0.06f)];
    private static readonly Vector2[] StarShape = MakeStar(0.47f, 0.2f);

    /// <summary>A filled disc.</summary>
    public static Sprite Circle(int size = 64) =>
        Cached($"circle:{size}", () => SpriteRaster.Rasterize("Circle", size, size, p => Vector2.Distance(p, Centre) <= 0.5f));

    /// <summary>A ring; thickness is a fraction of the size (0..0.5).</summary>
    public static Sprite Ring(int size = 64, float thickness = 0.12f) =>
        Cached($"ring:{size}:{thickness}", () => SpriteRaster.Rasterize("Ring", size, size, p =>
        {
            var d = Vector2.Distance(p, Centre);
            // The band grows inward from the edge: thickness 0.12 fills distances 0.38 to 0.5, and
            // 0.5 fills the whole disc.
            return d <= 0.5f && d >= 0.5f - thickness;
        }));

    /// <summary>A rounded box of the given pixel size and corner radius.</summary>
    public static Sprite RoundedRect(int width, int height, float radius) =>
        Cached($"rounded:{width}:{height}:{radius}", () => SpriteRaster.Rasterize("RoundedRect", width, height,
            p => SpriteRaster.InRoundedBox(p * new Vector2(width, height), new Vector2(width, height), radius)));

    /// <summary>One of the built-in icons, square.</summary>
    public static Sprite Icon(UiIcon icon, int size = 64) =>
        Cached($"icon:{icon}:{size}", () => SpriteRaster.Rasterize(icon.ToString(), size, size, ShapeOf(icon)));

    /// <summary>
    /// Runs inside the cached factory, so an unknown icon throws before anything is stored under
    /// its key.
    /// </summary>
    private static Func<Vector2, bool> ShapeOf(UiIcon icon) => icon switch
    {
        UiIcon.Play => p => SpriteRaster.InPolygon(p, PlayShape),
        UiIcon.Pause => p => SpriteRaster.InBox(p, 0.22f, 0.15f, 0.42f, 0.85f) || SpriteRaster.InBox(p, 0.58f, 0.15f, 0.78f, 0.85f),
        UiIcon.Gear => Gear,
        UiIcon.Arrow => p => SpriteRaster.InBox(p, 0.12f, 0.41f, 0.56f, 0.59f) || SpriteRaster.InPolygon(p, ArrowHead),
        UiIcon.Cross => p => SpriteRaster.NearSegment(p, new(0.2f, 0.2f), new(0.8f, 0.8f), 0.08f) ||
                             SpriteRaster.NearSegment(p, new(0.8f, 0.2f), new(0.2f, 0.8f), 0.08f),
        UiIcon.Check => p => SpriteRaster.NearSegment(p, new(0.16f, 0.52f), new(0.4f, 0.76f), 0.08f) ||
                             SpriteRaster.NearSegment(p, new(0.4f, 0.76f), new(0.84f, 0.26f), 0.08f),
        UiIcon.Lock => Lock,
        UiIcon.Bolt => p => SpriteRaster.InPolygon(p, BoltShape),
        UiIcon.Coin => p =>
        {
            var d = Vector2.Distance(p, Centre);
            // A disc with an unfilled groove between 0.31 and 0.36, which leaves a rim around a
            // solid middle.
            return d <= 0.46f && (d < 0.31f || d > 0.36f);
        },
        UiIcon.Star => p => SpriteRaster.InPolygon(p, StarShape),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "Unknown icon."),
    };

    private static bool Gear(Vector2 p)
    {
        var offset = p - Centre;
        var d = offset.Length();
        if (d < 0.13f) return false;
        if (d <= 0.32f) return true;
        var angle = MathF.Atan2(offset.Y, offset.X);
        // The cosine peaks eight times per turn, giving eight teeth: at 0 degrees it is 1 (tooth),
        // at 22.5 degrees -1 (gap). Raising 0.35 narrows the teeth.
        return d <= 0.46f && MathF.Cos(angle * 8f) > 0.35f;
    }

    private static bool Lock(Vector2 p)
    {
        // The keyhole lies inside the body box, so it must be tested first or the box would fill
        // it.
        if (Vector2.Distance(p, new Vector2(0.5f, 0.64f)) < 0.06f) return false;
        if (SpriteRaster.InBox(p, 0.2f, 0.46f, 0.8f, 0.9f)) return true;
        var d = Vector2.Distance(p, new Vector2(0.5f, 0.4f));
        // The shackle is a ring cut off at y 0.46, the body's top edge, so the two join.
        return p.Y <= 0.46f && d <= 0.22f && d >= 0.13f;
    }

    private static Vector2[] MakeStar(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips and odd ones notches, 36 degrees apart, starting at angle -90.
            // The first tip lands at y 0.5 - 0.47 + 0.03 = 0.06.
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, 0.03f);
        }
        return points;
    }

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        // The lock is held while the sprite is made, so simultaneous requests for one key share a
        // single sprite. If making it throws, nothing is stored and the next call tries again.
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                sprite = make();
                Cache[key] = sprite;
            }
            return sprite;
        }
    }
}
