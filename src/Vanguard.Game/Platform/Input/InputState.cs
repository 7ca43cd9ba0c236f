using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// The player's controls this frame, from the keyboard and mouse, a gamepad and the on-screen buttons.
/// "Press" values are true only in the frame the control went down; "hold" values while it is held.
/// </summary>
/// <remarks>
/// The controls are sampled once per frame on first read, so every reader sees the same values whatever
/// order the components update in.
/// </remarks>
public sealed class InputState : Behaviour
{
    /// <summary>Set by the level (barbed wire overhead): the body treats it as the prone control held down.</summary>
    public bool custonProneInput;

    private readonly InputSampler sampler = new();
    private InputFrame state;
    private int sampledFrame = -1;

    /// <summary>Walk input, x right and y forward, length at most 1.</summary>
    public Vector2 move => Frame.move;

    /// <summary>Look movement this frame in axis units (x right, y up); the look controller applies the sensitivity.</summary>
    public Vector2 look => Frame.look;

    public bool fireHold => Frame.fireHold;
    public bool firePress => Frame.firePress;
    public bool zoomHold => Frame.zoomHold;
    public bool zoomPress => Frame.zoomPress;

    /// <summary>The on-screen zoom button, which switches the zoom on and off instead of being held.</summary>
    public bool zoomTogglePress => Frame.zoomTogglePress;
    public bool reloadPress => Frame.reloadPress;

    /// <summary>The action key (desktop E, pad d-pad right).</summary>
    public bool useHold => Frame.useHold;
    public bool usePress => Frame.usePress;

    /// <summary>The on-screen pick-up button.</summary>
    public bool pickUpPress => Frame.pickUpPress;
    public bool jumpHold => Frame.jumpHold;
    public bool jumpPress => Frame.jumpPress;
    public bool sprintHold => Frame.sprintHold;
    public bool crouchPress => Frame.crouchPress;
    public bool pronePress => Frame.pronePress;
    public bool meleePress => Frame.meleePress;
    public bool grenadeHold => Frame.grenadeHold;
    public bool grenadePress => Frame.grenadePress;
    public bool flashlightPress => Frame.flashlightPress;
    public bool fireModePress => Frame.fireModePress;

    /// <summary>The number key pressed this frame, 1 to 9, or 0.</summary>
    public int weaponSelect => Frame.weaponSelect;
    public bool nextWeaponPress => Frame.nextWeaponPress;
    public bool previousWeaponPress => Frame.previousWeaponPress;
    public bool binocularsPress => Frame.binocularsPress;
    public bool pausePress => Frame.pausePress;

    /// <summary>Look speed of a gamepad stick at full tilt, in axis units per second.</summary>
    public float padLookRate { get => sampler.padLookRate; set => sampler.padLookRate = value; }

    private ref readonly InputFrame Frame
    {
        get
        {
            var now = Time.frameCount;
            if (now != sampledFrame)
            {
                sampledFrame = now;
                sampler.Sample(World.Current.Input, Time.unscaledDeltaTime, ref state);
            }
            return ref state;
        }
    }
}
