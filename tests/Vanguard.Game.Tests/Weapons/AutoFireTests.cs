/*
 * Checks that the held gun fires by itself at an enemy under the aim only when auto fire is on.
 * Both tests place a soldier ten metres ahead, aim at its torso and compare shot counts without
 * pressing the trigger.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Weapons;

public sealed class AutoFireTests
{
    [Fact]
    public void With_auto_fire_on_the_gun_fires_while_an_enemy_is_under_the_aim_and_stops_the_frame_after_it_leaves()
    {
        using var scene = new WeaponScene(autoFire: ProfileManager.Yes);
        var enemy = SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep: false), new Vector3(0f, 0f, 10f), Quaternion.Identity);
        // The soldier must neither shoot back nor die: its gunner is switched off and its health
        // is far beyond what half a second of fire can take.
        enemy.GetComponent<NpcGunner>()!.enabled = false;
        enemy.GetComponent<NpcHealth>()!.hitPoints = 100000f;
        var gun = scene.Held;
        gun.shotSpread = 0f;
        gun.bulletsLeft = gun.bulletsPerClip = 200;
        HitTests.AimAt(scene, enemy.transform.Find("Torso")!.Position);
        var before = gun.shotsFired;
        scene.Seconds(0.5f);
        Assert.True(gun.shotsFired - before >= 4, $"{gun.shotsFired - before} shots while the enemy was in the aim");
        // A hit marker less than 0.2 s old shows that the shots were still landing at the end.
        Assert.True(scene.World.Time.time - scene.Player.hitMarkerTime < 0.2f);

        enemy.transform.Position = new Vector3(20f, 0f, 10f);
        // The gun may use this one frame to notice that the aim is empty, so the count is taken
        // after it.
        scene.Frames(1);
        var stopped = gun.shotsFired;
        scene.Seconds(0.5f);
        Assert.Equal(stopped, gun.shotsFired);
        Assert.False(gun.autoFire);
    }

    [Fact]
    public void Without_auto_fire_an_enemy_under_the_aim_draws_no_shot()
    {
        using var scene = new WeaponScene(autoFire: ProfileManager.No);
        var enemy = SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep: false), new Vector3(0f, 0f, 10f), Quaternion.Identity);
        enemy.GetComponent<NpcGunner>()!.enabled = false;
        HitTests.AimAt(scene, enemy.transform.Find("Torso")!.Position);
        scene.Seconds(0.5f);
        Assert.Equal(0, scene.Held.shotsFired);
    }
}
