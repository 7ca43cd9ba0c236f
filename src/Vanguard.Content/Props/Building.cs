/*
 * Builds a block building by drawing and adding colliders into one PropAssembly, which Finish
 * turns into the returned object. BuildingShell decides where walls, door openings and roof stand;
 * Side draws each wall's boxes, then its door trim and windows. Positions are local, with the
 * origin at the middle of the footprint on the ground. A building with doors is also furnished
 * inside.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>A flat-roofed block building: hollow walls with door openings, dark window insets, roof and parapet.</summary>
public static class Building
{
    /// <summary>
    /// BuildingShell, BuildingInterior and Bunker read this and the door sizes too, so a change
    /// moves colliders and furniture as well as walls.
    /// </summary>
    public const float WallThickness = 0.3f;
    public const float DoorWidth = 1.8f;
    public const float DoorHeight = 2.4f;
    /// <summary>
    /// Spaces the rows of windows only; no floor is built between storeys.
    /// </summary>
    private const float StoreyHeight = 3f;

    /// <summary>Builds a building of the given footprint (size.X wide, size.Z deep) and height (size.Y) on the ground.</summary>
    public static SceneObject Build(Transform parent, Vector3 position, float yaw, Vector3 size, Sides doors, BuildingStyle style)
    {
        var p = PropAssembly.Begin(parent, "Building", position, yaw);
        float w = size.X, h = size.Y, d = size.Z;
        foreach (var side in BuildingShell.SidesOf(size, doors)) Side(p, style, side, h);
        var roof = BuildingShell.Roof(size);
        p.Solid(style.roof, roof.center, roof.size, style.roofTint);
        const float parapet = 0.5f;
        // The parapet stands on the roof slab, whose top is at h. Front and back strips run the
        // full width, so the end strips lose 0.2 m at each end to avoid overlapping at the
        // corners.
        p.mesh.Box(style.wall, new Vector3(0f, h + parapet / 2f, -d / 2f + 0.1f), new Vector3(w, parapet, 0.2f), style.trimTint);
        p.mesh.Box(style.wall, new Vector3(0f, h + parapet / 2f, d / 2f - 0.1f), new Vector3(w, parapet, 0.2f), style.trimTint);
        p.mesh.Box(style.wall, new Vector3(-w / 2f + 0.1f, h + parapet / 2f, 0f), new Vector3(0.2f, parapet, d - 0.4f), style.trimTint);
        p.mesh.Box(style.wall, new Vector3(w / 2f - 0.1f, h + parapet / 2f, 0f), new Vector3(0.2f, parapet, d - 0.4f), style.trimTint);
        if (doors != Sides.None) BuildingInterior.Furnish(p, style, size, doors);
        return p.Finish();
    }

    /// <summary>One wall of the building; the door, when there is one, sits in the middle of it.</summary>
    private static void Side(PropAssembly p, BuildingStyle style, WallSide side, float height)
    {
        foreach (var (center, size) in BuildingShell.WallBoxes(side, height)) p.Solid(style.wall, center, size, style.wallTint);
        var (along, outward) = (side.along, side.outward);
        if (side.door)
        {
            var frame = new Color32(style.trimTint.r, style.trimTint.g, style.trimTint.b);
            p.mesh.Box(style.wall, side.center + outward * 0.03f + Vector3.UnitY * (DoorHeight + 0.08f), along * (DoorWidth + 0.3f) + Abs(outward) * 0.08f + Vector3.UnitY * 0.16f, frame);
            // The frame's jambs, on both faces of the wall, so the opening reads as a door from inside as well.
            foreach (var face in (ReadOnlySpan<float>)[0.03f, -(WallThickness + 0.03f)])
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
                p.mesh.Box(PropMaterials.Wood, side.center + outward * face + along * (end * (DoorWidth / 2f + 0.06f)) + Vector3.UnitY * (DoorHeight / 2f),
                    along * 0.12f + Abs(outward) * 0.08f + Vector3.UnitY * DoorHeight, new Color32(120, 95, 70));
        }
        // The 0.06 m pane is centred 0.02 m out, so it shows 0.05 m proud of the wall and its back
        // is sunk in it.
        Windows(p, side.center + outward * 0.02f, along, outward, side.length, height, side.door);
    }

    private static void Windows(PropAssembly p, Vector3 faceCenter, Vector3 along, Vector3 outward, float length, float height, bool door)
    {
        // Rounds down: an 8 m wall gets 2 windows 4 m apart, at -2 and 2; one under 3.5 m gets
        // none.
        var count = (int)(length / 3.5f);
        if (count == 0) return;
        var spacing = length / count;
        var storeys = Math.Max(1, (int)(height / StoreyHeight));
        var pane = along * 1.0f + Abs(outward) * 0.06f + Vector3.UnitY * 1.1f;
        for (var storey = 0; storey < storeys; storey++)
        for (var i = 0; i < count; i++)
        {
            var offset = -length / 2f + spacing * (i + 0.5f);
            // Leaves out ground-floor windows centred within 1.7 m of the door's middle. A 10.5 m
            // wall has offsets -3.5, 0 and 3.5, and loses only the middle one.
            if (storey == 0 && door && MathF.Abs(offset) < DoorWidth / 2f + 0.8f) continue;
            p.mesh.Box(PropMaterials.Window, faceCenter + along * offset + Vector3.UnitY * (storey * StoreyHeight + 1.7f), pane, Color32.white);
        }
    }

    /// <summary>
    /// Outward is negative on two sides, and a box size built from it must not be.
    /// </summary>
    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
