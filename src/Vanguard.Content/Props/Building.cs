using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>A flat-roofed block building: hollow walls with door openings, dark window insets, roof and parapet.</summary>
public static class Building
{
    public const float WallThickness = 0.3f;
    public const float DoorWidth = 1.8f;
    public const float DoorHeight = 2.4f;
    private const float StoreyHeight = 3f;

    /// <summary>Builds a building of the given footprint (size.X wide, size.Z deep) and height (size.Y) on the ground.</summary>
    public static SceneObject Build(Transform parent, Vector3 position, float yaw, Vector3 size, Sides doors, BuildingStyle style)
    {
        var p = PropAssembly.Begin(parent, "Building", position, yaw);
        float w = size.X, h = size.Y, d = size.Z;
        Side(p, style, new Vector3(0f, 0f, -d / 2f), Vector3.UnitX, -Vector3.UnitZ, w, h, doors.HasFlag(Sides.Front));
        Side(p, style, new Vector3(0f, 0f, d / 2f), Vector3.UnitX, Vector3.UnitZ, w, h, doors.HasFlag(Sides.Back));
        Side(p, style, new Vector3(-w / 2f, 0f, 0f), Vector3.UnitZ, -Vector3.UnitX, d - 2f * WallThickness, h, doors.HasFlag(Sides.Left));
        Side(p, style, new Vector3(w / 2f, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, d - 2f * WallThickness, h, doors.HasFlag(Sides.Right));
        p.Solid(style.roof, new Vector3(0f, h - 0.15f, 0f), new Vector3(w, 0.3f, d), style.roofTint);
        const float parapet = 0.5f;
        p.mesh.Box(style.wall, new Vector3(0f, h + parapet / 2f, -d / 2f + 0.1f), new Vector3(w, parapet, 0.2f), style.trimTint);
        p.mesh.Box(style.wall, new Vector3(0f, h + parapet / 2f, d / 2f - 0.1f), new Vector3(w, parapet, 0.2f), style.trimTint);
        p.mesh.Box(style.wall, new Vector3(-w / 2f + 0.1f, h + parapet / 2f, 0f), new Vector3(0.2f, parapet, d - 0.4f), style.trimTint);
        p.mesh.Box(style.wall, new Vector3(w / 2f - 0.1f, h + parapet / 2f, 0f), new Vector3(0.2f, parapet, d - 0.4f), style.trimTint);
        if (doors != Sides.None) BuildingInterior.Furnish(p, style, size, doors);
        return p.Finish();
    }

    /// <summary>One wall of the building; the door, when there is one, sits in the middle of it.</summary>
    private static void Side(PropAssembly p, BuildingStyle style, Vector3 center, Vector3 along, Vector3 outward, float length, float height, bool door)
    {
        var across = new Vector3(MathF.Abs(outward.X), 0f, MathF.Abs(outward.Z)) * WallThickness;
        var inward = -outward * (WallThickness / 2f);
        var wallCenter = center + inward;
        if (!door)
        {
            p.Solid(style.wall, wallCenter + Vector3.UnitY * (height / 2f), along * length + across + Vector3.UnitY * height, style.wallTint);
        }
        else
        {
            var piece = (length - DoorWidth) / 2f;
            var offset = DoorWidth / 2f + piece / 2f;
            var pieceSize = along * piece + across + Vector3.UnitY * height;
            p.Solid(style.wall, wallCenter - along * offset + Vector3.UnitY * (height / 2f), pieceSize, style.wallTint);
            p.Solid(style.wall, wallCenter + along * offset + Vector3.UnitY * (height / 2f), pieceSize, style.wallTint);
            var lintel = height - DoorHeight;
            p.Solid(style.wall, wallCenter + Vector3.UnitY * (DoorHeight + lintel / 2f), along * DoorWidth + across + Vector3.UnitY * lintel, style.wallTint);
            var frame = new Color32(style.trimTint.r, style.trimTint.g, style.trimTint.b);
            p.mesh.Box(style.wall, center + outward * 0.03f + Vector3.UnitY * (DoorHeight + 0.08f), along * (DoorWidth + 0.3f) + Abs(outward) * 0.08f + Vector3.UnitY * 0.16f, frame);
            // The frame's jambs, on both faces of the wall, so the opening reads as a door from inside as well.
            foreach (var face in (ReadOnlySpan<float>)[0.03f, -(WallThickness + 0.03f)])
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                p.mesh.Box(PropMaterials.Wood, center + outward * face + along * (side * (DoorWidth / 2f + 0.06f)) + Vector3.UnitY * (DoorHeight / 2f),
                    along * 0.12f + Abs(outward) * 0.08f + Vector3.UnitY * DoorHeight, new Color32(120, 95, 70));
        }
        Windows(p, center + outward * 0.02f, along, outward, length, height, door);
    }

    private static void Windows(PropAssembly p, Vector3 faceCenter, Vector3 along, Vector3 outward, float length, float height, bool door)
    {
        var count = (int)(length / 3.5f);
        if (count == 0) return;
        var spacing = length / count;
        var storeys = Math.Max(1, (int)(height / StoreyHeight));
        var pane = along * 1.0f + Abs(outward) * 0.06f + Vector3.UnitY * 1.1f;
        for (var storey = 0; storey < storeys; storey++)
        for (var i = 0; i < count; i++)
        {
            var offset = -length / 2f + spacing * (i + 0.5f);
            if (storey == 0 && door && MathF.Abs(offset) < DoorWidth / 2f + 0.8f) continue;
            p.mesh.Box(PropMaterials.Window, faceCenter + along * offset + Vector3.UnitY * (storey * StoreyHeight + 1.7f), pane, Color32.white);
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
