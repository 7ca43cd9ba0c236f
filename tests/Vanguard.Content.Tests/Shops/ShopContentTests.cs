/*
 * Checks the data and scene wiring behind the character and gear shops, in the menus and inside a
 * level. The scene tests go through Open, whose Opened object prepares a profile, loads the scene
 * and runs one frame, then deletes its data folder when disposed. The shop screens start hidden,
 * so the searches for them include inactive objects.
 */
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Scenes;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Shops;

public sealed class ShopContentTests
{
    [Fact]
    public void The_five_characters_tell_apart_at_a_glance_by_headgear_and_uniform()
    {
        var looks = CharacterLooks.All;

        Assert.Equal(5, looks.Count);
        Assert.Equal(looks.Count, looks.Select(l => l.headgearKind).Distinct().Count());
        // Compares each pair once, which makes ten comparisons for five looks.
        for (var a = 0; a < looks.Count; a++)
            for (var b = a + 1; b < looks.Count; b++)
                Assert.True(Distance(looks[a].uniform, looks[b].uniform) > 0.12f, $"{looks[a].callSign} and {looks[b].callSign} wear the same colour");
        // Building the model here catches a look that is listed but has next to no geometry.
        Assert.All(looks, l => Assert.True(SoldierModel.LookFor(l).Meshes.Sum(m => m.triangleCount) > 1000, $"{l.callSign} has hardly a model"));
    }

    [Fact]
    public void The_menus_shops_have_a_model_per_item_on_stages_that_only_show_with_their_screens()
    {
        using var menus = Open(GameScenes.Menus);
        var characters = SceneObject.FindFirst<CharacterSelection>(includeInactive: true)!;
        var gear = SceneObject.FindFirst<GearSelection>(includeInactive: true)!;

        Assert.Equal(CharacterLooks.All.Count, characters.characters.Length);
        // Names and models are separate arrays, so their lengths must match for an index to mean
        // the same character in both.
        Assert.Equal(characters.characters.Length, characters.charNames.Length);
        Assert.Equal(7, gear.guns.Length);
        Assert.Equal(GearSelectionType.Menus, gear.gearSelectionType);
        Assert.All(gear.guns, g => Assert.NotEmpty(g.GetComponentsInChildren<MeshRenderer>(includeInactive: true)));
        Assert.All(gear.gunsName, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        // The stages are built along with the scene but must stay inactive until their screens
        // open; each must also list something it covers.
        foreach (var stage in SceneObject.FindAll<ShowcaseStage>(includeInactive: true))
        {
            Assert.False(stage.stage!.activeSelf, $"{stage.name}'s stage shows before its screen");
            Assert.NotEmpty(stage.covers);
        }
        Assert.NotNull(characters.charCamera);
        Assert.NotNull(gear.gunCamera);
    }

    [Fact]
    public void A_level_has_the_gear_shop_as_a_pause_screen_and_the_settings_behind_the_pause_screen()
    {
        using var level = Open(GameScenes.StoryTwoLevels);
        var gear = SceneObject.FindFirst<GearSelection>(includeInactive: true)!;

        Assert.Equal(GearSelectionType.Gameplay, gear.gearSelectionType);
        Assert.Null(gear.gunCamera);
        Assert.NotNull(SceneObject.FindFirst<MissionControls>()!.gearButton);
        // Tries the quick lookup by name first, then searches the UI elements including inactive
        // ones. First throws if the pause screen is missing altogether.
        var pause = SceneObject.Find("PauseScreen") ?? SceneObject.FindAll<UiElement>(includeInactive: true).First(e => e.name == "PauseScreen").sceneObject;
        Assert.Contains(pause.GetComponentsInChildren<Button>(includeInactive: true), b => b.name == "SettingsButton");
        Assert.NotNull(SceneObject.FindFirst<Vanguard.Game.Frontend.Options.Settings>(includeInactive: true));
    }

    /// <summary>
    /// Straight-line distance between two colours in RGB, leaving alpha out. Channels that differ
    /// by 0, 0.1 and 0.1 give about 0.141 and pass the 0.12 limit, while a difference of 0.1 in a
    /// single channel does not.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));

    private static Opened Open(string scene) => new(scene);

    private sealed class Opened : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "vanguard-shops-" + Guid.NewGuid().ToString("N"));

        public Opened(string scene)
        {
            Directory.CreateDirectory(folder);
            Log.WriteToConsole = false;
            var world = new World(1, GameScenes.Catalog());
            world.Application.persistentDataPath = folder;
            // The profile is filled in before the load, because the scene reads it while it is
            // being built. Story 2 matches the StoryTwoLevels scene that the level test opens.
            ProfileManager.SetFirstRun(ProfileManager.Yes);
            ProfileManager.SetTutorials(ProfileManager.Yes);
            ProfileManager.SetSMap(2);
            world.Scenes.LoadSceneImmediately(scene);
            world.Frame(1f / 60f);
        }

        public void Dispose() => Directory.Delete(folder, recursive: true);
    }
}
