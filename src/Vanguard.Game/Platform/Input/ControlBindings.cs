using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// The running world's control bindings and look inversion, read from the profile once and kept up to date by
/// the controls screen. Binding a key or button another control uses swaps the two, so no control is left unbound.
/// </summary>
public static class ControlBindings
{
    private static readonly WorldLocal<ControlBindingSet?> current = new();

    private static ControlBindingSet Set => current.Value ??= ControlBindingSet.FromProfile();

    public static InputBinding Key(PlayerControl control) => Set.Key(control);

    public static GamepadButton? Pad(PlayerControl control) => Set.Pad(control);

    /// <summary>Looking up and down is inverted.</summary>
    public static bool invertLook => Set.invertLook;

    /// <summary>Reads every binding from the profile again (at start-up, and after the profile changed under the game).</summary>
    public static void Reload() => current.Value = ControlBindingSet.FromProfile();

    /// <summary>Binds a control's key or mouse button and stores it; the control that had it takes this control's old one.</summary>
    public static bool Rebind(PlayerControl control, InputBinding binding)
    {
        if (!ControlDefaults.CanBind(binding)) return false;
        var set = Set;
        var previous = set.Key(control);
        using (ProfileManager.ChangeSet())
        {
            if (set.HolderOf(binding, control) is { } holder) Store(holder, previous);
            Store(control, binding);
        }
        return true;
    }

    /// <summary>Binds a control's gamepad button and stores it; the control that had it takes this control's old one.</summary>
    public static bool RebindPad(PlayerControl control, GamepadButton button)
    {
        if (!ControlDefaults.CanBind(button) || ControlDefaults.Pad(control) == null) return false;
        var set = Set;
        var previous = set.Pad(control);
        using (ProfileManager.ChangeSet())
        {
            if (set.HolderOf(button, control) is { } holder) StorePad(holder, previous);
            StorePad(control, button);
        }
        return true;
    }

    /// <summary>Every control back to the shipped bindings.</summary>
    public static void ResetAll()
    {
        using (ProfileManager.ChangeSet())
            foreach (var control in Enum.GetValues<PlayerControl>())
            {
                Store(control, ControlDefaults.Key(control));
                StorePad(control, ControlDefaults.Pad(control));
            }
    }

    public static void SetInvertLook(bool inverted)
    {
        ProfileManager.SetInvertLook(inverted ? ProfileManager.Yes : ProfileManager.No);
        Set.invertLook = inverted;
    }

    private static void Store(PlayerControl control, InputBinding binding)
    {
        Set.SetKey(control, binding);
        ProfileManager.SetKeyBinding(control.ToString(), binding.ToString());
    }

    private static void StorePad(PlayerControl control, GamepadButton? button)
    {
        Set.SetPad(control, button);
        ProfileManager.SetPadBinding(control.ToString(), button?.ToString() ?? string.Empty);
    }
}
