using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// Shows the HUD's touch layout or its key prompts, whichever the player's controls call for, and switches the
/// moment the player picks up the other kind of device.
/// </summary>
public sealed class HudInputLayout : Behaviour
{
    /// <summary>Shown with the touch layout: the on-screen sticks and buttons, and the touch faces of the action and pick-up buttons.</summary>
    public SceneObject[] touchOnly = [];
    /// <summary>Shown with keys, mouse or pad: the prompts along the edge and the prompt faces of the action and pick-up buttons.</summary>
    public SceneObject[] promptOnly = [];

    private bool applied;
    private bool touchShown;

    /// <summary>Whether the touch layout is what shows now.</summary>
    public bool showsTouch => touchShown;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var touch = InputModes.touchLayout;
        if (applied && touch == touchShown) return;
        applied = true;
        touchShown = touch;
        foreach (var shown in touchOnly) shown.SetActive(touch);
        foreach (var shown in promptOnly) shown.SetActive(!touch);
    }
}
