using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>What grows in the desert villages and oases: date palms; only the trunk blocks the way.</summary>
public static class DesertPlants
{
    private const int Fronds = 7;

    /// <summary>A date palm of the given height: a leaning ringed trunk and a crown of drooping fronds.</summary>
    public static SceneObject Palm(Transform parent, Vector3 position, float height)
    {
        // Each palm leans its own way, picked from where it stands, so a row of them does not look planted by a machine.
        var lean = (MathF.Abs(position.X * 13.7f + position.Z * 7.1f) % 360f);
        var p = PropAssembly.Begin(parent, "Palm", position, lean);
        const int rings = 5;
        var tilt = VectorMath.Euler(6f, 0f, 0f);
        for (var i = 0; i < rings; i++)
        {
            var y = height * (i + 0.5f) / rings;
            var at = Vector3.Transform(new Vector3(0f, y, 0f), tilt);
            var shade = (byte)(200 + (i % 2) * 30);
            p.mesh.Cylinder(PropMaterials.Bark, at, 0.24f - i * 0.015f, 0.22f - i * 0.015f, height / rings, 7, new Color32(shade, shade, shade), tilt);
        }
        var crown = Vector3.Transform(new Vector3(0f, height, 0f), tilt);
        for (var i = 0; i < Fronds; i++)
        {
            var around = VectorMath.Euler(0f, i * 360f / Fronds, 0f);
            var droop = around * VectorMath.Euler(28f + (i % 3) * 8f, 0f, 0f);
            var reach = Vector3.Transform(new Vector3(0f, 0f, 1.3f), droop);
            p.mesh.Box(PropMaterials.Foliage, crown + reach, new Vector3(0.7f, 0.05f, 2.6f), droop, new Color32(170, 200, 120));
        }
        p.Collider(new Vector3(0f, height * 0.3f, 0f), new Vector3(0.45f, height * 0.6f, 0.45f));
        return p.Finish();
    }
}
