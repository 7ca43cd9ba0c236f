using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

/// <summary>A device whose action and done state a test sets.</summary>
internal sealed class ProbeDevice : Behaviour, IActionTarget
{
    public Actions offered = Actions.ladder;
    public bool done;

    public Actions action => offered;

    public bool actionAvailable => !done;
}
