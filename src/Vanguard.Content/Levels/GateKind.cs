namespace Vanguard.Content.Levels;

/// <summary>How a gate of a level opens.</summary>
public enum GateKind
{
    /// <summary>Swings on its hinge, away from the player, with the action button.</summary>
    Swing,
    /// <summary>Slides aside along its own width with the action button.</summary>
    Slide,
    /// <summary>Locked until its code puzzle is solved; then it slides open by itself.</summary>
    GatePass,
}
