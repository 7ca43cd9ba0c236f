using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.Frontend.Options;

/// <summary>One line of the controls list: the control, its key or mouse button, and its gamepad button.</summary>
public sealed class ControlRow
{
    public PlayerControl control;
    public Button? keyButton;
    public Text? keyText;

    /// <summary>Null for the walking controls, which the left stick does on a pad.</summary>
    public Button? padButton;
    public Text? padText;
}
