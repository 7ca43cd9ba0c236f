using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.MissionFlow;

/// <summary>A task popup of the HUD: a name line and a status line.</summary>
public sealed class TaskInfoPopup : Behaviour
{
    public Text? taskName;
    public Text? taskStatus;
}
