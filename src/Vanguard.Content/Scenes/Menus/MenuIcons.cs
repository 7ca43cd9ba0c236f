using System.Numerics;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The menus' own white pictures (0..1, y down), drawn once from simple shapes; tint them with the image colour.</summary>
internal static class MenuIcons
{
    private static readonly Vector2[] LeftChevron = [new(0.66f, 0.12f), new(0.78f, 0.24f), new(0.52f, 0.5f), new(0.78f, 0.76f), new(0.66f, 0.88f), new(0.28f, 0.5f)];
    private static readonly Vector2[] TrophyCup = [new(0.26f, 0.14f), new(0.74f, 0.14f), new(0.68f, 0.46f), new(0.56f, 0.56f), new(0.44f, 0.56f), new(0.32f, 0.46f)];

    public static Sprite Left => HudIcons.Shape("menu-left", p => InPolygon(p, LeftChevron));

    public static Sprite Right => HudIcons.Shape("menu-right", p => InPolygon(new Vector2(1f - p.X, p.Y), LeftChevron));

    /// <summary>An arrow head pointing up.</summary>
    public static Sprite Up => HudIcons.Shape("menu-up", p => InPolygon(p, [new(0.5f, 0.14f), new(0.88f, 0.8f), new(0.12f, 0.8f)]));

    public static Sprite Trophy => HudIcons.Shape("menu-trophy", p =>
        InPolygon(p, TrophyCup)
        || InBox(p, 0.45f, 0.55f, 0.55f, 0.74f)
        || InBox(p, 0.3f, 0.74f, 0.7f, 0.86f)
        || Ring(p, new Vector2(0.24f, 0.28f), 0.1f, 0.05f) && p.X < 0.3f
        || Ring(p, new Vector2(0.76f, 0.28f), 0.1f, 0.05f) && p.X > 0.7f);

    /// <summary>Three bars of a podium, the middle one tallest.</summary>
    public static Sprite Podium => HudIcons.Shape("menu-podium", p =>
        InBox(p, 0.38f, 0.24f, 0.62f, 0.86f)
        || InBox(p, 0.12f, 0.44f, 0.36f, 0.86f)
        || InBox(p, 0.64f, 0.58f, 0.88f, 0.86f));

    /// <summary>Two arrows chasing each other round: drag to turn.</summary>
    public static Sprite Rotate => HudIcons.Shape("menu-rotate", p =>
    {
        var d = p - new Vector2(0.5f);
        var ring = Ring(p, new Vector2(0.5f), 0.32f, 0.07f) && MathF.Abs(d.X) > 0.08f;
        var headRight = InPolygon(p, [new(0.62f, 0.06f), new(0.62f, 0.3f), new(0.8f, 0.18f)]);
        var headLeft = InPolygon(p, [new(0.38f, 0.94f), new(0.38f, 0.7f), new(0.2f, 0.82f)]);
        return ring || headRight || headLeft;
    });

    private static bool Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) <= halfWidth;

    private static bool InBox(Vector2 p, float left, float top, float right, float bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;

    /// <summary>Even-odd rule: a point is inside when a ray from it crosses the outline an odd number of times.</summary>
    private static bool InPolygon(Vector2 p, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
