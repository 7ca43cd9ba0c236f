using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Frontend;

namespace Vanguard.Game.Profile;

/// <summary>
/// The menu canvas: every time the menu opens it shows the main menu and hides the other screens, and on a
/// profile that never ran the first-run block it starts every level fresh with every enemy alive.
/// </summary>
public sealed class CanvasHandler : Behaviour
{
    public MainMenu? mainMenu;
    public SceneObject? gearSelection;
    public SceneObject? modeSelection;
    public SceneObject? levelSelect;
    public GameData? gameData;

    protected override void OnEnable()
    {
        gearSelection?.SetActive(false);
        modeSelection?.SetActive(false);
        levelSelect?.SetActive(false);
        if (mainMenu != null) mainMenu.sceneObject.SetActive(true);
        if (ProfileManager.GetFirstRun() != ProfileManager.No) return;
        Log.Info("FirstRun");
        if (gameData != null) ResetCheckpoints(gameData);
    }

    private static void ResetCheckpoints(GameData data)
    {
        Array.Fill(data.newGame, true);
        Array.Fill(data.gameSaved, false);
        Array.Fill(data.LevelOneEnemies, true);
        Array.Fill(data.LevelTwoEnemies, true);
    }
}
