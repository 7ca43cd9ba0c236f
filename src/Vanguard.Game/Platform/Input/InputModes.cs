using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// Which controls the screen offers: the on-screen touch layout, or prompts naming the keys (or the pad's buttons
/// when a pad was used last). The choice is read from the profile once per run and kept by <see cref="SetScheme"/>.
/// </summary>
public static class InputModes
{
    private static readonly WorldLocal<ControlScheme?> chosen = new();

    public static ControlScheme scheme => chosen.Value ??= FromProfile();

    /// <summary>The on-screen sticks and buttons show, and the mouse stays a free pointer (a finger).</summary>
    public static bool touchLayout => scheme == ControlScheme.Touch
                                      || scheme == ControlScheme.Automatic && World.Current.Input.lastDevice == InputDevice.Touch;

    /// <summary>Prompts name the pad's buttons rather than keys: a pad was the last device used.</summary>
    public static bool padPrompts => !touchLayout && World.Current.Input.lastDevice == InputDevice.Gamepad;

    /// <summary>Stores the player's choice and applies it at once.</summary>
    public static void SetScheme(ControlScheme value)
    {
        ProfileManager.SetControlScheme((int)value);
        chosen.Value = value;
    }

    /// <summary>Reads the choice from the profile again (after the profile changed under the game).</summary>
    public static void Reload() => chosen.Value = FromProfile();

    // Anything but a known choice (a hand-edited profile) falls back to following the device.
    private static ControlScheme FromProfile() =>
        ProfileManager.GetControlScheme() is var stored && Enum.IsDefined((ControlScheme)stored) ? (ControlScheme)stored : ControlScheme.Automatic;
}
