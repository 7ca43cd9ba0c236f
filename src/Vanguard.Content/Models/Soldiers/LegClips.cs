using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The legs' clips, evaluated into a pose at a point of the clip: standing at ease (or in a shooting stance while
/// aiming), walking and running strides whose planted foot moves back exactly as fast as the body moves on, down on
/// one knee, a low crouching walk, and buckling in a fall. Feet are placed and the legs solved to reach them.
/// </summary>
internal static class LegClips
{
    private const float Tau = MathF.PI * 2f;
    private static readonly Vector3 KneesForward = Vector3.UnitZ;

    public static void Stand(SoldierSolver body, SoldierPose pose, float t)
    {
        var aim = body.aimAmount;
        var breath = MathF.Sin(Tau * t * 2f);
        pose.hips = new Vector3(0.012f * MathF.Sin(Tau * t), -0.018f - 0.004f * breath, 0f);
        pose.turn[(int)SoldierBone.Pelvis] = VectorMath.Euler(0f, 14f * aim, 0f);
        Leg(pose, 0, new Vector3(-0.12f - 0.02f * aim, Ankle, 0.03f + 0.12f * aim), KneesForward, 0f, -8f + 6f * aim);
        Leg(pose, 1, new Vector3(0.12f + 0.04f * aim, Ankle, -0.02f - 0.14f * aim), KneesForward, 0f, 10f + 22f * aim);
    }

    /// <summary>One stride: left heel down at 0, right heel down at 0.5.</summary>
    public static void Stride(SoldierSolver body, SoldierPose pose, float t, bool crouched)
    {
        var speed = body.speed;
        var cycle = body.strideRate > 1e-3f ? MathF.Min(3.2f, speed / body.strideRate) : 0f;
        var run = crouched ? 0f : Math.Clamp((speed - 2.2f) / 1.6f, 0f, 1f);
        var stance = 0.61f - 0.31f * run;
        var lift = crouched ? 0.07f : 0.09f + 0.11f * run;
        var bobHeight = 0.016f + 0.022f * run;
        var bob = bobHeight * MathF.Cos(2f * Tau * (t - stance * 0.5f * run));
        // The hips sink as far as the legs need to reach the ground at both ends of the stance; a planted foot that
        // cannot be reached would be lifted off the ground and slide.
        var reach = Ankle + 0.015f + MathF.Sqrt(MathF.Max(0f, LegReach * LegReach - 0.25f * cycle * cycle * stance * stance));
        var strikeBob = bobHeight * MathF.Cos(2f * Tau * (-stance * 0.5f * run));
        var drop = crouched ? 0.24f : MathF.Max(0.025f + 0.04f * run, SoldierSkeleton.HipHeight - strikeBob - reach);
        var direction = body.moveDirection;
        pose.hips = new Vector3(0f, -drop - bob, crouched ? -0.04f : 0f);
        var swing = MathF.Cos(Tau * t);
        pose.turn[(int)SoldierBone.Pelvis] = VectorMath.Euler(4f * run + (crouched ? 14f : 0f), 5f * swing, 3f * MathF.Sin(Tau * t));
        for (var foot = 0; foot < 2; foot++)
        {
            var phase = t + foot * 0.5f;
            phase -= MathF.Floor(phase);
            float along, height, pitch;
            if (phase < stance)
            {
                var s = phase / stance;
                along = cycle * stance * (0.5f - s);
                height = 0f;
                pitch = s < 0.12f ? -12f * (1f - s / 0.12f) : s > 0.72f ? 26f * (s - 0.72f) / 0.28f : 0f;
            }
            else
            {
                var s = (phase - stance) / (1f - stance);
                along = cycle * stance * (Smooth(s) - 0.5f);
                height = lift * MathF.Sin(MathF.PI * s);
                pitch = s < 0.3f ? 26f * (1f - s / 0.3f) : -12f * (s - 0.3f) / 0.7f;
            }
            // A heel up keeps the toes on the ground, toes up keep the heel there.
            height += pitch > 0f ? 0.12f * MathF.Sin(pitch * Mathf.Deg2Rad) : 0.06f * MathF.Sin(-pitch * Mathf.Deg2Rad);
            var side = foot == 0 ? -0.1f : 0.1f;
            var ankle = new Vector3(side, Ankle + height, 0f) + direction * along;
            Leg(pose, foot, ankle, KneesForward, pitch, foot == 0 ? -4f : 4f);
        }
    }

