/*
 * Follows a gun from the shop into the player's hands, once bought in the menus with cash from a
 * kill and once equipped during a paused level. Both tests go through `GearSelection`, then
 * compare the profile's selected gun with the weapon actually held. The shop speaks in gun indexes
 * and the inventory in weapon numbers, so `WeaponSlots.OfGun` translates between them.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Scenes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Platform.GameServices;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class ShopsEndToEndTests
{
    private const int RadarStation = 0;
    private const int BullpupGun = 2;

    /// <summary>
    /// Looked up afresh on each use, since the menus and the level are different scenes, and
    /// inactive objects are included so that a closed shop can still be checked.
    /// </summary>
    private static GearSelection Shop => SceneObject.FindFirst<GearSelection>(includeInactive: true)!;

    [Fact]
    public void Cash_earned_in_a_level_buys_gun_2_in_the_gear_screen_and_it_is_in_hand_in_the_next_level()
    {
        using var run = new MissionRun();
        // Fifty short of the bullpup's price: one kill pays the rest.
        ProfileManager.SetCash(550 - MissionRun.Cash);
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        KillOneEnemy(run);
        // `SetCash` adds to the balance, so the difference passed above brought it to 550, and the
        // kill pays 50.
        Assert.Equal(600, MissionRun.Cash);
        Assert.Equal(1, Vanguard.Game.Platform.GameServices.GameServices.Current.Progress(GPGSIds.achievement_the_hunter).steps);

        run.Tap(Key.Escape);
        run.ui.Click("MainMenuButton");
        run.runner.RunUntil(() => run.world.Scenes.ActiveScene.name == GameScenes.Menus, 10f, "the menus open again");
        run.runner.RunFrames(2);
        run.ui.Click("GearButton");
        run.ui.Click("NextButton");
        // One step forward reaches gun 2, just as one step back reaches gun 0 in the other test:
        // the shop opens on gun 1.
        Assert.Equal(BullpupGun, Shop.CurrentGunIndex);
        run.ui.Click("BuyButton");
        run.ui.Click("SelectButton");

        Assert.Equal(0, MissionRun.Cash);
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetUnlockGun(BullpupGun));
        Assert.Equal(BullpupGun, ProfileManager.GetCurrentlySelectedGun());
        run.ui.Click("BackButton");
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        // Leaves time for the chosen weapon to be brought up before the hands are inspected.
        run.runner.RunSeconds(1.5f);

        var held = MissionRun.player.weaponInventory!.CurrentWeaponBehaviorComponent!;
        Assert.Equal(WeaponSlots.OfGun(BullpupGun), held.weaponNumber);
        Assert.True(held.weaponMesh!.activeInHierarchy, "the bullpup is in the player's hands");
    }

    [Fact]
    public void The_gear_key_in_a_level_pauses_under_the_shop_and_a_gun_equipped_there_is_in_hand_when_play_goes_on()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        var hud = PlayerUIManager.instance!.sceneObject;

        run.Tap(Key.B);

        Assert.True(Shop.sceneObject.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(hud.activeSelf, "the HUD steps aside for the shop");
        run.ui.Click("PreviousButton");
        Assert.Equal(0, Shop.CurrentGunIndex);
        // In a level even the primary weapon can be taken in hand.
        run.ui.Click("SelectButton");
        run.Tap(Key.Escape);

        Assert.False(Shop.sceneObject.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(hud.activeSelf);
        run.runner.RunSeconds(1.5f);
        Assert.Equal(WeaponSlots.OfGun(0), MissionRun.player.weaponInventory!.CurrentWeaponBehaviorComponent!.weaponNumber);
        Assert.Equal(0, ProfileManager.GetCurrentlySelectedGun());
    }

    /// <summary>
    /// Makes the player unkillable and stands them twelve units from an enemy's starting place,
    /// facing it, then fires the real weapon so that cash and achievement progress come from an
    /// ordinary kill.
    /// </summary>
    private static void KillOneEnemy(MissionRun run)
    {
        MissionRun.player.hitPoints = float.MaxValue;
        var layout = LevelCatalog.For(2, RadarStation);
        var target = EnemyManager.instance!.enemies.First(e => e.GetComponent<EnemyStatus>()!.enemyId == 0);
        var health = target.GetComponent<NpcHealth>()!;
        run.Teleport(layout.enemies[0].placement.position + new Vector3(0f, 0f, -12f), 0f);
        run.runner.RunSeconds(2.5f);
        run.Hold(MouseButton.Left, true);
        // The condition also does work: it turns the view back onto the torso whenever it is
        // evaluated, so the shots follow an enemy that moves.
        run.runner.RunUntil(() =>
        {
            MissionRun.AimAt(target.transform.Find("Torso")!.Position);
            return health.isDead;
        }, 10f, "the rifle brings the enemy down");
        // The button stays down until released here, and would otherwise still be firing in the
        // caller's next steps.
        run.Hold(MouseButton.Left, false);
        run.runner.Frame();
    }
}
