using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The meshes of the soldiers' joints, each in its joint's own space, built on first use and shared: a piece is keyed
/// by the colours it wears, so looks that share trousers share legs and every soldier shares the boots.
/// </summary>
internal static class SoldierMeshes
{
    private static readonly Dictionary<PartKey, Mesh> Parts = new();

    /// <summary>The joints that have a piece of the body to draw, in the order their pieces are drawn.</summary>
    public static IReadOnlyList<SoldierBone> Drawn { get; } =
    [
        SoldierBone.Pelvis, SoldierBone.Chest, SoldierBone.Head,
        SoldierBone.UpperArmLeft, SoldierBone.ForearmLeft, SoldierBone.UpperArmRight, SoldierBone.ForearmRight,
        SoldierBone.ThighLeft, SoldierBone.ShinLeft, SoldierBone.FootLeft, SoldierBone.ThighRight, SoldierBone.ShinRight, SoldierBone.FootRight,
    ];

    /// <summary>One look's piece for each drawn joint, in the order of <see cref="Drawn"/>; coarse ones for baking the figure seen from afar.</summary>
    public static Mesh[] For(CharacterLook look, bool coarse = false)
    {
        var meshes = new Mesh[Drawn.Count];
        for (var i = 0; i < meshes.Length; i++) meshes[i] = Piece(Drawn[i], look, coarse);
        return meshes;
    }

    public static Mesh Piece(SoldierBone bone, CharacterLook look, bool coarse = false)
    {
        var key = KeyOf(bone, look) with { coarse = coarse };
        lock (Parts)
        {
            if (Parts.TryGetValue(key, out var mesh)) return mesh;
            var writer = new ShapeWriter(Matrix4x4.CreateTranslation(-SoldierSkeleton.RestPosition(bone)), coarse);
            Write(writer, bone, look);
            mesh = writer.ToMesh($"Soldier {bone}");
            Parts.Add(key, mesh);
            return mesh;
        }
    }

    private static void Write(ShapeWriter w, SoldierBone bone, CharacterLook look)
    {
        switch (bone)
        {
            case SoldierBone.Pelvis: SoldierBodyShapes.Pelvis(w, look); break;
            case SoldierBone.Chest: SoldierBodyShapes.Chest(w, look); break;
            case SoldierBone.Head: SoldierHeadShapes.Head(w, look); break;
            case SoldierBone.UpperArmLeft: SoldierBodyShapes.UpperArm(w, look, -1f); break;
            case SoldierBone.UpperArmRight: SoldierBodyShapes.UpperArm(w, look, 1f); break;
            case SoldierBone.ForearmLeft: SoldierBodyShapes.Forearm(w, look, -1f); break;
            case SoldierBone.ForearmRight: SoldierBodyShapes.Forearm(w, look, 1f); break;
            case SoldierBone.ThighLeft: SoldierBodyShapes.Thigh(w, look, -1f); break;
            case SoldierBone.ThighRight: SoldierBodyShapes.Thigh(w, look, 1f); break;
            case SoldierBone.ShinLeft: SoldierBodyShapes.Shin(w, look, -1f); break;
            case SoldierBone.ShinRight: SoldierBodyShapes.Shin(w, look, 1f); break;
            case SoldierBone.FootLeft: SoldierBodyShapes.Foot(w, -1f); break;
            case SoldierBone.FootRight: SoldierBodyShapes.Foot(w, 1f); break;
            default: throw new ArgumentOutOfRangeException(nameof(bone), bone, "This joint has no piece of the body.");
        }
    }

    /// <summary>What a piece looks like depends on these colours and nothing else.</summary>
    private static PartKey KeyOf(SoldierBone bone, CharacterLook look) => bone switch
    {
        SoldierBone.Pelvis => new(bone, look.trousers, look.vest, default, look.vestWorn ? 1 : 0),
        SoldierBone.Chest => new(bone, look.uniform, look.vest, look.trousers, (look.vestWorn ? 1 : 0) | (look.backpack ? 2 : 0)),
        SoldierBone.Head => new(bone, look.skin, look.headgear, look.uniform, (int)look.headgearKind * 2 + (look.faceCovered ? 1 : 0)),
        SoldierBone.UpperArmLeft or SoldierBone.UpperArmRight => new(bone, look.uniform, default, default, 0),
        SoldierBone.ForearmLeft or SoldierBone.ForearmRight => new(bone, look.uniform, look.gloves, default, 0),
        SoldierBone.ThighLeft or SoldierBone.ThighRight => new(bone, look.trousers, default, default, 0),
        SoldierBone.ShinLeft or SoldierBone.ShinRight => new(bone, look.trousers, look.vest, default, look.vestWorn ? 1 : 0),
        _ => new(bone, default, default, default, 0),
    };

    private readonly record struct PartKey(SoldierBone bone, Color32 a, Color32 b, Color32 c, int flags, bool coarse = false);
}
