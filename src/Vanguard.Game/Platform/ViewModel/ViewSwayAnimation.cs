using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Platform.ViewModel;

/// <summary>
/// The walking bob of the weapon in hand: a figure-of-eight of the gun with every step, faster and wider when
/// sprinting, smaller crouched or prone, and a slow breathing drift while standing still.
/// </summary>
public sealed class ViewSwayAnimation : Behaviour
{
    /// <summary>Metres walked per full bob cycle (two steps), as the camera's own bob.</summary>
    public float strideLength = 1.6f;
    /// <summary>Gun movement in metres and degrees at walking speed, before the weapon's own bob factors.</summary>
    public Vector3 bobPosition = new(0.012f, 0.01f, 0f);
    public Vector3 bobAngles = new(1.2f, 1.5f, 2f);
    public float idleBreath = 0.0025f;
    public PlayerMotor? motor;

    private float phase;
    private float weight;
    private float idle;

    /// <summary>This frame's bob offset of the gun, metres.</summary>
    public Vector3 weapPosAnim;
    /// <summary>This frame's bob turn of the gun, degrees (pitch, yaw, roll).</summary>
    public Vector3 weapAngleAnim;
    /// <summary>The roll part of <see cref="weapAngleAnim"/>, for the weapon's roll.</summary>
    public float weapAngleAnim_z;

    /// <summary>Whether the bob runs at sprint width.</summary>
    public bool sprinting { get; private set; }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (motor == null || dt <= 0f) return;
        var flat = motor.velocity;
        flat.Y = 0f;
        var speed = flat.Length();
        sprinting = motor.sprintActive;
        var target = motor.moving ? Math.Clamp(speed / MathF.Max(0.1f, motor.walkSpeed), 0f, 1.6f) : 0f;
        weight = Mathf.MoveTowards(weight, target, 5f * dt);
        if (motor.moving) phase = (phase + speed * dt * MathF.Tau / MathF.Max(0.1f, strideLength)) % (MathF.Tau * 2f);
        idle += dt;
        var x = MathF.Sin(phase * 0.5f);
        var y = MathF.Sin(phase);
        var breath = MathF.Sin(idle * 1.6f) * idleBreath * (1f - Mathf.Clamp01(weight));
        weapPosAnim = new Vector3(x * bobPosition.X * weight, (-MathF.Abs(y) * bobPosition.Y) * weight + breath, 0f);
        weapAngleAnim = new Vector3(y * bobAngles.X * weight, x * bobAngles.Y * weight, x * bobAngles.Z * weight);
        weapAngleAnim_z = weapAngleAnim.Z;
    }
}
