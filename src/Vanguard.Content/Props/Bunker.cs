using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// A low concrete bunker: walls that lean back as they rise, a firing slit under a hood in every blind side, a
/// square portal with a steel door, a thick chamfered roof under a mound of snow or netted earth, a rim of
/// sandbags round its top, a vent and an antenna. It blocks and opens exactly as a block building of the same
/// footprint does, so the routes round and through it are the same whatever it looks like.
/// </summary>
public static class Bunker
{
    /// <summary>How far the outer face leans in from its foot to the roof, in metres.</summary>
    private const float Batter = 0.22f;

    /// <summary>Height of the plain footing the leaning face stands on, and how far the face steps back from it.</summary>
    private const float Footing = 0.55f;
    private const float FootingStep = 0.06f;

    /// <summary>Width of the portal's concrete jambs either side of a door.</summary>
    private const float Jamb = 0.28f;

    private const float SlitHeight = 0.26f;
    private const float SlitMiddle = 1.45f;

    private static readonly Color32 ConcreteTint = new(190, 190, 184);
    private static readonly Color32 FootingTint = new(150, 150, 146);
    private static readonly Color32 Steel = new(78, 86, 72);

    /// <summary>Builds a bunker of the given footprint (size.X wide, size.Z deep) and height (size.Y) on the ground.</summary>
    public static SceneObject Build(Transform parent, Vector3 position, float yaw, Vector3 size, Sides doors, BuildingStyle style, bool snowy)
    {
        var p = PropAssembly.Begin(parent, "Bunker", position, yaw);
        var wallTop = size.Y - BuildingShell.RoofThickness;
        foreach (var side in BuildingShell.SidesOf(size, doors))
        {
            foreach (var (center, box) in BuildingShell.WallBoxes(side, size.Y)) p.Collider(center, box);
            // A bunker with no way in still shows its steel door at the back, shut.
            var portal = side.door || (doors == Sides.None && side.outward == Vector3.UnitZ);
            Side(p, side, HalfSpan(size, side), wallTop, portal);
        }
        var roof = BuildingShell.Roof(size);
        p.Collider(roof.center, roof.size);
        Roof(p, size, snowy);
        if (doors != Sides.None) BuildingInterior.Furnish(p, style, size, doors);
        return p.Finish(surface: PropMaterials.Concrete);
    }

    /// <summary>Half the outer length of a side: its battered face runs corner to corner, the ends included.</summary>
    private static float HalfSpan(Vector3 size, WallSide side) => MathF.Abs(Vector3.Dot(size with { Y = 0f }, side.along)) / 2f;

    private static void Side(PropAssembly p, WallSide side, float half, float wallTop, bool portal)
    {
        if (!portal)
        {
            Wall(p, side, -half, half, true, true, wallTop);
            Slit(p, side, MathF.Min(2.4f, half * 0.8f), wallTop);
            return;
        }
        var opening = Building.DoorWidth / 2f;
        Wall(p, side, -half, -opening - Jamb, true, false, wallTop);
        Wall(p, side, opening + Jamb, half, false, true, wallTop);
        Portal(p, side, wallTop + BuildingShell.RoofThickness, closed: !side.door);
    }

    /// <summary>
    /// A stretch of wall from a0 to a1 along the side: a plain footing, then a face stepped back from it that leans in
    /// further as it rises to <see cref="Batter"/> at the top, meeting its neighbour round a corner on a sloping edge;
    /// its inner face stands straight.
    /// </summary>
    private static void Wall(PropAssembly p, WallSide side, float a0, float a1, bool cornerAtStart, bool cornerAtEnd, float top)
    {
        var t = Building.WallThickness;
        p.mesh.Block(PropMaterials.Concrete,
        [
            At(side, a0, 0f, 0f), At(side, a1, 0f, 0f), At(side, a1, t, 0f), At(side, a0, t, 0f),
            At(side, a0, 0f, Footing), At(side, a1, 0f, Footing), At(side, a1, t, Footing), At(side, a0, t, Footing),
        ], FootingTint);
        float Start(float inset) => a0 + (cornerAtStart ? inset : 0f);
        float End(float inset) => a1 - (cornerAtEnd ? inset : 0f);
        p.mesh.Block(PropMaterials.Concrete,
        [
            At(side, Start(FootingStep), FootingStep, Footing), At(side, End(FootingStep), FootingStep, Footing), At(side, a1, t, Footing), At(side, a0, t, Footing),
            At(side, Start(Batter), Batter, top), At(side, End(Batter), Batter, top), At(side, a1, t, top), At(side, a0, t, top),
        ], ConcreteTint);
    }

    /// <summary>How far the outer face stands in from the foot of the wall at a height.</summary>
    private static float FaceInset(float height, float wallTop) =>
        height <= Footing ? 0f : FootingStep + (Batter - FootingStep) * (height - Footing) / (wallTop - Footing);

