using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform;

/// <summary>The physics layers of the game's scenes: which objects sit on which layer is part of the rule set.</summary>
public static class GameLayers
{
    /// <summary>Ordinary scene objects: props, devices, mines.</summary>
    public const int Default = 0;

    /// <summary>Scenery that breaks when shot.</summary>
    public const int Breakable = 1;

    /// <summary>Colliders that queries skip unless their mask names it.</summary>
    public const int IgnoreRaycast = Physics.IgnoreRaycastLayer;

    /// <summary>The player's body, camera and view model.</summary>
    public const int Player = 11;

    /// <summary>Non-player characters and their hit zones.</summary>
    public const int Characters = 13;

    /// <summary>Water surfaces.</summary>
    public const int Water = 18;
}
