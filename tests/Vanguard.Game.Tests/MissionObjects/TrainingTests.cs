/*
 * Drives the shooting-range tutorial through its gun, ammunition and stand stages, its hit counter
 * and its two ways of finishing. The nested Range builds a fresh seeded world in its constructor
 * and runs three frames, so a test begins once the tutorial has hidden its later stages. Tests
 * either teleport the player's box into trigger volumes with StepTo or call the tutorial and
 * target methods directly. They read results from the counter's text, the controller's outcome and
 * the success screen, and time passes only while frames are stepped.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Training;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionObjects;

/// <summary>The training's sequence, stand and targets wired as the range wires them, with a level controller and the HUD's counter.</summary>
public sealed class TrainingTests
{
    /// <summary>
    /// Sixty equal steps make a second, so the waits in the tests turn into exact frame counts and
    /// don't depend on the machine's speed.
    /// </summary>
    private const float Frame = 1f / 60f;

    private sealed class Range
    {
        /// <summary>
        /// The field initializer runs before the constructor body, so the world exists before the
        /// first scene object is created; none of those objects is handed a world.
        /// </summary>
        public readonly World world = new(4);
        public readonly GameStateManager controller;
        public readonly PlayerUIManager hud;
        public readonly TutorialManager tutor;
        public readonly ShootingPosition stand;
        public readonly StandTrigger standVolume;
        public readonly List<ShootingPoint> targets = new();
        public readonly SceneObject player;

        /// <summary>
        /// The count decides which ending a test can reach: three targets can all be hit long
        /// before the twentieth hit, while thirty leave the stand's list far from empty when the
        /// counter gets there.
        /// </summary>
        public Range(int targetCount)
        {
            Log.WriteToConsole = false;
            // Chosen before the controller is added, so that component comes up with the training
            // map already selected.
            ProfileManager.SetSMap(StoryView.Training);
            var controllerObject = new SceneObject("GameStateManager");
            controllerObject.AddComponent<AudioSource>();
            controller = controllerObject.AddComponent<GameStateManager>();
            controller.levelCompletedScreen = new SceneObject("Success");
            // Starts hidden, so a later true from shown means that the level's completion switched
            // the screen on.
            controller.levelCompletedScreen.SetActive(false);
            controller.levelCash = 150;
            hud = new SceneObject("HUD").AddComponent<PlayerUIManager>();
            var counter = new SceneObject("KillCounter");
            // The text hangs under this inactive parent, and the stand test looks at the parent's
            // activeSelf to see that the counter has appeared.
            counter.SetActive(false);
            hud.killCountText = new SceneObject("KillCount", counter.transform).AddComponent<Text>();
            tutor = new SceneObject("TutorialManager").AddComponent<TutorialManager>();
            tutor.ak47Pickup = new SceneObject("Rifle");
            // The volumes stand at least ten metres apart and are three metres wide, so a player
            // in one cannot touch the next and set off two stages at once.
            tutor.ak47Trigger = Volume("GunVolume", new Vector3(0f, 1f, 10f)).sceneObject;
            // The pickup type keeps its default here, which serves the gun stage; the ammunition
            // volume below has to set its own.
            tutor.ak47Trigger.AddComponent<ItemPickInTraining>().tutManager = tutor;
            tutor.ammoPickup = new SceneObject("Rounds");
            tutor.ammoTrigger = Volume("AmmoVolume", new Vector3(10f, 1f, 10f)).sceneObject;
            var ammo = tutor.ammoTrigger.AddComponent<ItemPickInTraining>();
            ammo.tutManager = tutor;
            ammo.pickUpType = PickUpType.Ammo;
            var standObject = Volume("Stand", new Vector3(20f, 1f, 0f)).sceneObject;
            standObject.AddComponent<Vanguard.Engine.Rendering.MeshRenderer>();
            stand = standObject.AddComponent<ShootingPosition>();
            // The stand's trigger is an object apart from the stand itself, at the same spot,
            // because the tutorial holds and switches the two separately.
            standVolume = Volume("StandVolume", new Vector3(20f, 1f, 0f)).sceneObject.AddComponent<StandTrigger>();
            standVolume.tutManager = tutor;
            tutor.shootingPosition = standObject;
            tutor.shootingTrigger = standVolume.sceneObject;
            for (var i = 0; i < targetCount; i++)
            {
                var target = new SceneObject("Target " + i);
                target.AddComponent<MinimapMarker>();
                var point = target.AddComponent<ShootingPoint>();
                point.shootingPosition = stand;
                // Each hit calls HitOn on the tutorial by name, so the counter counts hits and not
                // targets; nameof keeps the name right if the method is renamed.
                point.hitActions.Add(new CompletionAction(tutor, nameof(TutorialManager.HitOn)));
                targets.Add(point);
                // The stand drops a target from this list once it is hit, whereas the targets list
                // keeps it, so a test can hit the same target again.
                stand.shootingPoints.Add(target);
            }
            tutor.shootingPoints = targets.Select(t => t.sceneObject).ToArray();
            player = new SceneObject("Player") { tag = GameTags.Player, layer = GameLayers.Player };
            // Starts clear of the volumes, the nearest of which is centred at x = 0, so nothing is
            // triggered while the scene settles.
            player.transform.Position = new Vector3(-20f, 1f, 0f);
            player.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.8f, 0.6f);
            // The range has no floor; a kinematic body ignores gravity and stays where StepTo puts
            // it.
            player.AddComponent<Rigidbody>().isKinematic = true;
            // Lets the new components run their first frames. Nothing above hides the later
            // stages, the targets or the stand, so asserting any earlier would find them still
            // showing.
            Frames(3);
        }

        /// <summary>
        /// At a height of 1 the two-metre box reaches from 0 to 2 and takes in the player's body.
        /// As a trigger it reports an overlap without blocking the way.
        /// </summary>
        public static BoxCollider Volume(string name, Vector3 at)
        {
            var volume = new SceneObject(name);
            volume.transform.Position = at;
            var box = volume.AddComponent<BoxCollider>();
            box.size = new Vector3(3f, 2f, 3f);
            box.isTrigger = true;
            return box;
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) world.Frame(Frame);
        }

        /// <summary>
        /// Rounds to whole frames, as the quotient of two floats can fall just short of one: 2.9 s
        /// gives 174 frames and 0.2 s gives 12.
        /// </summary>
        public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

        /// <summary>
        /// Teleports, so volumes lying between the two places are not touched, then runs three
        /// frames for the physics to notice the overlap and for the handlers to act on it.
        /// </summary>
        public void StepTo(Vector3 at)
        {
            player.transform.Position = at;
            Frames(3);
        }

        public string counter => hud.killCountText!.text;

        public bool shown => controller.levelCompletedScreen!.activeSelf;
    }

    /// <summary>
    /// Goes to the ammunition spot first, out of turn, and returns to it after the gun; the same
    /// step must do nothing the first time and open the stand the second.
    /// </summary>
    [Fact]
    public void The_stages_open_in_order_the_ammunition_only_after_the_gun_and_the_stand_only_after_the_ammunition()
    {
        var range = new Range(3);
        Assert.True(range.tutor.ak47Pickup!.activeSelf);
        Assert.False(range.tutor.ammoPickup!.activeSelf);
        Assert.False(range.tutor.ammoTrigger!.activeSelf);
        Assert.False(range.tutor.shootingPosition!.activeSelf);

        range.StepTo(new Vector3(10f, 1f, 10f));
        Assert.False(range.tutor.shootingPosition.activeSelf, "the crate's spot does nothing before its stage");
        range.StepTo(new Vector3(0f, 1f, 10f));
        Assert.False(range.tutor.ak47Trigger!.activeSelf, "the gun's volume is used once");
        Assert.True(range.tutor.ammoPickup.activeSelf);
        Assert.False(range.tutor.shootingPosition.activeSelf);
        range.StepTo(new Vector3(10f, 1f, 10f));
        Assert.True(range.tutor.shootingPosition.activeSelf);
        Assert.True(range.tutor.shootingTrigger!.activeSelf);
    }

    [Fact]
    public void Stepping_on_the_stand_shows_the_counter_at_nought_and_the_targets_and_stepping_off_hides_the_ones_still_standing()
    {
        var range = new Range(3);
        // Calls the two pickups directly to reach the stand stage without walking through their
        // volumes.
        range.tutor.PickedGun();
        range.tutor.PickedAmmo();
        range.Frames(2);
        // The stand is open by now, yet the targets wait for the player to step onto it.
        Assert.All(range.targets, t => Assert.False(t.sceneObject.activeSelf));

        range.StepTo(new Vector3(20f, 1f, 0f));
        Assert.Equal("0 / 20", range.counter);
        Assert.True(range.hud.killCountText!.transform.parent!.sceneObject.activeSelf);
        Assert.All(range.targets, t => Assert.True(t.sceneObject.activeSelf));
        Assert.False(range.stand.GetComponent<Vanguard.Engine.Rendering.MeshRenderer>()!.enabled, "the stand's marker goes while it is stood on");

        // A hit target leaves the stand's list, so the checks that follow skip the first one and
        // look only at those still standing.
        range.targets[0].HitOnPoint();
        range.StepTo(new Vector3(-20f, 1f, 0f));
        Assert.All(range.targets.Skip(1), t => Assert.False(t.sceneObject.activeSelf));
        range.StepTo(new Vector3(20f, 1f, 0f));
        Assert.All(range.targets.Skip(1), t => Assert.True(t.sceneObject.activeSelf, "stepping back on shows the standing targets again"));
        // The one hit made before stepping off is still counted, so returning to the stand does
        // not reset the tally.
        Assert.Equal("1 / 20", range.counter);
    }

    /// <summary>
    /// Four hits on three targets leave the counter at 4 of 20, so the outcome here can only come
    /// from the stand's list running empty and not from the count.
    /// </summary>
    [Fact]
    public void Every_target_of_the_stand_hit_completes_the_training_three_seconds_after_the_last_whatever_the_counter_says()
    {
        var range = new Range(3);
        range.targets[0].HitOnPoint();
        range.targets[0].HitOnPoint();
        range.targets[1].HitOnPoint();
        Assert.Single(range.stand.shootingPoints);
        Assert.False(range.controller.HasOutcome, "a target hit twice counts once for its stand");
        Assert.False(range.targets[0].GetComponent<MinimapMarker>()!.isShown);
        range.targets[2].HitOnPoint();
        var last = Time.time;
        Assert.True(range.controller.HasOutcome);
        Assert.Equal("4 / 20", range.counter);
        // The two waits bracket the three-second delay: after 174 frames the screen is still
        // hidden, and 12 more bring the time to 3.1 s.
        range.Seconds(2.9f);
        Assert.False(range.shown);
        range.Seconds(0.2f);
        Assert.True(range.shown, $"the success screen {Time.time - last:0.00} s after the last target");
    }

    /// <summary>
    /// Only two of the thirty targets are hit, ten times and nine times in the loop, so the stand's
    /// list never empties and the twentieth hit alone brings the outcome.
    /// </summary>
    [Fact]
    public void The_twentieth_hit_completes_the_training_a_second_later_and_later_hits_only_count()
    {
        var range = new Range(30);
        for (var i = 0; i < 19; i++) range.targets[i % 2].HitOnPoint();
        Assert.Equal("19 / 20", range.counter);
        Assert.False(range.controller.HasOutcome);
        range.targets[0].HitOnPoint();
        Assert.Equal("20 / 20", range.counter);
        Assert.True(range.tutor.finished);
        // A hit after the finish still raises the counter but must not restart the delay; the
        // waits below bracket one second, at 0.9 s and 1.1 s.
        range.targets[1].HitOnPoint();
        Assert.Equal("21 / 20", range.counter);
        range.Seconds(0.9f);
        Assert.False(range.shown);
        range.Seconds(0.2f);
        Assert.True(range.shown);
    }

    [Fact]
    public void A_waypoint_chimes_on_the_level_controllers_voice_and_goes_and_an_arrow_goes_and_runs_its_actions_each_time()
    {
        var range = new Range(1);
        // A silent buffer long enough to outlast the three frames of StepTo, so its voice is still
        // playing when the mixer is asked for it.
        var chime = new AudioClip("chime", new float[AudioMixer.OutputSampleRate]);
        var waypoint = Range.Volume("Waypoint", new Vector3(0f, 1f, -10f)).sceneObject.AddComponent<TargetPoint>();
        waypoint.gameStateManager = range.controller;
        waypoint.clip = chime;
        var arrowVolume = Range.Volume("Arrow", new Vector3(-10f, 1f, -10f));
        var arrow = arrowVolume.sceneObject.AddComponent<ArrowIndicator>();
        arrow.arrow = new SceneObject("ArrowModel");
        arrow.actionToDo.Add(new CompletionAction(range.tutor, nameof(TutorialManager.HitOn)));
        // The pickups and the stand respond to the player without this component, so this test
        // alone adds it.
        range.player.AddComponent<Vanguard.Game.Platform.Player.FirstPersonPlayer>();
        range.Frames(2);

        range.StepTo(new Vector3(0f, 1f, -10f));
        Assert.False(waypoint.sceneObject.activeSelf);
        Assert.Equal(1, range.world.Audio.VoicesOf(chime));
        range.StepTo(new Vector3(-10f, 1f, -10f));
        // Leaves the arrow's volume, which ends at x = -11.5, so that the next step counts as a
        // new entry. Two entries run the action twice, hence the shoot count of 2.
        range.StepTo(new Vector3(-20f, 1f, -10f));
        range.StepTo(new Vector3(-10f, 1f, -10f));
        Assert.False(arrow.arrow.activeSelf);
        Assert.True(arrowVolume.sceneObject.activeSelf, "the arrow's volume stays");
        Assert.Equal(2, range.tutor.shootCount);
    }
}
