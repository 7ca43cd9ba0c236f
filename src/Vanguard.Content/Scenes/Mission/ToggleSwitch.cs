using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// A screen's on/off switch as the mission flow reads and sets it. Setting it from code (the profile's value when
/// a screen opens) does not count as the player changing it, so it stores nothing and plays no click.
/// </summary>
public sealed class ToggleSwitch : Behaviour, IToggleState
{
    public Toggle? toggle;

    public bool isOn
    {
        get => toggle != null && toggle.isOn;
        set => toggle?.SetIsOnWithoutNotify(value);
    }
}
