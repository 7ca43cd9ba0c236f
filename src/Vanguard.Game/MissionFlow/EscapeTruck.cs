using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionFlow;

/// <summary>The parked escape vehicle (tagged "EscapeTruck"): the action button boards it and the escape ends the level.</summary>
public sealed class EscapeTruck : Behaviour, IActionTarget
{
    public Actions action => Actions.escapetruck;

    public bool actionAvailable => true;
}
