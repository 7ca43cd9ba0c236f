namespace Vanguard.Content.Weapons;

/// <summary>Points of a weapon model that effects and shots start from; each is a transform whose forward matters.</summary>
public enum WeaponAttachment
{
    /// <summary>The muzzle: flash and tracer origin, forward along the shot.</summary>
    Muzzle,
    /// <summary>The ejection port: shells leave here, forward being the way they are thrown.</summary>
    ShellEjectPort,
    /// <summary>Where an arrow or a grenade leaves the hand, forward along the throw.</summary>
    ProjectileSpawn,
    /// <summary>
    /// The eye point behind the sights or scope, forward down the sight line: a zoomed view puts this point at the eye
    /// looking down the view (the model's aim pose does both).
    /// </summary>
    SightLine,
}
