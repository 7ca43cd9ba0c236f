namespace Vanguard.Content.Weapons.Animation;

/// <summary>The states of a weapon model's controller that no trigger names: where clips come to rest.</summary>
public static class WeaponStates
{
    /// <summary>The held pose, breathing; every clip ends here unless it holds a pose.</summary>
    public const string Idle = "Idle";
    /// <summary>The sprint pose held while running, after "Sprinting" and until "SprintingReverse".</summary>
    public const string Sprint = "Sprint";
    /// <summary>A drawn bow or a grenade held back, after "Pull", until the release.</summary>
    public const string PullHold = "PullHold";
    /// <summary>The off hand waiting at the loading port between two shells.</summary>
    public const string ReloadHold = "ReloadHold";
}
