using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Animation;
using Vanguard.Content.Weapons.Blueprints;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons;

/// <summary>
/// Builds the weapon models: first-person (weapon and arms, animated) under the weapon holder, and world versions
/// (weapon only, one mesh) for pickups and for what soldiers carry. Meshes are made once per kind (the arms once per
/// sleeve colour) and shared; each model gets its own pieces, animator and material.
/// </summary>
public static class WeaponModels
{
    /// <summary>The uniform colour the arms wear when no character is chosen.</summary>
    public static readonly Color DefaultSleeve = new(0.29f, 0.32f, 0.22f);

    /// <summary>The guns of the gear table by gun index (0 to 6).</summary>
    public static IReadOnlyList<WeaponModelKind> Guns { get; } =
    [
        WeaponModelKind.Pistol, WeaponModelKind.AssaultRifle, WeaponModelKind.BullpupRifle, WeaponModelKind.Smg,
        WeaponModelKind.AkRifle, WeaponModelKind.MachineGun, WeaponModelKind.SniperRifle,
    ];

    /// <summary>The world models share one white material; their colours are in the vertices.</summary>
    public static Material worldMaterial { get; } = new("Weapon", Color.white);

    /// <summary>The model of a gear-table gun; an index outside the table is logged and gets the starting rifle.</summary>
    public static WeaponModelKind ForGunIndex(int gunIndex)
    {
        if ((uint)gunIndex < (uint)Guns.Count) return Guns[gunIndex];
        Log.Warning($"There is no gun {gunIndex} in the gear table; the starting rifle stands in for it.");
        return WeaponModelKind.AssaultRifle;
    }

    /// <summary>
    /// Builds a first-person model under a parent (the weapon holder at the eye), its arms in a sleeve colour and
    /// standard gloves. The root sits at the parent's origin; the weapon is held low and to the right of it, as seen
    /// from the eye.
    /// </summary>
    public static WeaponModel BuildFirstPerson(WeaponModelKind kind, Transform parent, Color sleeveColor) =>
        BuildFirstPerson(kind, parent, ArmColors.Sleeve(sleeveColor));

