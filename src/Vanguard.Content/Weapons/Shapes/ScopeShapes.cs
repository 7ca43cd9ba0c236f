using System.Numerics;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>What is seen through a scope: a fine cross-hair with thicker outer posts, across the inside of the tube.</summary>
internal static class ScopeShapes
{
    public static void Reticle(ShapeWriter w, Vector3 centre, float radius)
    {
        w.color = WeaponColors.PolymerGrip;
        w.Box(centre, new Vector3(radius * 2f, 0.00035f, 0.0005f));
        w.Box(centre, new Vector3(0.00035f, radius * 2f, 0.0005f));
        var post = radius * 0.55f;
        foreach (var side in stackalloc float[] { -1f, 1f })
        {
            w.Box(centre + new Vector3(side * (radius - post * 0.5f), 0f, 0f), new Vector3(post, 0.0012f, 0.0006f));
            w.Box(centre + new Vector3(0f, side * (radius - post * 0.5f), 0f), new Vector3(0.0012f, post, 0.0006f));
        }
    }
}
