namespace Vanguard.Content.Models.Soldiers;

/// <summary>What the legs are doing in a pose, as far as picking a baked far-off figure goes.</summary>
internal enum SoldierGait
{
    Stand,
    Kneel,
    /// <summary>Walking or running: the speed says which.</summary>
    Stride,
    CrouchWalk,
    Fall,
}
