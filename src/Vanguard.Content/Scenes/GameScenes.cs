using Vanguard.Content.Scenes.Gallery;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Scenes;

namespace Vanguard.Content.Scenes;

/// <summary>The build list: the start-up scene first, the menus next, then one level scene per story, and the weapon gallery for development.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string Menus = "Menus";
    public const string StoryOneLevels = "StoryOne_Levels";
    public const string StoryTwoLevels = "StoryTwo_Levels";
    public const string StoryThreeLevels = "StoryThree_Levels";

    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add(Startup, StartupScene.Build)
        .Add(Menus, MenusScene.Build)
        .Add(StoryOneLevels, scene => StoryLevelsScene.Build(scene, 1))
        .Add(StoryTwoLevels, scene => StoryLevelsScene.Build(scene, 2))
        .Add(StoryThreeLevels, scene => StoryLevelsScene.Build(scene, 3))
        .Add(WeaponGalleryScene.Name, WeaponGalleryScene.Build);
}
