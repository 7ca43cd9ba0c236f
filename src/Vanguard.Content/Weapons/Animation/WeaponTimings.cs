namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// How long each clip of the weapon models lasts, in seconds. The camera's reload clips share these lengths, so a
/// weapon whose reload time matches its clip also matches the view's dip and tilt.
/// </summary>
public static class WeaponTimings
{
    /// <summary>Raising a weapon after it is selected (the default ready time).</summary>
    public const float Ready = 0.6f;
    public const float PistolReload = 1.4f;
    /// <summary>Carbine, bullpup and submachine gun: the default reload time, and the "CamReloadMP5" clip.</summary>
    public const float RifleReload = 1.75f;
    /// <summary>Kalashnikov-pattern reloads (weapon positions 5 to 7): the "CamReloadAK47" clip.</summary>
    public const float AkReload = 2.1f;
    /// <summary>One shotgun shell pushed into the tube: the shotgun's reload time per step.</summary>
    public const float ShellInsert = 0.55f;
    /// <summary>The last shell and the pump racked: the shotgun's last-shell time.</summary>
    public const float LastShell = 1.2f;
    public const float PistolFire = 0.16f;
    public const float RifleFire = 0.12f;
    public const float SmgFire = 0.1f;
    public const float MachineGunFire = 0.11f;
    /// <summary>The sniper's shot with the bolt worked: fire no faster than this.</summary>
    public const float BoltCycle = 1.25f;
    /// <summary>The shotgun's shot with the pump worked: fire no faster than this.</summary>
    public const float PumpCycle = 0.9f;
    /// <summary>Loosing an arrow and nocking the next (the release time).</summary>
    public const float BowRelease = 0.5f;
    /// <summary>Drawing the bow or winding up a throw (the pull time).</summary>
    public const float Draw = 0.5f;
    public const float GrenadeThrow = 0.6f;
    public const float KnifeStab = 0.45f;
    public const float Punch = 0.35f;
    /// <summary>A left or right knife slash, or a hook with bare hands.</summary>
    public const float Swing = 0.5f;
    /// <summary>A rifle-butt or pistol-whip strike (longer than the default off-hand attack time of 0.3).</summary>
    public const float Bash = 0.45f;
    /// <summary>Settling back to the held pose after a pull is dropped.</summary>
    public const float Settle = 0.3f;
    /// <summary>Going into and out of the sprint pose.</summary>
    public const float SprintTurn = 0.3f;
    /// <summary>One loop of the sprint pose (two strides).</summary>
    public const float SprintLoop = 0.6f;
    /// <summary>One breath of the held pose.</summary>
    public const float IdleLoop = 3f;
    /// <summary>The off hand waiting at the loading port between shells.</summary>
    public const float ReloadHold = 0.4f;
    /// <summary>The view's dip when weapons are switched or a bow is drawn.</summary>
    public const float CameraSwitch = 0.5f;
    /// <summary>The view's sweep with a melee swing, at speed 1 (the weapons play it at 1.6 and 1.7).</summary>
    public const float CameraSwing = 0.5f;

    /// <summary>The clip lengths of a model kind.</summary>
    public static WeaponTiming For(WeaponModelKind kind) => kind switch
    {
        WeaponModelKind.Hands => new(Ready, Punch, 0f, 0f, Punch, Swing, 0f),
        WeaponModelKind.Knife => new(Ready, KnifeStab, 0f, 0f, KnifeStab, Swing, 0f),
        WeaponModelKind.Pistol => new(Ready, PistolFire, PistolReload, 0f, Bash, 0f, 0f),
        WeaponModelKind.AssaultRifle or WeaponModelKind.BullpupRifle => new(Ready, RifleFire, RifleReload, 0f, Bash, 0f, 0f),
        WeaponModelKind.Smg => new(Ready, SmgFire, RifleReload, 0f, Bash, 0f, 0f),
        WeaponModelKind.AkRifle => new(Ready, RifleFire, AkReload, 0f, Bash, 0f, 0f),
        WeaponModelKind.MachineGun => new(Ready, MachineGunFire, AkReload, 0f, Bash, 0f, 0f),
        WeaponModelKind.SniperRifle => new(Ready, BoltCycle, AkReload, 0f, Bash, 0f, 0f),
        WeaponModelKind.PumpShotgun => new(Ready, PumpCycle, ShellInsert, LastShell, Bash, 0f, 0f),
        WeaponModelKind.Bow => new(Ready, BowRelease, 0f, 0f, Bash, 0f, Draw),
        WeaponModelKind.Grenade => new(Ready, GrenadeThrow, 0f, 0f, Bash, 0f, Draw),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no weapon model of this kind."),
    };
}
