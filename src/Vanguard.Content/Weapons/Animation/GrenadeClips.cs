using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The grenade: on "Pull" the off hand pulls the pin and the arm winds back (held there), on "Fire" or "Throw" the arm
/// swings through and lets go, then comes back up with the next grenade; "Neutral" brings the arm back without throwing.
/// </summary>
internal static class GrenadeClips
{
    private static readonly Vector3 WoundOffset = new(0.05f, 0.07f, -0.16f);
    private static readonly Vector3 WoundAngles = new(-35f, 10f, 15f);
    private static readonly Vector3 PinHand = new(0.25f, 0.2f, 0.05f);

    /// <summary>When the grenade leaves the hand, as seconds into the throw.</summary>
    public const float LetGoAt = 0.13f;

    public static ClipSet Create() =>
        GunClips.Held(new ClipSet(), new Vector3(0f, -0.09f, -0.05f), new Vector3(28f, 0f, 0f))
            .Add(Pull(), WeaponStates.PullHold)
            .Add(Hold())
            .Add(Throw())
            .Add(HeldClips.Bash(0.6f))
            .Replace(new PoseClipBuilder(WeaponTriggers.Neutral, Settle).Pose(WeaponPart.Gun, 0f, WoundOffset, WoundAngles).Build())
            .Route(WeaponTriggers.Throw, WeaponTriggers.Fire)
            .Route(WeaponTriggers.Release, WeaponTriggers.Fire)
            .Route(WeaponTriggers.Fire2, WeaponTriggers.Fire)
            .Route(WeaponTriggers.BowPull, WeaponTriggers.Pull);

    /// <summary>The off hand comes in, takes the ring and pulls it away while the throwing arm winds back.</summary>
    private static PoseClip Pull() => new PoseClipBuilder(WeaponTriggers.Pull, Draw, blendIn: 0.05f)
        .Move(WeaponPart.LeftArm, 0.18f, PinHand)
        .Move(WeaponPart.LeftArm, 0.26f, PinHand)
        .Move(WeaponPart.LeftArm, 0.38f, PinHand + new Vector3(-0.12f, -0.02f, 0f))
        .Move(WeaponPart.LeftArm, Draw, new Vector3(-0.05f, -0.25f, 0f))
        .Move(WeaponPart.Pin, 0.26f, Vector3.Zero)
        .Move(WeaponPart.Pin, 0.38f, new Vector3(-0.12f, -0.02f, 0f))
        .Size(WeaponPart.Pin, 0.4f, 1f).Size(WeaponPart.Pin, 0.41f, 0f).Size(WeaponPart.Pin, Draw, 0f)
        .Pose(WeaponPart.Gun, 0.22f, Vector3.Zero, Vector3.Zero)
        .Pose(WeaponPart.Gun, Draw, WoundOffset, WoundAngles)
        .Build();

    private static PoseClip Hold() => new PoseClipBuilder(WeaponStates.PullHold, 1f, loop: true)
        .Pose(WeaponPart.Gun, 0f, WoundOffset, WoundAngles)
        .Pose(WeaponPart.Gun, 0.5f, WoundOffset + new Vector3(0f, 0.004f, 0f), WoundAngles + new Vector3(-1f, 0f, 0f))
        .Pose(WeaponPart.Gun, 1f, WoundOffset, WoundAngles)
        .Move(WeaponPart.LeftArm, 0f, new Vector3(-0.05f, -0.25f, 0f))
        .Move(WeaponPart.LeftArm, 1f, new Vector3(-0.05f, -0.25f, 0f))
        .Size(WeaponPart.Pin, 0f, 0f).Size(WeaponPart.Pin, 1f, 0f)
        .Build();

    /// <summary>The arm swings over and forward, the grenade leaves, the hand follows through and drops, and a fresh grenade comes up.</summary>
    private static PoseClip Throw() => new PoseClipBuilder(WeaponTriggers.Fire, GrenadeThrow, blendIn: 0f)
        .Pose(WeaponPart.Gun, 0f, WoundOffset, WoundAngles)
        .Pose(WeaponPart.Gun, LetGoAt, new Vector3(-0.06f, 0.09f, 0.22f), new Vector3(-20f, -15f, -10f))
        .Pose(WeaponPart.Gun, 0.26f, new Vector3(-0.12f, -0.16f, 0.15f), new Vector3(35f, -25f, -20f))
        .Pose(WeaponPart.Gun, 0.38f, new Vector3(0f, -0.3f, 0f), new Vector3(40f, 0f, 0f))
        .Pose(WeaponPart.Gun, GrenadeThrow, Vector3.Zero, Vector3.Zero)
        .Move(WeaponPart.LeftArm, 0f, new Vector3(-0.05f, -0.25f, 0f))
        .Move(WeaponPart.LeftArm, 0.4f, new Vector3(-0.05f, -0.2f, 0f))
        .Hidden(WeaponPart.Projectile, LetGoAt, 0.39f)
        .Size(WeaponPart.Pin, 0f, 0f).Size(WeaponPart.Pin, 0.385f, 0f).Size(WeaponPart.Pin, 0.39f, 1f)
        .Build();
}
