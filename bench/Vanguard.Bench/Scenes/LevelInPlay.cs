using Vanguard.Content;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Hosting;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// A story's level opened headless on a fresh profile and played as a player starts it: the level is built, its
/// briefing offers the play button, the button is pressed, the level's own enemies wake and the HUD of play shows.
/// The player cannot die, so a run never ends in the result screen.
/// </summary>
public sealed class LevelInPlay : IDisposable
{
    public const float FrameStep = 1f / 60f;

    private readonly string folder;

    private LevelInPlay(string folder, World world)
    {
        this.folder = folder;
        this.world = world;
    }

    public World world { get; }

    public static string SceneOf(int story) => story switch
    {
        1 => GameScenes.StoryOneLevels,
        2 => GameScenes.StoryTwoLevels,
        _ => GameScenes.StoryThreeLevels,
    };

    /// <summary>Opens the level and presses play; throws when the level never offers it.</summary>
    public static LevelInPlay Open(int story, int level, int seed = 7)
    {
        var folder = Directory.CreateTempSubdirectory("vanguard-bench-").FullName;
        var world = GameBootstrap.CreateWorld(folder, seed, GameScenes.Menus);
        Choose(story, level);
        world.Scenes.LoadSceneImmediately(SceneOf(story));
        var runner = new HeadlessRunner(world, FrameStep);
        runner.RunUntil(() => GameStateManager.instance?.playButton?.activeInHierarchy == true, 60f, "the briefing offers the play button");
        GameStateManager.instance!.OkButton();
        runner.RunUntil(() => GameStateManager.instance.player != null, 2f, "the player is in the level");
        runner.Frame();
        var player = SceneObject.FindFirst<FirstPersonPlayer>();
        if (player != null) player.hitPoints = float.MaxValue;
        return new LevelInPlay(folder, world);
    }

    /// <summary>Chooses the level as the menus do: the story, its own level key, and the checkpoint's story-2 key.</summary>
    public static void Choose(int story, int level)
    {
        ProfileManager.SetSMap(story);
        new StoryView(null, story).CurrentLevel = level;
        StoryView.CheckpointLevel = level;
    }

    /// <summary>Enemies whose brains are awake.</summary>
    public static int AwakeEnemies() => SceneObject.FindAll<NpcBrain>().Count(b => b.enabled);

    public static int AllEnemies() => SceneObject.FindAll<NpcBrain>(includeInactive: true).Count;

    public void Dispose()
    {
        world.SettingsStore.Flush();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A store still closing its file leaves the temporary folder for the system to clean.
        }
    }
}