    /// <summary>Down on the right knee, the left foot planted forward.</summary>
    public static void Kneel(SoldierSolver body, SoldierPose pose, float t)
    {
        var breath = MathF.Sin(Tau * t * 2f);
        pose.hips = new Vector3(0.02f, 0.55f - SoldierSkeleton.RestPosition(SoldierBone.Pelvis).Y - 0.004f * breath, -0.02f);
        pose.turn[(int)SoldierBone.Pelvis] = VectorMath.Euler(10f, 12f, 0f);
        Leg(pose, 0, new Vector3(-0.14f, Ankle, 0.32f), KneesForward, 0f, -6f);
        Leg(pose, 1, new Vector3(0.15f, 0.1f, -0.36f), Vector3.Normalize(new Vector3(0f, -1f, 1f)), 58f, 8f);
    }

    /// <summary>The knees give, then the legs go slack along the ground as the body lands.</summary>
    public static void Fall(SoldierSolver body, SoldierPose pose, float t)
    {
        var buckle = t < 0.22f ? Smooth(t / 0.22f) : 1f - 0.8f * Smooth((t - 0.22f) / 0.45f);
        var lying = Smooth((t - 0.3f) / 0.5f);
        // Lying, the model's forward is up or down: the body is lifted off the ground by half its thickness.
        var lift = (body.fallForward ? -0.11f : 0.11f) * lying;
        pose.hips = new Vector3(0f, -0.3f * buckle, lift);
        pose.turn[(int)SoldierBone.Pelvis] = VectorMath.Euler((body.fallForward ? 12f : -8f) * buckle, 0f, 4f * lying);
        Leg(pose, 0, new Vector3(-0.12f - 0.05f * lying, Ankle + 0.28f * buckle + 0.05f * lying, 0.06f * buckle + lift), KneesForward, 20f * lying, -10f);
        Leg(pose, 1, new Vector3(0.13f + 0.04f * lying, Ankle + 0.22f * buckle, -0.04f * buckle + lift), KneesForward, 30f * lying, 14f);
    }

    private const float Ankle = SoldierSkeleton.AnkleHeight;
    /// <summary>How far the hip reaches to the ankle with the knee not quite locked.</summary>
    private const float LegReach = (SoldierSkeleton.ThighLength + SoldierSkeleton.ShinLength) * 0.97f;

    private static float Smooth(float s)
    {
        s = Math.Clamp(s, 0f, 1f);
        return s * s * (3f - 2f * s);
    }

    /// <summary>Solves one leg (0 left, 1 right) from the pose's hips to an ankle, the knee towards a side, the foot pitched and turned out.</summary>
    public static void Leg(SoldierPose pose, int foot, Vector3 ankle, Vector3 knees, float footPitch, float footYaw)
    {
        var thigh = foot == 0 ? SoldierBone.ThighLeft : SoldierBone.ThighRight;
        var pelvisTurn = pose.turn[(int)SoldierBone.Pelvis];
        var pelvis = SoldierSkeleton.RestPosition(SoldierBone.Pelvis) + pose.hips;
        var hip = pelvis + Vector3.Transform(SoldierSkeleton.Offset(thigh), pelvisTurn);
        var knee = TwoBoneIk.Solve(hip, ankle, SoldierSkeleton.ThighLength, SoldierSkeleton.ShinLength, knees, out var reached);
        var front = Vector3.Transform(Vector3.UnitZ, VectorMath.Euler(0f, footYaw * 0.5f, 0f));
        var thighTurn = TwoBoneIk.Aim(knee - hip, front);
        var shinTurn = TwoBoneIk.Aim(reached - knee, front);
        var footTurn = VectorMath.Euler(footPitch, footYaw, 0f);
        pose.turn[(int)thigh] = Quaternion.Conjugate(pelvisTurn) * thighTurn;
        pose.turn[(int)thigh + 1] = Quaternion.Conjugate(thighTurn) * shinTurn;
        pose.turn[(int)thigh + 2] = Quaternion.Conjugate(shinTurn) * footTurn;
    }
}
