using System.Numerics;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>
/// The hand grenade in the right fist: an olive egg with a seam, the fuse on top, the spoon down its side and the
/// ring and pin through the fuse for the left hand to pull.
/// </summary>
internal static class GrenadeBlueprint
{
    public const float Radius = 0.031f;
    public static readonly Vector3 PinPivot = new(-0.016f, 0.05f, 0.0f);
    public static readonly Vector3 ModelPosition = new(0.16f, -0.12f, 0.42f);

    public static WeaponBlueprint Create()
    {
        var b = new WeaponBlueprint(WeaponModelKind.Grenade, ModelPosition, new Vector3(12f, -14f, 8f));
        b.Gun(null);
        b.Piece(WeaponPart.Projectile, Vector3.Zero, GrenadeShapes.Body);
        b.Piece(WeaponPart.Spoon, new Vector3(0.008f, 0.05f, 0f), GrenadeShapes.Spoon, WeaponPart.Projectile);
        b.Piece(WeaponPart.Pin, PinPivot, GrenadeShapes.Pin, WeaponPart.Projectile);
        b.HoldingArm(WeaponPart.RightArm, new ArmPose(
            wrist: new Vector3(0.03f, -0.035f, -0.07f),
            fingers: new Vector3(-0.45f, 0.05f, 0.9f),
            back: new Vector3(0.75f, 0.6f, 0.1f),
            curl: 0.75f,
            elbow: new Vector3(0.27f, -0.44f, 0.12f),
            shoulder: new Vector3(0.32f, -0.5f, -0.25f)));
        b.FreeArm(WeaponPart.LeftArm, new ArmPose(
            wrist: b.InGun(new Vector3(-0.12f, -0.36f, 0.3f)),
            fingers: b.DirectionInGun(new Vector3(0.2f, 0.4f, 0.9f)),
            back: b.DirectionInGun(new Vector3(-0.6f, 0.7f, 0f)),
            curl: 0.6f,
            elbow: new Vector3(-0.2f, -0.5f, 0.1f),
            shoulder: new Vector3(-0.28f, -0.6f, -0.2f),
            watch: true));
        b.Attach(WeaponAttachment.ProjectileSpawn, Vector3.Zero, Vector3.UnitZ, WeaponPart.Projectile);
        return b;
    }
}
