using System.Numerics;
using Vanguard.Content.Weapons.Blueprints;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons;

/// <summary>
/// The meshes of the weapon models, built on first use and shared by every model of the same kind: one per moving
/// piece (the arms once per sleeve colour) for the first-person models, one merged mesh per kind for the world models.
/// </summary>
internal static class WeaponMeshCache
{
    private static readonly Dictionary<(WeaponModelKind kind, WeaponPart part, ArmColors arms), Mesh> Pieces = new();
    private static readonly Dictionary<(WeaponModelKind kind, WeaponPart? piece, bool only, bool coarse), Mesh> WorldMeshes = new();

    /// <summary>The mesh of one piece in its own space (pivot at the origin), or none when the piece only carries others.</summary>
    public static Mesh? Piece(WeaponBlueprint blueprint, BlueprintPiece blueprintPart, ArmColors arms)
    {
        if (blueprintPart.shape == null) return null;
        var key = (blueprint.kind, blueprintPart.part, blueprintPart.isArm ? arms : default);
        lock (Pieces)
        {
            if (Pieces.TryGetValue(key, out var mesh)) return mesh;
            Matrix4x4.Invert(blueprintPart.rest, out var toPiece);
            var writer = new ShapeWriter(blueprintPart.authoring * toPiece);
            blueprintPart.shape(writer, arms);
            mesh = writer.ToMesh($"{blueprint.kind} {blueprintPart.part}");
            Pieces.Add(key, mesh);
            return mesh;
        }
    }

    /// <summary>The whole weapon at rest as one mesh in gun space (the grip at the origin), without the arms.</summary>
    public static Mesh World(WeaponBlueprint blueprint) => World(blueprint, null, false);

    /// <summary>The whole weapon as one coarse mesh in gun space, for a soldier's rifle seen from afar.</summary>
    public static Mesh Distant(WeaponBlueprint blueprint) => World(blueprint, null, false, coarse: true);

    /// <summary>
    /// One piece of the world model alone (<paramref name="only"/>) or the world model without it, in gun space: a
    /// soldier's rifle with the magazine out and the magazine in the hand.
    /// </summary>
    public static Mesh World(WeaponBlueprint blueprint, WeaponPart? piece, bool only, bool coarse = false)
    {
        var key = (blueprint.kind, piece, only, coarse);
        lock (WorldMeshes)
        {
            if (WorldMeshes.TryGetValue(key, out var mesh)) return mesh;
            Matrix4x4.Invert(blueprint.gunRest, out var toGun);
            var builder = new MeshBuilder();
            foreach (var blueprintPart in blueprint.Parts)
            {
                if (!blueprintPart.inWorldModel || blueprintPart.shape == null) continue;
                if (piece != null && (blueprintPart.part == piece) != only) continue;
                var writer = new ShapeWriter(blueprintPart.authoring * toGun, coarse);
                blueprintPart.shape(writer, default);
                builder.AddMesh(writer.ToMesh(blueprintPart.part.ToString()), Matrix4x4.Identity, Color32.white);
            }
            mesh = builder.ToMesh(piece == null ? $"{blueprint.kind} world" : $"{blueprint.kind} world {(only ? "" : "without ")}{piece}");
            WorldMeshes.Add(key, mesh);
            return mesh;
        }
    }
}
