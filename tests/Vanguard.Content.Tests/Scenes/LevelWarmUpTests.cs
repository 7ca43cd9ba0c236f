/*
 * Checks that opening the menus makes LevelWarmUp build the chosen level in the background without
 * touching the player's world, profile, log or save folder. The warm-up is armed on the start-up
 * scene, begins when the menus load, and is waited for before its result is read.
 */
using Vanguard.Content.Levels;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Scenes;

public sealed class LevelWarmUpTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-warmup-test-" + Guid.NewGuid().ToString("N"));

    public LevelWarmUpTests() => Log.WriteToConsole = false;

    public void Dispose()
    {
        // Settings are written out before the folder goes, so that no pending write is left aimed
        // at a deleted path.
        World.Current.SettingsStore.Flush();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The first pair is what the profile holds and the second what must be prepared. Story 7,
    /// level 40 does not exist and falls back to story 1, level 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 1)]
    [InlineData(1, 3, 1, 3)]
    [InlineData(3, 6, 3, 6)]
    [InlineData(7, 40, 1, 0)]
    public void Opening_the_menus_prepares_the_chosen_level_off_the_frame_and_leaves_the_players_world_alone(int story, int level,
        int preparedStory, int preparedLevel)
    {
        var world = GameBootstrap.CreateWorld(folder, seed: 3, GameScenes.Startup);
        // Chosen as the level selection chooses: the story, its own level key and the checkpoint's key.
        ProfileManager.SetSMap(story);
        new StoryView(null, story).CurrentLevel = level;
        StoryView.CheckpointLevel = level;
        var lines = new List<string>();
        // Subscribed before the warm-up exists, so that whatever it logs is captured.
        Log.LineWritten += (_, line) => lines.Add(line);
        var warmUp = LevelWarmUp.WhenMenusOpen(world);
        world.Frame(1f / 60f);
        Assert.False(warmUp.started, "the start-up screen is not the menus");

        world.Scenes.LoadSceneImmediately(GameScenes.Menus);
        Assert.True(warmUp.started);
        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(60)), "the warm-up never finished");

        Assert.Null(warmUp.failure);
        Assert.Equal(LevelCatalog.For(preparedStory, preparedLevel).name, warmUp.builtLevel);
        Assert.Same(world, World.Current);
        Assert.Equal(GameScenes.Menus, world.Scenes.ActiveScene.name);
        // The stored choice must read back unchanged: even 7 and 40 stay as they were, although
        // another level was prepared.
        Assert.Equal(story, ProfileManager.GetMap());
        Assert.Equal(level, ProfileManager.GetCurrentLevelOfStoryTwo());
        Assert.DoesNotContain(lines, line => line.Contains("StoryOne_Levels") || line.Contains("StoryTwo_Levels") || line.Contains("StoryThree_Levels"));
        Assert.False(File.Exists(Path.Combine(folder, "GameState.Gd")), "the throwaway level wrote a checkpoint into the player's folder");
    }
}
