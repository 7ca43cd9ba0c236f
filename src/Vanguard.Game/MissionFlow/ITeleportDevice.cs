namespace Vanguard.Game.MissionFlow;

/// <summary>A ladder the action button climbs.</summary>
public interface ITeleportDevice
{
    /// <summary>Runs the climbing sequence.</summary>
    void Ladder();
}
