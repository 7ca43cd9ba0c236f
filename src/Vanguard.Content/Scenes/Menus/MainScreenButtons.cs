using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The main screen's buttons, wired by the menu scene once every screen exists.</summary>
internal sealed record MainScreenButtons(Button Play, Button Characters, Button Gear, Button Settings, Button Rate, Button MoreGames,
    Button Privacy, Button FreeCoins, Button Exit, Button Language);
