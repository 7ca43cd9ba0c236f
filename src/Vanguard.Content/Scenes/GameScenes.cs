using Vanguard.Content.Scenes.Gallery;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Content.Scenes.Training;
using Vanguard.Engine.Scenes;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes;

/// <summary>
/// The build list: the start-up scene first, the menus next, then one level scene per story and the training range,
/// and last the weapon gallery, the traversal yard, the device yard, the soldier gallery and the translation tool, which the shipped game never opens. Every scene is built with its texts
/// following the language.
/// </summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string Menus = "Menus";
    public const string StoryOneLevels = "StoryOne_Levels";
    public const string StoryTwoLevels = "StoryTwo_Levels";
    public const string StoryThreeLevels = "StoryThree_Levels";
    public const string Translation = "Translation";
    public const string Training = TrainingScene.Name;

    /// <summary>The build list; <paramref name="translateHost"/> is the translation service the tool scene talks to.</summary>
    public static SceneCatalog Catalog(string? translateHost = null) => new SceneCatalog()
        .Add(Startup, Localized(StartupScene.Build))
        .Add(Menus, Localized(MenusScene.Build))
        .Add(StoryOneLevels, Localized(scene => StoryLevelsScene.Build(scene, 1)))
        .Add(StoryTwoLevels, Localized(scene => StoryLevelsScene.Build(scene, 2)))
        .Add(StoryThreeLevels, Localized(scene => StoryLevelsScene.Build(scene, 3)))
        .Add(Training, Localized(TrainingScene.Build))
        .Add(WeaponGalleryScene.Name, Localized(WeaponGalleryScene.Build))
        .Add(TraversalYardScene.Name, Localized(TraversalYardScene.Build))
        .Add(DeviceYardScene.Name, Localized(DeviceYardScene.Build))
        .Add(SoldierGalleryScene.Name, Localized(SoldierGalleryScene.Build))
        .Add(Translation, Localized(scene => TranslationScene.Build(scene, translateHost)));

    private static Action<Scene> Localized(Action<Scene> build) => scene =>
    {
        TextLocalization.Begin();
        build(scene);
    };
}
