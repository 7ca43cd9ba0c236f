using System.Numerics;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>The small fittings guns share: accessory rails, sights, grip bands, screws, muzzle devices.</summary>
internal static class GunDetails
{
    /// <summary>Corners of a side profile from (z, y) pairs.</summary>
    public static Vector2[] Profile(params float[] zy)
    {
        var points = new Vector2[zy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(zy[i * 2], zy[i * 2 + 1]);
        return points;
    }

    /// <summary>A rectangle in (z, y) with its four corners cut by a chamfer.</summary>
    public static Vector2[] Slab(float z0, float y0, float z1, float y1, float cut) =>
        Profile(z0 + cut, y0, z1 - cut, y0, z1, y0 + cut, z1, y1 - cut, z1 - cut, y1, z0 + cut, y1, z0, y1 - cut, z0, y0 + cut);

    /// <summary>An accessory rail along z on top of a surface at height y: a base with cross slots.</summary>
    public static void Rail(ShapeWriter w, float z0, float z1, float y, float x = 0f, float width = 0.021f)
    {
        w.Bevel(new Vector3(x, y + 0.003f, (z0 + z1) * 0.5f), new Vector3(width * 0.8f, 0.006f, z1 - z0), 0.0015f);
        for (var z = z0 + 0.004f; z < z1 - 0.003f; z += 0.01f)
            w.Bevel(new Vector3(x, y + 0.0075f, z + 0.0025f), new Vector3(width, 0.005f, 0.005f), 0.0012f);
    }

    /// <summary>A rail on the side of a surface (x is the surface, the rail sticks out along the side's sign).</summary>
    public static void SideRail(ShapeWriter w, float z0, float z1, float y, float x, float side)
    {
        w.Bevel(new Vector3(x + side * 0.003f, y, (z0 + z1) * 0.5f), new Vector3(0.006f, 0.016f, z1 - z0), 0.0015f);
        for (var z = z0 + 0.004f; z < z1 - 0.003f; z += 0.01f)
            w.Bevel(new Vector3(x + side * 0.0075f, y, z + 0.0025f), new Vector3(0.005f, 0.02f, 0.005f), 0.0012f);
    }

    /// <summary>Raised bands across a grip, turned with it: the checkering a hand finds by feel.</summary>
    public static void Bands(ShapeWriter w, Vector3 top, Vector3 bottom, float width, float depth, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count;
            var at = Vector3.Lerp(top, bottom, t);
            w.Bevel(at, new Vector3(width, 0.006f, depth), 0.002f);
        }
    }

    /// <summary>
    /// A rear aperture sight on a rail: two ears and a ring between them, the aperture centre at height y. The ring is
    /// a wide ghost ring: the aiming eye sits a hand's breadth behind it, and a narrow one filled the middle of the
    /// aimed view so that a man at forty metres vanished inside it.
    /// </summary>
    public static void RearAperture(ShapeWriter w, float z, float y, float baseY)
    {
        w.Bevel(new Vector3(0f, (baseY + y) * 0.5f - 0.005f, z), new Vector3(0.03f, y - baseY - 0.006f, 0.014f), 0.002f);
        w.Bevel(new Vector3(-0.012f, y + 0.004f, z), new Vector3(0.005f, 0.02f, 0.012f), 0.0015f);
        w.Bevel(new Vector3(0.012f, y + 0.004f, z), new Vector3(0.005f, 0.02f, 0.012f), 0.0015f);
        w.Ring(new Vector3(0f, y, z - 0.003f), new Vector3(0f, y, z + 0.003f), 0.0088f, 0.0024f, 12);
    }

    /// <summary>A front sight post with protecting ears, its tip at height y.</summary>
    public static void FrontPost(ShapeWriter w, float z, float y, float baseY)
    {
        w.Bevel(new Vector3(0f, y - 0.011f, z), new Vector3(0.0025f, 0.022f, 0.003f), 0.0008f);
        w.Bevel(new Vector3(-0.008f, y - 0.008f, z), new Vector3(0.004f, 0.024f, 0.012f), 0.0015f);
        w.Bevel(new Vector3(0.008f, y - 0.008f, z), new Vector3(0.004f, 0.024f, 0.012f), 0.0015f);
        w.Bevel(new Vector3(0f, (baseY + y - 0.018f) * 0.5f, z), new Vector3(0.02f, y - 0.018f - baseY, 0.016f), 0.002f);
    }

    /// <summary>A small round screw head or pin end on a side face.</summary>
    public static void Pin(ShapeWriter w, Vector3 at, float side, float radius = 0.003f) =>
        w.Tube(at, at + new Vector3(side * 0.0025f, 0f, 0f), radius, 6);

    /// <summary>A slotted flash hider on the bore line.</summary>
    public static void FlashHider(ShapeWriter w, float z0, float length, float y, float radius)
    {
        w.Tube(new Vector3(0f, y, z0), new Vector3(0f, y, z0 + length * 0.3f), radius * 0.8f, 10, radius);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius * 0.72f;
            w.Box(new Vector3(0f, y, z0 + length * 0.65f) + offset, new Vector3(radius * 0.55f, radius * 0.55f, length * 0.7f));
        }
    }

    /// <summary>A trigger blade hanging from its pivot, curved back.</summary>
    public static void TriggerBlade(ShapeWriter w, Vector3 pivot)
    {
        w.PushTurn(pivot, new Vector3(-12f, 0f, 0f));
        w.Bevel(pivot + new Vector3(0f, -0.011f, 0.002f), new Vector3(0.006f, 0.022f, 0.005f), 0.0015f);
        w.Pop();
    }
}
