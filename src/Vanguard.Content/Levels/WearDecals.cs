using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Content.Textures;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;

namespace Vanguard.Content.Levels;

/// <summary>
/// Dirt and wear laid over a level when it is built, from where its props stand: grime splashed up the foot of walls,
/// streaks under window sills, cracks in concrete and plaster, rust running down corrugated sheet, worn ground
/// before doors, oil by drums and under the escape vehicle, tyre tracks through gateways and up to the vehicle, and
/// stains over open ground. Every mark is seeded from the layout, so a level looks the same each time it is built.
/// All marks share one picture and draw in one call per ground cell.
/// </summary>
public static class WearDecals
{
    /// <summary>How far a mark floats off the ground and off a wall: enough that depth never mixes them up at range.</summary>
    public const float GroundLift = 0.015f;
    public const float WallLift = 0.012f;

    /// <summary>How far grime reaches below the ground line, so its foot meets the ground with no clean seam.</summary>
    private const float BelowGround = 0.06f;

    private const float TrackGauge = 1.9f;
    private const float TreadLength = 1.6f;
    private const float TreadWidth = 0.34f;

    /// <summary>How many levels' marks are kept for their next build: the one being played, the last one and the menus' next choice.</summary>
    private const int KeptLevels = 4;

    /// <summary>The marks come from the props, the ground, the look and the vehicle alone, and their meshes never change once made.</summary>
    private static readonly RecentBuilds<WearKey, WearMesh[]> kept = new(KeptLevels);

    /// <summary>
    /// Lays the marks of a level under its world object; returns how many renderers (draw calls) they take. The same
    /// props (the very list) on the same ground in the same look get the meshes their last build made.
    /// </summary>
    public static int Lay(Transform world, Vector2 groundSize, ThemeLook look, IReadOnlyList<PropPlacement> props, EscapeVehiclePlacement? vehicle = null)
    {
        var key = new WearKey(groundSize, look, vehicle);
        if (!kept.TryGet(props, key, out var meshes))
        {
            meshes = Build(groundSize, look, props, vehicle).Meshes();
            kept.Keep(props, key, meshes);
        }
        WearSheet.Emit(world, meshes);
        return meshes.Length;
    }

    private readonly record struct WearKey(Vector2 groundSize, ThemeLook look, EscapeVehiclePlacement? vehicle);

    private static WearSheet Build(Vector2 groundSize, ThemeLook look, IReadOnlyList<PropPlacement> props, EscapeVehiclePlacement? vehicle)
    {
        var sheet = new WearSheet(groundSize);
        var random = new Random(SeedOf(groundSize, props));
        var dirt = DirtOf(look.ground);
        foreach (var (_, wall) in LevelGeometry.PerimeterWalls(groundSize))
            Wall(sheet, random, wall, look.perimeter, dirt, innerFaceOnly: true);
        foreach (var prop in props)
        {
            switch (prop.kind)
            {
                case PropKind.Building:
                    Building(sheet, random, prop, LevelGeometry.StyleOf(prop, look), dirt);
                    break;
                case PropKind.Wall:
                    Wall(sheet, random, prop, look.perimeter, dirt, innerFaceOnly: false);
                    break;
                case PropKind.Container:
                    Container(sheet, random, prop, dirt);
                    break;
                case PropKind.Barrel when random.NextSingle() < 0.4f:
                    sheet.OnGround(WearMark.Oil, prop.position + Flat(random) * 0.6f, Flat(random), 0.8f + random.NextSingle() * 0.7f, 0.8f + random.NextSingle() * 0.6f, OilTint);
                    break;
            }
        }
        if (vehicle != null) Vehicle(sheet, random, vehicle, dirt);
        OpenGround(sheet, random, groundSize, look.ground, dirt);
        return sheet;
    }

    private static readonly Color32 OilTint = new(40, 38, 42, 235);
    private static readonly Color32 CrackTint = new(60, 58, 55, 230);
    private static readonly Color32 RustTint = new(150, 70, 30, 230);
    private static readonly Color32 StreakTint = new(70, 66, 60, 200);

