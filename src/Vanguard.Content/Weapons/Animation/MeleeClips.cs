using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>The knife's stab and slashes, and the fists' jab and hooks.</summary>
internal static class MeleeClips
{
    /// <summary>When a swing or a stab is at its furthest, as seconds into it: where the hit belongs.</summary>
    public const float StrikeAt = 0.16f;

    public static ClipSet Knife() => Common(new Vector3(0f, -0.07f, -0.05f), new Vector3(22f, 0f, 0f))
        .Add(Stab(WeaponTriggers.Melee, KnifeStab))
        .Add(Slash(WeaponTriggers.MeleeSwingLeft, -1f))
        .Add(Slash(WeaponTriggers.MeleeSwingRight, 1f))
        .Route(WeaponTriggers.Fire, WeaponTriggers.Melee)
        .Route(WeaponTriggers.Fire2, WeaponTriggers.Melee);

    public static ClipSet Hands() => Common(new Vector3(0f, -0.05f, -0.04f), new Vector3(18f, 0f, 0f))
        .Add(Stab(WeaponTriggers.Melee, Punch))
        .Add(Hook(WeaponTriggers.MeleeSwingLeft, WeaponPart.LeftArm, -1f))
        .Add(Hook(WeaponTriggers.MeleeSwingRight, WeaponPart.Gun, 1f))
        .Route(WeaponTriggers.Fire, WeaponTriggers.Melee)
        .Route(WeaponTriggers.Fire2, WeaponTriggers.MeleeSwingLeft);

    private static ClipSet Common(Vector3 sprintOffset, Vector3 sprintAngles) => new ClipSet()
        .Add(HeldClips.Idle(1.5f))
        .Add(HeldClips.Ready())
        .Add(HeldClips.Sprinting(sprintOffset, sprintAngles), WeaponStates.Sprint)
        .Add(HeldClips.Sprint(sprintOffset, sprintAngles))
        .Add(HeldClips.SprintingReverse(sprintOffset, sprintAngles))
        .Add(HeldClips.Settle());

    /// <summary>Drawn back, driven straight out at the centre of the view, recovered.</summary>
    private static PoseClip Stab(string name, float length) => new PoseClipBuilder(name, length, blendIn: 0.03f)
        .Pose(WeaponPart.Gun, 0.07f, new Vector3(0.02f, -0.01f, -0.06f), new Vector3(8f, 6f, 0f))
        .Pose(WeaponPart.Gun, StrikeAt, new Vector3(-0.1f, 0.06f, 0.24f), new Vector3(-12f, -18f, 0f))
        .Pose(WeaponPart.Gun, StrikeAt + 0.07f, new Vector3(-0.09f, 0.05f, 0.2f), new Vector3(-10f, -16f, 0f))
        .Build();

    /// <summary>A slash across the view: wound up on one side, swept through to the other with a turn of the wrist.</summary>
    private static PoseClip Slash(string name, float side) => new PoseClipBuilder(name, Swing, blendIn: 0.03f)
        .Pose(WeaponPart.Gun, 0.08f, new Vector3(0.14f * -side + 0.04f, 0.1f, -0.04f), new Vector3(-20f, 35f * -side, 50f * side))
        .Pose(WeaponPart.Gun, StrikeAt, new Vector3(0.0f, 0.04f, 0.16f), new Vector3(0f, 0f, 10f * side))
        .Pose(WeaponPart.Gun, 0.26f, new Vector3(0.26f * side - 0.06f, -0.06f, 0.08f), new Vector3(25f, 45f * side, -30f * side))
        .Pose(WeaponPart.Gun, 0.34f, new Vector3(0.2f * side - 0.04f, -0.12f, 0.02f), new Vector3(30f, 35f * side, -25f * side))
        .Build();

    /// <summary>A hook with one fist: pulled out to the side, swung round across the front.</summary>
    private static PoseClip Hook(string name, WeaponPart fist, float side) => new PoseClipBuilder(name, Swing, blendIn: 0.03f)
        .Pose(fist, 0.08f, new Vector3(0.08f * side, 0.02f, -0.04f), new Vector3(0f, 20f * side, 30f * side))
        .Pose(fist, StrikeAt, new Vector3(-0.14f * side, 0.05f, 0.14f), new Vector3(0f, -40f * side, 60f * side))
        .Pose(fist, 0.26f, new Vector3(-0.2f * side, 0.0f, 0.08f), new Vector3(0f, -50f * side, 50f * side))
        .Build();
}
