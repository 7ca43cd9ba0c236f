using Vanguard.Content.Catalogue;
using Vanguard.Content.Prefabs.Player;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Helpers;

namespace Vanguard.Content.Scenes.Training;

/// <summary>
/// The training's scene: a level controller with the mission canvas as in every level, and the one range level,
/// shown from the start. It plays outside the stories: the controller keeps the range's own base reward, and types
/// the range's briefing once the level is shown.
/// </summary>
public static class TrainingScene
{
    public const string Name = "Training";
    private const float BriefingDelay = 0.1f;

    public static void Build(Scene scene)
    {
        var data = GameCatalogue.Current;
        var controller = StoryLevelsScene.Controller(data);
        controller.levelCash = TrainingRange.RewardBase;
        var (click, _) = StoryLevelsScene.Sounds(controller);
        var roster = new SceneObject("EnemyManager").AddComponent<EnemyManager>();
        var hud = MissionCanvas.Build(controller, roster, click, TrainingRange.LevelName, TrainingRange.Hint, training: true);
        data.playerTemplate = PlayerTemplate.Create(root => PlayerHookup.Attach(root, hud));

        var level = new SceneObject("TrainingRange");
        level.SetActive(false);
        var manager = level.AddComponent<LevelManager>();
        TrainingRange.Build(level, controller, manager, data);
        // The briefing types once its screen is up (a level outside the stories has no briefing in the catalogue).
        var briefing = level.AddComponent<ActivationActions>();
        briefing.activateDelay = BriefingDelay;
        if (controller.objectiveText != null)
            briefing.onActivateDelayedAction.Add(new CompletionAction(controller.objectiveText, nameof(ITypewriter.StartTyping), TrainingRange.Briefing));
        level.SetActive(true);
        if (FirebaseAnalyticsScript.instance == null || FirebaseAnalyticsScript.instance.isDestroyed)
            new SceneObject("FirebaseAnalytics").AddComponent<FirebaseAnalyticsScript>();
    }
}
