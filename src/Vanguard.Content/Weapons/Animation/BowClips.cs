using System.Numerics;
using Vanguard.Content.Weapons.Blueprints;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The bow: drawn on "Pull" (or "BowPull") and held drawn, loosed on "Fire" (or "Release") with the string snapping
/// forward and the next arrow nocked, let down on "Neutral".
/// </summary>
internal static class BowClips
{
    public static ClipSet Create()
    {
        var drawn = Drawn();
        var set = GunClips.Held(new ClipSet(), new Vector3(0.06f, -0.12f, -0.06f), new Vector3(25f, -10f, 30f));
        set.Add(Pull(drawn), WeaponStates.PullHold)
            .Add(Hold(drawn))
            .Add(Release(drawn))
            .Replace(LetDown(drawn))
            .Add(HeldClips.Bash(0.6f))
            .Route(WeaponTriggers.BowPull, WeaponTriggers.Pull)
            .Route(WeaponTriggers.Release, WeaponTriggers.Fire)
            .Route(WeaponTriggers.Fire2, WeaponTriggers.Fire);
        return set;
    }

    /// <summary>How the pieces sit at full draw.</summary>
    private readonly record struct DrawnPose(Vector3 upperTurn, Vector3 upperStretch, Vector3 lowerTurn, Vector3 lowerStretch, Vector3 arrow, Vector3 hand);

    private static DrawnPose Drawn()
    {
        var (upperPitch, upperStretch) = BowBlueprint.StringDrawn(BowBlueprint.UpperTip);
        var (lowerPitch, lowerStretch) = BowBlueprint.StringDrawn(BowBlueprint.LowerTip);
        var back = new Vector3(0f, 0f, -BowBlueprint.DrawLength);
        // The drawing hand moves in the view model's space: the draw turned by the way the bow is held.
        var hand = Vector3.TransformNormal(back, WeaponBlueprints.For(WeaponModelKind.Bow).gunRest) + new Vector3(0.05f, -0.025f, 0f);
        return new DrawnPose(new Vector3(upperPitch, 0f, 0f), new Vector3(1f, 1f, upperStretch), new Vector3(lowerPitch, 0f, 0f),
            new Vector3(1f, 1f, lowerStretch), back, hand);
    }

    /// <summary>At full draw the bow comes across so the arrow lies along the line of sight, the nock under the eye.</summary>
    private static readonly Vector3 Aim = new(0.115f, 0.01f, 0f);

    private static PoseClipBuilder AtDraw(PoseClipBuilder clip, DrawnPose d, float time, float amount = 1f) => clip
        .Turn(WeaponPart.UpperString, time, d.upperTurn * amount)
        .Stretch(WeaponPart.UpperString, time, Vector3.Lerp(Vector3.One, d.upperStretch, amount))
        .Turn(WeaponPart.LowerString, time, d.lowerTurn * amount)
        .Stretch(WeaponPart.LowerString, time, Vector3.Lerp(Vector3.One, d.lowerStretch, amount))
        .Move(WeaponPart.Projectile, time, d.arrow * amount)
        .Move(WeaponPart.RightArm, time, d.hand * amount)
        .Pose(WeaponPart.Pose, time, Aim * amount, new Vector3(-2f, -4f, 6f) * amount);

    private static PoseClip Pull(DrawnPose d)
    {
        var clip = new PoseClipBuilder(WeaponTriggers.Pull, Draw, blendIn: 0.05f);
        AtDraw(clip, d, Draw * 0.85f);
        AtDraw(clip, d, Draw);
        return clip.Build();
    }

    private static PoseClip Hold(DrawnPose d)
    {
        var clip = new PoseClipBuilder(WeaponStates.PullHold, 1f, loop: true);
        AtDraw(clip, d, 0f);
        AtDraw(clip, d, 1f);
        clip.Pose(WeaponPart.Pose, 0.5f, Aim + new Vector3(0.001f, -0.001f, 0f), new Vector3(-1.7f, -3.8f, 6.3f));
        return clip.Build();
    }

    /// <summary>The string snaps forward, the arrow is gone and the hand follows through; the next arrow comes up onto the string.</summary>
    private static PoseClip Release(DrawnPose d)
    {
        var clip = new PoseClipBuilder(WeaponTriggers.Fire, BowRelease, blendIn: 0f);
        AtDraw(clip, d, 0f);
        AtDraw(clip, d, 0.035f, 0f);
        return clip
            .Move(WeaponPart.RightArm, 0.09f, d.hand + new Vector3(0.04f, 0.015f, -0.04f))
            .Move(WeaponPart.RightArm, 0.26f, new Vector3(0.01f, -0.05f, -0.02f))
            .Move(WeaponPart.RightArm, 0.42f, Vector3.Zero)
            .Hidden(WeaponPart.Projectile, 0.01f, 0.27f)
            .Move(WeaponPart.Projectile, 0.27f, new Vector3(0.01f, -0.05f, -0.12f))
            .Move(WeaponPart.Projectile, 0.42f, Vector3.Zero)
            .Pose(WeaponPart.Pose, 0.06f, Aim + new Vector3(-0.005f, 0.01f, 0.01f), new Vector3(-4f, -3f, 6f))
            .Build();
    }

    private static PoseClip LetDown(DrawnPose d)
    {
        var clip = new PoseClipBuilder(WeaponTriggers.Neutral, Settle, blendIn: 0f);
        AtDraw(clip, d, 0f);
        AtDraw(clip, d, Settle, 0f);
        return clip.Build();
    }
}
