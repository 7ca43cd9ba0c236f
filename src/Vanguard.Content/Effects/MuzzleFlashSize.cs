namespace Vanguard.Content.Effects;

/// <summary>How big a weapon's muzzle flash burns.</summary>
public enum MuzzleFlashSize
{
    /// <summary>Pistols and submachine guns.</summary>
    Small,
    /// <summary>Rifles.</summary>
    Medium,
    /// <summary>The machine gun and the sniper rifle.</summary>
    Large,
    /// <summary>The shotgun: a short, wide bloom.</summary>
    Wide,
}