    /// <summary>A point of a side: so far along it, so far in from its outer line at the foot, so high.</summary>
    private static Vector3 At(WallSide side, float along, float inward, float height) =>
        side.center + side.along * along - side.outward * inward + Vector3.UnitY * height;

    /// <summary>A horizontal firing slit in the leaning face, with a hood over it and a sill under it, dark inside too.</summary>
    private static void Slit(PropAssembly p, WallSide side, float width, float wallTop)
    {
        var lean = MathF.Atan2(Batter - FootingStep, wallTop - Footing);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(side.outward, Vector3.UnitY)), lean);
        var thick = Building.Abs(side.outward);
        Vector3 OnFace(float height, float proud) => At(side, 0f, FaceInset(height, wallTop) - proud, height);
        p.mesh.Box(PropMaterials.Window, OnFace(SlitMiddle, 0.02f), side.along * width + thick * 0.06f + Vector3.UnitY * SlitHeight, turn, Color32.white);
        var lip = new Color32(160, 160, 155);
        p.mesh.Box(PropMaterials.Concrete, OnFace(SlitMiddle + SlitHeight / 2f + 0.07f, 0.08f), side.along * (width + 0.5f) + thick * 0.2f + Vector3.UnitY * 0.14f, turn, lip);
        p.mesh.Box(PropMaterials.Concrete, OnFace(SlitMiddle - SlitHeight / 2f - 0.05f, 0.04f), side.along * (width + 0.3f) + thick * 0.12f + Vector3.UnitY * 0.1f, turn, lip);
        p.mesh.Box(PropMaterials.Window, At(side, 0f, Building.WallThickness + 0.02f, SlitMiddle), side.along * width + thick * 0.04f + Vector3.UnitY * SlitHeight, Color32.white);
    }

    /// <summary>
    /// The square concrete portal round the doorway, standing proud of the leaning wall, and its steel door: folded
    /// back flat against the wall beside an open doorway, or shut in it.
    /// </summary>
    private static void Portal(PropAssembly p, WallSide side, float height, bool closed)
    {
        var t = Building.WallThickness;
        var thick = Building.Abs(side.outward);
        var opening = Building.DoorWidth / 2f;
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            p.mesh.Box(PropMaterials.Concrete, At(side, end * (opening + Jamb / 2f), t / 2f - 0.03f, height / 2f),
                side.along * Jamb + thick * (t + 0.06f) + Vector3.UnitY * height, ConcreteTint);
        var lintel = height - Building.DoorHeight;
        p.mesh.Box(PropMaterials.Concrete, At(side, 0f, t / 2f - 0.03f, Building.DoorHeight + lintel / 2f),
            side.along * (Building.DoorWidth + 2f * Jamb) + thick * (t + 0.06f) + Vector3.UnitY * lintel, ConcreteTint);
        var leafWidth = Building.DoorWidth - 0.1f;
        var leafHeight = Building.DoorHeight - 0.05f;
        // Shut, the leaf sits a hand's width back in the doorway; open, it lies against the wall right of the portal.
        var middle = closed ? 0f : opening + Jamb + 0.05f + leafWidth / 2f;
        var inward = closed ? 0.08f : -0.1f;
        Door(p, side, middle, inward, leafWidth, leafHeight);
    }

    private static void Door(PropAssembly p, WallSide side, float middle, float inward, float width, float height)
    {
        var thick = Building.Abs(side.outward);
        p.mesh.Box(PropMaterials.Metal, At(side, middle, inward, height / 2f), side.along * width + thick * 0.06f + Vector3.UnitY * height, Steel);
        var rib = new Color32(64, 70, 60);
        foreach (var level in (ReadOnlySpan<float>)[0.35f, 1.15f, 1.95f])
            p.mesh.Box(PropMaterials.Metal, At(side, middle, inward - 0.04f, level), side.along * (width - 0.12f) + thick * 0.04f + Vector3.UnitY * 0.08f, rib);
        foreach (var level in (ReadOnlySpan<float>)[0.3f, height - 0.3f])
            p.mesh.Box(PropMaterials.Metal, At(side, middle - width / 2f + 0.06f, inward - 0.05f, level), side.along * 0.1f + thick * 0.06f + Vector3.UnitY * 0.22f, rib);
        // The locking wheel at chest height, turned to face out.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, side.outward)), MathF.PI / 2f);
        p.mesh.Cylinder(PropMaterials.Metal, At(side, middle + width / 2f - 0.4f, inward - 0.07f, 1.2f), 0.2f, 0.2f, 0.04f, 10, new Color32(150, 40, 30), facing);
    }

    /// <summary>
    /// The roof: a slab with a chamfered edge, a low mound on it (snow, or earth under camouflage netting), a rim of
    /// sandbags along the front and the ends, and a vent and an antenna towards the back.
    /// </summary>
    private static void Roof(PropAssembly p, Vector3 size, bool snowy)
    {
        float hw = size.X / 2f, hd = size.Z / 2f, h = size.Y;
        var eave = Batter - 0.12f;
        Slab(p, PropMaterials.Concrete, hw - eave, hd - eave, h - BuildingShell.RoofThickness, hw - eave, hd - eave, h, ConcreteTint);
        var mound = snowy ? PropMaterials.Snow : PropMaterials.Camo;
        var moundTint = snowy ? new Color32(225, 232, 245) : new Color32(200, 200, 190);
        // Snow lies on the chamfer too, a white band round the roof that shows from any side.
        Slab(p, snowy ? PropMaterials.Snow : PropMaterials.Concrete, hw - eave, hd - eave, h, hw - Batter - 0.3f, hd - Batter - 0.3f, h + 0.25f,
            snowy ? moundTint : ConcreteTint);
        // High enough in the middle to show over the sandbags, so the roof reads white (or netted) from the ground.
        Slab(p, mound, hw - Batter - 0.3f, hd - Batter - 0.3f, h + 0.25f, hw - Batter - 1.5f, hd - Batter - 1.5f, h + 1.1f, moundTint);
        Sandbags(p, hw - Batter - 0.55f, hd - Batter - 0.55f, h + 0.25f);
        var steel = new Color32(90, 95, 100);
        var back = hd - Batter - 1.5f;
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(-hw + 1.6f, h + 1.25f, back), 0.11f, 0.11f, 0.9f, 8, steel);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(-hw + 1.6f, h + 1.75f, back), 0.22f, 0.05f, 0.16f, 8, steel);
        p.mesh.Box(PropMaterials.Metal, new Vector3(hw - 1.5f, h + 1.1f, back), new Vector3(0.3f, 0.2f, 0.3f), steel);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(hw - 1.5f, h + 2.7f, back), 0.035f, 0.015f, 3.2f, 6, new Color32(60, 62, 66));
        p.mesh.Box(PropMaterials.Metal, new Vector3(hw - 1.5f, h + 3.65f, back), new Vector3(0.5f, 0.03f, 0.03f), new Color32(60, 62, 66));
        if (!snowy) Netting(p, hw, hd, h);
    }

    /// <summary>A slab from a rectangle of half-sizes at one height to another rectangle at another, centred on the roof.</summary>
    private static void Slab(PropAssembly p, Material material, float bx, float bz, float by, float tx, float tz, float ty, Color32 tint) =>
        p.mesh.Block(material,
        [
            new(-bx, by, -bz), new(bx, by, -bz), new(bx, by, bz), new(-bx, by, bz),
            new(-tx, ty, -tz), new(tx, ty, -tz), new(tx, ty, tz), new(-tx, ty, tz),
        ], tint);

    /// <summary>Sandbags in one course along the front and both ends of the roof, a second course along the front.</summary>
    private static void Sandbags(PropAssembly p, float halfX, float halfZ, float y)
    {
        const float bag = 0.6f;
        var across = (int)MathF.Floor(halfX * 2f / bag);
        for (var course = 0; course < 2; course++)
        for (var i = 0; i < across - course; i++)
            Bag(p, new Vector3(-halfX + bag * (i + 0.5f + course * 0.5f), y + 0.13f + course * 0.24f, -halfZ), 0f, i + course);
        var along = (int)MathF.Floor((halfZ * 2f - bag) / bag);
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i < along; i++)
                Bag(p, new Vector3(end * halfX, y + 0.13f, -halfZ + bag * (i + 1f)), 90f, i);
    }

    private static void Bag(PropAssembly p, Vector3 at, float yaw, int index)
    {
        var shade = (byte)(205 + index * 11 % 40);
        p.mesh.Ellipsoid(PropMaterials.Sandbag, at, new Vector3(0.6f, 0.28f, 0.42f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f), 6,
            new Color32(shade, shade, shade));
    }

    /// <summary>Camouflage netting thrown over the back of the roof, sagging down over its edge.</summary>
    private static void Netting(PropAssembly p, float hw, float hd, float h)
    {
        var tint = new Color32(210, 210, 200);
        p.mesh.Box(PropMaterials.Camo, new Vector3(0f, h + 1.15f, hd * 0.35f), new Vector3(hw * 1.7f, 0.04f, hd * 0.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.05f), tint);
        p.mesh.Box(PropMaterials.Camo, new Vector3(0f, h + 0.1f, hd - Batter + 0.05f), new Vector3(hw * 1.7f, 0.5f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f), tint);
    }
}
