using Vanguard.Content.Props;
using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>Where the escape vehicle waits and what it is.</summary>
public sealed record EscapeVehiclePlacement(EscapeVehicleKind kind, Placement placement)
{
    /// <summary>The vehicle's collision box in its own frame (width, height, length).</summary>
    public Vector3 size => kind == EscapeVehicleKind.Truck ? Vehicles.TruckSize : Vehicles.HelicopterSize;
}
