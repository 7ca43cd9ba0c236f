/*
 * Runs weapon scenarios in a full story level: rifle fire and reload, a grenade throw, the touch
 * buttons and the sniper scope. Each test starts its own MissionRun, makes the player practically
 * unkillable, lets the level settle and then compares ammunition, cash or HUD state with values
 * read just before the action. The waits matter because switching, reloading and fuses take
 * simulated time. FiringSpot searches the level's geometry for a place from which the rifle test
 * can shoot.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Projectiles;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.EndToEnd;

public sealed class WeaponsEndToEndTests
{
    /// <summary>
    /// Zero-based level index. The same value starts the level and looks up its layout, so that the
    /// patrol read from the catalogue belongs to the running level.
    /// </summary>
    private const int RadarStation = 0;

    /// <summary>
    /// Looked up afresh on every read, so it follows weapon switches. Tests that need the same
    /// weapon later keep it in a local.
    /// </summary>
    private static WeaponBehavior Held => MissionRun.player.weaponInventory!.CurrentWeaponBehaviorComponent!;

    private static void AimAt(Vector3 point) => MissionRun.AimAt(point);

    [Fact]
    public void The_rifle_kills_an_enemy_for_fifty_cash_runs_dry_reloads_and_fires_again()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        // Return fire must not end the run before the checks are done.
        MissionRun.player.hitPoints = float.MaxValue;
        // Alt frees the pointer for the on-screen switches.
        run.Hold(Key.LeftAlt, true);
        run.runner.RunFrames(2);
        run.ui.Click("AutoFireToggle");
        run.Hold(Key.LeftAlt, false);
        Assert.False(Held.autoFireMode);
        var layout = LevelCatalog.For(2, RadarStation);
        var roster = EnemyManager.instance!;
        // The enemy is picked by id, not by its place in the list, so that it matches the patrol
        // of layout entry 0 used below.
        var target = roster.enemies.First(e => e.GetComponent<EnemyStatus>()!.enemyId == 0);
        var health = target.GetComponent<NpcHealth>()!;
        var (spot, heading) = FiringSpot(layout.enemies[0].patrol, 12f);
        run.Teleport(spot, heading);
        run.runner.RunSeconds(2.5f);
        var rifle = Held;
        Assert.Equal(WeaponSlots.Carbine, rifle.weaponNumber);
        // Cash and roster size are read after the level has settled and before the first shot, so
        // the differences below come from this one kill.
        var cash = MissionRun.Cash;
        var listed = roster.enemies.Count;

        run.Hold(MouseButton.Left, true);
        // The condition also steers: each time it is evaluated it aims at the torso again, because
        // the guard keeps walking while the trigger is held.
        run.runner.RunUntil(() =>
        {
            AimAt(target.transform.Find("Torso")!.Position);
            return health.isDead;
        }, 10f, "the rifle brings the enemy down");
        run.Hold(MouseButton.Left, false);
        run.runner.Frame();
        Assert.True(PlayerUIManager.instance!.hitmarkerUiObj!.activeInHierarchy, "the hit marker shows over the crosshair");

        Assert.Equal(cash + 50, MissionRun.Cash);
        // A dead enemy leaves the roster, which is why its health component was fetched beforehand
        // and can still be read here.
        Assert.Equal(listed - 1, roster.enemies.Count);
        Assert.True(roster.anim!.GetBool("IsOpen"), "the kill notification opens");
        Assert.Same(rifle.sceneObject, health.lastHit.attacker);

        // Aims at a point 6 ahead and 1.2 below the camera, about 11 degrees down, to empty the
        // rest of the magazine into the ground.
        AimAt(MissionRun.player.cameraTransform!.Position + new Vector3(0f, -1.2f, 6f));
        run.Hold(MouseButton.Left, true);
        run.runner.RunUntil(() => rifle.bulletsLeft == 0, 6f, "the magazine runs dry");
        run.Hold(MouseButton.Left, false);
        // Read once the magazine is empty but before the reload, which then has to take exactly
        // one full clip from the reserve. No reload key is pressed, so the reload must start by
        // itself.
        var reserve = rifle.ammo;
        run.runner.RunUntil(() => rifle.bulletsLeft == rifle.bulletsPerClip, rifle.reloadTime + 1f, "the empty rifle reloads");
        Assert.Equal(reserve - rifle.bulletsPerClip, rifle.ammo);
        run.Hold(MouseButton.Left, true);
        run.runner.RunSeconds(0.3f);
        run.Hold(MouseButton.Left, false);
        // A burst of 0.3 seconds may use two to four rounds. With a clip of 30, for example, 26 to
        // 28 would be left.
        Assert.InRange(rifle.bulletsLeft, rifle.bulletsPerClip - 4, rifle.bulletsPerClip - 2);
        Assert.Equal("AMMO", PlayerUIManager.instance!.ammoUiObj!.transform.Find("Caption")!.sceneObject.GetComponent<Vanguard.Engine.UI.Text>()!.text);
    }

    /// <summary>
    /// Open ground <paramref name="range"/> metres from the start of a guard's beat with a clear shot at every point of
    /// it, so the guard stays in the sights while it walks; and the heading that faces the guard from there.
    /// </summary>
    private static (Vector3 spot, float yaw) FiringSpot(IReadOnlyList<Vector3> beat, float range)
    {
        // Both heights are added to ground points, so each sight line runs from 1.6 above the
        // firing spot to 1.2 above the patrol path.
        var chest = Vector3.UnitY * 1.2f;
        var eye = Vector3.UnitY * 1.6f;
        // Tries up to 24 bearings around the first patrol point, 0 to 345 in steps of 15, and
        // takes the first that passes both tests.
        for (var bearing = 0f; bearing < 360f; bearing += 15f)
        {
            var spot = beat[0] + Vector3.Transform(Vector3.UnitZ * range, VectorMath.Euler(0f, bearing, 0f));
            // The sphere spans heights 0.3 to 1.5, so it finds obstacles where the player would
            // stand without touching the ground itself.
            if (Physics.CheckSphere(spot + Vector3.UnitY * 0.9f, 0.6f, LayerMasks.NavObstacles, QueryTriggerInteraction.Ignore)) continue;
            var seen = true;
            // The modulo closes the loop: the last point is joined to the first, so the guard's
            // way back is covered too.
            for (var i = 0; i < beat.Count && seen; i++)
            {
                var next = beat[(i + 1) % beat.Count];
                // Samples five points on each leg, at 0, 0.25, 0.5, 0.75 and 1. The first blocked
                // line clears the flag and ends both loops.
                for (var t = 0f; t <= 1f && seen; t += 0.25f)
                    seen = !Physics.Linecast(spot + eye, Vector3.Lerp(beat[i], next, t) + chest, LayerMasks.NavObstacles, QueryTriggerInteraction.Ignore);
            }
            // The spot lies at the bearing as seen from the guard, so facing the guard means
            // turning half a circle: bearing 90 gives heading 270. The result may exceed 360,
            // since 345 gives 525.
            if (seen) return (spot, bearing + 180f);
        }
        // Failing here names the cause, where a bad spot would only show up later as a timeout
        // while shooting.
        throw new InvalidOperationException($"No open ground {range} m from the guard at {beat[0]} sees its whole beat.");
    }

    [Fact]
    public void A_grenade_thrown_from_the_off_hand_kills_two_enemies_standing_together()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        var roster = EnemyManager.instance!;
        // Copied to an array because the dead drop out of the roster, while the pair must still be
        // examined after the blast.
        var pair = roster.enemies.Where(e => e.GetComponent<EnemyStatus>()!.enemyId is 1 or 2).ToArray();
        var spot = new Vector3(0f, 0f, -20f);
        // The two stand 1.4 apart on either side of the spot, close enough for one grenade to
        // reach both.
        pair[0].transform.Position = spot + new Vector3(-0.7f, 0.1f, 0f);
        pair[1].transform.Position = spot + new Vector3(0.7f, 0.1f, 0.3f);
        // The rest stand still too: one that comes running to the noise and into the blast would be paid for as well.
        foreach (var enemy in roster.enemies) enemy.GetComponent<NpcBrain>()!.enabled = false;
        // Nine units back along Z with heading 0, so the player looks straight at the pair.
        run.Teleport(spot + new Vector3(0f, 0f, -9f), 0f);
        run.runner.RunSeconds(2.5f);
        var cash = MissionRun.Cash;
        var grenades = MissionRun.player.weaponInventory!.WeaponAt(WeaponSlots.Grenade)!;
        var count = grenades.ammo;

        AimAt(spot + new Vector3(0f, 1.8f, 0f));
        run.Hold(Key.G, true);
        run.runner.RunSeconds(0.8f);
        run.Hold(Key.G, false);
        // The pattern is false while no projectile exists, so the wait ends only on a live
        // grenade. The reference is kept for reading the blast afterwards.
        run.runner.RunUntil(() => SceneObject.FindFirst<GrenadeProjectile>() is { } g && !g.hasExploded, 3f, "the grenade leaves the hand");
        var grenade = SceneObject.FindFirst<GrenadeProjectile>()!;
        run.runner.RunUntil(() => grenade.hasExploded, 4f, "the fuse burns down");

        Assert.Equal(count - 1, grenades.ammo);
        // Checked before the deaths, so a throw that lands wide is reported as such, with the
        // distance and hit points, and not as a blast that failed to kill.
        Assert.True(Vector3.Distance(grenade.blastCentre, spot) < 4f, $"the grenade went off {Vector3.Distance(grenade.blastCentre, spot)} m from the pair ({grenade.blastCentre}); hp {pair[0].GetComponent<NpcHealth>()!.hitPoints} {pair[1].GetComponent<NpcHealth>()!.hitPoints}, hit {grenade.lastReceiversHit}");
        Assert.All(pair, enemy => Assert.True(enemy.GetComponent<NpcHealth>()!.isDead, $"{enemy.name} dies in the blast"));
        // Two kills at 50 each, the same price the rifle test expects for one.
        Assert.Equal(cash + 100, MissionRun.Cash);
        Assert.True(Vector3.Distance(grenade.blastCentre, spot) < 4f, $"the grenade went off {Vector3.Distance(grenade.blastCentre, spot)} m from the pair");
        // No key asks for the rifle, so the switch back has to follow from the throw itself.
        run.runner.RunUntil(() => Held.weaponNumber == WeaponSlots.Carbine && !MissionRun.player.weaponInventory!.switching, 3f, "the rifle comes back");
    }

    [Fact]
    public void The_on_screen_fire_reload_aim_swap_and_grenade_buttons_work_the_weapon()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        run.runner.RunSeconds(2.5f);
        // The on-screen buttons are the touch layout's.
        InputModes.SetScheme(ControlScheme.Touch);
        run.runner.RunFrames(2);
        run.ui.Click("AutoFireToggle");
        Assert.True(PlayerUIManager.instance!.fireButton!.activeSelf, "with auto-fire off the fire button shows");
        var rifle = Held;
        var left = rifle.bulletsLeft;

        run.ui.Click("FireButton");
        // One click spends a single round, which also leaves the clip one short so that the reload
        // below has something to fill.
        Assert.Equal(left - 1, rifle.bulletsLeft);
        run.runner.RunSeconds(0.3f);
        run.ui.Click("ReloadButton");
        Assert.True(MissionRun.player.aimController!.reloading, "the reload button reloads");
        run.runner.RunUntil(() => !MissionRun.player.aimController!.reloading, 3f, "the reload");
        Assert.Equal(rifle.bulletsPerClip, rifle.bulletsLeft);

        // The button is a toggle: the first click zooms in and the second zooms out. Two frames
        // pass before each check.
        run.ui.Click("ZoomButton");
        run.runner.RunFrames(2);
        Assert.True(MissionRun.player.zoomed, "the aim button zooms");
        run.ui.Click("ZoomButton");
        run.runner.RunFrames(2);
        Assert.False(MissionRun.player.zoomed);

        var grenades = MissionRun.player.weaponInventory!.WeaponAt(WeaponSlots.Grenade)!;
        var count = grenades.ammo;
        run.ui.Click("GrenadeButton");
        run.runner.RunUntil(() => grenades.ammo == count - 1, 3f, "the grenade button throws a grenade");
        // The swap below compares with the rifle, so the rifle must be back in hand first.
        // Otherwise a lingering grenade switch could satisfy that check.
        run.runner.RunUntil(() => Held == rifle && !MissionRun.player.weaponInventory!.switching, 3f, "the rifle comes back");

        run.ui.Click("GunChangeButton");
        run.runner.RunUntil(() => !MissionRun.player.weaponInventory!.switching, 2f, "the swap");
        Assert.NotSame(rifle, Held);
    }

    [Fact]
    public void The_sniper_looks_through_the_huds_scope_picture_and_the_on_screen_fire_button_still_shoots()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        MissionRun.player.hitPoints = float.MaxValue;
        run.runner.RunSeconds(2.5f);
        var ui = PlayerUIManager.instance!;
        // The player must hold the HUD's own objects, not copies, because the checks below read
        // the HUD side while the player's zoom switches them.
        Assert.Same(ui.scopeUiObj, MissionRun.player.scopeUiObj);
        Assert.Same(ui.crosshairUiObj, MissionRun.player.crosshairUiObj);
        Assert.False(ui.scopeUiObj!.activeSelf);
        Assert.True(ui.crosshairUiObj!.activeInHierarchy);

        // The on-screen buttons are the touch layout's; there the look runs while the pointer is free.
        InputModes.SetScheme(ControlScheme.Touch);
        run.runner.RunFrames(2);
        run.ui.Click("AutoFireToggle");
        MissionRun.player.weaponInventory!.EquipWeaponFromGearSelection(6);
        run.runner.RunUntil(() => Held.weaponNumber == WeaponSlots.Sniper && !MissionRun.player.weaponInventory!.switching, 3f, "the sniper rifle");
        run.ui.Click("ZoomButton");
        run.runner.RunUntil(() => ui.scopeUiObj.activeInHierarchy, 2f, "the scope's picture");
        Assert.True(ui.scopeUiObj.activeInHierarchy);
        Assert.False(ui.crosshairUiObj.activeInHierarchy);
        // Read after zooming in, so the single round spent is fired through the scope.
        var left = Held.bulletsLeft;
        run.ui.Click("FireButton");
        Assert.Equal(left - 1, Held.bulletsLeft);
        run.ui.Click("ZoomButton");
        run.runner.RunFrames(2);
        // Leaving the scope must undo both changes: the picture goes off and the crosshair comes
        // back.
        Assert.False(ui.scopeUiObj.activeSelf);
        Assert.True(ui.crosshairUiObj.activeInHierarchy);
    }
}
