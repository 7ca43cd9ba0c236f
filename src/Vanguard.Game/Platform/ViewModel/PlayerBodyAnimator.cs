using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Bodies;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Platform.ViewModel;

/// <summary>
/// Moves the player's own body with the player: strides in step with the ground covered, down on a knee or bent low
/// when crouched. The eye sits where the head would be, so crouched the body is drawn a little behind the eye, and
/// prone it is not drawn at all: lying flat it would pass right across the view.
/// </summary>
public sealed class PlayerBodyAnimator : Behaviour
{
    private const float SpeedSmoothing = 0.1f;
    private Vector3 lastPosition;
    private Vector3 velocity;
    private bool placed;
    private bool shown = true;
    private float crouchShift;

    public IPosedBody? body;
    public PlayerMotor? motor;
    /// <summary>The body's model, moved back when crouched; its renderers are switched off when prone.</summary>
    public Transform? model;
    public MeshRenderer?[] renderers = [];
    /// <summary>Metres the body sits behind the eye when crouched, so the eye is not inside the chest.</summary>
    public float crouchedBehind = 0.32f;

    /// <summary>Whether the body is drawn now.</summary>
    public bool visible => shown;

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        var seconds = Time.deltaTime;
        if (body == null || motor == null || seconds <= 0f) return;
        Show(!motor.prone);
        // The player's root moves; the model under it shifts back and forth with the crouch on its own.
        var player = transform.root;
        var position = player.Position;
        if (!placed)
        {
            placed = true;
            lastPosition = position;
        }
        var moved = VectorMath.Flat(position - lastPosition);
        lastPosition = position;
        var now = moved.LengthSquared() > 4f ? Vector3.Zero : moved / seconds;
        velocity = Vector3.Lerp(velocity, now, 1f - MathF.Exp(-seconds / SpeedSmoothing));
        var speed = velocity.Length();
        var local = speed > 0.05f ? player.InverseTransformDirection(velocity / speed) : Vector3.UnitZ;
        var legs = body.legs;
        legs.SetFloat(BodyParameters.Speed, speed);
        legs.SetFloat(BodyParameters.StrideRate, BodyParameters.StridesPerSecond(speed));
        legs.SetFloat(BodyParameters.MoveX, local.X);
        legs.SetFloat(BodyParameters.MoveZ, local.Z);
        legs.SetBool(BodyParameters.Crouch, motor.crouched);
        crouchShift = Mathf.MoveTowards(crouchShift, motor.crouched ? crouchedBehind : 0f, seconds * crouchedBehind * 3f);
        if (model != null) model.LocalPosition = new Vector3(0f, 0f, -crouchShift);
        if (shown) body.Pose(seconds);
    }

    private void Show(bool show)
    {
        if (show == shown) return;
        shown = show;
        foreach (var renderer in renderers)
            if (renderer != null) renderer.enabled = show;
    }
}
