/*
 * Checks how soldiers answer being shot, killed or missing their own shots. Each test places one
 * soldier with Enemy in a WeaponScene, steps a few frames so that its components are running, then
 * causes the event and reads the soldier's parts or the effects counter.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Weapons;

public sealed class EnemyAnswerTests
{
    /// <summary>
    /// The default yaw of 180 turns the soldier back towards the shooter at the origin; a yaw of 0
    /// turns its back.
    /// </summary>
    private static SceneObject Enemy(Vector3 at, float yaw = 180f) =>
        SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep: false), at, VectorMath.Euler(0f, yaw, 0f));

    [Fact]
    public void A_hit_staggers_the_soldier_holds_its_fire_and_sends_it_after_the_shooter()
    {
        using var scene = new WeaponScene();
        // Facing away, the soldier has not been drawn by sight, so the hunt checked below is owed
        // to the hit.
        var enemy = Enemy(new Vector3(0f, 0f, 10f), yaw: 0f);
        var health = enemy.GetComponent<NpcHealth>()!;
        health.hitPoints = 1000f;
        scene.Frames(2);
        HitTests.AimAt(scene, enemy.transform.Find("Torso")!.Position);
        scene.Held.shotSpread = 0f;
        var chest = enemy.transform.Find("Model/Pelvis/Spine/Chest")!;
        // A copy of the rotation before the hit, against which the rocking back is measured.
        var upright = chest.Rotation;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);
        scene.Frames(6);
        Assert.True(health.flinching);
        var torso = enemy.GetComponent<NpcAnimator>()!.body!.torso;
        Assert.True(torso.GetCurrentAnimatorStateInfo(0).IsName("Flinch"));
        Assert.True(VectorMath.Angle(upright, chest.Rotation) > 4f, "the body rocks back");
        var shots = enemy.GetComponent<NpcGunner>()!.shotsFired;
        // Stays within the flinch, so an unchanged shot count means that fire is held. The later
        // half second carries the test past its end.
        scene.Seconds(health.flinchTime * 0.8f);
        Assert.Equal(shots, enemy.GetComponent<NpcGunner>()!.shotsFired);
        Assert.True(enemy.GetComponent<NpcBrain>()!.state is NpcState.Chase or NpcState.Attack, "the soldier hunts the shooter");
        scene.Seconds(0.5f);
        Assert.False(health.flinching);
        Assert.False(torso.GetCurrentAnimatorStateInfo(0).IsName("Flinch"), "it straightens up again");
    }

    [Fact]
    public void A_killed_soldier_falls_and_lies_as_a_corpse_that_a_blast_throws()
    {
        using var scene = new WeaponScene();
        var enemy = Enemy(new Vector3(0f, 0f, 10f));
        var health = enemy.GetComponent<NpcHealth>()!;
        scene.Frames(2);
        // Damage is handed straight to the health, well above a soldier's 100 points, so death
        // does not depend on aim.
        health.ApplyDamage(new HitInfo { damage = 500f, direction = Vector3.UnitZ, attackerPosition = Vector3.Zero, fromPlayer = true });
        scene.Seconds(1f);
        Assert.True(health.isDead);
        Assert.NotNull(health.corpse);
        Assert.True(VectorMath.Angle(health.body!.Up, Vector3.UnitY) > 60f, "the body lies on the ground");
        var resting = enemy.transform.Position;

        // The blast goes off 1.5 m to one side and slightly above the ground, close enough to push
        // the corpse hard.
        new Blast().Detonate(resting + new Vector3(-1.5f, 0.3f, 0f), 6f, 100f, 8f, 1f);
        scene.Frames(3);
        Assert.True(health.corpse!.velocity.Length() > 2f, $"the corpse moves at {health.corpse.velocity.Length()} m/s");
    }

    [Fact]
    public void An_enemy_round_that_misses_kicks_up_dust_where_it_lands()
    {
        using var scene = new WeaponScene();
        var enemy = Enemy(new Vector3(0f, 0f, 12f));
        // Stands behind the shooter, so that rounds passing the shooter still land on something
        // and can raise dust.
        WeaponScene.Box(new Vector3(0f, 5f, -3f), new Vector3(60f, 12f, 0.5f), "Backstop");
        var gunner = enemy.GetComponent<NpcGunner>()!;
        gunner.target = scene.Root;
        // With base and maximum equal, the spread stays at 25 however many rounds are fired.
        gunner.baseSpread = gunner.maxSpread = 25f;
        scene.Frames(2);
        var before = scene.Effects.impactsDrawn;
        // Called directly, so the forty rounds do not wait for the gunner's cadence.
        for (var i = 0; i < 40; i++) gunner.FireShot();
        Assert.True(gunner.hits < 40);
        // Each miss draws one impact and a hit draws none: with 4 hits, 36 impacts are expected.
        Assert.Equal(40 - gunner.hits, scene.Effects.impactsDrawn - before);
    }
}
