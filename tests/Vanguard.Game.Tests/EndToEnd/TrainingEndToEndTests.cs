/*
 * Plays the training course from the main menu to the success screen in one long run, using key,
 * mouse and button input with a few teleports to shorten the walk. MissionRun supplies the player,
 * the cash and the active controller as static state, and its runner advances the frames between
 * the checks. The stages depend on each other: the ammunition appears only at the rifle, the stand
 * only at the crate, and the targets are shot only with the rounds picked up on the way. AimAt
 * writes the look angles, while Use and the firing loop step the frames that let them take effect.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Scenes;
using Vanguard.Content.Scenes.Training;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Training;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class TrainingEndToEndTests
{
    private static WeaponBehavior Held => MissionRun.player.weaponInventory!.CurrentWeaponBehaviorComponent!;

    /// <summary>
    /// Turns the offset from the camera into angles. Yaw 0 faces +Z, so an offset of (1, 0, 1)
    /// gives yaw 45, and a point as high above the camera as it is far away gives pitch -45,
    /// because looking up is negative. No frame is stepped here, so callers must run some before
    /// they press anything.
    /// </summary>
    private static void AimAt(Vector3 point)
    {
        var look = MissionRun.player.GetComponent<LookController>()!;
        var to = point - MissionRun.player.cameraTransform!.Position;
        look.yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Aims first and gives the look two frames to settle, then holds E for exactly one frame so
    /// that the press counts once.
    /// </summary>
    private static void Use(MissionRun run, Vector3 item)
    {
        AimAt(item);
        run.runner.RunFrames(2);
        run.Hold(Key.E, true);
        run.runner.Frame();
        run.Hold(Key.E, false);
        run.runner.RunFrames(2);
    }

    [Fact]
    public void A_new_player_opens_the_training_takes_the_rifle_and_rounds_shoots_every_target_from_the_stand_and_is_paid()
    {
        using var run = new MissionRun();
        // Both balances are read before the menus are touched, so the final comparison covers the
        // whole run.
        var cash = MissionRun.Cash;
        var energy = MissionRun.Energy;
        run.ui.Click("PlayButton");
        Assert.True(SceneObject.Find("StartHere")!.activeInHierarchy, "a new player is pointed to the training");
        run.ui.Click("TrainingCard");
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Training, 10f, "the training range loads");
        // The scene can be active before its level is registered, so this second wait comes before
        // any play input.
        run.runner.RunUntil(() => GameStateManager.instance?.currentActiveLevel != null, 2f, "the range hands itself to the level controller");
        run.Play();
        var tutor = SceneObject.FindFirst<TutorialManager>()!;
        run.runner.RunUntil(() => SceneObject.FindFirst<TrainingLoadout>(includeInactive: true)!.applied && !MissionRun.player.weaponInventory!.switching,
            3f, "the recruit's own weapons are put away");
        Assert.Equal(WeaponSlots.Hands, Held.weaponNumber);
        Assert.False(tutor.ammoPickup!.activeSelf, "the ammunition waits until the rifle is taken");
        Assert.False(tutor.shootingPosition!.activeSelf);

        // Along the lane to the table, past the first arrow: its guidance line comes up on the banner. The recruit stops
        // at arm's length from the rifle, as a player who takes it from where it can first be reached.
        run.Hold(Key.W, true);
        // Walking, not teleporting, carries the player past the arrow that sets the objective line
        // checked below.
        run.runner.RunUntil(() => MissionRun.player.transform.Position.Z > TrainingRange.GunTable.Z - 2.8f, 6f, "the walk to the rifle's table");
        run.Hold(Key.W, false);
        Assert.Equal(TrainingRange.TakeRifleLine, MissionRun.controller.objectiveDuringGameplay!.text);
        run.runner.RunUntil(() => tutor.ammoPickup.activeSelf, 1f, "the ammunition shows once the player is at the rifle");
        var rifle = SceneObject.FindFirst<WeaponPickup>()!;
        Use(run, rifle.transform.Position + Vector3.UnitY * 0.05f);
        run.runner.RunUntil(() => Held.weaponNumber == WeaponSlots.AkRifle && !MissionRun.player.weaponInventory!.switching, 3f, "the rifle in hand");
        var ak = Held;
        Assert.Equal(0, ak.ammo);

        // The player stands at (+1.2, -1.2) from the crate, so the way back is (-1.2, +1.2), which
        // is heading -45.
        run.Teleport(TrainingRange.AmmoSpot + new Vector3(1.2f, 0f, -1.2f), -45f);
        run.runner.RunUntil(() => tutor.shootingPosition.activeSelf, 1f, "the stand shows once the player is at the crate");
        Use(run, TrainingRange.AmmoSpot + new Vector3(0f, 1f, 0f));
        // The rifle came with an empty reserve, so the crate must have added exactly one clip.
        Assert.Equal(ak.bulletsPerClip, ak.ammo);

        run.Teleport(TrainingRange.Stand, 0f);
        run.runner.RunFrames(3);
        Assert.Equal("0 / 20", PlayerUIManager.instance!.killCountText!.text);
        Assert.True(PlayerUIManager.instance.killCountText.transform.parent!.sceneObject.activeInHierarchy);
        var targets = SceneObject.FindAll<ShootingPoint>();
        Assert.Equal(TrainingRange.Targets.Length, targets.Count);
        Assert.All(targets, t => Assert.True(t.sceneObject.activeInHierarchy, "the targets stand up"));

        // The right button stays down for the whole shoot and is released after the last target.
        run.Hold(MouseButton.Right, true);
        run.runner.RunSeconds(0.6f);
        foreach (var target in targets)
        {
            // Each target gets at most 12 single shots, and a hit ends its loop early. The aim is
            // worked out again before every shot from the camera's current position, and the 0.25
            // second gap separates the shots.
            for (var round = 0; round < 12 && !target.isHit; round++)
            {
                AimAt(target.transform.Position);
                run.runner.RunFrames(2);
                run.Hold(MouseButton.Left, true);
                run.runner.Frame();
                run.Hold(MouseButton.Left, false);
                run.runner.RunSeconds(0.25f);
            }
            Assert.True(target.isHit, $"{target.name} at {target.transform.Position} is hit with the rifle");
        }
        run.Hold(MouseButton.Right, false);
        Assert.Matches(@"^\d+ / 20$", PlayerUIManager.instance.killCountText.text);
        // This has to be checked before the wait below, which would otherwise hide a screen that
        // opened at once.
        Assert.False(MissionRun.controller.levelCompletedScreen!.activeSelf, "the success comes a moment after the last target");
        run.runner.RunUntil(() => MissionRun.controller.levelCompletedScreen!.activeInHierarchy, 4f, "the success screen");
        Assert.Equal("COURSE PASSED", MissionRun.SuccessCaption());

        // The reward varies within a range of 98 above the base, so the amount is read off the
        // screen and the same figure must have reached the cash.
        var earned = MissionRun.EarnedOnScreen();
        Assert.InRange(earned, TrainingRange.RewardBase, TrainingRange.RewardBase + 98);
        Assert.Equal(cash + earned, MissionRun.Cash);
        Assert.Equal(energy, MissionRun.Energy);
        Assert.Equal(1, ProfileManager.GetLevelsOfStory_One());
    }
}
