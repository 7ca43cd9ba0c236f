namespace Vanguard.Game.MissionFlow;

/// <summary>The look-sensitivity and view-distance sliders of the pause screen.</summary>
public interface ISensitivitySliders
{
    /// <summary>Reads the sliders' values from the profile.</summary>
    void Initialization();
}
