namespace Vanguard.Content.Weapons.Animation;

/// <summary>The animation triggers every weapon model offers, as the weapon fires them.</summary>
public static class WeaponTriggers
{
    public const string Ready = "Ready";
    public const string Fire = "Fire";
    public const string Fire2 = "Fire2";
    public const string Reload = "Reload";
    public const string Neutral = "Neutral";
    public const string Sprinting = "Sprinting";
    public const string SprintingReverse = "SprintingReverse";
    public const string Pull = "Pull";
    public const string BowPull = "BowPull";
    public const string Throw = "Throw";
    public const string Release = "Release";
    public const string Melee = "Melee";
    public const string MeleeSwingLeft = "MeleeSwingLeft";
    public const string MeleeSwingRight = "MeleeSwingRight";

    /// <summary>Every trigger, in the order the controller tests them: the last shell's clip comes after the shell before it.</summary>
    public static IReadOnlyList<string> All { get; } =
        [Ready, Fire, Fire2, Reload, Sprinting, SprintingReverse, Pull, BowPull, Throw, Release, Melee, MeleeSwingLeft, MeleeSwingRight, Neutral];
}
