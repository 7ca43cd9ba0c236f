using System.Numerics;
using Vanguard.Content.Scenes.Menus;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The screens a level borrows from the menus: the gear shop as a pause screen opened from the HUD's gear button
/// (closing it resumes play), and the full settings opened from the pause screen (closing it returns there).
/// </summary>
internal static class LevelShopScreens
{
    /// <summary>The gear screen, and its button on the play screen; the whole HUD goes while the screen shows, and comes back with play.</summary>
    public static GearSelection Gear(SceneObject canvas, SceneObject hud, SceneObject play, GameStateManager controller, AudioSource? click,
        out Button back, out Button open)
    {
        var parent = canvas.GetComponent<UiElement>()!;
        var gear = GearScreenBuilder.Build(parent, GearSelectionType.Gameplay, controller.gameData!, null, click, null, [], out back);
        // The level's HUD is under the screen: its clear middle shows the stage, but no click goes through to the HUD.
        gear.sceneObject.AddComponent<Image>().color = new Vanguard.Engine.Mathematics.Color(0f, 0f, 0f, 0f);
        open = HudStyle.Round(play, "GearButton", UiRect.At(HudStyle.TopLeft, new Vector2(80f, 16f), new Vector2(56f, 56f)),
            UiSprites.Icon(UiIcon.Gear), null, click);
        open.onClick.AddListener(() =>
        {
            click?.Play();
            gear.TakeMyReference(hud);
            hud.SetActive(false);
            gear.sceneObject.SetActive(true);
        });
        return gear;
    }

    /// <summary>The settings screen in place of the pause screen while it shows; <paramref name="open"/> opens it from there.</summary>
    public static SceneObject Settings(SceneObject canvas, GameStateManager controller, AudioSource click, out Button back, out Action open)
    {
        var settings = SettingsScreenBuilder.Build(canvas.GetComponent<UiElement>()!, click, controller.bgMusicAudioSource, overLevel: true,
            out var screen, out back);
        open = () =>
        {
            settings.Initialization();
            controller.gamePauseScreen?.SetActive(false);
            screen.SetActive(true);
        };
        back.onClick.AddListener(() =>
        {
            click.Play();
            screen.SetActive(false);
            controller.gamePauseScreen?.SetActive(true);
            // The pause screen's own switches and sliders show what was changed here.
            controller.InitializeSettings();
        });
        return screen;
    }
}
