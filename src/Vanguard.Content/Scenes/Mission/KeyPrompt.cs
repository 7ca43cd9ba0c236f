using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The key cap of a HUD prompt: names the key a control is bound to, or the pad's button once a pad was used last,
/// and follows a rebinding at once. The name is written only when it changes.
/// </summary>
public sealed class KeyPrompt : Behaviour
{
    public PlayerControl control;
    public Text? keyText;
    /// <summary>A fixed name on the keyboard (weapon choice by number keys), instead of the control's binding.</summary>
    public string? fixedKey;
    /// <summary>A fixed name on the pad, instead of the control's pad binding.</summary>
    public string? fixedPad;

    private bool shownPad;
    private InputBinding shownKey;
    private GamepadButton? shownPadButton;
    private bool written;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (keyText == null) return;
        var pad = InputModes.padPrompts;
        var key = ControlBindings.Key(control);
        var padButton = ControlBindings.Pad(control);
        if (written && pad == shownPad && key == shownKey && padButton == shownPadButton) return;
        written = true;
        shownPad = pad;
        shownKey = key;
        shownPadButton = padButton;
        keyText.text = pad
            ? fixedPad ?? (padButton != null ? BindingNames.Of(padButton) : BindingNames.Of(key))
            : fixedKey ?? BindingNames.Of(key);
    }
}