    /// <summary>The dirt a theme's ground throws up the walls and leaves where it is trodden.</summary>
    private static Color32 DirtOf(Material ground) =>
        ground == PropMaterials.Sand ? new Color32(118, 88, 56, 235)
        : ground == PropMaterials.Snow ? new Color32(84, 80, 78, 220)
        : new Color32(52, 50, 48, 220);

    private static void Building(WearSheet sheet, Random random, PropPlacement prop, BuildingStyle style, Color32 dirt)
    {
        var rotation = VectorMath.Euler(0f, prop.yaw, 0f);
        float w = prop.size.X, h = prop.size.Y, d = prop.size.Z;
        var corrugated = style.wall == PropMaterials.Corrugated;
        var cracks = style.wall == PropMaterials.Concrete || style.wall == PropMaterials.Plaster;
        Span<(Vector3 centre, Vector3 along, Vector3 outward, float length, float windowLength, Sides side)> faces =
        [
            (new Vector3(0f, 0f, -d / 2f), Vector3.UnitX, -Vector3.UnitZ, w, w, Sides.Front),
            (new Vector3(0f, 0f, d / 2f), Vector3.UnitX, Vector3.UnitZ, w, w, Sides.Back),
            (new Vector3(-w / 2f, 0f, 0f), Vector3.UnitZ, -Vector3.UnitX, d, d - 2f * Props.Building.WallThickness, Sides.Left),
            (new Vector3(w / 2f, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, d, d - 2f * Props.Building.WallThickness, Sides.Right),
        ];
        foreach (var face in faces)
        {
            var centre = prop.position + Vector3.Transform(face.centre, rotation);
            var along = Vector3.Transform(face.along, rotation);
            var outward = Vector3.Transform(face.outward, rotation);
            var door = prop.doors.HasFlag(face.side) ? Props.Building.DoorWidth / 2f + 0.25f : 0f;
            Grime(sheet, random, centre, along, outward, face.length, door, dirt, 0.5f, 1.1f);
            Sills(sheet, random, centre, along, outward, face.windowLength, h, door > 0f);
            if (corrugated) Runs(sheet, random, centre, along, outward, face.length, h, door, Props.Building.DoorHeight);
            if (cracks) Cracks(sheet, random, centre, along, outward, face.length, h, door);
            if (door > 0f)
                sheet.OnGround(WearMark.Scuff, centre + outward * 1f, outward, 2.2f, Props.Building.DoorWidth + 0.8f, dirt);
        }
    }

    private static void Wall(WearSheet sheet, Random random, PropPlacement wall, BuildingStyle style, Color32 dirt, bool innerFaceOnly)
    {
        var rotation = VectorMath.Euler(0f, wall.yaw, 0f);
        var along = Vector3.Transform(Vector3.UnitX, rotation);
        var across = Vector3.Transform(Vector3.UnitZ, rotation);
        var cracks = style.wall == PropMaterials.Concrete || style.wall == PropMaterials.Plaster;
        foreach (var (middle, piece) in Walls.Pieces(wall.size.X, wall.opening))
        foreach (var side in innerFaceOnly ? (ReadOnlySpan<float>)[1f] : [1f, -1f])
        {
            var outward = across * side;
            var centre = wall.position + along * middle + outward * (Walls.Thickness / 2f);
            Grime(sheet, random, centre, along, outward, piece, 0f, dirt, 0.35f, 0.9f);
            if (cracks) Cracks(sheet, random, centre, along, outward, piece, wall.size.Y, 0f);
        }
        if (wall.opening < 3f) return;
        // Vehicles come and go through a wide gateway: their tracks cross it.
        var lateral = (random.NextSingle() - 0.5f) * (wall.opening - TrackGauge - 0.6f);
        Track(sheet, random, wall.position + along * lateral - across * 9f, across, 18f, along, dirt);
    }

    private static void Container(WearSheet sheet, Random random, PropPlacement prop, Color32 dirt)
    {
        var rotation = VectorMath.Euler(0f, prop.yaw, 0f);
        const float width = 2.44f, height = 2.6f, depth = 6.06f;
        // The doors' end (local +Z) has its frame standing proud of the sheet, so it is left clean.
        Span<(Vector3 centre, Vector3 along, Vector3 outward, float length)> faces =
        [
            (new Vector3(-width / 2f, 0f, 0f), Vector3.UnitZ, -Vector3.UnitX, depth),
            (new Vector3(width / 2f, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, depth),
            (new Vector3(0f, 0f, -depth / 2f), Vector3.UnitX, -Vector3.UnitZ, width),
        ];
        foreach (var face in faces)
        {
            var centre = prop.position + Vector3.Transform(face.centre, rotation);
            var along = Vector3.Transform(face.along, rotation);
            var outward = Vector3.Transform(face.outward, rotation);
            Runs(sheet, random, centre, along, outward, face.length, height, 0f, 0f);
            Grime(sheet, random, centre, along, outward, face.length, 0f, dirt, 0.2f, 0.45f);
        }
    }

    /// <summary>Tracks up to the escape vehicle from behind it, and oil dripped under its engine.</summary>
    private static void Vehicle(WearSheet sheet, Random random, EscapeVehiclePlacement vehicle, Color32 dirt)
    {
        var rotation = vehicle.placement.rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var at = vehicle.placement.position;
        if (vehicle.kind == EscapeVehicleKind.Truck)
        {
            var length = Vehicles.TruckSize.Z;
            Track(sheet, random, at - forward * (length / 2f + 12f), forward, 12f + length * 0.8f, right, dirt);
            sheet.OnGround(WearMark.Oil, at + forward * (length / 2f - 1.4f) + right * (random.NextSingle() - 0.5f), Flat(random), 1.3f, 1.1f, OilTint);
        }
        else
        {
            sheet.OnGround(WearMark.Scuff, at, forward, Vehicles.HelicopterSize.Z * 0.7f, Vehicles.HelicopterSize.Z * 0.55f, dirt);
        }
        sheet.OnGround(WearMark.Oil, at + Flat(random) * 1.2f, Flat(random), 0.9f, 0.8f, OilTint);
    }

    private static void OpenGround(WearSheet sheet, Random random, Vector2 groundSize, Material ground, Color32 dirt)
    {
        var inner = groundSize / 2f - new Vector2(LevelGeometry.PerimeterThickness + 1f);
        var hard = ground == PropMaterials.Asphalt || ground == PropMaterials.Concrete;
        var count = (int)MathF.Min(160f, groundSize.X * groundSize.Y / (hard ? 110f : 380f));
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3((random.NextSingle() * 2f - 1f) * inner.X, 0f, (random.NextSingle() * 2f - 1f) * inner.Y);
            var size = 1.2f + random.NextSingle() * 2.6f;
            var pick = random.NextSingle();
            if (hard && pick < 0.45f) sheet.OnGround(WearMark.Crack, at, Flat(random), size, size, CrackTint);
            else if (hard && pick < 0.6f) sheet.OnGround(WearMark.Oil, at, Flat(random), size * 0.5f, size * 0.45f, OilTint);
            else sheet.OnGround(WearMark.Stain, at, Flat(random), size * 1.3f, size, dirt with { a = (byte)(dirt.a * 0.7f) });
        }
    }

    /// <summary>Grime in uneven lengths along the foot of a face, leaving a door's gap (half width <paramref name="door"/>) clean.</summary>
    private static void Grime(WearSheet sheet, Random random, Vector3 centre, Vector3 along, Vector3 outward, float length, float door, Color32 dirt,
        float lowest, float highest)
    {
        var x = -length / 2f + random.NextSingle() * 0.4f;
        while (x < length / 2f - 0.4f)
        {
            var width = MathF.Min(1.2f + random.NextSingle() * 1.8f, length / 2f - x);
            var middle = x + width / 2f;
            if (door <= 0f || MathF.Abs(middle) > door + width / 2f)
            {
                var height = lowest + random.NextSingle() * (highest - lowest);
                sheet.OnWall(WearMark.Grime, centre + along * middle - Vector3.UnitY * BelowGround, outward, width, height + BelowGround, dirt);
            }
            x += width * (0.85f + random.NextSingle() * 0.5f);
        }
    }

    /// <summary>Streaks under some of the windows the building puts along this face (the same spacing as its windows).</summary>
    private static void Sills(WearSheet sheet, Random random, Vector3 centre, Vector3 along, Vector3 outward, float length, float height, bool door)
    {
        var count = (int)(length / 3.5f);
        if (count == 0) return;
        var spacing = length / count;
        var storeys = Math.Max(1, (int)(height / 3f));
        for (var storey = 0; storey < storeys; storey++)
        for (var i = 0; i < count; i++)
        {
            var offset = -length / 2f + spacing * (i + 0.5f);
            if ((storey == 0 && door && MathF.Abs(offset) < Props.Building.DoorWidth / 2f + 0.8f) || random.NextSingle() < 0.4f) continue;
            var sill = storey * 3f + 1.7f - 0.58f;
            var drop = MathF.Min(sill - 0.1f, 0.6f + random.NextSingle() * 0.9f);
            sheet.OnWall(WearMark.Streak, centre + along * offset + Vector3.UnitY * (sill - drop), outward, 1.1f, drop, StreakTint);
        }
    }

    /// <summary>Rust running down from the top edge of corrugated sheet, above a door's gap only where it clears the opening.</summary>
    private static void Runs(WearSheet sheet, Random random, Vector3 centre, Vector3 along, Vector3 outward, float length, float height, float door, float doorHeight)
    {
        for (var x = -length / 2f + 0.3f; x < length / 2f - 0.5f; x += 0.6f + random.NextSingle() * 1.4f)
        {
            if (random.NextSingle() < 0.35f) continue;
            var width = MathF.Min(0.5f + random.NextSingle() * 0.8f, length / 2f - x);
            var middle = x + width / 2f;
            var reach = 0.5f + random.NextSingle() * 1.4f;
            if (door > 0f && MathF.Abs(middle) < door + width / 2f) reach = MathF.Min(reach, height - doorHeight - 0.05f);
            if (reach < 0.2f) continue;
            sheet.OnWall(WearMark.Rust, centre + along * middle + Vector3.UnitY * (height - reach), outward, width, reach, RustTint);
        }
    }

    private static void Cracks(WearSheet sheet, Random random, Vector3 centre, Vector3 along, Vector3 outward, float length, float height, float door)
    {
        var count = (int)(length / 6f) + (random.NextSingle() < 0.5f ? 1 : 0);
        for (var i = 0; i < count; i++)
        {
            var size = 0.7f + random.NextSingle() * 0.8f;
            var x = (random.NextSingle() - 0.5f) * (length - size);
            if (door > 0f && MathF.Abs(x) < door + size / 2f) continue;
            var y = 0.3f + random.NextSingle() * MathF.Max(0.1f, height - size - 0.6f);
            sheet.OnWall(WearMark.Crack, centre + along * x + Vector3.UnitY * y, outward, size, size, CrackTint);
        }
    }

    /// <summary>A pair of tyre tracks from a start point along a heading, fading in and out at their ends.</summary>
    private static void Track(WearSheet sheet, Random random, Vector3 start, Vector3 heading, float length, Vector3 side, Color32 dirt)
    {
        var tint = dirt with { a = (byte)Math.Min(255, dirt.a + 20) };
        var steps = Math.Max(1, (int)MathF.Round(length / TreadLength));
        var bend = (random.NextSingle() - 0.5f) * 0.04f;
        foreach (var wheel in (ReadOnlySpan<float>)[-TrackGauge / 2f, TrackGauge / 2f])
        {
            var direction = heading;
            var at = start + side * wheel;
            for (var i = 0; i < steps; i++)
            {
                var back = Fade(i, steps);
                var front = Fade(i + 1, steps);
                sheet.OnGround(WearMark.Tyre, at + direction * (TreadLength / 2f), direction, TreadLength, TreadWidth, tint, back, front);
                at += direction * TreadLength;
                direction = Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, bend)));
            }
        }

        static float Fade(int i, int steps) => MathF.Min(1f, MathF.Min(i, steps - i) / 2f);
    }

    private static Vector3 Flat(Random random)
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>A seed from where the layout's props stand, so the same level always gets the same marks.</summary>
    private static int SeedOf(Vector2 groundSize, IReadOnlyList<PropPlacement> props)
    {
        var hash = 17;
        hash = hash * 31 + (int)(groundSize.X * 10f);
        hash = hash * 31 + (int)(groundSize.Y * 10f);
        foreach (var prop in props)
            hash = (hash * 31 + (int)prop.kind) * 31 + (int)(prop.position.X * 100f) * 7 + (int)(prop.position.Z * 100f);
        return hash;
    }
}
