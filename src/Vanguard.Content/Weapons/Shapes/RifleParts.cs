using System.Numerics;
using Vanguard.Engine.Rendering;
using static Vanguard.Content.Weapons.Shapes.GunDetails;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>Magazines several guns share, written hanging from the top of their magazine well.</summary>
internal static class RifleParts
{
    /// <summary>A box magazine with a gentle forward curve, ribbed sides and a baseplate; top centre at (z, y).</summary>
    public static void StanagMagazine(ShapeWriter w, float z, float y, Color32 color)
    {
        w.color = color;
        Curved(w, z, y, 0.062f, 0.023f, 0.17f, 3, 4f);
    }

    /// <summary>
    /// A box magazine hanging from its top centre, each segment turned a little further forward than the one above,
    /// ribbed along its sides and closed by a wider baseplate.
    /// </summary>
    public static void Curved(ShapeWriter w, float z, float y, float depth, float width, float length, int segments, float degreesPerSegment)
    {
        var pivot = new Vector3(0f, y, z);
        var step = length / segments;
        var baseColor = w.color;
        var rib = WeaponColors.Shade(baseColor, 0.78f);
        for (var i = 0; i < segments; i++)
        {
            w.PushTurn(pivot, new Vector3(-degreesPerSegment, 0f, 0f));
            var y0 = pivot.Y - step - 0.002f;
            w.color = baseColor;
            w.Side(-width * 0.5f, width * 0.5f, 0.003f, Slab(z - depth * 0.5f, y0, z + depth * 0.5f, pivot.Y + 0.002f, 0.003f));
            w.color = rib;
            w.Box(new Vector3(0f, pivot.Y - step * 0.5f, z - depth * 0.05f), new Vector3(width + 0.002f, step * 0.6f, depth * 0.45f));
            pivot -= new Vector3(0f, step, 0f);
        }
        w.color = WeaponColors.Shade(baseColor, 0.7f);
        w.Side(-width * 0.5f - 0.003f, width * 0.5f + 0.003f, 0.003f, Slab(z - depth * 0.56f, pivot.Y - 0.012f, z + depth * 0.6f, pivot.Y + 0.002f, 0.004f));
        for (var i = 0; i < segments; i++) w.Pop();
        w.color = baseColor;
    }
}
