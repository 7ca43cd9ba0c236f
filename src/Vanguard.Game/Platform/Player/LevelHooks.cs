namespace Vanguard.Game.Platform.Player;

/// <summary>Where the level's controller and HUD register themselves for the player to call.</summary>
public static class LevelHooks
{
    /// <summary>The level controller of the open level scene, or null outside a level.</summary>
    public static ILevelOutcome? levelOutcome;

    /// <summary>The HUD of the open level scene, or null outside a level.</summary>
    public static IActionHud? actionHud;
}
