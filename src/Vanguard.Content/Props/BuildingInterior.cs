using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// The inside of a building the player can walk into: a floor of its own, a skirting along the walls, a table and a
/// shelf unit set in the corners of a wall without a door (clear of every doorway), and a lamp under the roof.
/// </summary>
internal static class BuildingInterior
{
    /// <summary>Smallest footprint side that gets furniture; a hut smaller than this keeps its floor clear.</summary>
    private const float FurnishedSide = 6f;

    private const float FloorThickness = 0.04f;

    public static void Furnish(PropAssembly p, BuildingStyle style, Vector3 size, Sides doors)
    {
        float w = size.X, d = size.Z;
        var innerW = w - 2f * Building.WallThickness;
        var innerD = d - 2f * Building.WallThickness;
        var floor = style.wall == PropMaterials.Wood || style.wall == PropMaterials.Plaster ? PropMaterials.Wood : PropMaterials.Concrete;
        // Thin and without a collider: the player walks on the ground under it, so no step is added at the door.
        p.mesh.Box(floor, new Vector3(0f, FloorThickness / 2f, 0f), new Vector3(innerW, FloorThickness, innerD), new Color32(200, 190, 175));
        var skirting = new Color32(95, 85, 75);
        p.mesh.Box(PropMaterials.Wood, new Vector3(0f, 0.08f, -innerD / 2f + 0.02f), new Vector3(innerW, 0.16f, 0.04f), skirting);
        p.mesh.Box(PropMaterials.Wood, new Vector3(0f, 0.08f, innerD / 2f - 0.02f), new Vector3(innerW, 0.16f, 0.04f), skirting);
        p.mesh.Box(PropMaterials.Wood, new Vector3(-innerW / 2f + 0.02f, 0.08f, 0f), new Vector3(0.04f, 0.16f, innerD), skirting);
        p.mesh.Box(PropMaterials.Wood, new Vector3(innerW / 2f - 0.02f, 0.08f, 0f), new Vector3(0.04f, 0.16f, innerD), skirting);
        CeilingLamp(p, size.Y);
        if (MathF.Min(w, d) < FurnishedSide) return;

        // The back wall: the first side without a door, looking from the front round to the right.
        var (back, length) = BackWall(doors, innerW, innerD);
        var inward = -Vector3.Normalize(back);
        var right = Vector3.Cross(Vector3.UnitY, inward);
        var corner = length / 2f - 1.2f;
        var wood = new Color32(160, 125, 90);
        var table = back + inward * 0.55f + right * corner;
        p.Solid(PropMaterials.Wood, table + Vector3.UnitY * 0.74f, Abs(right * 1.4f + inward * 0.8f) + Vector3.UnitY * 0.06f, wood);
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-0.62f, -0.32f), (0.62f, -0.32f), (-0.62f, 0.32f), (0.62f, 0.32f)])
            p.mesh.Box(PropMaterials.Wood, table + right * sx + inward * sz + Vector3.UnitY * 0.36f, new Vector3(0.07f, 0.72f, 0.07f), wood);
        var shelf = back + inward * 0.25f - right * corner;
        var metal = new Color32(110, 115, 120);
        p.Solid(PropMaterials.Metal, shelf + Vector3.UnitY * 0.9f, Abs(right * 1.2f + inward * 0.4f) + Vector3.UnitY * 0.04f, metal);
        for (var level = 0; level < 4; level++)
            p.mesh.Box(PropMaterials.Metal, shelf + Vector3.UnitY * (0.1f + level * 0.55f), Abs(right * 1.2f + inward * 0.4f) + Vector3.UnitY * 0.04f, metal);
        foreach (var side in (ReadOnlySpan<float>)[-0.58f, 0.58f])
            p.mesh.Box(PropMaterials.Metal, shelf + right * side + Vector3.UnitY * 0.9f, Abs(right * 0.04f + inward * 0.4f) + Vector3.UnitY * 1.8f, metal);
        // A few boxes on the shelves, so they hold something.
        p.mesh.Box(PropMaterials.Wood, shelf - right * 0.3f + Vector3.UnitY * 0.82f, new Vector3(0.35f, 0.3f, 0.3f), new Color32(175, 140, 95));
        p.mesh.Box(PropMaterials.Corrugated, shelf + right * 0.25f + Vector3.UnitY * 1.37f, new Vector3(0.4f, 0.25f, 0.3f), new Color32(90, 110, 80));
    }

    /// <summary>A glowing fitting under the middle of the roof with a small warm lamp, so a room reads even at night.</summary>
    private static void CeilingLamp(PropAssembly p, float height)
    {
        var top = MathF.Min(height, 3f) - 0.35f;
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, top + 0.08f, 0f), new Vector3(0.5f, 0.06f, 0.2f), new Color32(90, 95, 100));
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(0f, top + 0.03f, 0f), new Vector3(0.44f, 0.04f, 0.14f), Color32.white);
        var bulb = new Vanguard.Engine.Core.SceneObject("Room Light", p.root.transform);
        bulb.transform.LocalPosition = new Vector3(0f, top - 0.1f, 0f);
        var light = bulb.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Vanguard.Engine.Mathematics.Color(1f, 0.86f, 0.66f);
        light.intensity = 0.9f;
        light.range = 7f;
    }

    /// <summary>
    /// The middle of the inner face of the first wall without a door (the front wall when every side has one: its
    /// door is in the middle, the corners stay clear) and its inner length.
    /// </summary>
    private static (Vector3 middle, float length) BackWall(Sides doors, float innerW, float innerD)
    {
        if (!doors.HasFlag(Sides.Back)) return (new Vector3(0f, 0f, innerD / 2f), innerW);
        if (!doors.HasFlag(Sides.Right)) return (new Vector3(innerW / 2f, 0f, 0f), innerD);
        if (!doors.HasFlag(Sides.Left)) return (new Vector3(-innerW / 2f, 0f, 0f), innerD);
        return (new Vector3(0f, 0f, -innerD / 2f), innerW);
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
