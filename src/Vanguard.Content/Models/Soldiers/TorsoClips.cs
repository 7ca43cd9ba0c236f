using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The torso's clips, evaluated into a pose at a point of the clip: the rifle carried low and breathing (swaying with
/// the stride when walking), up at the shoulder with the head down to the sights, kicking back with a round, the
/// magazine swapped, a flinch away from a hit, and the slump of a fall. The gaze is kept level against the lean of the
/// hips, which the legs have settled before the torso is posed.
/// </summary>
internal static class TorsoClips
{
    private const float Tau = MathF.PI * 2f;
    /// <summary>The aiming eye (the right one) in the head's space.</summary>
    private static readonly Vector3 Eye = new(0.04f, 0.13f, 0.1f);
    /// <summary>The wrist of the hand on the grip, in gun space.</summary>
    public static readonly Vector3 GripWrist = new(0.005f, -0.045f, -0.045f);
    private static readonly Vector3 Pouch = new(-0.11f, -0.1f, 0.2f);

    public static void Carry(SoldierSolver body, SoldierPose pose, float t)
    {
        var gait = body.gaitAmount;
        var run = body.runAmount;
        var phase = body.gaitPhase;
        var breath = MathF.Sin(Tau * t * 2f);
        var lean = 3f + 7f * run + 10f * body.crouchAmount;
        Trunk(pose, body, Quaternion.CreateFromYawPitchRoll(-4f * gait * MathF.Cos(Tau * phase) * Mathf.Deg2Rad, (lean + 1.2f * breath) * Mathf.Deg2Rad, 0f), 0.5f);
        // Now and then a glance to the side, when standing.
        var glance = 14f * (1f - gait) * MathF.Sin(Tau * t) * MathF.Max(0f, MathF.Sin(Tau * t * 0.5f));
        Gaze(pose, body, VectorMath.Euler(4f, glance, 0f));
        var bob = 0.012f * gait * MathF.Sin(2f * Tau * phase);
        var grip = Vector3.Lerp(new Vector3(0.11f, -0.2f, 0.21f), new Vector3(0.09f, -0.12f, 0.24f), run) + new Vector3(0f, bob + 0.004f * breath, 0f);
        var turn = VectorMath.Euler(Mathf.Lerp(34f, 18f, run), -22f + 4f * gait * MathF.Cos(Tau * phase), -8f);
        Hold(pose, body, grip, turn);
    }

    public static void Aim(SoldierSolver body, SoldierPose pose, float t) => Shoulder(body, pose, MathF.Sin(Tau * t), 0f);

    /// <summary>The kick of one round: back and up at once, settling over the clip.</summary>
    public static void Fire(SoldierSolver body, SoldierPose pose, float t)
    {
        var kick = t < 0.15f ? t / 0.15f : MathF.Exp(-(t - 0.15f) * 5f) * (1f - t);
        Shoulder(body, pose, 0f, kick);
    }

    public static void Reload(SoldierSolver body, SoldierPose pose, float t)
    {
        var weapon = body.weapon;
        var into = Smooth(t / 0.16f) * (1f - Smooth((t - 0.86f) / 0.14f));
        Trunk(pose, body, VectorMath.Euler(8f, 10f * into, 0f), 0.5f);
        Gaze(pose, body, VectorMath.Euler(6f + 26f * into, 8f * into, 0f));
        // Brought in close and rolled so the magazine well faces the left hand.
        var grip = Vector3.Lerp(new Vector3(0.11f, -0.2f, 0.21f), new Vector3(0.1f, -0.1f, 0.27f), into);
        var turn = Quaternion.Slerp(VectorMath.Euler(34f, -22f, -8f), VectorMath.Euler(8f, -14f, -38f), into);
        pose.gun = grip;
        pose.turn[(int)SoldierBone.Weapon] = turn;
        var support = grip + Vector3.Transform(weapon.supportHand, turn);
        var well = grip + Vector3.Transform(weapon.magazineGrab, turn);
        var pulled = grip + Vector3.Transform(weapon.magazineGrab - new Vector3(0f, 0.14f, 0f), turn);
        pose.supportHand =
            t < 0.2f ? Vector3.Lerp(support, well, Smooth(t / 0.2f)) :
            t < 0.34f ? Vector3.Lerp(well, pulled, Smooth((t - 0.2f) / 0.14f)) :
            t < 0.5f ? Vector3.Lerp(pulled, Pouch, Smooth((t - 0.34f) / 0.16f)) :
            t < 0.66f ? Vector3.Lerp(Pouch, pulled, Smooth((t - 0.5f) / 0.16f)) :
            t < 0.76f ? Vector3.Lerp(pulled, well, Smooth((t - 0.66f) / 0.1f)) :
            Vector3.Lerp(well, support, Smooth((t - 0.8f) / 0.15f));
    }