    /// <summary>Builds a first-person model whose arms wear a character's sleeves and gloves.</summary>
    public static WeaponModel BuildFirstPerson(WeaponModelKind kind, Transform parent, ArmColors arms)
    {
        var blueprint = WeaponBlueprints.For(kind);
        var layer = parent.sceneObject.layer;
        var root = new SceneObject($"{kind} view model", parent) { layer = layer };
        var material = new Material($"{kind} view model", Color.white);
        var rig = new PoseRig();
        var pieces = new Transform?[Enum.GetValues<WeaponPart>().Length];
        var renderers = new List<MeshRenderer>();
        foreach (var blueprintPart in blueprint.Parts)
        {
            var parentPiece = blueprintPart.part == WeaponPart.Pose ? root.transform : pieces[(int)blueprintPart.parent]!;
            var piece = new SceneObject(blueprintPart.part.ToString(), parentPiece) { layer = layer };
            var parentRest = blueprintPart.part == WeaponPart.Pose ? Matrix4x4.Identity : blueprint.Find(blueprintPart.parent)!.rest;
            Place(piece.transform, blueprintPart.rest, parentRest);
            pieces[(int)blueprintPart.part] = piece.transform;
            rig.Add(blueprintPart.part, piece.transform, blueprintPart.hiddenAtRest);
            if (WeaponMeshCache.Piece(blueprint, blueprintPart, arms) is not { } mesh) continue;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
            renderer.castShadows = false;
            renderer.fineDetail = blueprintPart.part is WeaponPart.Trigger or WeaponPart.ChargingHandle or WeaponPart.Pin or WeaponPart.Spoon;
            renderers.Add(renderer);
        }
        var points = AddPoints(blueprint, pieces, layer);
        MeshRenderer? flash = null;
        Light? light = null;
        if (points[(int)WeaponAttachment.Muzzle] is { } muzzle && blueprint.flash is { } size)
        {
            flash = MuzzleFlashes.Build(muzzle, size);
            light = MuzzleLights.Build(muzzle);
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = ClipController.Create($"{kind} weapon", WeaponClipSets.For(kind), rig, WeaponTriggers.All);
        return new WeaponModel(kind, root, animator, material, renderers, pieces, points, flash, light);
    }

    /// <summary>Builds the world version of a weapon under a parent: the grip at the parent's origin, +z down the barrel.</summary>
    public static WorldWeaponModel BuildWorld(WeaponModelKind kind, Transform parent)
    {
        var blueprint = WeaponBlueprints.For(kind);
        var root = new SceneObject($"{kind} model", parent) { layer = parent.sceneObject.layer };
        MeshRenderer? renderer = null;
        var mesh = WeaponMeshCache.World(blueprint);
        if (mesh.vertexCount > 0)
        {
            renderer = root.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = worldMaterial;
        }
        Transform? muzzle = null;
        foreach (var point in blueprint.Attachments)
        {
            if (point.attachment != WeaponAttachment.Muzzle) continue;
            var holder = new SceneObject("Muzzle", root.transform) { layer = root.layer };
            holder.transform.LocalPosition = point.position;
            holder.transform.LocalRotation = VectorMath.LookRotation(point.forward);
            muzzle = holder.transform;
        }
        return new WorldWeaponModel(kind, root, renderer, muzzle);
    }

    /// <summary>
    /// Builds the weapon a soldier carries under a parent (its grip at the parent's origin): the world model and what a
    /// reload and the hands need of it.
    /// </summary>
    public static CarriedWeaponModel BuildCarried(WeaponModelKind kind, Transform parent)
    {
        var blueprint = WeaponBlueprints.For(kind);
        var model = BuildWorld(kind, parent);
        var (support, sight, magazine) = CarriedPoints(kind);
        if (magazine is not { } magazinePosition) return new CarriedWeaponModel(model, null, null, Vector3.Zero, support, sight);
        return new CarriedWeaponModel(model, WeaponMeshCache.World(blueprint, WeaponPart.Magazine, false), WeaponMeshCache.World(blueprint, WeaponPart.Magazine, true),
            magazinePosition, support, sight);
    }

    /// <summary>The whole weapon as one coarse mesh in gun space, the grip at the origin: what a soldier far off is drawn holding.</summary>
    internal static Mesh DistantMesh(WeaponModelKind kind) => WeaponMeshCache.Distant(WeaponBlueprints.For(kind));

    /// <summary>In gun space: where the support hand holds a carried weapon, where the aiming eye looks along it, and its magazine (none without one).</summary>
    internal static (Vector3 supportHand, Vector3 sightLine, Vector3? magazine) CarriedPoints(WeaponModelKind kind)
    {
        var blueprint = WeaponBlueprints.For(kind);
        Matrix4x4.Invert(blueprint.gunRest, out var toGun);
        var support = blueprint.Find(WeaponPart.LeftArm) is { } arm ? Vector3.Transform(arm.rest.Translation, toGun) : new Vector3(0f, 0f, 0.25f);
        var sight = Vector3.Zero;
        foreach (var point in blueprint.Attachments)
            if (point.attachment == WeaponAttachment.SightLine) sight = point.position;
        return (support, sight, blueprint.Find(WeaponPart.Magazine) is { } magazine ? Vector3.Transform(magazine.rest.Translation, toGun) : null);
    }

    private static Transform?[] AddPoints(WeaponBlueprint blueprint, Transform?[] pieces, int layer)
    {
        var points = new Transform?[Enum.GetValues<WeaponAttachment>().Length];
        foreach (var point in blueprint.Attachments)
        {
            var carrier = pieces[(int)point.parent]!;
            var holder = new SceneObject(point.attachment.ToString(), carrier) { layer = layer };
            // Points are given in gun space; the carrier's rest pose says where gun space lies relative to it.
            Matrix4x4.Invert(blueprint.Find(point.parent)!.rest, out var toCarrier);
            var inCarrier = blueprint.gunRest * toCarrier;
            holder.transform.LocalPosition = Vector3.Transform(point.position, inCarrier);
            holder.transform.LocalRotation = VectorMath.LookRotation(Vector3.TransformNormal(point.forward, inCarrier));
            points[(int)point.attachment] = holder.transform;
        }
        return points;
    }

    private static void Place(Transform piece, Matrix4x4 rest, Matrix4x4 parentRest)
    {
        Matrix4x4.Invert(parentRest, out var toParent);
        Matrix4x4.Decompose(rest * toParent, out _, out var rotation, out var position);
        piece.LocalPosition = position;
        piece.LocalRotation = rotation;
    }
}
