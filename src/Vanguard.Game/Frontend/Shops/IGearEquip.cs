namespace Vanguard.Game.Frontend.Shops;

/// <summary>What the gear screen in a level hands the chosen gun to: the player's weapons.</summary>
public interface IGearEquip
{
    /// <summary>Carries the gun of the gear screen's index and switches to it.</summary>
    void EquipWeaponFromGearSelection(int gunIndex);
}
