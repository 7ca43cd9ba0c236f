/*
 * Maps each weapon model kind to its clips by name and resolves the names through SoundLibrary.
 * For picks one row of names and passes it to Set, which builds the WeaponSoundSet and sends the
 * optional names through Clip. Nothing is stored here, so each call looks its clips up again.
 */
using Vanguard.Content.Audio;
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Weapons;

/// <summary>Which synthesized sounds belong to each weapon model.</summary>
public static class WeaponSoundSets
{
    /// <summary>
    /// Arguments run fire, reload, reloadLast, ready, pull, casing. They are all strings, so two
    /// swapped names still compile. A kind without a row throws, so a new model needs one here.
    /// </summary>
    public static WeaponSoundSet For(WeaponModelKind kind) => kind switch
    {
        WeaponModelKind.Hands => Set(null, null, null, SoundNames.WeaponDraw, null, null),
        WeaponModelKind.Knife => Set(SoundNames.MeleeSwing, null, null, SoundNames.WeaponDraw, null, null),
        WeaponModelKind.Pistol => Set(SoundNames.GunshotPistol, SoundNames.ReloadPistol, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.AssaultRifle => Set(SoundNames.GunshotRifle, SoundNames.ReloadRifle, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.BullpupRifle => Set(SoundNames.GunshotBullpup, SoundNames.ReloadRifle, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.Smg => Set(SoundNames.GunshotSmg, SoundNames.ReloadRifle, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.AkRifle => Set(SoundNames.GunshotAk, SoundNames.ReloadAk, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.MachineGun => Set(SoundNames.GunshotMachineGun, SoundNames.ReloadMachineGun, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.SniperRifle => Set(SoundNames.GunshotSniperBolt, SoundNames.ReloadSniper, null, SoundNames.WeaponReady, null, SoundNames.CasingBrass),
        WeaponModelKind.PumpShotgun => Set(SoundNames.GunshotShotgunPump, SoundNames.ShellInsert, SoundNames.ReloadShotgunLast, SoundNames.WeaponReady, null, SoundNames.CasingHull),
        WeaponModelKind.Bow => Set(SoundNames.BowTwang, null, null, SoundNames.WeaponDraw, SoundNames.BowDraw, null),
        WeaponModelKind.Grenade => Set(SoundNames.GrenadeThrow, null, null, SoundNames.WeaponDraw, SoundNames.GrenadePin, null),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no weapon model of this kind."),
    };

    /// <summary>
    /// The dry click and the melee swing are the same for each kind, so they are filled in here and
    /// not passed. The required names skip Clip, since their record fields cannot be null.
    /// </summary>
    private static WeaponSoundSet Set(string? fire, string? reload, string? reloadLast, string ready, string? pull, string? casing) =>
        new(Clip(fire), Clip(reload), Clip(reloadLast), SoundLibrary.Get(ready), SoundLibrary.Get(SoundNames.EmptyClick), Clip(pull),
            SoundLibrary.Get(SoundNames.MeleeSwing), Clip(casing));

    /// <summary>
    /// A null name stays null instead of reaching the library, which leaves the model without that
    /// sound.
    /// </summary>
    private static AudioClip? Clip(string? name) => name == null ? null : SoundLibrary.Get(name);
}
