using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Platform.ViewModel;

/// <summary>
/// The object the weapons hang from, between the weapon holder and the weapons: it places the gun in hand each
/// frame from the aim controller's pose, the walking bob, the push back and roll of each shot and the dip of a
/// weapon switch.
/// </summary>
public sealed class ViewModelPivot : Behaviour
{
    /// <summary>Yaw offset of the gun from its animation, degrees; the weapon adds it to its rest yaw.</summary>
    public float animOffsetTarg_y;
    /// <summary>Roll offset of the gun from its animation, degrees.</summary>
    public float animOffsetTarg_z;
    /// <summary>Zooming without centring the sight (dead-zone aiming).</summary>
    public bool deadzoneZooming;
    /// <summary>How far a weapon switch has lowered the gun: 0 in hand, 1 out of view.</summary>
    public float switchAmount;
    /// <summary>How far the switch dip takes the gun down, metres, and how far it tilts, degrees.</summary>
    public float switchDrop = 0.28f;
    public float switchTilt = 35f;
    /// <summary>How fast the shot's push back recovers, per second.</summary>
    public float kickRecovery = 14f;

    public AimController? aim;
    public ViewSwayAnimation? sway;

    private WeaponBehavior? kicked;
    private float lastShot = float.NegativeInfinity;
    private float kickBack;
    private float kickRoll;

    /// <summary>The current push back of the last shot, metres (negative is towards the eye).</summary>
    public float currentKickBack => kickBack;

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (aim == null || dt <= 0f) return;
        var weapon = aim.weapon;
        TrackShots(weapon);
        var keep = MathF.Exp(-kickRecovery * dt);
        kickBack *= keep;
        kickRoll *= keep;
        var bob = sway != null ? sway.weapPosAnim * aim.bobScale : Vector3.Zero;
        var bobTurn = sway != null ? sway.weapAngleAnim * aim.bobScale : Vector3.Zero;
        var dip = Mathf.SmoothStep(0f, 1f, switchAmount);
        transform.LocalPosition = aim.position + bob + new Vector3(0f, -switchDrop * dip, kickBack);
        var angles = aim.angles + new Vector3(bobTurn.X + switchTilt * dip, bobTurn.Y, bobTurn.Z + kickRoll);
        transform.LocalRotation = VectorMath.Euler(angles);
    }

    // Each new shot pushes the gun back towards the eye and rolls it a little, by the weapon's own amounts.
    private void TrackShots(WeaponBehavior? weapon)
    {
        if (weapon != kicked)
        {
            kicked = weapon;
            lastShot = weapon?.shootStartTime ?? float.NegativeInfinity;
        }
        if (weapon == null || weapon.shootStartTime == lastShot) return;
        lastShot = weapon.shootStartTime;
        if (!weapon.isGun) return;
        kickBack += aim!.zoomed ? weapon.kickBackAmtZoom : weapon.kickBackAmtUnzoom;
        kickRoll += weapon.randZkick * 0.35f;
    }
}
