using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// How one weapon model is put together. The weapon is written in gun space (origin in the holding hand, +z down the
/// barrel, +y up) and held at a rest pose in model space, which is the camera's space when the view model sits at the
/// eye. Each moving piece turns about its own pivot, the whole view model about the holding hand; the arm that holds the
/// weapon rides on it, the other arm is free.
/// </summary>
internal sealed class WeaponBlueprint
{
    private readonly List<BlueprintPiece> parts = new();
    private readonly List<AttachmentPoint> attachments = new();

    public WeaponBlueprint(WeaponModelKind kind, Vector3 gunPosition, Vector3 gunAngles)
    {
        this.kind = kind;
        gunRest = Matrix4x4.CreateFromQuaternion(VectorMath.Euler(gunAngles)) * Matrix4x4.CreateTranslation(gunPosition);
        // The whole view model turns about the holding hand, not about the eye, so a tilt keeps the weapon in view.
        parts.Add(new BlueprintPiece(WeaponPart.Pose, WeaponPart.Pose, Matrix4x4.CreateTranslation(gunPosition), Matrix4x4.Identity, null, false, false));
    }

    public WeaponModelKind kind { get; }

    /// <summary>Gun space to model space at rest.</summary>
    public Matrix4x4 gunRest { get; }

    /// <summary>The flash drawn at the muzzle, or none for weapons that do not fire.</summary>
    public MuzzleFlashSize? flash { get; set; }

    public IReadOnlyList<BlueprintPiece> Parts => parts;

    public IReadOnlyList<AttachmentPoint> Attachments => attachments;

    /// <summary>The weapon's body, turning about the holding hand; none for a fist or a grenade that is all pieces.</summary>
    public void Gun(Action<ShapeWriter>? shape) =>
        parts.Add(new BlueprintPiece(WeaponPart.Gun, WeaponPart.Pose, gunRest, gunRest, shape == null ? null : (w, _) => shape(w), false, true));

    /// <summary>A point of model space (where the eye is the origin) in gun space, for placing the free hand.</summary>
    public Vector3 InGun(Vector3 modelPoint)
    {
        Matrix4x4.Invert(gunRest, out var toGun);
        return Vector3.Transform(modelPoint, toGun);
    }

    /// <summary>A direction of model space in gun space.</summary>
    public Vector3 DirectionInGun(Vector3 modelDirection)
    {
        Matrix4x4.Invert(gunRest, out var toGun);
        return Vector3.TransformNormal(modelDirection, toGun);
    }

    /// <summary>A piece of the weapon turning about a pivot in gun space (and shown on the world model).</summary>
    public void Piece(WeaponPart part, Vector3 pivot, Action<ShapeWriter> shape, WeaponPart parent = WeaponPart.Gun) =>
        parts.Add(new BlueprintPiece(part, parent, Matrix4x4.CreateTranslation(pivot) * gunRest, gunRest, (w, _) => shape(w), false, true));

    /// <summary>A piece whose own axes are turned in gun space (a string segment looking along itself, so it stretches along z).</summary>
    public void TurnedPiece(WeaponPart part, Vector3 pivot, Quaternion turn, Action<ShapeWriter> shape) =>
        parts.Add(new BlueprintPiece(part, WeaponPart.Gun, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(pivot) * gunRest, gunRest,
            (w, _) => shape(w), false, true));

    /// <summary>A piece written in gun space that the world model leaves out (a shell in the loading hand, a grenade in the fist).</summary>
    public void HandPiece(WeaponPart part, WeaponPart parent, Vector3 pivot, Action<ShapeWriter> shape, bool hiddenAtRest = false) =>
        parts.Add(new BlueprintPiece(part, parent, Matrix4x4.CreateTranslation(pivot) * gunRest, gunRest, (w, _) => shape(w), false, false, hiddenAtRest));

    /// <summary>The arm whose hand holds the weapon: it rides on the gun, its wrist the pivot.</summary>
    public void HoldingArm(WeaponPart arm, ArmPose pose) => AddArm(arm, WeaponPart.Gun, pose);

    /// <summary>The other arm, moving on its own (support hand, bow string hand, pin hand).</summary>
    public void FreeArm(WeaponPart arm, ArmPose pose) => AddArm(arm, WeaponPart.Pose, pose);

    public void Attach(WeaponAttachment attachment, Vector3 position, Vector3 forward, WeaponPart parent = WeaponPart.Gun) =>
        attachments.Add(new AttachmentPoint(attachment, parent, position, forward));

    public BlueprintPiece? Find(WeaponPart part)
    {
        foreach (var blueprintPart in parts)
            if (blueprintPart.part == part) return blueprintPart;
        return null;
    }

    private void AddArm(WeaponPart arm, WeaponPart parent, ArmPose pose)
    {
        var wrist = Vector3.Transform(pose.wrist, gunRest);
        parts.Add(new BlueprintPiece(arm, parent, Matrix4x4.CreateTranslation(wrist), Matrix4x4.Identity,
            (w, colors) => ArmShape.Write(w, pose, gunRest, colors, arm == WeaponPart.LeftArm), true, false));
    }
}
