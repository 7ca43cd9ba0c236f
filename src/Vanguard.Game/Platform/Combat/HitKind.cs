namespace Vanguard.Game.Platform.Combat;

/// <summary>What dealt a hit: receivers that react differently (a blast throws a body, a blade leaves no hole) read it.</summary>
public enum HitKind
{
    Bullet,
    Melee,
    Explosion,
    /// <summary>An arrow, a thrown grenade's impact, anything that flew from a weapon as an object.</summary>
    Projectile,
    /// <summary>Landing from too high.</summary>
    Fall,
}
