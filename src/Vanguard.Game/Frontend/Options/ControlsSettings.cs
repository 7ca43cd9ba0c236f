using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Frontend.Options;

/// <summary>
/// The controls list: every control with its key or mouse button and its gamepad button. Clicking one waits for
/// the next key, mouse button or pad button and binds it (Escape gives up); a binding another control had is
/// swapped over to it. A reset puts every control back as shipped.
/// </summary>
public sealed class ControlsSettings : Behaviour
{
    public const string PressKey = "Press a key or a mouse button";
    public const string PressPadButton = "Press a gamepad button";

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public ControlRow[] rows = [];

    /// <summary>Covers the screen while a binding is awaited, so the click that binds presses nothing under it.</summary>
    public SceneObject? listeningPanel;
    public Text? listeningText;
    public AudioSource? buttonAudioSource;

    private ControlRow? listening;
    private bool listeningForPad;
    private int listenFrom;

    /// <summary>The control waiting for its new binding, or null.</summary>
    public PlayerControl? awaiting => listening?.control;

    protected override void Awake()
    {
        foreach (var row in rows)
        {
            if (row.keyText != null) TextLocalization.MarkAsData(row.keyText);
            if (row.padText != null) TextLocalization.MarkAsData(row.padText);
        }
    }

    protected override void OnEnable()
    {
        StopListening();
        ShowAll();
    }

    protected override void OnDisable() => StopListening();

    /// <summary>Waits for a new key or mouse button for the control of that row.</summary>
    public void ListenForKey(int row) => Listen(row, pad: false);

    /// <summary>Waits for a new gamepad button for the control of that row.</summary>
    public void ListenForPad(int row) => Listen(row, pad: true);

    public void ResetToDefaults()
    {
        Click();
        StopListening();
        ControlBindings.ResetAll();
        ShowAll();
    }

    protected override void Update()
    {
        // The click that started listening must not be taken as the new binding.
        if (listening == null || Time.frameCount < listenFrom) return;
        var input = World.Current.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.Start))
        {
            StopListening();
            return;
        }
        if (listeningForPad) TakePadButton(input);
        else TakeKey(input);
    }

    private void Listen(int row, bool pad)
    {
        if (row < 0 || row >= rows.Length || (pad && rows[row].padButton == null)) return;
        Click();
        listening = rows[row];
        listeningForPad = pad;
        listenFrom = Time.frameCount + 1;
        listeningPanel?.SetActive(true);
        if (listeningText != null) listeningText.text = pad ? PressPadButton : PressKey;
    }

    private void TakeKey(Vanguard.Engine.Input.InputState input)
    {
        foreach (var key in Keys)
            if (input.GetKeyDown(key) && Bind(InputBinding.Of(key))) return;
        foreach (var button in MouseButtons)
            if (input.GetMouseButtonDown(button) && Bind(InputBinding.Of(button))) return;
    }

    private void TakePadButton(Vanguard.Engine.Input.InputState input)
    {
        foreach (var button in PadButtons)
        {
            if (!input.GetGamepadButtonDown(button) || !ControlBindings.RebindPad(listening!.control, button)) continue;
            Bound();
            return;
        }
    }

    private bool Bind(InputBinding binding)
    {
        if (!ControlBindings.Rebind(listening!.control, binding)) return false;
        Bound();
        return true;
    }

    private void Bound()
    {
        StopListening();
        ShowAll();
        Click();
    }

    private void StopListening()
    {
        listening = null;
        listeningPanel?.SetActive(false);
    }

    private void ShowAll()
    {
        foreach (var row in rows)
        {
            if (row.keyText != null) row.keyText.text = BindingNames.Of(ControlBindings.Key(row.control));
            if (row.padText != null) row.padText.text = BindingNames.Of(ControlBindings.Pad(row.control));
        }
    }

    private void Click() => buttonAudioSource?.Play();
}
