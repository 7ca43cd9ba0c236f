using System.Numerics;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

/// <summary>The moving part of an ordinary door or gate.</summary>
public interface IGateDevice : IActionTarget
{
    Actions IActionTarget.action => Actions.door;

    /// <summary>A door or gate can always be opened or closed.</summary>
    bool IActionTarget.actionAvailable => true;

    /// <summary>True from the start of an opening until the start of a closing.</summary>
    bool IsOpen { get; }

    /// <summary>Opens, swinging away from the user's side.</summary>
    void Open(Vector3 UserPosition);

    void Close();
}
