namespace Vanguard.Game.MissionFlow;

/// <summary>A weapon that fires by itself at targets when the profile's auto-fire switch is on.</summary>
public interface IAutoFireWeapon
{
    /// <summary>Re-reads the auto-fire switch from the profile.</summary>
    void InitAutoFireMode();
}
