namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The clip lengths of one weapon model in seconds, 0 where the model has no such clip. Give the weapon the same
/// timings: its ready time <see cref="ready"/>, its reload time <see cref="reload"/> (for single-shell loading the time
/// per shell), its last-shell time <see cref="reloadLast"/>, its pull and release times <see cref="pull"/> and
/// <see cref="fire"/> on a bow, and a shot interval of at least <see cref="fire"/> where the shot works the action.
/// </summary>
public readonly record struct WeaponTiming(float ready, float fire, float reload, float reloadLast, float melee, float swing, float pull);
