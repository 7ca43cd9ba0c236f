/*
 * Covers task trackers, trigger volumes and the completion actions that both of them run. A
 * CompletionAction names a method on a target, with an optional argument, and ActionProbe serves
 * as a target that records what reached it. Trackers count down through UpdateBombStatus and show
 * their progress in HUD popups. Volumes are driven either by calling BodyEntered and BodyLeft
 * directly or, in one test, by real physics frames. Most tests open a MissionFixture first, since
 * the player, HUD and controller come from it.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class TaskAndTriggerTests
{
    /// <summary>
    /// Builds a popup with its two text fields and leaves it hidden, so a test that later finds it
    /// active knows the code under test opened it.
    /// </summary>
    private static TaskInfoPopup Popup(string name)
    {
        var popup = new SceneObject(name).AddComponent<TaskInfoPopup>();
        popup.taskName = new SceneObject(name + " name", popup.transform).AddComponent<Text>();
        popup.taskStatus = new SceneObject(name + " status", popup.transform).AddComponent<Text>();
        popup.sceneObject.SetActive(false);
        return popup;
    }

    [Fact]
    public void A_tracker_of_three_counts_down_and_runs_its_actions_once_at_zero()
    {
        var mission = new MissionFixture().Open();
        var progress = mission.hud.taskInfoPopup = Popup("Progress");
        var description = mission.hud.taskDiscription = Popup("Description");
        var probe = new SceneObject("Probe").AddComponent<ActionProbe>();
        var trackerObject = new SceneObject("Tracker");
        // The object stays inactive while the tracker is being filled in, so the component first
        // goes live with its HUD link, counts and actions in place. Activating it and running one
        // frame then brings up the progress popup.
        trackerObject.SetActive(false);
        var tracker = trackerObject.AddComponent<TaskController>();
        tracker.gameStateManager = mission.controller;
        tracker.isBombNeed = true;
        tracker.taskText = "Plant bombs";
        tracker.taskCompleteDiscription = "All bombs planted";
        // Remaining and total start equal, which gives the first text, "3 / 3"; only the left
        // number falls afterwards.
        tracker.remainingObjects = tracker.totalObjects = 3;
        tracker.taskObjects = [new SceneObject("A"), new SceneObject("B"), new SceneObject("C")];
        tracker.taskAfterComplete.Add(new CompletionAction(probe, nameof(ActionProbe.Count)));
        trackerObject.SetActive(true);
        mission.Frames(1);

        Assert.True(progress.sceneObject.activeSelf);
        Assert.Equal("Plant bombs", progress.taskName!.text);
        Assert.Equal("3 / 3", progress.taskStatus!.text);

        var statuses = new List<string>();
        // Three updates take the count through 2 and 1 to 0. The last one also swaps the progress
        // popup for the description and runs the completion action.
        for (var i = 0; i < 3; i++)
        {
            tracker.UpdateBombStatus();
            statuses.Add(progress.taskStatus.text);
        }
        Assert.Equal(["2 / 3", "1 / 3", "0 / 3"], statuses);
        Assert.True(description.sceneObject.activeSelf);
        Assert.False(progress.sceneObject.activeSelf);
        Assert.Equal("All bombs planted", description.taskStatus!.text);
        Assert.Equal(1, probe.calls);

        // A fourth update, with the count already at zero, must not run the actions again.
        tracker.UpdateBombStatus();
        Assert.Equal(1, probe.calls);
    }

    [Fact]
    public void A_tracker_not_in_use_ignores_updates()
    {
        var mission = new MissionFixture().Open();
        var progress = mission.hud.taskInfoPopup = Popup("Progress");
        // No need flag such as isBombNeed is set, so the update is dropped: the popup stays hidden
        // and isFirstTime keeps its value.
        var tracker = new SceneObject("Tracker").AddComponent<TaskController>();
        tracker.gameStateManager = mission.controller;
        tracker.UpdateBombStatus();

        Assert.False(progress.sceneObject.activeSelf);
        Assert.True(tracker.isFirstTime);
    }

    [Fact]
    public void A_trigger_volume_ignores_other_bodies_and_fires_once_for_the_player()
    {
        var mission = new MissionFixture().Open();
        var probe = new SceneObject("Probe").AddComponent<ActionProbe>();
        var trigger = new SceneObject("Volume").AddComponent<TriggerAction>();
        // Record takes the argument 5 and Count takes none, so one entry checks argument passing
        // and the other counts runs. Record doesn't add to calls, which is why the total is 1.
        trigger.onEnterAction.Add(new CompletionAction(probe, nameof(ActionProbe.Record), 5));
        trigger.onEnterAction.Add(new CompletionAction(probe, nameof(ActionProbe.Count)));

        // The crate comes first because the volume switches itself off after firing; it has to be
        // still active and unfired when the player arrives.
        trigger.BodyEntered(new SceneObject("Crate"));
        Assert.True(trigger.sceneObject.activeSelf);
        Assert.Equal(0, probe.calls);

        trigger.BodyEntered(mission.Player!);
        Assert.False(trigger.sceneObject.activeSelf);
        Assert.Equal([5], probe.values);
        Assert.Equal(1, probe.calls);
    }

    [Fact]
    public void A_trigger_volume_runs_its_exit_actions_once_when_the_player_leaves()
    {
        var mission = new MissionFixture().Open();
        var entered = new SceneObject("EnterProbe").AddComponent<ActionProbe>();
        var left = new SceneObject("ExitProbe").AddComponent<ActionProbe>();
        var trigger = new SceneObject("Volume").AddComponent<TriggerAction>();
        trigger.onEnterAction.Add(new CompletionAction(entered, nameof(ActionProbe.Count)));
        trigger.onExitAction.Add(new CompletionAction(left, nameof(ActionProbe.Record), 7));
        trigger.onExitAction.Add(new CompletionAction(left, nameof(ActionProbe.Count)));

        trigger.BodyLeft(new SceneObject("Crate"));
        Assert.True(trigger.sceneObject.activeSelf);
        Assert.Equal(0, left.calls);

        trigger.BodyLeft(mission.Player!);
        Assert.False(trigger.sceneObject.activeSelf);
        Assert.Equal([7], left.values);
        Assert.Equal(1, left.calls);
        // Leaving runs only the exit list, even though this volume has enter actions and was never
        // entered.
        Assert.Equal(0, entered.calls);
    }

    [Fact]
    public void The_player_walking_into_a_volume_fires_it_through_the_physics_triggers()
    {
        var mission = new MissionFixture().Open();
        var target = new SceneObject("Door");
        // The door starts inactive so that the SetTrue action has a visible effect.
        target.SetActive(false);
        var volume = new SceneObject("Volume");
        volume.transform.Position = new Vector3(0f, 0f, 30f);
        volume.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        volume.GetComponent<BoxCollider>()!.isTrigger = true;
        volume.AddComponent<TriggerAction>().onEnterAction.Add(new CompletionAction(mission.controller, nameof(GameStateManager.SetTrue), target));
        var player = mission.Player!;
        player.AddComponent<SphereCollider>().radius = 0.4f;
        player.AddComponent<Rigidbody>().isKinematic = true;
        // These frames run with the player away from the volume, so the move below is a real entry
        // from outside to inside.
        mission.Frames(3);

        player.transform.Position = new Vector3(0f, 0f, 30f);
        mission.Frames(3);

        Assert.True(target.activeSelf);
        Assert.False(volume.activeSelf);
    }

    [Fact]
    public void The_game_over_trigger_completes_the_level_four_seconds_later()
    {
        var mission = new MissionFixture(story: 2, level: 0).Open();
        mission.controller.OkButton();
        var cash = ProfileManager.GetCash();
        new SceneObject("GameOver").AddComponent<TriggerAction>().GameOverTaskActionTrigger();

        // 3.9 seconds is just short of the four-second delay and the further 0.2 brings it to 4.1,
        // so the two checks bracket the moment of completion.
        mission.Seconds(3.9f);
        Assert.False(mission.Screen("Success").activeSelf);
        mission.Seconds(0.2f);

        Assert.True(mission.Screen("Success").activeSelf);
        Assert.Equal(8, ProfileManager.GetEnergy());
        Assert.Equal(2, ProfileManager.GetLevelsOfStory_Two());
        Assert.True(ProfileManager.GetCash() > cash);
    }

    [Fact]
    public void An_action_that_is_missing_or_fails_is_logged_and_the_rest_still_run()
    {
        _ = new World(1);
        var lines = new List<string>();
        void Capture(LogLevel level, string line) => lines.Add(line);
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.LineWritten += Capture;
        try
        {
            var probe = new SceneObject("Probe").AddComponent<ActionProbe>();
            // Four entries that can't succeed come before one that can: an unknown method, a null
            // target, an argument of the wrong type and a method that throws. Since the good entry
            // is last, a count of 1 proves that none of the others stopped the run.
            var actions = new CompletionActions
            {
                new(probe, "NoSuchOperation"),
                new(null, nameof(ActionProbe.Count)),
                new(probe, nameof(ActionProbe.Record), "not a number"),
                new(probe, nameof(ActionProbe.Fail)),
                new(probe, nameof(ActionProbe.Count)),
            };

            actions.Invoke();

            Assert.Equal(1, probe.calls);
            Assert.Empty(probe.values);
            Assert.Contains(lines, line => line.Contains("'Fail'", StringComparison.Ordinal) && line.Contains("the fuse is wet", StringComparison.Ordinal));
        }
        finally
        {
            Log.LineWritten -= Capture;
        }
    }
}
