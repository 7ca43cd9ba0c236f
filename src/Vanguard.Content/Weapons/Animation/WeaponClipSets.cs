using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>The clips of every model kind, made once and shared by every model of the kind.</summary>
internal static class WeaponClipSets
{
    private static readonly Dictionary<WeaponModelKind, ClipSet> Made = new();

    public static ClipSet For(WeaponModelKind kind)
    {
        lock (Made)
        {
            if (Made.TryGetValue(kind, out var set)) return set;
            set = Create(kind);
            Made.Add(kind, set);
            return set;
        }
    }

    private static ClipSet Create(WeaponModelKind kind) => kind switch
    {
        _ => LongGun(new ShotKick(0.032f, 2.6f, 1.2f, WeaponPart.Bolt, 0.04f), RifleFire, new ReloadPlan(RifleReload,
            tiltOffset: new Vector3(-0.03f, 0.015f, 0f), tilt: new Vector3(-6f, 10f, -22f),
            handAtMagazine: new Vector3(0.03f, -0.07f, -0.17f), handTurnAtMagazine: new Vector3(-15f, 0f, 0f),
            magazineOut: new Vector3(0f, -0.3f, 0.02f), magazineTurnOut: Vector3.Zero,
            action: WeaponPart.ChargingHandle, handAtAction: new Vector3(0.04f, 0.11f, -0.34f), actionTravel: new Vector3(0f, 0f, -0.065f))),
    };

    /// <summary>A gun held in both hands: breathing, raising, kicking, a magazine reload, the sprint pose and a butt stroke.</summary>
    private static ClipSet LongGun(ShotKick kick, float fire, ReloadPlan reload)
    {
        var sprintOffset = new Vector3(0.03f, -0.06f, -0.04f);
        var sprintAngles = new Vector3(14f, -42f, 20f);
        return Common(new ClipSet(), sprintOffset, sprintAngles)
            .Add(kick.Clip(WeaponTriggers.Fire, fire))
            .Add(kick.Clip(WeaponTriggers.Fire2, fire, mirrored: true))
            .Add(MagazineReload.Create(reload))
            .Add(HeldClips.Bash())
            .Route(WeaponTriggers.MeleeSwingLeft, WeaponTriggers.Melee)
            .Route(WeaponTriggers.MeleeSwingRight, WeaponTriggers.Melee);
    }

    private static ClipSet Common(ClipSet set, Vector3 sprintOffset, Vector3 sprintAngles) => set
        .Add(HeldClips.Idle())
        .Add(HeldClips.Ready())
        .Add(HeldClips.Sprinting(sprintOffset, sprintAngles), WeaponStates.Sprint)
        .Add(HeldClips.Sprint(sprintOffset, sprintAngles))
        .Add(HeldClips.SprintingReverse(sprintOffset, sprintAngles))
        .Add(HeldClips.Settle());
}
