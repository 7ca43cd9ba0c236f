/*
 * Builds an escape truck and a transport helicopter out of boxes, cylinders and ellipsoids with
 * fixed measurements in metres. Both builders open a PropAssembly at the given position and yaw,
 * add parts to its mesh in local coordinates where y = 0 is the ground, add collision boxes only
 * on request, and return what Finish gives. The helicopter also opens a second assembly beneath
 * its own root for the rotor. Nothing is kept between calls, but parts must be added after Begin
 * and before Finish.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>The escape vehicles, nose along local +Z. They are never merged, so a cut-scene can drive or fly them.</summary>
public static class Vehicles
{
    public const string RotorName = "Rotor";

    /// <summary>Length, height and width of the truck's collision box.</summary>
    public static readonly Vector3 TruckSize = new(2.5f, 3.1f, 7.5f);

    /// <summary>
    /// Ordered as width, height, length along X, Y and Z, matching the nose along +Z.
    /// </summary>
    public static readonly Vector3 HelicopterSize = new(2.6f, 3.4f, 12f);

    private static readonly Color32 Olive = new(110, 120, 72);
    private static readonly Color32 DarkOlive = new(70, 78, 48);

    /// <summary>A military lorry: cab, flat bed under a camouflage canvas, six wheels.</summary>
    public static SceneObject Truck(Transform parent, Vector3 position, float yaw, bool withColliders)
    {
        var p = PropAssembly.Begin(parent, "EscapeTruck", position, yaw);
        var m = p.mesh;
        m.Box(PropMaterials.Metal, new Vector3(0f, 0.95f, 0f), new Vector3(2.2f, 0.35f, 7.3f), DarkOlive);
        m.Box(PropMaterials.Metal, new Vector3(0f, 1.75f, 2.85f), new Vector3(2.4f, 1.6f, 1.8f), Olive);
        m.Box(PropMaterials.Metal, new Vector3(0f, 1.25f, 3.65f), new Vector3(2.45f, 0.6f, 0.2f), DarkOlive);
        // The cab's front face lies at z = 2.85 + 0.9 = 3.75 and this pane's at 3.78; standing
        // 0.03 proud keeps the two surfaces from coinciding and flickering. The side panes and
        // lamps use the same margin.
        m.Box(PropMaterials.Window, new Vector3(0f, 2.05f, 3.76f), new Vector3(2.0f, 0.7f, 0.04f), Color32.white);
        m.Box(PropMaterials.Window, new Vector3(-1.21f, 2.05f, 2.95f), new Vector3(0.04f, 0.6f, 0.9f), Color32.white);
        m.Box(PropMaterials.Window, new Vector3(1.21f, 2.05f, 2.95f), new Vector3(0.04f, 0.6f, 0.9f), Color32.white);
        m.Box(PropMaterials.LampGlow, new Vector3(-0.9f, 1.3f, 3.76f), new Vector3(0.3f, 0.2f, 0.04f), Color32.white);
        m.Box(PropMaterials.LampGlow, new Vector3(0.9f, 1.3f, 3.76f), new Vector3(0.3f, 0.2f, 0.04f), Color32.white);
        m.Box(PropMaterials.Wood, new Vector3(0f, 1.2f, -0.9f), new Vector3(2.4f, 0.15f, 5.6f), new Color32(150, 140, 120));
        m.Box(PropMaterials.Metal, new Vector3(-1.17f, 1.55f, -0.9f), new Vector3(0.06f, 0.6f, 5.6f), Olive);
        m.Box(PropMaterials.Metal, new Vector3(1.17f, 1.55f, -0.9f), new Vector3(0.06f, 0.6f, 5.6f), Olive);
        m.Box(PropMaterials.Camo, new Vector3(0f, 2.3f, -0.9f), new Vector3(2.45f, 1.6f, 5.5f), Color32.white);
        m.Box(PropMaterials.Camo, new Vector3(0f, 3.1f, -0.9f), new Vector3(2.1f, 0.2f, 5.5f), Color32.white);
        // Cylinders stand along Y by default, so a quarter turn about Z lays the wheels across the
        // truck.
        var axle = VectorMath.Euler(0f, 0f, 90f);
        foreach (var z in (ReadOnlySpan<float>)[2.8f, -1.6f, -2.9f])
        foreach (var x in (ReadOnlySpan<float>)[-1.1f, 1.1f])
        {
            // The centre height equals the radius, so the tyre just touches y = 0; change both
            // together.
            m.Cylinder(PropMaterials.Rubber, new Vector3(x, 0.5f, z), 0.5f, 0.5f, 0.35f, 12, Color32.white, axle);
            // The hub's outer end reaches 1.122 + 0.18 = 1.302 against the tyre's 1.275, so it
            // shows beyond the rubber.
            m.Cylinder(PropMaterials.Metal, new Vector3(x * 1.02f, 0.5f, z), 0.25f, 0.25f, 0.36f, 8, DarkOlive, axle);
        }
        // Centred at half its height, the single box rests on the ground.
        if (withColliders) p.Collider(new Vector3(0f, TruckSize.Y / 2f, 0f), TruckSize);
        return p.Finish(isStatic: false);
    }

    /// <summary>A transport helicopter on skids; its main rotor is a child named "Rotor" so it can spin.</summary>
    public static SceneObject Helicopter(Transform parent, Vector3 position, float yaw, bool withColliders)
    {
        var p = PropAssembly.Begin(parent, "EscapeHelicopter", position, yaw);
        var m = p.mesh;
        m.Ellipsoid(PropMaterials.Metal, new Vector3(0f, 1.9f, 0.5f), new Vector3(2.4f, 2.4f, 5.6f), Quaternion.Identity, 14, Olive);
        m.Ellipsoid(PropMaterials.Window, new Vector3(0f, 2.2f, 2.4f), new Vector3(1.9f, 1.5f, 2.0f), Quaternion.Identity, 12, Color32.white);
        m.Box(PropMaterials.Metal, new Vector3(0f, 2.3f, -4.2f), new Vector3(0.5f, 0.55f, 5.2f), Olive);
        m.Box(PropMaterials.Metal, new Vector3(0f, 3.0f, -6.6f), new Vector3(0.12f, 1.5f, 1.0f), DarkOlive);
        // These blades belong to the body's mesh, so turning the main rotor leaves them still.
        m.Box(PropMaterials.Metal, new Vector3(0.15f, 3.1f, -6.7f), new Vector3(0.04f, 1.3f, 0.16f), DarkOlive);
        m.Box(PropMaterials.Metal, new Vector3(0f, 3.1f, 0.3f), new Vector3(1.0f, 0.4f, 1.8f), DarkOlive);
        foreach (var x in (ReadOnlySpan<float>)[-1.15f, 1.15f])
        {
            m.Box(PropMaterials.Metal, new Vector3(x, 0.08f, 0.4f), new Vector3(0.12f, 0.12f, 4.6f), DarkOlive);
            m.Box(PropMaterials.Metal, new Vector3(x * 0.85f, 0.45f, 1.6f), new Vector3(0.08f, 0.8f, 0.08f), DarkOlive);
            m.Box(PropMaterials.Metal, new Vector3(x * 0.85f, 0.45f, -0.8f), new Vector3(0.08f, 0.8f, 0.08f), DarkOlive);
        }
        if (withColliders)
        {
            // The hull box spans z -2.5 to 3.5 and the tail box -7 to -2, overlapping by half a
            // metre so no gap opens between them. The tail box starts at y = 1.9, leaving the
            // space beneath the boom open.
            p.Collider(new Vector3(0f, 1.7f, 0.5f), new Vector3(HelicopterSize.X, HelicopterSize.Y, 6f));
            p.Collider(new Vector3(0f, 2.7f, -4.5f), new Vector3(0.6f, 1.6f, 5f));
        }
        // The pivot shares the engine housing's z of 0.3, and the parts below are centred on its
        // vertical axis, so a turn about local Y spins the blades in place.
        var rotor = PropAssembly.Begin(p.root.transform, RotorName, new Vector3(0f, 3.45f, 0.3f), 0f);
        // The mast's foot is at 3.45 - 0.275 = 3.175, sunk below the housing's top at 3.3, so it
        // doesn't appear to float.
        rotor.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, -0.1f, 0f), 0.12f, 0.12f, 0.35f, 8, DarkOlive);
        rotor.mesh.Box(PropMaterials.Metal, new Vector3(0f, 0.05f, 0f), new Vector3(11f, 0.05f, 0.32f), new Color32(50, 52, 48));
        rotor.mesh.Box(PropMaterials.Metal, new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, 0.05f, 11f), new Color32(50, 52, 48));
        rotor.Finish(isStatic: false);
        return p.Finish(isStatic: false);
    }
}
