namespace Vanguard.Game.Platform.Player;

/// <summary>The level controller as the player sees it: the player's death fails the level.</summary>
public interface ILevelOutcome
{
    /// <summary>Fails the level, showing the result after the given seconds.</summary>
    void LevelFailed(int delay);
}
