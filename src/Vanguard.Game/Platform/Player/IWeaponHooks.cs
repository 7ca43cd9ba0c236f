namespace Vanguard.Game.Platform.Player;

/// <summary>What the movement role asks of the weapon in hand.</summary>
public interface IWeaponHooks
{
    /// <summary>Starts a reload if one can start now; true when it did (the sprint then ends).</summary>
    bool CheckForReload();

    /// <summary>Drops a bow draw or grenade pull in progress.</summary>
    void CancelWeaponPull(bool neutralAnim);
}
