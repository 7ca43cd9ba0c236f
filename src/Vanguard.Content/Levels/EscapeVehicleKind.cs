namespace Vanguard.Content.Levels;

/// <summary>What carries the player out of a level.</summary>
public enum EscapeVehicleKind
{
    Truck,
    Helicopter,
}
