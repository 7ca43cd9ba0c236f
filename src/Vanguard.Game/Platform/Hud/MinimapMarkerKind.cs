namespace Vanguard.Game.Platform.Hud;

/// <summary>What a minimap dot stands for, which gives its colour.</summary>
public enum MinimapMarkerKind
{
    /// <summary>Red.</summary>
    Enemy,
    /// <summary>Yellow: bombs, laptops, targets.</summary>
    Objective,
    /// <summary>Green.</summary>
    EscapeVehicle,
}
