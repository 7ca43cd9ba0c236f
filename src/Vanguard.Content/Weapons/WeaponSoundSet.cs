using Vanguard.Engine.Audio;

namespace Vanguard.Content.Weapons;

/// <summary>
/// The sounds of one weapon model, as a weapon plays them: the shot (with the pump or bolt worked after it where the
/// shot clip works them), the whole reload timed to the reload clip (for single-shell loading one shell, and the last
/// shell with the pump), raising it, the dry click (also the fire-mode click), the draw of a bow or the pin of a
/// grenade, an off-hand strike, and the case it ejects landing.
/// </summary>
public sealed record WeaponSoundSet(
    AudioClip? fire,
    AudioClip? reload,
    AudioClip? reloadLast,
    AudioClip ready,
    AudioClip noAmmo,
    AudioClip? pull,
    AudioClip melee,
    AudioClip? casing);
