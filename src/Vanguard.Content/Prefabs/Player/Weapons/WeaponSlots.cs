namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// The player's weapon order: bare hands first, the seven guns of the gear selection (gun index g at slot g + 1),
/// then the knife, the pump shotgun, the bow and the hand grenade.
/// </summary>
public static class WeaponSlots
{
    public const int Hands = 0;
    public const int Pistol = 1;
    public const int Carbine = 2;
    public const int Bullpup = 3;
    public const int Smg = 4;
    public const int AkRifle = 5;
    public const int MachineGun = 6;
    public const int Sniper = 7;
    public const int Knife = 8;
    public const int Shotgun = 9;
    public const int Bow = 10;
    public const int Grenade = 11;

    public const int Count = 12;

    /// <summary>The guns of the gear selection, by gun index.</summary>
    public const int GearGuns = 7;

    /// <summary>How many weapons that count against the limit the player can carry (the pistol and three more).</summary>
    public const int MaxCarried = 4;

    /// <summary>The slot of a gear-selection gun index.</summary>
    public static int OfGun(int gunIndex) => gunIndex + 1;
}
