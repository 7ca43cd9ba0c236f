using System.Numerics;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The magazine reload clip from a plan. The beats, as shares of the clip: the weapon tilts in and the off hand
/// reaches the magazine (to 0.2), pulls it out and down out of view (to 0.37), brings a fresh one up (0.47 to 0.6),
/// seats it with a knock (0.65), works the action (0.74 to 0.85) and everything settles back (to 1). The reload
/// sounds are timed to the same beats.
/// </summary>
internal static class MagazineReload
{
    /// <summary>When the old magazine leaves the well, as a share of the clip.</summary>
    public const float MagazineOutAt = 0.22f;
    /// <summary>When the fresh magazine seats.</summary>
    public const float MagazineInAt = 0.64f;
    /// <summary>When the action is pulled back, and when it slams home.</summary>
    public const float ActionBackAt = 0.79f;
    public const float ActionHomeAt = 0.845f;

    public static PoseClip Create(ReloadPlan plan)
    {
        var length = plan.length;
        float T(float share) => share * length;
        var clip = new PoseClipBuilder(WeaponTriggers.Reload, length, blendIn: 0.1f);

        clip.Pose(WeaponPart.Pose, T(0.12f), plan.tiltOffset, plan.tilt)
            .Pose(WeaponPart.Pose, T(0.62f), plan.tiltOffset, plan.tilt)
            .Pose(WeaponPart.Pose, T(0.66f), plan.tiltOffset + new Vector3(0f, 0.01f, 0.005f), plan.tilt + new Vector3(-3f, 0f, 1f))
            .Pose(WeaponPart.Pose, T(0.71f), plan.tiltOffset, plan.tilt)
            .Pose(WeaponPart.Pose, T(0.8f), plan.tiltOffset * 0.8f, plan.tilt * 0.75f)
            .Pose(WeaponPart.Pose, T(0.93f), new Vector3(0f, 0.004f, 0f), new Vector3(-1.5f, 0f, 0f));

        var gone = plan.magazineOut;
        clip.Move(WeaponPart.Magazine, T(0.2f), Vector3.Zero)
            .Move(WeaponPart.Magazine, T(0.25f), gone * 0.12f)
            .Move(WeaponPart.Magazine, T(0.37f), gone)
            .Move(WeaponPart.Magazine, T(0.47f), gone)
            .Move(WeaponPart.Magazine, T(0.52f), gone * 0.6f)
            .Move(WeaponPart.Magazine, T(0.6f), gone * 0.07f)
            .Move(WeaponPart.Magazine, T(MagazineInAt), Vector3.Zero)
            .Turn(WeaponPart.Magazine, T(0.2f), Vector3.Zero)
            .Turn(WeaponPart.Magazine, T(0.29f), plan.magazineTurnOut)
            .Turn(WeaponPart.Magazine, T(0.52f), plan.magazineTurnOut * 0.8f)
            .Turn(WeaponPart.Magazine, T(0.6f), plan.magazineTurnOut * 0.45f)
            .Turn(WeaponPart.Magazine, T(MagazineInAt), Vector3.Zero)
            .Size(WeaponPart.Magazine, T(0.37f), 1f)
            .Size(WeaponPart.Magazine, T(0.372f), 0f)
            .Size(WeaponPart.Magazine, T(0.468f), 0f)
            .Size(WeaponPart.Magazine, T(0.47f), 1f);

        var grab = plan.handAtMagazine;
        var pouch = grab + gone + new Vector3(-0.06f, -0.12f, -0.06f);
        var grip = plan.handTurnAtMagazine;
        clip.Pose(WeaponPart.LeftArm, T(0.17f), grab, grip)
            .Pose(WeaponPart.LeftArm, T(MagazineOutAt), grab, grip)
            .Pose(WeaponPart.LeftArm, T(0.37f), grab + gone, grip)
            .Pose(WeaponPart.LeftArm, T(0.42f), pouch, grip + new Vector3(20f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, T(0.52f), grab + gone * 0.6f, grip)
            .Pose(WeaponPart.LeftArm, T(0.6f), grab + gone * 0.07f, grip)
            .Pose(WeaponPart.LeftArm, T(0.67f), grab, grip);
        var hand = plan.actionHand;
        var atRest = hand == WeaponPart.LeftArm ? grab : Vector3.Zero;
        var restTurn = hand == WeaponPart.LeftArm ? grip : Vector3.Zero;
        clip.Pose(hand, T(0.7f), atRest, restTurn)
            .Pose(hand, T(0.75f), plan.handAtAction, restTurn * 0.4f)
            .Pose(hand, T(ActionBackAt), plan.handAtAction + plan.actionTravel, restTurn * 0.4f)
            .Pose(hand, T(0.86f), plan.handAtAction + plan.actionTravel + new Vector3(-0.02f, 0.01f, 0f), restTurn * 0.3f)
            .Pose(hand, T(0.97f), Vector3.Zero, Vector3.Zero);
        if (hand != WeaponPart.LeftArm) clip.Pose(WeaponPart.LeftArm, T(0.85f), Vector3.Zero, Vector3.Zero);

        clip.Move(plan.action, T(0.76f), Vector3.Zero)
            .Move(plan.action, T(ActionBackAt), plan.actionTravel)
            .Move(plan.action, T(0.83f), plan.actionTravel)
            .Move(plan.action, T(ActionHomeAt), Vector3.Zero);
        if (plan.actionTurn != Vector3.Zero)
        {
            clip.Turn(plan.action, T(0.735f), Vector3.Zero)
                .Turn(plan.action, T(0.765f), plan.actionTurn)
                .Turn(plan.action, T(0.86f), plan.actionTurn)
                .Turn(plan.action, T(0.89f), Vector3.Zero);
        }
        return clip.Build();
    }
}
