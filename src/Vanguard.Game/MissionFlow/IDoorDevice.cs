namespace Vanguard.Game.MissionFlow;

/// <summary>A gate-pass door: its code puzzle's settings.</summary>
public interface IDoorDevice
{
    /// <summary>How many candidate codes the puzzle shows.</summary>
    int optionsToShow { get; }

    /// <summary>Attempts allowed.</summary>
    int attempts { get; }
}
