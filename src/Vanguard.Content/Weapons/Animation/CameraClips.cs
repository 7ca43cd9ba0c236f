using System.Numerics;
using static Vanguard.Content.Weapons.Animation.WeaponTimings;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The view's own movements: a dip and tilt through each kind of reload, timed to the weapons' reload beats, a sweep
/// with each melee swing and a dip on a weapon switch. Small turns of the pivot the camera hangs from.
/// </summary>
internal static class CameraClips
{
    private static readonly Lazy<ClipSet> Shared = new(Create);

    public static ClipSet Set => Shared.Value;

    private static ClipSet Create()
    {
        var set = new ClipSet(CameraTriggers.CamIdle)
            .Add(new PoseClipBuilder(CameraTriggers.CamIdle, 1f, loop: true, blendIn: 0.2f).Build())
            .Add(Reload(CameraTriggers.CamReloadMP5, RifleReload, new Vector3(3f, -2f, -3f), new Vector3(2f, 1.5f, 1f)))
            .Add(Reload(CameraTriggers.CamReloadAK47, AkReload, new Vector3(4f, -3f, -5f), new Vector3(5f, 3f, 2f)))
            .Add(Reload(CameraTriggers.CamReloadPistol, PistolReload, new Vector3(2f, -1f, -2f), new Vector3(1.5f, 1f, 0.5f)))
            .Add(new PoseClipBuilder(CameraTriggers.CamReloadSingle, ShellInsert, blendIn: 0.05f)
                .Turn(WeaponPart.Pose, ShellInsert * 0.45f, new Vector3(1.4f, 0.3f, -0.8f))
                .Build())
            .Add(Swing(CameraTriggers.CamMeleeSwingLeft, -1f))
            .Add(Swing(CameraTriggers.CamMeleeSwingRight, 1f))
            .Add(new PoseClipBuilder(CameraTriggers.CamSwitch, CameraSwitch, blendIn: 0.05f)
                .Turn(WeaponPart.Pose, CameraSwitch * 0.36f, new Vector3(5f, 0f, 1.5f))
                .Build());
        return set.Route(CameraTriggers.CamReload, CameraTriggers.CamReloadMP5);
    }

    /// <summary>A reload's view: tipped down and rolled while the magazine comes out, a jolt when the action is worked.</summary>
    private static PoseClip Reload(string name, float length, Vector3 tilt, Vector3 jolt) => new PoseClipBuilder(name, length, blendIn: 0.1f)
        .Turn(WeaponPart.Pose, length * 0.12f, tilt)
        .Turn(WeaponPart.Pose, length * 0.62f, tilt)
        .Turn(WeaponPart.Pose, length * MagazineReload.MagazineInAt + 0.02f, tilt + new Vector3(1.5f, 0f, 1f))
        .Turn(WeaponPart.Pose, length * 0.72f, tilt * 0.8f)
        .Turn(WeaponPart.Pose, length * MagazineReload.ActionBackAt, jolt)
        .Turn(WeaponPart.Pose, length * 0.92f, jolt * 0.2f)
        .Build();

    /// <summary>A swing's view: wound up against the swing, swept through it with a roll, recovered.</summary>
    private static PoseClip Swing(string name, float side) => new PoseClipBuilder(name, CameraSwing, blendIn: 0.03f)
        .Turn(WeaponPart.Pose, CameraSwing * 0.2f, new Vector3(-1f, -3f * side, -2.5f * side))
        .Turn(WeaponPart.Pose, CameraSwing * 0.45f, new Vector3(1.5f, 7f * side, 5f * side))
        .Build();
}
