namespace Vanguard.Content.Weapons;

/// <summary>The named pieces of a first-person weapon model that its animations move.</summary>
public enum WeaponPart
{
    /// <summary>The whole view model (gun and both arms): kicks, sways, sprints and dips.</summary>
    Pose,
    /// <summary>The weapon itself, turning about the hand that holds it; the moving pieces below ride on it.</summary>
    Gun,
    Magazine,
    /// <summary>A pistol's slide.</summary>
    Slide,
    /// <summary>A rifle's bolt carrier or a sniper's bolt handle.</summary>
    Bolt,
    ChargingHandle,
    /// <summary>A shotgun's sliding fore-end.</summary>
    Pump,
    Trigger,
    /// <summary>A shotgun shell in the off hand while loading.</summary>
    Shell,
    UpperLimb,
    LowerLimb,
    UpperString,
    LowerString,
    /// <summary>The arrow on the string or the grenade in hand: hidden once loosed or thrown, back for the next one.</summary>
    Projectile,
    /// <summary>A grenade's ring and pin.</summary>
    Pin,
    /// <summary>A grenade's lever.</summary>
    Spoon,
    LeftArm,
    RightArm,
}
