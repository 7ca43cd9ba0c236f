using Vanguard.Content.Weapons.Animation;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;

namespace Vanguard.Content.Weapons;

/// <summary>The view's animation: reload dips, melee sweeps and the switch dip, played on a pivot that carries the camera.</summary>
public static class CameraAnimations
{
    /// <summary>
    /// Adds the camera animator to a pivot object (the camera hangs under it, the weapon holder under the camera, so
    /// the view and the weapon move together). It offers every trigger of <see cref="CameraTriggers"/>; the melee
    /// sweeps are meant to be played at the speeds the weapons set (1.6 left, 1.7 right), everything else at 1.
    /// </summary>
    public static Animator Create(Transform pivot)
    {
        var rig = new PoseRig();
        rig.Add(WeaponPart.Pose, pivot);
        var animator = pivot.sceneObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = ClipController.Create("Camera", CameraClips.Set, rig, CameraTriggers.All);
        return animator;
    }
}
