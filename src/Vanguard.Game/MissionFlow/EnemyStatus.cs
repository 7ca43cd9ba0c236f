using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// Ties an enemy to the checkpoint's alive flags of the first two levels, so an enemy killed before a save stays
/// dead when the level is continued.
/// </summary>
public sealed class EnemyStatus : Behaviour
{
    public GameStateManager? gameStateManager;
    public GameData? gameData;
    public int enemyId;
    public bool isAlive;

    protected override void Awake()
    {
        var level = StoryView.CheckpointLevel;
        if (gameData == null || level is not (0 or 1)) return;
        if (level == 1) Log.Info("LevelTwo");
        var flags = level == 0 ? gameData.LevelOneEnemies : gameData.LevelTwoEnemies;
        if (enemyId >= 0 && enemyId < flags.Length) isAlive = flags[enemyId];
        else Log.Error($"Enemy '{name}' has id {enemyId}, outside the {flags.Length} checkpoint flags of its level.");
    }

    // A dead enemy of a continued level does not appear.
    protected override void Start()
    {
        if (!isAlive) sceneObject.SetActive(false);
    }

    /// <summary>The enemy's death event: clears its flag in the running level's description.</summary>
    public void Die()
    {
        var level = StoryView.CheckpointLevel;
        if (level is not (0 or 1)) return;
        var levels = gameStateManager?.levelLoader?.levels;
        if (levels == null || level >= levels.Length) return;
        var flags = levels[level]?.GetComponent<LevelManager>()?.enemiesStatus;
        if (flags != null && enemyId >= 0 && enemyId < flags.Length) flags[enemyId] = false;
    }
}
