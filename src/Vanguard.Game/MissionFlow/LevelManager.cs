using Vanguard.Engine.Core;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// The description of one level of a story scene: clock, cut-scene, spawn and save-point placements, and the
/// alive flags of its enemies. When the chosen level first runs it hands itself to the level controller.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public bool useTime = true;
    public float seconds = 59f;
    public float minutes;
    public bool haveCutScene;
    public bool mustWatch;
    public SceneObject? storyPath;
    public SceneObject? storyCamera;
    public int cutSceneSkipTime = 4;
    public SceneObject[] cutSceneObjects = [];
    public bool useMinimap;
    public TaskController? taskController;
    public SceneObject? playerInsPos;
    public SceneObject[] savePoints = [];
    public Transform[] plyayerSpawnPositions = [];
    public GameData? gameData;
    public bool[] enemiesStatus = [];

    protected override void Start()
    {
        var level = StoryView.CheckpointLevel;
        OfferSavePoints(level);
        GameStateManager.instance?.SetCurrentLevelObjective(this);
        FillEnemyFlags(level);
    }

    /// <summary>Hides everything that only the opening cut-scene uses.</summary>
    public void CutSceneCompleted()
    {
        storyPath?.SetActive(false);
        storyCamera?.SetActive(false);
        foreach (var item in cutSceneObjects) item?.SetActive(false);
    }

    // The save point the player resumes at is not offered again.
    private void OfferSavePoints(int level)
    {
        foreach (var point in savePoints) point?.SetActive(true);
        if (gameData == null) return;
        var resumeAt = StoryView.Entry(gameData.currentPositionIndex, level, "currentPositionIndex");
        if (resumeAt >= 0 && resumeAt < savePoints.Length) savePoints[resumeAt]?.SetActive(false);
    }

    // A fresh copy: the level stays unlinked from the catalogue until its next save.
    private void FillEnemyFlags(int level)
    {
        if (gameData == null || level is not (0 or 1)) return;
        var source = level == 0 ? gameData.LevelOneEnemies : gameData.LevelTwoEnemies;
        var copy = new bool[enemiesStatus.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = i < source.Length ? source[i] : enemiesStatus[i];
        enemiesStatus = copy;
    }
}
