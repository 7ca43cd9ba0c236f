using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>The clips every held weapon has in some form: breathing, raising, the sprint pose, a settle and a bash.</summary>
internal static class HeldClips
{
    /// <summary>The held pose breathing: a slow rise and fall with a touch of drift.</summary>
    public static PoseClip Idle(float depth = 1f) => new PoseClipBuilder(WeaponStates.Idle, IdleLoop, loop: true, blendIn: 0.15f)
        .Pose(WeaponPart.Pose, 1.1f, new Vector3(0.0008f, -0.0022f, 0f) * depth, new Vector3(0.35f, 0.15f, -0.2f) * depth)
        .Pose(WeaponPart.Pose, 2.2f, new Vector3(-0.0004f, 0.0008f, 0f) * depth, new Vector3(-0.1f, -0.1f, 0.1f) * depth)
        .Build();

    /// <summary>Brought up from below the view, rolled in, settling with a little overshoot.</summary>
    public static PoseClip Ready() => new PoseClipBuilder(WeaponTriggers.Ready, WeaponTimings.Ready, blendIn: 0f)
        .Pose(WeaponPart.Pose, 0f, new Vector3(0.02f, -0.2f, -0.06f), new Vector3(40f, -12f, 18f))
        .Pose(WeaponPart.Pose, 0.38f, new Vector3(0f, 0.006f, 0.004f), new Vector3(-2.5f, 1f, -1f))
        .Build();

    /// <summary>Into the sprint pose: swung across the chest, muzzle down and to the left.</summary>
    public static PoseClip Sprinting(Vector3 offset, Vector3 angles) => new PoseClipBuilder(WeaponTriggers.Sprinting, SprintTurn, blendIn: 0.04f)
        .Pose(WeaponPart.Pose, SprintTurn, offset, angles)
        .Build();

    /// <summary>The sprint pose with two strides of bob and sway.</summary>
    public static PoseClip Sprint(Vector3 offset, Vector3 angles)
    {
        var half = SprintLoop * 0.5f;
        return new PoseClipBuilder(WeaponStates.Sprint, SprintLoop, loop: true)
            .Pose(WeaponPart.Pose, 0f, offset, angles)
            .Pose(WeaponPart.Pose, half * 0.5f, offset + new Vector3(0.012f, -0.02f, 0f), angles + new Vector3(4f, 3f, 3f))
            .Pose(WeaponPart.Pose, half, offset, angles)
            .Pose(WeaponPart.Pose, half * 1.5f, offset + new Vector3(-0.012f, -0.02f, 0f), angles + new Vector3(4f, -3f, -3f))
            .Pose(WeaponPart.Pose, SprintLoop, offset, angles)
            .Build();
    }

    /// <summary>Out of the sprint pose back to the held pose.</summary>
    public static PoseClip SprintingReverse(Vector3 offset, Vector3 angles) => new PoseClipBuilder(WeaponTriggers.SprintingReverse, SprintTurn, blendIn: 0.04f)
        .Pose(WeaponPart.Pose, 0f, offset, angles)
        .Build();

    /// <summary>A short settle back to the held pose (a dropped pull, a cancelled action).</summary>
    public static PoseClip Settle() => new PoseClipBuilder(WeaponTriggers.Neutral, WeaponTimings.Settle)
        .Pose(WeaponPart.Pose, 0.12f, new Vector3(0f, -0.016f, -0.004f), new Vector3(3f, 0f, 1.5f))
        .Build();

    /// <summary>A strike with the weapon itself: drawn back, driven forward and to the left, recovered.</summary>
    public static PoseClip Bash(float reach = 1f) => new PoseClipBuilder(WeaponTriggers.Melee, WeaponTimings.Bash, blendIn: 0.03f)
        .Pose(WeaponPart.Pose, 0.08f, new Vector3(0.02f, 0.01f, -0.06f) * reach, new Vector3(-4f, 18f, 8f))
        .Pose(WeaponPart.Pose, 0.16f, new Vector3(-0.07f, 0.03f, 0.15f) * reach, new Vector3(-10f, 40f, 25f))
        .Pose(WeaponPart.Pose, 0.24f, new Vector3(-0.06f, 0.025f, 0.12f) * reach, new Vector3(-8f, 36f, 22f))
        .Build();
}
