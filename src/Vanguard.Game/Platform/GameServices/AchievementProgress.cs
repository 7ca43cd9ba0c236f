namespace Vanguard.Game.Platform.GameServices;

/// <summary>How far the player is with one achievement, and when it was unlocked (local ticks, 0 while locked).</summary>
public sealed class AchievementProgress
{
    public int steps { get; set; }

    public bool unlocked { get; set; }

    public long unlockedTicks { get; set; }
}
