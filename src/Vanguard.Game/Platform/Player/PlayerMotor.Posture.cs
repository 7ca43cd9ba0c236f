/*
 * Handles posture and sprint for the motor's frame: Update runs UpdatePosture, for a living player
 * only, then UpdateSprint, so a new posture already counts for the sprint and the walking speed
 * chosen next. Posture changes go through TrySetPosture, which sets the flags and the capsule
 * height together. Rising can be refused for lack of headroom, so callers check the result or the
 * flags.
 */
using System.Numerics;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Player;

public sealed partial class PlayerMotor
{
    private bool forcedProne;

    /// <summary>The level holds the body prone (barbed wire overhead); the posture controls do nothing meanwhile.</summary>
    public bool proneForced => forcedProne;

    private void UpdatePosture()
    {
        if (input.custonProneInput)
        {
            forcedProne = true;
            if (!prone) TrySetPosture(crouch: false, lie: true);
            return;
        }
        // Let up the moment the level lets go, as soon as there is room to stand.
        if (forcedProne)
        {
            // With no room to stand, forcedProne stays set, so this is tried again next frame and
            // jumping and sprinting stay blocked.
            if (prone && !TryStand()) return;
            forcedProne = false;
        }
        if (input.crouchPress)
        {
            if (crouched) TryStand();
            else TrySetPosture(crouch: true, lie: false);
        }
        if (input.pronePress)
        {
            if (prone) TryStand();
            else if (grounded) TrySetPosture(crouch: false, lie: true);
        }
    }

    private void UpdateSprint(bool alive, Vector2 move)
    {
        if (!input.sprintHold) cancelSprint = false;
        var forward = forwardSprintOnly ? move.Y > 0.1f : move.LengthSquared() > 0.01f;
        var zoomed = player != null && player.zoomed;
        var wants = alive && input.sprintHold && forward && !zoomed && !cancelSprint && !forcedProne;
        if (wants && (crouched || prone)) TryStand();
        // A sprint starts only on the ground but carries on through a jump. A refused TryStand
        // leaves crouched or prone set, which blocks it here.
        var sprinting = wants && !crouched && !prone && (grounded || sprintActive);
        if (sprinting && !sprintActive) weaponHooks?.CancelWeaponPull(false);
        sprintActive = sprinting;
        if (sprintActive && !sprintReload && input.reloadPress && weaponHooks != null && weaponHooks.CheckForReload())
        {
            cancelSprint = true;
            sprintActive = false;
        }
    }

    /// <summary>Stands up when there is room above the head; true when the player now stands.</summary>
    private bool TryStand()
    {
        var wasProne = prone;
        if (!TrySetPosture(crouch: false, lie: false)) return false;
        if (wasProne) proneRisen = true;
        return true;
    }

    private bool TrySetPosture(bool crouch, bool lie)
    {
        var height = lie ? proneHeight : crouch ? crouchingHeight : standingHeight;
        // Only growing needs headroom: prone to crouched (0.6 to 1.2 m) is checked, standing to
        // crouched is not.
        if (height > controller.height + 1e-4f && !HasHeadroom(height)) return false;
        if (lie && !prone) weaponHooks?.CancelWeaponPull(false);
        crouched = crouch;
        prone = lie;
        ApplyCapsule(height);
        return true;
    }

    private bool HasHeadroom(float height)
    {
        var radius = controller.radius;
        // Starts at the centre of the capsule's top sphere; the slightly smaller radius below
        // keeps walls alongside from counting as a ceiling.
        var origin = transform.Position + Vector3.UnitY * MathF.Max(radius, controller.height - radius);
        var distance = height - controller.height + controller.skinWidth;
        return !Physics.SphereCast(origin, radius * 0.95f, Vector3.UnitY, out _, distance, LayerMasks.PlayerInteraction, QueryTriggerInteraction.Ignore);
    }

    private void ApplyCapsule(float height)
    {
        controller.height = height;
        // Half the height keeps the capsule's bottom at the object's origin in each posture.
        controller.center = new Vector3(0f, height * 0.5f, 0f);
    }
}
