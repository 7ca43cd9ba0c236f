using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Models.Soldiers;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Models;

/// <summary>
/// The soldier every figure of the game is: enemies, the squad on the shop's stage and the player's own body. A small
/// skeleton of rigid pieces (hips, chest, head, upper arms, forearms with the hands, thighs, shins, boots) and the
/// rifle in its hands, 1.8 m tall on its origin and facing +z; one draw per piece, the meshes shared by every soldier
/// that wears the same colours. Two animators pose it; whoever owns it drives them through its posed body.
/// </summary>
public static class SoldierModel
{
    public const float Height = SoldierSkeleton.Height;
    public const float EyeHeight = SoldierSkeleton.EyeHeight;
    /// <summary>Where the left hand takes a magazine, below its top, in gun space.</summary>
    private static readonly Vector3 MagazineGrab = new(0f, -0.07f, 0.015f);
    private static readonly Dictionary<CharacterLook, BodyLook> Looks = new();
    private static readonly Dictionary<(CharacterLook look, WeaponModelKind? weapon), BodyLook> DistantLooks = new();

    /// <summary>The white material the soldiers share; their colours are in the vertices.</summary>
    public static Material material { get; } = new("Soldier", Color.white);

    /// <summary>The body pieces a look is drawn with, in the order of <see cref="SoldierRig.Renderers"/>.</summary>
    public static BodyLook LookFor(CharacterLook look)
    {
        lock (Looks)
        {
            if (Looks.TryGetValue(look, out var found)) return found;
            found = new BodyLook(look.callSign.Length > 0 ? look.callSign : "Soldier", SoldierMeshes.For(look));
            Looks.Add(look, found);
            return found;
        }
    }

    /// <summary>
    /// Looks that can also be drawn far off: their pieces, and their whole-body frames holding a weapon (none:
    /// unarmed), baked one look after another on a worker the first time a look and weapon are asked for, so a level's
    /// load does not wait for them; until they are ready its soldiers are drawn in their pieces at every distance.
    /// </summary>
    public static BodyLook[] DistantLooksFor(IReadOnlyList<CharacterLook> looks, WeaponModelKind? weapon)
    {
        var result = new BodyLook[looks.Count];
        lock (DistantLooks)
        {
            var previous = Task.CompletedTask;
            for (var i = 0; i < looks.Count; i++)
            {
                var look = looks[i];
                if (!DistantLooks.TryGetValue((look, weapon), out var found))
                {
                    var near = LookFor(look);
                    var frames = previous.ContinueWith(_ => SoldierFrames.For(look, GripFor(weapon), weapon is { } kind ? WeaponModels.DistantMesh(kind) : null),
                        TaskScheduler.Default);
                    previous = frames;
                    found = new BodyLook(near.name, near.Meshes, frames);
                    DistantLooks.Add((look, weapon), found);
                }
                result[i] = found;
            }
        }
        return result;
    }

    /// <summary>
    /// Gives a soldier its far-off drawing: one renderer on its model that takes the baked frame of its look (from the
    /// dress when it has one, else of a look asked for with <see cref="DistantLooksFor"/>) beyond a distance. Add it after
    /// whatever poses the soldier.
    /// </summary>
    public static BodyDetail DrawWholeFarOff(SoldierRig rig, RandomBody? dress, BodyLook? look = null)
    {
        var whole = rig.model.AddComponent<MeshRenderer>();
        whole.material = material;
        whole.enabled = false;
        var detail = rig.model.AddComponent<BodyDetail>();
        detail.body = rig.body;
        detail.whole = whole;
        detail.dress = dress;
        detail.look = look;
        detail.parts = [.. rig.Renderers, rig.weapon?.model.renderer];
        return detail;
    }

    /// <summary>
    /// Places a soldier under a parent as a child named <paramref name="name"/>, in a look, with a weapon in its hands
    /// (none for an unarmed figure), drawing the parts asked for, posed at ease.
    /// </summary>
    public static SoldierRig Attach(Transform parent, CharacterLook look, WeaponModelKind? weapon, SoldierParts parts = SoldierParts.Everything,
        string name = "Model")
    {
        var layer = parent.sceneObject.layer;
        var model = new SceneObject(name, parent) { layer = layer };
        var bones = new Transform[SoldierSkeleton.BoneCount];
        for (var b = SoldierBone.Pelvis; b <= SoldierBone.Weapon; b++)
        {
            var joint = new SceneObject(b.ToString(), b == SoldierBone.Pelvis ? model.transform : bones[(int)SoldierSkeleton.Parent(b)]) { layer = layer };
            joint.transform.LocalPosition = SoldierSkeleton.Offset(b);
            bones[(int)b] = joint.transform;
        }
        var meshes = LookFor(look).Meshes;
        var renderers = new MeshRenderer?[SoldierMeshes.Drawn.Count];
        for (var i = 0; i < renderers.Length; i++)
        {
            var bone = SoldierMeshes.Drawn[i];
            if (!Shows(parts, bone)) continue;
            var renderer = bones[(int)bone].sceneObject.AddComponent<MeshRenderer>();
            renderer.mesh = meshes[i];
            renderer.material = material;
            renderers[i] = renderer;
        }
        var carried = weapon is { } kind && parts.HasFlag(SoldierParts.Weapon) ? WeaponModels.BuildCarried(kind, bones[(int)SoldierBone.Weapon]) : null;
        var magazine = carried?.magazine is { } magazineMesh ? HeldMagazine(bones[(int)SoldierBone.Weapon], magazineMesh) : null;
        var grip = carried == null ? SoldierGrip.Unarmed : GripFor(carried.model.kind);
        var legs = Manual(model.AddComponent<Animator>());
        var torso = Manual(model.AddComponent<Animator>());
        var body = new SoldierPoser(bones, legs, torso, grip, carried?.model.renderer, carried?.withoutMagazine, magazine);
        body.Pose(0f);
        return new SoldierRig(model, bones, renderers, carried, body, look);
    }

    private static SoldierGrip GripFor(WeaponModelKind? weapon)
    {
        if (weapon is not { } kind) return SoldierGrip.Unarmed;
        var (support, sight, magazine) = WeaponModels.CarriedPoints(kind);
        return new SoldierGrip(support, sight, (magazine ?? Vector3.Zero) + MagazineGrab);
    }

    private static bool Shows(SoldierParts parts, SoldierBone bone) => bone switch
    {
        SoldierBone.Head => parts.HasFlag(SoldierParts.Head),
        SoldierBone.Pelvis or SoldierBone.Chest => parts.HasFlag(SoldierParts.Torso),
        >= SoldierBone.UpperArmLeft and <= SoldierBone.HandRight => parts.HasFlag(SoldierParts.Arms),
        _ => parts.HasFlag(SoldierParts.Legs),
    };

    // The soldier's driver advances its animators late in the frame, after whatever moves the soldier has moved.
    private static Animator Manual(Animator animator)
    {
        animator.enabled = false;
        return animator;
    }

    private static MeshRenderer HeldMagazine(Transform weapon, Mesh mesh)
    {
        var holder = new SceneObject("Magazine", weapon) { layer = weapon.sceneObject.layer };
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = WeaponModels.worldMaterial;
        renderer.enabled = false;
        return renderer;
    }
}
