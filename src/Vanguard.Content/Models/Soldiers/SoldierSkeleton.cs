using System.Numerics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The soldier's skeleton standing at rest, 1.8 m tall on its origin and facing +z: where each joint sits in its
/// parent, arms hanging and legs straight. Limbs run down their joint's -y; every joint's rest turn is none.
/// </summary>
public static class SoldierSkeleton
{
    public const int BoneCount = (int)SoldierBone.Weapon + 1;
    public const float Height = 1.8f;
    public const float EyeHeight = 1.65f;
    public const float HipHeight = 0.91f;
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.4f;
    public const float UpperArmLength = 0.28f;
    public const float ForearmLength = 0.25f;
    /// <summary>How far the ankle stands above the sole.</summary>
    public const float AnkleHeight = 0.08f;

    private static readonly SoldierBone[] Parents =
    [
        SoldierBone.Pelvis, SoldierBone.Pelvis, SoldierBone.Spine, SoldierBone.Chest, SoldierBone.Neck,
        SoldierBone.Chest, SoldierBone.UpperArmLeft, SoldierBone.ForearmLeft,
        SoldierBone.Chest, SoldierBone.UpperArmRight, SoldierBone.ForearmRight,
        SoldierBone.Pelvis, SoldierBone.ThighLeft, SoldierBone.ShinLeft,
        SoldierBone.Pelvis, SoldierBone.ThighRight, SoldierBone.ShinRight,
        SoldierBone.Chest,
    ];

    private static readonly Vector3[] Offsets =
    [
        new(0f, 0.96f, 0f), new(0f, 0.08f, 0f), new(0f, 0.2f, 0f), new(0f, 0.24f, 0f), new(0f, 0.08f, 0.01f),
        new(-0.19f, 0.19f, 0f), new(0f, -UpperArmLength, 0f), new(0f, -ForearmLength, 0f),
        new(0.19f, 0.19f, 0f), new(0f, -UpperArmLength, 0f), new(0f, -ForearmLength, 0f),
        new(-0.1f, HipHeight - 0.96f, 0f), new(0f, -ThighLength, 0f), new(0f, -ShinLength, 0f),
        new(0.1f, HipHeight - 0.96f, 0f), new(0f, -ThighLength, 0f), new(0f, -ShinLength, 0f),
        new(0.12f, 0.02f, 0.22f),
    ];

    /// <summary>The joint a bone hangs from; the pelvis hangs from the model itself (it is its own parent here).</summary>
    public static SoldierBone Parent(SoldierBone bone) => Parents[(int)bone];

    /// <summary>Where a joint sits in its parent at rest (the pelvis: in the model).</summary>
    public static Vector3 Offset(SoldierBone bone) => Offsets[(int)bone];

    /// <summary>Where a joint sits in the model at rest.</summary>
    public static Vector3 RestPosition(SoldierBone bone)
    {
        var at = Offsets[(int)bone];
        while (bone != SoldierBone.Pelvis)
        {
            bone = Parents[(int)bone];
            at += Offsets[(int)bone];
        }
        return at;
    }
}
