using System.Numerics;

namespace Vanguard.Content.Props;

/// <summary>
/// The solid shell of a block building, shared by every kind built on it (houses, sheds, bunkers): its four walls
/// with the door openings and its roof slab, as boxes in the building's local space. What collides is decided here
/// once, so a building drawn another way still blocks and opens exactly where the level's routes expect it to.
/// </summary>
internal static class BuildingShell
{
    /// <summary>Thickness of the roof slab, whose top is the building's height.</summary>
    public const float RoofThickness = 0.3f;

    /// <summary>The four sides of a footprint size.X wide and size.Z deep: front and back run the full width, the ends fit between them.</summary>
    public static WallSide[] SidesOf(Vector3 size, Sides doors)
    {
        float w = size.X, d = size.Z;
        return
        [
            new(new Vector3(0f, 0f, -d / 2f), Vector3.UnitX, -Vector3.UnitZ, w, doors.HasFlag(Sides.Front)),
            new(new Vector3(0f, 0f, d / 2f), Vector3.UnitX, Vector3.UnitZ, w, doors.HasFlag(Sides.Back)),
            new(new Vector3(-w / 2f, 0f, 0f), Vector3.UnitZ, -Vector3.UnitX, d - 2f * Building.WallThickness, doors.HasFlag(Sides.Left)),
            new(new Vector3(w / 2f, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, d - 2f * Building.WallThickness, doors.HasFlag(Sides.Right)),
        ];
    }

    /// <summary>The solid boxes of one wall: the whole wall, or the two pieces beside its door and the lintel over it.</summary>
    public static IEnumerable<(Vector3 center, Vector3 size)> WallBoxes(WallSide side, float height)
    {
        var wallCenter = side.center - side.outward * (Building.WallThickness / 2f);
        if (!side.door)
        {
            yield return (wallCenter + Vector3.UnitY * (height / 2f), side.along * side.length + side.across + Vector3.UnitY * height);
            yield break;
        }
        var piece = (side.length - Building.DoorWidth) / 2f;
        var offset = Building.DoorWidth / 2f + piece / 2f;
        var pieceSize = side.along * piece + side.across + Vector3.UnitY * height;
        yield return (wallCenter - side.along * offset + Vector3.UnitY * (height / 2f), pieceSize);
        yield return (wallCenter + side.along * offset + Vector3.UnitY * (height / 2f), pieceSize);
        var lintel = height - Building.DoorHeight;
        yield return (wallCenter + Vector3.UnitY * (Building.DoorHeight + lintel / 2f), side.along * Building.DoorWidth + side.across + Vector3.UnitY * lintel);
    }

    /// <summary>The roof slab over the whole footprint.</summary>
    public static (Vector3 center, Vector3 size) Roof(Vector3 size) =>
        (new Vector3(0f, size.Y - RoofThickness / 2f, 0f), new Vector3(size.X, RoofThickness, size.Z));
}
