using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>The clip sets of the guns held at the shoulder and of the pistol.</summary>
internal static class GunClips
{
    private static readonly Vector3 SprintOffset = new(0.03f, -0.06f, -0.04f);
    private static readonly Vector3 SprintAngles = new(14f, -42f, 20f);

    /// <summary>A gun held in both hands: breathing, raising, kicking, a magazine reload, the sprint pose and a butt stroke.</summary>
    public static ClipSet LongGun(ShotKick kick, float fire, ReloadPlan reload) =>
        Held(new ClipSet(), SprintOffset, SprintAngles)
            .Add(kick.Clip(WeaponTriggers.Fire, fire))
            .Add(kick.Clip(WeaponTriggers.Fire2, fire, mirrored: true))
            .Add(MagazineReload.Create(reload))
            .Add(HeldClips.Bash());

    /// <summary>The pistol: a sharper kick with the slide thrown back, held low when running, a whip with the frame.</summary>
    public static ClipSet Pistol()
    {
        var kick = new ShotKick(0.03f, 5f, 2f, WeaponPart.Slide, 0.03f);
        return Held(new ClipSet(), new Vector3(0.02f, -0.1f, -0.08f), new Vector3(35f, -12f, 12f))
            .Add(kick.Clip(WeaponTriggers.Fire, PistolFire))
            .Add(kick.Clip(WeaponTriggers.Fire2, PistolFire, mirrored: true))
            .Add(MagazineReload.Create(new ReloadPlan(PistolReload,
                tiltOffset: new Vector3(-0.03f, 0.03f, -0.03f), tilt: new Vector3(-8f, 14f, -24f),
                handAtMagazine: new Vector3(0.02f, -0.07f, 0.0f), handTurnAtMagazine: new Vector3(-10f, 0f, 0f),
                magazineOut: new Vector3(0f, -0.26f, -0.03f), magazineTurnOut: Vector3.Zero,
                action: WeaponPart.Slide, handAtAction: new Vector3(0.04f, 0.07f, 0.03f), actionTravel: new Vector3(0f, 0f, -0.03f))))
            .Add(HeldClips.Bash(0.8f));
    }

    /// <summary>
    /// The bolt-action sniper: each shot kicks hard and then the shooting hand works the bolt (up, back, forward,
    /// down) before it returns to the grip; a magazine reload with the bolt worked the same way.
    /// </summary>
    public static ClipSet Sniper()
    {
        var grip = WeaponPart.RightArm;
        var atBolt = new Vector3(0.03f, 0.035f, 0.0f);
        var lift = new Vector3(0f, 0f, 60f);
        var back = new Vector3(0f, 0f, -0.08f);
        var fire = new PoseClipBuilder(WeaponTriggers.Fire, BoltCycle, blendIn: 0f)
            .Pose(WeaponPart.Pose, 0.03f, new Vector3(0f, 0.012f, -0.06f), new Vector3(-7f, 0.8f, 2.5f))
            .Pose(WeaponPart.Pose, 0.25f, new Vector3(0f, 0.003f, -0.01f), new Vector3(-1.5f, 0f, 0.5f))
            .Pose(WeaponPart.Pose, 0.4f, new Vector3(-0.01f, 0.01f, 0f), new Vector3(-3f, 4f, -8f))
            .Pose(WeaponPart.Pose, 0.95f, new Vector3(-0.01f, 0.01f, 0f), new Vector3(-3f, 4f, -8f))
            .Turn(WeaponPart.Trigger, 0.012f, new Vector3(18f, 0f, 0f)).Turn(WeaponPart.Trigger, 0.2f, Vector3.Zero)
            .Move(grip, 0.3f, Vector3.Zero).Move(grip, 0.42f, atBolt)
            .Move(grip, 0.52f, atBolt).Move(grip, 0.64f, atBolt + back).Move(grip, 0.78f, atBolt).Move(grip, 0.88f, atBolt)
            .Move(grip, 1.05f, Vector3.Zero)
            .Turn(WeaponPart.Bolt, 0.42f, Vector3.Zero).Turn(WeaponPart.Bolt, 0.52f, lift)
            .Turn(WeaponPart.Bolt, 0.78f, lift).Turn(WeaponPart.Bolt, 0.88f, Vector3.Zero)
            .Move(WeaponPart.Bolt, 0.52f, Vector3.Zero).Move(WeaponPart.Bolt, 0.64f, back).Move(WeaponPart.Bolt, 0.78f, Vector3.Zero)
            .Build();
        return Held(new ClipSet(), SprintOffset, SprintAngles)
            .Add(fire)
            .Add(MagazineReload.Create(new ReloadPlan(AkReload,
                tiltOffset: new Vector3(-0.05f, 0.035f, 0.03f), tilt: new Vector3(-12f, 10f, -26f),
                handAtMagazine: new Vector3(0.03f, -0.03f, -0.18f), handTurnAtMagazine: new Vector3(-15f, 0f, 0f),
                magazineOut: new Vector3(0f, -0.26f, 0f), magazineTurnOut: Vector3.Zero,
                action: WeaponPart.Bolt, handAtAction: atBolt, actionTravel: back, actionTurn: lift, actionHand: grip)))
            .Route(WeaponTriggers.Fire2, WeaponTriggers.Fire)
            .Add(HeldClips.Bash());
    }

    /// <summary>What every held weapon has, and the triggers a gun has no clip for leading to its strike.</summary>
    public static ClipSet Held(ClipSet set, Vector3 sprintOffset, Vector3 sprintAngles) => set
        .Add(HeldClips.Idle())
        .Add(HeldClips.Ready())
        .Add(HeldClips.Sprinting(sprintOffset, sprintAngles), WeaponStates.Sprint)
        .Add(HeldClips.Sprint(sprintOffset, sprintAngles))
        .Add(HeldClips.SprintingReverse(sprintOffset, sprintAngles))
        .Add(HeldClips.Settle())
        .Route(WeaponTriggers.MeleeSwingLeft, WeaponTriggers.Melee)
        .Route(WeaponTriggers.MeleeSwingRight, WeaponTriggers.Melee);
}
