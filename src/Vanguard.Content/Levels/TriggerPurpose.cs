namespace Vanguard.Content.Levels;

/// <summary>What a level's trigger volume is for.</summary>
public enum TriggerPurpose
{
    /// <summary>Shows its text in the in-play objective banner when the player walks in.</summary>
    ObjectiveBanner,
    /// <summary>Completes the level when the player walks in.</summary>
    GameOverArea,
    /// <summary>A task item the player collects; a level's task items are counted by its task tracker.</summary>
    TaskItem,
}
