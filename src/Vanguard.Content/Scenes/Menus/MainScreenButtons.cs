using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The main screen's buttons, wired by the menu scene once every screen exists.</summary>
internal sealed record MainScreenButtons(Button Play, Button Characters, Button Gear, Button Settings, Button Rate, Button MoreGames,
    Button Privacy, Button FreeCoins, Button Exit, Button Language, Button Achievements, Button Leaderboard)
{
    /// <summary>The buttons the menu tutorial locks: all but the language, which a new player may need before reading anything.</summary>
    public Button[] LockedByTutorial => [Play, Characters, Gear, Settings, Rate, MoreGames, Privacy, FreeCoins, Exit, Achievements, Leaderboard];
}
