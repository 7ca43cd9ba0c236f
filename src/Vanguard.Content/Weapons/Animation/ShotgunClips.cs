using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The pump shotgun: a heavy kick and the pump worked after every shot, one shell at a time pushed up into the loading
/// port (the clip restarts on every "Reload", the hand waiting at the port between shells), and the last shell
/// followed by the pump racked ("Neutral").
/// </summary>
internal static class ShotgunClips
{
    private static readonly Vector3 PumpBack = new(0f, 0f, -0.085f);
    private static readonly Vector3 TiltOffset = new(-0.04f, 0.04f, 0.02f);
    private static readonly Vector3 Tilt = new(-8f, 8f, -34f);
    /// <summary>The off hand's offset from the pump to just under the loading port, a shell in its fingers.</summary>
    private static readonly Vector3 AtPort = new(0.035f, -0.045f, -0.2f);
    private static readonly Vector3 Pouch = new(-0.05f, -0.22f, -0.18f);

    /// <summary>When the shell is pushed home, as a share of the insert clip; its sound is timed to it.</summary>
    public const float ShellHomeAt = 0.62f;

    public static ClipSet Create() =>
        GunClips.Held(new ClipSet(), new Vector3(0.03f, -0.06f, -0.04f), new Vector3(14f, -42f, 20f))
            .Add(Fire(WeaponTriggers.Fire, 1f))
            .Add(Fire(WeaponTriggers.Fire2, -1f))
            .Add(Insert(), WeaponStates.ReloadHold)
            .Add(Hold())
            .Replace(LastShell())
            .Add(HeldClips.Bash());

    /// <summary>The blast's kick, then the pump pulled back and driven forward by the off hand.</summary>
    private static PoseClip Fire(string name, float side) => new PoseClipBuilder(name, PumpCycle, blendIn: 0f)
        .Pose(WeaponPart.Pose, 0.03f, new Vector3(0.003f * side, 0.012f, -0.065f), new Vector3(-8f, 1.2f * side, 3f * side))
        .Pose(WeaponPart.Pose, 0.2f, new Vector3(0f, 0.004f, -0.015f), new Vector3(-2f, 0.2f * side, 0.6f * side))
        .Pose(WeaponPart.Pose, 0.45f, new Vector3(0f, -0.004f, -0.01f), new Vector3(1.5f, 0f, -2f))
        .Turn(WeaponPart.Trigger, 0.012f, new Vector3(18f, 0f, 0f)).Turn(WeaponPart.Trigger, 0.2f, Vector3.Zero)
        .Move(WeaponPart.Pump, 0.28f, Vector3.Zero).Move(WeaponPart.Pump, 0.4f, PumpBack)
        .Move(WeaponPart.Pump, 0.48f, PumpBack).Move(WeaponPart.Pump, 0.6f, Vector3.Zero)
        .Move(WeaponPart.LeftArm, 0.28f, Vector3.Zero).Move(WeaponPart.LeftArm, 0.4f, PumpBack)
        .Move(WeaponPart.LeftArm, 0.48f, PumpBack).Move(WeaponPart.LeftArm, 0.6f, Vector3.Zero)
        .Build();

    /// <summary>One shell: the hand down to the belt, up under the port with a shell, the shell pushed in.</summary>
    private static PoseClip Insert()
    {
        var clip = new PoseClipBuilder(WeaponTriggers.Reload, ShellInsert, blendIn: 0.08f);
        Tilted(clip, ShellInsert);
        return clip
            .Pose(WeaponPart.LeftArm, 0f, AtPort, new Vector3(-10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, 0.12f, Pouch, new Vector3(10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, 0.28f, AtPort + new Vector3(0f, -0.02f, 0f), new Vector3(-10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, ShellInsert * ShellHomeAt, AtPort + new Vector3(0f, 0.02f, 0.05f), new Vector3(-14f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, ShellInsert, AtPort, new Vector3(-10f, 0f, 0f))
            .Shown(WeaponPart.Shell, 0.16f, ShellInsert * ShellHomeAt + 0.01f)
            .Build();
    }

    /// <summary>Between two shells: tilted, the hand waiting just under the port.</summary>
    private static PoseClip Hold()
    {
        var clip = new PoseClipBuilder(WeaponStates.ReloadHold, WeaponTimings.ReloadHold);
        Tilted(clip, WeaponTimings.ReloadHold);
        return clip
            .Pose(WeaponPart.LeftArm, 0f, AtPort, new Vector3(-10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, WeaponTimings.ReloadHold, AtPort, new Vector3(-10f, 0f, 0f))
            .Build();
    }

    /// <summary>The last shell pushed in, the hand back to the pump, the pump racked, and level again.</summary>
    private static PoseClip LastShell()
    {
        var clip = new PoseClipBuilder(WeaponTriggers.Neutral, WeaponTimings.LastShell, blendIn: 0.08f)
            .Pose(WeaponPart.Pose, 0f, TiltOffset, Tilt)
            .Pose(WeaponPart.Pose, 0.45f, TiltOffset, Tilt)
            .Pose(WeaponPart.Pose, 0.7f, new Vector3(-0.01f, 0.01f, 0f), new Vector3(-3f, 3f, -8f))
            .Pose(WeaponPart.Pose, 0.95f, new Vector3(0f, 0.006f, 0f), new Vector3(-1.5f, 0f, -2f));
        return clip
            .Pose(WeaponPart.LeftArm, 0f, AtPort, new Vector3(-10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, 0.12f, Pouch, new Vector3(10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, 0.28f, AtPort + new Vector3(0f, -0.02f, 0f), new Vector3(-10f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, 0.34f, AtPort + new Vector3(0f, 0.02f, 0.05f), new Vector3(-14f, 0f, 0f))
            .Pose(WeaponPart.LeftArm, 0.55f, Vector3.Zero, Vector3.Zero)
            .Move(WeaponPart.LeftArm, 0.72f, PumpBack).Move(WeaponPart.LeftArm, 0.8f, PumpBack).Move(WeaponPart.LeftArm, 0.92f, Vector3.Zero)
            .Move(WeaponPart.Pump, 0.6f, Vector3.Zero).Move(WeaponPart.Pump, 0.72f, PumpBack)
            .Move(WeaponPart.Pump, 0.8f, PumpBack).Move(WeaponPart.Pump, 0.92f, Vector3.Zero)
            .Shown(WeaponPart.Shell, 0.16f, 0.35f)
            .Build();
    }

    private static void Tilted(PoseClipBuilder clip, float length) => clip
        .Pose(WeaponPart.Pose, 0f, TiltOffset, Tilt)
        .Pose(WeaponPart.Pose, length * 0.5f, TiltOffset + new Vector3(0f, 0.004f, 0f), Tilt + new Vector3(-1f, 0f, 1f))
        .Pose(WeaponPart.Pose, length, TiltOffset, Tilt);
}
