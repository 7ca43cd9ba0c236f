using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// Desktop rules of the mission screens: Esc pauses and resumes (and closes the gear and settings screens opened
/// over play), and while a screen waits for an answer (or Alt is held, to reach the on-screen buttons) the mouse is a
/// free pointer instead of the player's look, and the player stands still until play goes on. With the touch layout
/// the look stays on in play: it follows drags, and the pointer is free anyway.
/// </summary>
public sealed class MissionControls : Behaviour
{
    public GameStateManager? controller;
    /// <summary>The in-play HUD; once it is gone (the escape cut-scene) nothing steers the player.</summary>
    public SceneObject? hud;
    /// <summary>Screens that wait for the player: briefing, pause, checkpoint question, results, dialog, loading.</summary>
    public SceneObject[] modalScreens = [];

    /// <summary>Back buttons of screens opened over play or the pause screen; Esc presses the first one on screen.</summary>
    public Button[] escapeBacks = [];

    /// <summary>The HUD's gear button, which the player's gear key presses too.</summary>
    public Button? gearButton;

    private SceneObject? tracked;
    private LookController? look;
    private PlayerMotor? motor;
    private Vanguard.Game.Platform.Input.InputState? input;

    /// <summary>Whether one of the waiting screens is up.</summary>
    public bool modalShown
    {
        get
        {
            for (var i = 0; i < modalScreens.Length; i++)
                if (modalScreens[i] != null && modalScreens[i].activeInHierarchy) return true;
            return false;
        }
    }

    protected override void Update()
    {
        if (input is { binocularsPress: true } && !modalShown && hud != null && hud.activeInHierarchy) controller?.playerUIManager?.BinocolusEnable();
        if (gearButton != null && gearButton.isActiveAndEnabled && ControlBindings.Key(PlayerControl.GearScreen).Down(World.Current.Input))
            gearButton.Click();
        if (controller == null || !World.Current.Input.GetKeyDown(Key.Escape)) return;
        foreach (var back in escapeBacks)
        {
            if (!back.isActiveAndEnabled) continue;
            back.Click();
            return;
        }
        var pause = controller.gamePauseScreen;
        if (pause != null && pause.activeSelf) controller.ResumeGame();
        else if (!modalShown && controller.pauseButton != null && controller.pauseButton.activeInHierarchy) controller.PauseGame();
    }

    protected override void LateUpdate()
    {
        Track(controller?.player);
        // Scouting through the binoculars, the player stands still and the pointer drags the view instead.
        var scouting = controller?.playerUIManager?.binocolusCam is { activeSelf: true };
        var waiting = modalShown || hud == null || !hud.activeInHierarchy || scouting;
        var keys = World.Current.Input;
        var pointer = waiting || !InputModes.touchLayout && (keys.GetKey(Key.LeftAlt) || keys.GetKey(Key.RightAlt));
        if (look != null && look.enabled == pointer) look.enabled = !pointer;
        if (motor != null && motor.enabled == waiting) motor.enabled = !waiting;
    }

    private void Track(SceneObject? player)
    {
        if (player == tracked) return;
        tracked = player;
        look = player?.GetComponent<LookController>();
        motor = player?.GetComponent<PlayerMotor>();
        input = player?.GetComponent<Vanguard.Game.Platform.Input.InputState>();
    }
}
