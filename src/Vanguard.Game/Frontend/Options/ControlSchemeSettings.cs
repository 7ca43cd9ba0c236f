using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Frontend.Options;

/// <summary>
/// The choice of controls: follow the device used last, always the touch layout, or always keyboard and mouse with
/// the key prompts. Stored and applied the moment it changes.
/// </summary>
public sealed class ControlSchemeSettings : Behaviour
{
    public Toggle? automaticToggle;
    public Toggle? touchToggle;
    public Toggle? keyboardMouseToggle;
    public AudioSource? buttonAudioSource;

    protected override void OnEnable() => Initialization();

    /// <summary>Shows the stored choice without storing anything.</summary>
    public void Initialization()
    {
        var scheme = InputModes.scheme;
        automaticToggle?.SetIsOnWithoutNotify(scheme == ControlScheme.Automatic);
        touchToggle?.SetIsOnWithoutNotify(scheme == ControlScheme.Touch);
        keyboardMouseToggle?.SetIsOnWithoutNotify(scheme == ControlScheme.KeyboardMouse);
    }

    /// <summary>A choice was turned on.</summary>
    public void Choose(ControlScheme scheme)
    {
        buttonAudioSource?.Play();
        InputModes.SetScheme(scheme);
    }
}
