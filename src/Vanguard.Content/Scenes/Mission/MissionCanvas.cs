using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The canvas of a level scene: the in-play HUD with its controls, the briefing, the pause, checkpoint, result
/// and rating screens, the information dialog, the device panels and the loading overlay, wired to the level controller, the HUD
/// component and the roster's kill notification.
/// </summary>
public static class MissionCanvas
{
    public const int SortingOrder = 10;

    /// <summary>
    /// Builds the canvas; <paramref name="click"/> is the level's button sound (heard only while sound is on), and
    /// <paramref name="training"/> says the level is the training range, whose success is no extraction.
    /// </summary>
    public static MissionHud Build(GameStateManager controller, EnemyManager roster, AudioSource? click, string levelName, string hint, bool training = false)
    {
        var canvas = UiBuilder.Canvas("MissionCanvas", SortingOrder).sceneObject;
        var pain = GameplayHud.PainFade(canvas);
        var hudObject = HudStyle.Screen(canvas, "HUD");
        var ui = hudObject.AddComponent<PlayerUIManager>();
        ui.gameStateManager = controller;
        ui.canvasObj = canvas;
        ui.painFadeObj = pain.sceneObject;
        controller.playerUIManager = ui;
        var ammo = GameplayHud.Build(hudObject, controller, ui, click, out var hitDirection);
        roster.anim = KillNotice.Build(hudObject);
        ui.fadeAnim = ScreenFade.Build(canvas);
        BinocularView.Build(canvas, hudObject, controller, ui, click);
        var gear = LevelShopScreens.Gear(canvas, hudObject, controller.gameplayScreen!, controller, click, out var gearBack, out var gearButton);

        var splash = DevicePanels.Splash(canvas);
        DevicePanels.BombPanel(canvas, ui);
        var hack = DevicePanels.HackPanel(canvas, splash, ui);
        DevicePanels.CodePuzzle(canvas, ui, click);
        DevicePanels.Dialogue(canvas);

        BriefingScreen.Build(canvas, controller, click, levelName, hint);
        ResultScreens.BuildSuccess(canvas, controller, click, training ? ResultScreens.TrainingCaption : ResultScreens.MissionCaption);
        ResultScreens.BuildFailure(canvas, controller, click);
        ResultScreens.BuildRating(canvas, controller, click);
        DialogScreens.BuildCheckpoint(canvas, controller, click);
        Button? settingsBack = null;
        Action? openSettings = null;
        var settings = click != null ? LevelShopScreens.Settings(canvas, controller, click, out settingsBack, out openSettings) : null;
        PauseScreen.Build(canvas, controller, click, openSettings);
        controller.infoDialoge = DialogScreens.BuildInfoDialog(canvas, click);
        gear.infoDialoge = controller.infoDialoge;
        ui.levelLoadFadeObj = DialogScreens.BuildLoading(canvas, controller);

        var controls = canvas.AddComponent<MissionControls>();
        controls.controller = controller;
        controls.hud = hudObject;
        controls.modalScreens =
        [
            controller.gameObjectiveScreen!, controller.gamePauseScreen!, controller.gameSaveScreen!, controller.levelCompletedScreen!,
            controller.levelFailScreen!, controller.gameRateScreen!, controller.infoDialoge.infoDialogeMenu!, controller.loading!, gear.sceneObject,
            ui.numberManager!,
            .. settings != null ? [settings] : Array.Empty<SceneObject>(),
        ];
        controls.gearButton = gearButton;
        controls.escapeBacks = settingsBack != null ? [settingsBack, gearBack] : [gearBack];
        return new MissionHud(canvas, ui, controls, pain, ammo, ui.hitmarkerUiObj!, splash, hack, hitDirection);
    }
}
