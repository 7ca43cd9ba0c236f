using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>A save point of a level: walking into it pauses the game and asks whether to save here.</summary>
public sealed class SaveGame : Behaviour
{
    private static readonly WorldLocal<SaveGame?> registered = new();

    public static SaveGame? instance { get => registered.Value; set => registered.Value = value; }

    public GameData? gameData;
    public int savePointIndex;

    protected override void OnTriggerEnter(Collider other) => BodyEntered(other.sceneObject);

    /// <summary>Records this save point as where the level resumes.</summary>
    public void SaveCurrentPosition()
    {
        if (gameData == null) return;
        var level = StoryView.CheckpointLevel;
        var positions = gameData.currentPositionIndex;
        if (level >= 0 && level < positions.Length) positions[level] = savePointIndex;
        else Engine.Platform.Log.Error($"Catalogue table currentPositionIndex has no entry {level}.");
        gameData.playerPositionIndex = savePointIndex;
    }

    // Offered once per visit of the level: the point goes away as soon as the question is asked.
    internal void BodyEntered(SceneObject body)
    {
        var controller = GameStateManager.instance;
        if (!body.CompareTag(GameTags.Player) || controller == null) return;
        controller.saveGame = this;
        controller.SavePanel();
        sceneObject.SetActive(false);
    }
}
