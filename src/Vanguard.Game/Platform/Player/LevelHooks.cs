using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Player;

/// <summary>Where the running world's level controller and HUD register themselves for the player to call.</summary>
public static class LevelHooks
{
    private static readonly WorldLocal<ILevelOutcome?> outcome = new();
    private static readonly WorldLocal<IActionHud?> hud = new();

    /// <summary>The level controller of the open level scene, or null outside a level.</summary>
    public static ILevelOutcome? levelOutcome { get => outcome.Value; set => outcome.Value = value; }

    /// <summary>The HUD of the open level scene, or null outside a level.</summary>
    public static IActionHud? actionHud { get => hud.Value; set => hud.Value = value; }
}
