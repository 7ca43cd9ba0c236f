using System.Numerics;
using Vanguard.Content.Weapons.Animation;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons;

/// <summary>
/// A first-person weapon model as built: its root object, the animator that offers every trigger of
/// <see cref="WeaponTriggers"/>, its moving pieces, its attachment points, the muzzle flash and light, and the one
/// material its pieces share (a weapon darkens it through "_Color" in shadow).
/// </summary>
public sealed class WeaponModel
{
    private readonly Transform?[] pieces;
    private readonly Transform?[] points;

    internal WeaponModel(WeaponModelKind kind, SceneObject root, Animator animator, Material material, IReadOnlyList<MeshRenderer> renderers,
        Transform?[] pieces, Transform?[] points, MeshRenderer? muzzleFlash, Light? muzzleLight)
    {
        if (points[(int)WeaponAttachment.SightLine] is { } sight)
        {
            // Taken at rest: the turn that makes the sights look down the view, then the shift that puts them at the eye.
            var inRoot = Quaternion.Inverse(root.transform.Rotation) * sight.Rotation;
            aimRotation = Quaternion.Inverse(inRoot);
            aimPosition = -Vector3.Transform(root.transform.InverseTransformPoint(sight.Position), aimRotation);
        }
        else aimRotation = Quaternion.Identity;
        this.kind = kind;
        this.root = root;
        this.animator = animator;
        this.material = material;
        Renderers = renderers;
        this.pieces = pieces;
        this.points = points;
        this.muzzleFlash = muzzleFlash;
        this.muzzleLight = muzzleLight;
        timing = WeaponTimings.For(kind);
    }

    public WeaponModelKind kind { get; }

    /// <summary>The model's root, under the parent it was built on; the clips move the pieces below it, never the root.</summary>
    public SceneObject root { get; }

    public Animator animator { get; }

    /// <summary>The white material of the weapon and arms; their colours are in the vertices.</summary>
    public Material material { get; }

    public IReadOnlyList<MeshRenderer> Renderers { get; }

    /// <summary>The flash quads at the muzzle, hidden; show them and set their "_TintColor" alpha for a shot.</summary>
    public MeshRenderer? muzzleFlash { get; }

    /// <summary>The muzzle light, off (see <see cref="Effects.MuzzleLights"/> for its setting).</summary>
    public Light? muzzleLight { get; }

    /// <summary>The root's local position under its parent that, with <see cref="aimRotation"/>, brings the sights to the eye.</summary>
    public Vector3 aimPosition { get; }

    /// <summary>The root's local rotation that makes the sight line look straight down the view.</summary>
    public Quaternion aimRotation { get; }

    /// <summary>The clip lengths the weapon's timings should match.</summary>
    public WeaponTiming timing { get; }

    public Transform? muzzle => Point(WeaponAttachment.Muzzle);

    public Transform? shellEjectPort => Point(WeaponAttachment.ShellEjectPort);

    public Transform? projectileSpawn => Point(WeaponAttachment.ProjectileSpawn);

    public Transform? sightLine => Point(WeaponAttachment.SightLine);

    /// <summary>A moving piece, or none when this kind has no such piece.</summary>
    public Transform? Piece(WeaponPart part) => pieces[(int)part];

    /// <summary>An attachment point, or none when this kind has no such point (a knife has no muzzle).</summary>
    public Transform? Point(WeaponAttachment attachment) => points[(int)attachment];
}
