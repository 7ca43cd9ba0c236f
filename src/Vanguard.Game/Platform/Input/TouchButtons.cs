namespace Vanguard.Game.Platform.Input;

/// <summary>The names of the on-screen buttons and sticks the player's controls read.</summary>
public static class TouchButtons
{
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Reload = "Reload";
    public const string PickUp = "PickUp";
    public const string Jump = "Jump";
    public const string Run = "Run";
    public const string Crouch = "Crouch";
    public const string Prone = "Prone";
    public const string Melee = "Melee";
    public const string Grenade = "Grenade";
    public const string Flashlight = "Flashlight";
    public const string FireMode = "FireMode";
    public const string GunChange = "GunChange";
    public const string Binoculars = "Binoculars";
    public const string Pause = "Pause";

    /// <summary>Held to fill the bomb gauge.</summary>
    public const string Bomb = "Bomb";

    /// <summary>Held to fill the laptop hack gauge.</summary>
    public const string Hack = "Hack";

    /// <summary>The on-screen move stick, -1..1 each.</summary>
    public const string MoveX = "Horizontal";
    public const string MoveY = "Vertical";
}