    /// <summary>The magazine is out of the rifle and in the hand between these points of the reload.</summary>
    public static bool MagazineOut(float t) => t is > 0.2f and < 0.76f;

    public static void Flinch(SoldierSolver body, SoldierPose pose, float t)
    {
        if (body.aimAmount > 0.5f) Shoulder(body, pose, 0f, 0f);
        else Carry(body, pose, 0f);
        var strength = t < 0.12f ? Smooth(t / 0.12f) : 1f - Smooth((t - 0.12f) / 0.88f);
        var away = body.hitDirection;
        // Rocked about the axis that tips the top of the body the way the round travelled, as seen from the hips.
        var axis = Vector3.Transform(Vector3.Cross(Vector3.UnitY, away), Quaternion.Conjugate(body.pelvisTurn));
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.UnitX;
        axis = Vector3.Normalize(axis);
        var rock = Quaternion.CreateFromAxisAngle(axis, 13f * strength * Mathf.Deg2Rad);
        ref var spine = ref pose.turn[(int)SoldierBone.Spine];
        spine = rock * spine;
        ref var head = ref pose.turn[(int)SoldierBone.Head];
        head = Quaternion.CreateFromAxisAngle(axis, 10f * strength * Mathf.Deg2Rad) * head;
        ref var gun = ref pose.turn[(int)SoldierBone.Weapon];
        gun = VectorMath.Euler(-12f * strength, 0f, 0f) * gun;
    }

