using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The HUD's controls in both forms, the touch layout and the key prompts, with the action and pick-up buttons
/// that have a face in each, and the auto-fire switch by the minimap that both share.
/// </summary>
internal static class HudControls
{
    public static void Build(SceneObject play, PlayerUIManager ui, AudioSource? click)
    {
        var touch = HudStyle.Screen(play, "TouchLayout");
        var prompts = HudStyle.Screen(play, "KeyPrompts");
        // The look-at check shows and hides these; the face inside follows the controls in use.
        var action = HudStyle.Screen(play, "Action");
        var pickUp = HudStyle.Screen(play, "PickUp");
        var (actionTouch, pickUpTouch) = TouchControls.Build(touch, action, pickUp, ui, click);
        var (actionPrompt, pickUpPrompt) = KeyPrompts.Build(prompts, action, pickUp, ui);
        ui.intercationButton = action;
        ui.pickUpButton = pickUp;
        action.SetActive(false);
        pickUp.SetActive(false);
        AutoFire(play, ui);

        var layout = play.AddComponent<HudInputLayout>();
        layout.touchOnly = [touch, actionTouch, pickUpTouch];
        layout.promptOnly = [prompts, actionPrompt, pickUpPrompt];
    }

    private static void AutoFire(SceneObject play, PlayerUIManager ui)
    {
        var toggle = UiBuilder.Toggle(play, "AutoFireToggle", UiRect.At(HudStyle.TopRight, new Vector2(-224f, 24f), new Vector2(150f, 30f)), "AUTO FIRE", fontSize: 16f);
        // The switch's words stand on the 3D view.
        if (toggle.transform.Find("Label")?.sceneObject.GetComponent<Text>() is { } label) label.outline = HudStyle.Outline;
        var state = toggle.sceneObject.AddComponent<ToggleSwitch>();
        state.toggle = toggle;
        ui.autoFireToggle = state;
        toggle.onValueChanged.AddListener(_ => ui.ToggleAutoFire());
    }
}
