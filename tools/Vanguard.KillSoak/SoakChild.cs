using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Settings;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.KillSoak;

/// <summary>
/// The game's own code on a data folder, doing what a player's session does to the profile until it is killed:
/// the start-up (a first launch on a fresh folder), then level ends and purchases, one after another. Every change
/// set is printed as it is handed to the disk ("COMMIT n state"), and "DONE n" once the disk has all up to n.
/// </summary>
internal static class SoakChild
{
    private const int Price = 10;
    private static int commits;

    public static int Run(string dataFolder, int seed)
    {
        Log.WriteToConsole = false;
        var world = new World(seed, GameScenes.Catalog());
        world.Application.persistentDataPath = dataFolder;
        var store = new JsonSettingsStore(Path.Combine(dataFolder, "settings.json"));
        store.Committed += snapshot => Say($"COMMIT {++commits} {ProfileState.Encode(snapshot)}");
        Say($"LOADED {store.Status.Recovery} {ProfileState.Encode(store.Values)}");
        world.SettingsStore = store;
        SettingsFrameCommit.Attach(world);
        world.Scenes.LoadSceneImmediately(GameScenes.Startup);
        Done();

        ProfileManager.SetSMap(2);
        ProfileManager.SetCurrentLevelOfStoryTwo(0);
        ProfileManager.SetEnergy(1_000_000);
        Done();
        world.Scenes.LoadSceneImmediately(GameScenes.StoryTwoLevels);
        for (var frame = 0; frame < 600 && GameStateManager.instance?.currentActiveLevel == null; frame++) world.Frame(1f / 60f);
        var controller = GameStateManager.instance ?? throw new InvalidOperationException("the level did not start");
        Done();
        Say("PLAYING");

        for (var step = 0; ; step++)
        {
            if (step % 2 == 0)
            {
                Say("STEP levelend");
                controller.LevelCompleted();
            }
            else
            {
                Say("STEP purchase");
                // A shop's purchase: the cash and the ownership flag are one change.
                using (ProfileManager.ChangeSet())
                {
                    ProfileManager.DeductCash(Price);
                    ProfileManager.SetUnlockGun(2 + step % 30, ProfileManager.Yes);
                }
            }
            Done();
        }
    }

    private static void Done()
    {
        Settings.Flush();
        Say($"DONE {commits}");
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
