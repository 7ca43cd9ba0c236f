using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Platform.Serialization;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// Keeps the checkpoint file "GameState.Gd" in the data folder: written with the scene's default enemy list on the
/// first launch, read back on every later one. Survives scene loads; a second copy removes itself.
/// </summary>
public sealed class EnemyDataController : Behaviour
{
    private static readonly WorldLocal<EnemyDataController?> registered = new();

    public static EnemyDataController? instance { get => registered.Value; set => registered.Value = value; }

    public CheckpointData? charactersData;
    public DataContainerEnemiesData? defaultEnemyDataObject;
    public readonly string fileName = "/" + CheckpointFile.FileName;

    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this) SceneObject.Destroy(sceneObject);
        else
        {
            instance = this;
            SceneObject.DontDestroyOnLoad(sceneObject);
        }
        Load();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Load()
    {
        if (!CheckpointFile.Exists)
        {
            LoadSaveDeafultData();
            return;
        }
        Log.Info("Path " + Application.persistentDataPath + fileName);
        if (CheckpointFile.TryLoad(out var data, out var reason))
        {
            charactersData = data;
            return;
        }
        // A damaged file has been moved aside: start again from the defaults. One that could not be opened stays.
        if (!CheckpointFile.Exists) LoadSaveDeafultData();
        else Log.Warning("Checkpoint not loaded: " + reason);
    }

    public void LoadSaveDeafultData()
    {
        Log.Info("First Time in Database");
        var data = new CheckpointData();
        if (defaultEnemyDataObject != null)
            foreach (var enemy in defaultEnemyDataObject.enemies)
                data.Enemies.Add(new CheckpointEnemy(enemy.id, enemy.isAlive));
        charactersData = data;
        Save();
    }

    public void Save()
    {
        if (charactersData != null) CheckpointFile.Save(charactersData);
    }
}