    /// <summary>The slump as the body goes down: the back curls or arches, the head lolls, the rifle and the left hand drop to the ground.</summary>
    public static void Fall(SoldierSolver body, SoldierPose pose, float t)
    {
        var slump = Smooth(t / 0.55f);
        var forward = body.fallForward;
        pose.turn[(int)SoldierBone.Spine] = VectorMath.Euler((forward ? 18f : -14f) * slump, 0f, 6f * slump);
        pose.turn[(int)SoldierBone.Chest] = VectorMath.Euler((forward ? 14f : -10f) * slump, -8f * slump, 0f);
        pose.turn[(int)SoldierBone.Neck] = VectorMath.Euler((forward ? 14f : -18f) * slump, 0f, 0f);
        pose.turn[(int)SoldierBone.Head] = VectorMath.Euler((forward ? 16f : -22f) * slump, 20f * slump, 18f * slump);
        // The ground lies the way the body fell, in the model's own space (the "Hit" direction of the killing round):
        // the rifle drops onto it beside the chest, on its side, the barrel along the body towards the feet.
        var ground = body.hitDirection;
        var side = Vector3.Cross(ground, Vector3.UnitY);
        if (side.X < 0f) side = -side;
        var chestModel = body.pelvisTurn * pose.turn[(int)SoldierBone.Spine] * pose.turn[(int)SoldierBone.Chest];
        var chest = body.settledHips + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Spine), body.pelvisTurn)
                                     + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Chest), body.pelvisTurn * pose.turn[(int)SoldierBone.Spine]);
        var toChest = Quaternion.Conjugate(chestModel);
        var dropped = chest + side * 0.36f - Vector3.UnitY * 0.3f - ground * 0.02f;
        var lying = VectorMath.LookRotation(Vector3.Normalize(-Vector3.UnitY + side * 0.15f), side);
        var grip = Vector3.Lerp(new Vector3(0.11f, -0.2f, 0.21f), Vector3.Transform(dropped - chest, toChest), slump);
        var turn = Quaternion.Slerp(VectorMath.Euler(34f, -22f, -8f), toChest * lying, slump);
        pose.gun = grip;
        pose.turn[(int)SoldierBone.Weapon] = turn;
        var support = grip + Vector3.Transform(body.weapon.supportHand, turn);
        var flung = chest - side * 0.42f - Vector3.UnitY * 0.12f + ground * 0.1f;
        pose.supportHand = Vector3.Lerp(support, Vector3.Transform(flung - chest, toChest), slump);
    }

    /// <summary>Up at the shoulder: turned side-on to the target, the rifle along the aim, its sights before the eye.</summary>
    private static void Shoulder(SoldierSolver body, SoldierPose pose, float breath, float kick)
    {
        var pitch = body.aimPitch;
        var chest = VectorMath.Euler(-pitch * 0.55f + 5f - 2f * kick + 0.6f * breath, 22f, 0f);
        Trunk(pose, body, chest, 0.45f);
        var chestModel = body.pelvisTurn * pose.turn[(int)SoldierBone.Spine] * pose.turn[(int)SoldierBone.Chest];
        var gaze = VectorMath.Euler(-pitch + 9f, 0f, 9f);
        var headInChest = GazeFrom(pose, chestModel, gaze);
        var gunModel = VectorMath.Euler(-pitch - 5f * kick, 0f, 0f);
        var turn = Quaternion.Conjugate(chestModel) * gunModel;
        var neck = SoldierSkeleton.Offset(SoldierBone.Neck);
        var headJoint = neck + Vector3.Transform(SoldierSkeleton.Offset(SoldierBone.Head), pose.turn[(int)SoldierBone.Neck]);
        var eye = headJoint + Vector3.Transform(Eye, headInChest);
        var grip = eye - Vector3.Transform(body.weapon.sightLine + new Vector3(0f, 0f, 0.05f + 0.035f * kick), turn);
        pose.gun = grip;
        pose.turn[(int)SoldierBone.Weapon] = turn;
        pose.supportHand = grip + Vector3.Transform(body.weapon.supportHand, turn);
    }

    /// <summary>Turns the spine and chest so the chest ends up turned by <paramref name="chest"/> in the model, the spine taking a share.</summary>
    private static void Trunk(SoldierPose pose, SoldierSolver body, Quaternion chest, float spineShare)
    {
        var total = Quaternion.Conjugate(body.pelvisTurn) * chest;
        var spine = Quaternion.Slerp(Quaternion.Identity, total, spineShare);
        pose.turn[(int)SoldierBone.Spine] = spine;
        pose.turn[(int)SoldierBone.Chest] = Quaternion.Conjugate(spine) * total;
    }

    /// <summary>Points the head (with the neck's share) along a turn in the model, whatever the chest does.</summary>
    private static void Gaze(SoldierPose pose, SoldierSolver body, Quaternion look)
    {
        var chestModel = body.pelvisTurn * pose.turn[(int)SoldierBone.Spine] * pose.turn[(int)SoldierBone.Chest];
        GazeFrom(pose, chestModel, look);
    }

    /// <summary>Splits a gaze between neck and head; returns the head's turn relative to the chest.</summary>
    private static Quaternion GazeFrom(SoldierPose pose, Quaternion chestModel, Quaternion look)
    {
        var total = Quaternion.Conjugate(chestModel) * look;
        var neck = Quaternion.Slerp(Quaternion.Identity, total, 0.4f);
        pose.turn[(int)SoldierBone.Neck] = neck;
        pose.turn[(int)SoldierBone.Head] = Quaternion.Conjugate(neck) * total;
        return total;
    }

    /// <summary>Puts the rifle's grip and turn in chest space and the support hand on its handguard.</summary>
    private static void Hold(SoldierPose pose, SoldierSolver body, Vector3 grip, Quaternion turn)
    {
        pose.gun = grip;
        pose.turn[(int)SoldierBone.Weapon] = turn;
        pose.supportHand = grip + Vector3.Transform(body.weapon.supportHand, turn);
    }

    private static float Smooth(float s)
    {
        s = Math.Clamp(s, 0f, 1f);
        return s * s * (3f - 2f * s);
    }
}
