using System.Numerics;

namespace Vanguard.Game.Weapons;

/// <summary>
/// What makes one weapon differ from another, as authored data: the numbers of its shot, magazine, reload, recoil,
/// draw and strike, how it is held, and the names of its sounds, model and pools. The weapon component copies what
/// it needs when the player is built; anything left out keeps the component's default.
/// </summary>
public sealed record WeaponDefinition
{
    /// <summary>The weapon's place in the inventory's order (gun index g of the gear selection is slot g + 1).</summary>
    public int slot { get; init; }
    public string name { get; init; } = "Weapon";
    /// <summary>Which model the weapon is drawn with ("hands", "knife", "pistol", "rifle", "shotgun", "bow", "grenade", ...).</summary>
    public string model { get; init; } = "rifle";

    public bool unarmed { get; init; }
    public bool haveWeapon { get; init; }
    public bool cycleSelect { get; init; } = true;
    public bool droppable { get; init; } = true;
    public bool addsToTotalWeaps { get; init; } = true;

    public int damage { get; init; } = 10;
    public int force { get; init; } = 200;
    public float range { get; init; } = 100f;
    public float fireRate { get; init; } = 0.097f;
    public int projectileCount { get; init; } = 1;
    public float shotSpread { get; init; }
    public bool silentShots { get; init; }
    public float shotLoudness { get; init; } = 45f;

    public bool semiAuto { get; init; }
    public bool burstFire { get; init; }
    public bool fireModeSelectable { get; init; }
    public bool burstAndAuto { get; init; }
    public int burstShots { get; init; } = 3;

    public int ammo { get; init; } = 150;
    public int bulletsLeft { get; init; }
    public int bulletsPerClip { get; init; } = 30;
    public int bulletsToReload { get; init; } = 50;
    public int maxAmmo { get; init; } = 999;
    public bool doReload { get; init; } = true;
    public bool nonReloadWeapon { get; init; }
    public float reloadTime { get; init; } = 1.75f;
    public float reloadLastTime { get; init; } = 1.2f;
    public float readyTime { get; init; } = 0.6f;
    public bool PistolSprintAnim { get; init; }

    public float kickUp { get; init; } = 7f;
    public float kickSide { get; init; } = 2f;
    public float kickRoll { get; init; } = 15f;
    public float kickBackAmtUnzoom { get; init; } = -0.025f;
    public float kickBackAmtZoom { get; init; } = -0.0175f;
    public bool useViewClimb { get; init; }
    public float viewClimbUp { get; init; } = 1f;
    public float viewClimbSide { get; init; } = 1f;
    public float viewClimbRight { get; init; } = 0.75f;
    public bool useRecoilIncrease { get; init; }

    public bool canZoom { get; init; } = true;
    public float zoomFOV { get; init; } = 55f;
    /// <summary>Where the gun sits under the pivot at the hip and zoomed, metres (zero: where its model holds it).</summary>
    public Vector3 unzoomPosition { get; init; }
    public Vector3 zoomPosition { get; init; }
    public Vector3 sprintPosition { get; init; } = new(0.075f, 0.0075f, 0f);
    public float rollSwayAmt { get; init; } = 30f;

    /// <summary>The pool the weapon's projectile comes from, by name ("arrow", "grenade"); empty for hit-scan.</summary>
    public string projectile { get; init; } = string.Empty;
    public float projectileForce { get; init; }
    public bool pullProjectileForce { get; init; }
    public float minimumProjForce { get; init; } = 1.5f;
    public float projRotUp { get; init; }
    public float projRotSide { get; init; }
    public float fuseTime { get; init; } = 2f;
    public bool fireOnRelease { get; init; }
    public float pullTime { get; init; } = 0.5f;
    public float releaseTime { get; init; } = 0.5f;
    public float maxHoldTime { get; init; } = 3f;
    public int tpWeaponAnimType { get; init; }
    public bool tpUseShotgunAnims { get; init; }

    public float meleeSwingDelay { get; init; }
    public bool offhandMeleeAttack { get; init; }
    public float offhandMeleeDamage { get; init; } = 100f;
    public float offhandMeleeRange { get; init; } = 1.5f;
    public float meleeAttackTime { get; init; } = 0.3f;
    public bool meleeIfNoAmmo { get; init; }

    public bool useTracers { get; init; } = true;
    public float tracerDist { get; init; }
    /// <summary>The pool of the weapon's cartridge cases, by name; empty for a weapon that ejects none.</summary>
    public string shell { get; init; } = string.Empty;
    public float shellForce { get; init; } = 0.2f;

    public string fireSound { get; init; } = string.Empty;
    public string reloadSound { get; init; } = string.Empty;
    public string reloadLastSound { get; init; } = string.Empty;
    public string emptySound { get; init; } = string.Empty;
    public string readySound { get; init; } = string.Empty;
    public string pullSound { get; init; } = string.Empty;
    public string meleeSound { get; init; } = string.Empty;
    public float fireVol { get; init; } = 0.9f;

    /// <summary>What is wrong with the definition, in words for the log; empty when it makes a working weapon.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (slot < 0) problems.Add($"slot {slot} is negative");
        if (unarmed) return problems;
        if (doReload && bulletsPerClip < 1) problems.Add($"a magazine of {bulletsPerClip}");
        if (bulletsToReload < 0) problems.Add($"{bulletsToReload} rounds per reload step");
        if (ammo < 0 || maxAmmo < 0 || bulletsLeft < 0) problems.Add("a negative round count");
        if (!(fireRate > 0f) || float.IsInfinity(fireRate)) problems.Add($"a fire rate of {fireRate}");
        if (!(range > 0f)) problems.Add($"a range of {range}");
        if (projectileCount < 1) problems.Add($"{projectileCount} pellets per shot");
        if (damage < 0) problems.Add($"damage {damage}");
        if (!(shotSpread >= 0f)) problems.Add($"a spread of {shotSpread}");
        if (reloadTime < 0f || readyTime < 0f) problems.Add("a negative reload or ready time");
        if (fireOnRelease && !(maxHoldTime > 0f)) problems.Add($"a hold time of {maxHoldTime}");
        return problems;
    }
}
