using System.Numerics;
using Vanguard.Content.Weapons.Shapes;

namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>How long guns sit in the view at the hip and where the two hands hold them.</summary>
internal static class HeldPose
{
    /// <summary>The grip of a long gun in view, low and to the right.</summary>
    public static readonly Vector3 RiflePosition = new(0.125f, -0.165f, 0.39f);
    public static readonly Vector3 RifleAngles = new(0f, -3.5f, -4f);

    /// <summary>The right hand around a raked pistol grip, trigger finger along the guard.</summary>
    public static readonly ArmPose RifleGripHand = new(
        wrist: new Vector3(0.014f, 0.006f, -0.088f),
        fingers: new Vector3(-0.15f, -0.88f, 0.45f),
        back: new Vector3(1f, 0f, 0.2f),
        curl: 0.85f,
        elbow: new Vector3(0.26f, -0.36f, 0.02f),
        shoulder: new Vector3(0.32f, -0.52f, -0.3f));

    /// <summary>A fist whose knuckles sit at a point of model space, the forearm coming up from below and behind.</summary>
    public static ArmPose Fist(WeaponBlueprint blueprint, Vector3 knuckles)
    {
        var side = MathF.Sign(knuckles.X);
        var forward = Vector3.Normalize(new Vector3(-0.15f * side, 0.25f, 1f));
        return new ArmPose(
            wrist: blueprint.InGun(knuckles - forward * 0.09f),
            fingers: blueprint.DirectionInGun(forward),
            back: blueprint.DirectionInGun(new Vector3(0.35f * side, 1f, -0.2f)),
            curl: 1f,
            elbow: knuckles + new Vector3(0.1f * side, -0.27f, -0.24f),
            shoulder: new Vector3(0.3f * side, -0.5f, -0.25f),
            watch: side < 0f);
    }

    /// <summary>The left hand cupping a handguard from below and to the left at a distance along the bore.</summary>
    public static ArmPose HandguardHand(float z, float bore) => new(
        wrist: new Vector3(-0.05f, bore - 0.055f, z - 0.065f),
        fingers: new Vector3(0.55f, 0.75f, 0.35f),
        back: new Vector3(-0.75f, -0.55f, 0.05f),
        curl: 0.55f,
        elbow: new Vector3(-0.16f, -0.38f, 0.2f),
        shoulder: new Vector3(-0.28f, -0.52f, -0.15f),
        watch: true);
}
