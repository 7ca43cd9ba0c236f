/*
 * Carries one frame's control state as a mutable value with no logic; passing it without ref
 * copies it, so edits to the copy stay there.
 */
using System.Numerics;

namespace Vanguard.Game.Platform.Input;

/// <summary>The player's controls sampled for one frame.</summary>
internal struct InputFrame
{
    public Vector2 move;
    public Vector2 look;
    public bool fireHold, firePress;
    public bool zoomHold, zoomPress, zoomTogglePress;
    public bool reloadPress;
    public bool useHold, usePress, pickUpPress;
    public bool jumpHold, jumpPress;
    public bool sprintHold;
    public bool crouchPress, pronePress;
    public bool meleePress;
    public bool grenadeHold, grenadePress;
    public bool flashlightPress, fireModePress;
    /// <summary>
    /// A default frame holds 0 here, so 0 reads the same as never set.
    /// </summary>
    public int weaponSelect;
    public bool nextWeaponPress, previousWeaponPress;
    public bool binocularsPress, pausePress;
}
