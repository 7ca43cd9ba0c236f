namespace Vanguard.Content.Weapons;

/// <summary>Every weapon the player can hold, as a model: the seven guns of the gear table sit between the knife and the shotgun.</summary>
public enum WeaponModelKind
{
    /// <summary>Bare hands: arms and gloves only.</summary>
    Hands,
    Knife,
    /// <summary>Gun 0: the sidearm the player always owns.</summary>
    Pistol,
    /// <summary>Gun 1: the starting carbine.</summary>
    AssaultRifle,
    /// <summary>Gun 2: a bullpup rifle, magazine behind the grip.</summary>
    BullpupRifle,
    /// <summary>Gun 3: a fast, loose submachine gun.</summary>
    Smg,
    /// <summary>Gun 4: a Kalashnikov-pattern rifle with a curved magazine.</summary>
    AkRifle,
    /// <summary>Gun 5: a heavy-barrelled light machine gun with a bipod and a drum.</summary>
    MachineGun,
    /// <summary>Gun 6: a bolt-action sniper rifle with a scope.</summary>
    SniperRifle,
    /// <summary>A pump shotgun loaded one shell at a time.</summary>
    PumpShotgun,
    /// <summary>A recurve bow with an arrow on the string.</summary>
    Bow,
    /// <summary>A hand grenade with its pin and spoon.</summary>
    Grenade,
}
