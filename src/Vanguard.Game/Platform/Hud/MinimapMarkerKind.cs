namespace Vanguard.Game.Platform.Hud;

/// <summary>What a minimap dot stands for, which gives its colour.</summary>
public enum MinimapMarkerKind
{
    /// <summary>Red (orange for colour-safe markers).</summary>
    Enemy,
    /// <summary>Yellow: bombs, laptops, targets.</summary>
    Objective,
    /// <summary>Green (blue for colour-safe markers).</summary>
    EscapeVehicle,
}
