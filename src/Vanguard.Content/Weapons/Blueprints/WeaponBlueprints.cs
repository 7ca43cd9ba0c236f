/*
 * Hands out one shared WeaponBlueprint per model kind, building it on the first request and
 * keeping it in a dictionary.
 */
namespace Vanguard.Content.Weapons.Blueprints;

/// <summary>The blueprint of every model kind, made once.</summary>
internal static class WeaponBlueprints
{
    private static readonly Dictionary<WeaponModelKind, WeaponBlueprint> Made = new();

    /// <summary>
    /// Callers asking for the same kind get the same instance, so adding pieces to it would change
    /// the model for all of them.
    /// </summary>
    public static WeaponBlueprint For(WeaponModelKind kind)
    {
        // Lookup and insertion share one lock; otherwise two threads could both miss and the
        // second Add would throw on the duplicate key.
        lock (Made)
        {
            if (Made.TryGetValue(kind, out var blueprint)) return blueprint;
            blueprint = Create(kind);
            Made.Add(kind, blueprint);
            return blueprint;
        }
    }

    /// <summary>
    /// A kind without an arm here throws before anything is stored.
    /// </summary>
    private static WeaponBlueprint Create(WeaponModelKind kind) => kind switch
    {
        WeaponModelKind.Hands => HandsBlueprint.Create(),
        WeaponModelKind.Knife => KnifeBlueprint.Create(),
        WeaponModelKind.Pistol => PistolBlueprint.Create(),
        WeaponModelKind.AssaultRifle => AssaultRifleBlueprint.Create(),
        WeaponModelKind.BullpupRifle => BullpupBlueprint.Create(),
        WeaponModelKind.Smg => SmgBlueprint.Create(),
        WeaponModelKind.AkRifle => AkBlueprint.Create(),
        WeaponModelKind.MachineGun => MachineGunBlueprint.Create(),
        WeaponModelKind.SniperRifle => SniperBlueprint.Create(),
        WeaponModelKind.PumpShotgun => ShotgunBlueprint.Create(),
        WeaponModelKind.Bow => BowBlueprint.Create(),
        WeaponModelKind.Grenade => GrenadeBlueprint.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no weapon model of this kind."),
    };
}
