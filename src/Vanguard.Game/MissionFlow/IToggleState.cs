namespace Vanguard.Game.MissionFlow;

/// <summary>An on/off switch of a screen (the sound, music and auto-fire toggles).</summary>
public interface IToggleState
{
    bool isOn { get; set; }
}
