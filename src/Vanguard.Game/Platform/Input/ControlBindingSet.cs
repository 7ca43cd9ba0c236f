using Vanguard.Engine.Input;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Platform.Input;

/// <summary>The bindings of one run: a key or mouse button and a gamepad button per control, read from the profile.</summary>
internal sealed class ControlBindingSet
{
    private static readonly int Count = Enum.GetValues<PlayerControl>().Length;

    private readonly InputBinding[] keys = new InputBinding[Count];
    private readonly GamepadButton?[] pads = new GamepadButton?[Count];

    public bool invertLook;

    public InputBinding Key(PlayerControl control) => keys[(int)control];

    public GamepadButton? Pad(PlayerControl control) => pads[(int)control];

    public void SetKey(PlayerControl control, InputBinding binding) => keys[(int)control] = binding;

    public void SetPad(PlayerControl control, GamepadButton? button) => pads[(int)control] = button;

    /// <summary>The profile's bindings, each control's default where none is stored or the stored one is unreadable.</summary>
    public static ControlBindingSet FromProfile()
    {
        var set = new ControlBindingSet();
        foreach (var control in Enum.GetValues<PlayerControl>())
        {
            set.SetKey(control, ReadKey(control));
            set.SetPad(control, ReadPad(control));
        }
        set.invertLook = ProfileManager.GetInvertLook() == ProfileManager.Yes;
        return set;
    }

    /// <summary>The control that already uses a key or mouse button, other than the one given.</summary>
    public PlayerControl? HolderOf(InputBinding binding, PlayerControl except)
    {
        for (var i = 0; i < Count; i++)
            if (i != (int)except && keys[i] == binding) return (PlayerControl)i;
        return null;
    }

    /// <summary>The control that already uses a gamepad button, other than the one given.</summary>
    public PlayerControl? HolderOf(GamepadButton button, PlayerControl except)
    {
        for (var i = 0; i < Count; i++)
            if (i != (int)except && pads[i] == button) return (PlayerControl)i;
        return null;
    }

    private static InputBinding ReadKey(PlayerControl control)
    {
        var stored = ProfileManager.GetKeyBinding(control.ToString());
        if (stored.Length == 0) return ControlDefaults.Key(control);
        if (InputBinding.TryParse(stored, out var binding) && ControlDefaults.CanBind(binding.Value)) return binding.Value;
        Log.Warning($"The profile binds {control} to '{stored}', which is no key the game reads; it keeps its default.");
        return ControlDefaults.Key(control);
    }

    private static GamepadButton? ReadPad(PlayerControl control)
    {
        var stored = ProfileManager.GetPadBinding(control.ToString());
        if (stored.Length == 0 || ControlDefaults.Pad(control) == null) return ControlDefaults.Pad(control);
        if (Enum.TryParse<GamepadButton>(stored, out var button) && Enum.IsDefined(button) && ControlDefaults.CanBind(button)
            && !int.TryParse(stored, out _)) return button;
        Log.Warning($"The profile binds {control} to the gamepad's '{stored}', which is no button the game reads; it keeps its default.");
        return ControlDefaults.Pad(control);
    }
}
