/*
 * Fires real shots through WeaponScene and checks what they strike: targets, water, trigger
 * volumes, devices, enemies and loose bodies. Most tests follow one path: build a scene, place
 * something in front of the eye or turn towards it with AimAt, hold the mouse button for one frame
 * so that a single shot goes off, then read hit counts, health or effect counters. The effect
 * counters run on for the life of a scene, so tests that compare bursts or tracers read them
 * before firing and assert on the difference.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Weapons;

public sealed class HitTests
{
    [Fact]
    public void A_shotgun_blast_spends_one_shell_hits_with_every_pellet_and_draws_at_most_three_blood_bursts()
    {
        using var scene = new WeaponScene();
        scene.Weapon(WeaponSlots.Shotgun).haveWeapon = true;
        var shotgun = scene.Select(WeaponSlots.Shotgun);
        // At 6 by 6 units and a distance of 5, the target is wide enough to catch the whole
        // spread, so a missing hit means a missing pellet and not a stray one.
        var body = scene.Target(5f, tag: GameTags.Flesh, size: new Vector3(6f, 6f, 0.3f));
        var left = shotgun.bulletsLeft;
        var bursts = scene.Effects.impactsDrawn;
        var tracers = scene.Effects.tracersDrawn;

        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);

        Assert.Equal(left - 1, shotgun.bulletsLeft);
        Assert.Equal(8, body.hits.Count);
        // Eight different directions show that each pellet has its own ray, which a plain hit
        // count would not.
        Assert.Equal(8, body.hits.Select(h => h.direction).Distinct().Count());
        // Eight pellets land but the bursts stop at three, while the tracers below are still drawn
        // for all eight.
        Assert.Equal(3, scene.Effects.impactsDrawn - bursts);
        Assert.Equal(8, scene.Effects.tracersDrawn - tracers);
        Assert.Equal(0, scene.Effects.marksPlaced);
    }

    [Fact]
    public void Tracers_a_blast_and_its_sounds_go_back_to_their_pools_once_they_are_over()
    {
        using var scene = new WeaponScene();
        scene.Frames(2);
        var effects = scene.Effects;
        var pools = effects.pools!;
        HitTests.AimAt(scene, scene.Eye.Position + new Vector3(0f, -1.6f, 6f));
        for (var round = 0; round < 3; round++)
        {
            scene.Hold(MouseButton.Left);
            scene.Frames(1);
            scene.Hold(MouseButton.Left, false);
            // These 18 frames give the gun time to be ready for the next round of the loop.
            scene.Seconds(0.3f);
        }
        effects.Explosion(new Vector3(0f, 0f, 12f));
        // The pools have to be in use at this point, or the zero counts after the wait would prove
        // nothing.
        Assert.True(pools.InUse(effects.explosionPool) == 1 && pools.InUse(effects.soundPool) > 0);

        scene.Seconds(8f);
        Assert.Equal(0, pools.InUse(effects.tracerPool));
        Assert.Equal(0, pools.InUse(effects.explosionPool));
        Assert.Equal(0, pools.InUse(effects.soundPool));
    }

    /// <summary>
    /// Each size is the full width of the target, so half of it over the distance gives the error
    /// allowed. For the sniper that is 0.1 over 60, about 0.1 degrees; for the pistol it is 0.225
    /// over 10, about 1.3 degrees. Raising a weapon's first-shot spread beyond its row can make the
    /// test fail.
    /// </summary>
    [Theory]
    [InlineData(WeaponSlots.Sniper, true, 60f, 0.2f)]
    [InlineData(WeaponSlots.Carbine, true, 25f, 0.45f)]
    [InlineData(WeaponSlots.Carbine, false, 10f, 0.5f)]
    [InlineData(WeaponSlots.Pistol, false, 10f, 0.45f)]
    public void The_first_round_lands_within_its_spread_of_the_crosshair_and_the_view_kicks_after_it(int slot, bool zoom, float distance, float size)
    {
        using var scene = new WeaponScene();
        scene.Weapon(slot).haveWeapon = true;
        var gun = scene.Select(slot);
        var target = scene.Target(distance, size: new Vector3(size, size, 0.3f));
        if (zoom)
        {
            scene.Hold(MouseButton.Right);
            // The button stays down for 36 frames so that the shot is taken with the aim settled,
            // and it is still down when the gun fires.
            scene.Seconds(0.6f);
        }
        // Taken before the shot, since the kick turns the eye and the check at the end compares
        // the two directions.
        var view = scene.Eye.Forward;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);
        Assert.Equal(gun.bulletsPerClip - 1, gun.bulletsLeft);
        Assert.Single(target.hits);
        // A cosine shrinks as the angle grows, so a dot product below cos(0.2 degrees) means the
        // view has turned by more than 0.2 degrees.
        Assert.True(Vector3.Dot(view, scene.Eye.Forward) < MathF.Cos(0.2f * Mathf.Deg2Rad), "the view kicks");
    }

    [Fact]
    public void A_shot_into_water_carries_on_below_it_and_what_it_hits_there_shows_nothing()
    {
        using var scene = new WeaponScene();
        // A thin sheet of water standing upright across the line of fire at 5, with the target
        // behind it at 8, so one level shot has to pass through the first to reach the second.
        WeaponScene.Box(new Vector3(0f, scene.Eye.Position.Y, 5f), new Vector3(6f, 6f, 0.2f), "Water", GameLayers.Water, GameTags.Water);
        var below = scene.Target(8f);
        var bursts = scene.Effects.impactsDrawn;

        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);

        Assert.Single(below.hits);
        // Two colliders are struck but one burst is counted, so the second hit must stay without
        // an effect.
        Assert.Equal(1, scene.Effects.impactsDrawn - bursts);
        Assert.Equal(0, scene.Effects.marksPlaced);
    }

    [Fact]
    public void A_shot_into_a_trigger_volume_draws_its_burst_but_leaves_no_mark()
    {
        using var scene = new WeaponScene();
        var volume = WeaponScene.Box(new Vector3(0f, scene.Eye.Position.Y, 5f), new Vector3(6f, 6f, 1f), "Volume");
        volume.GetComponent<BoxCollider>()!.isTrigger = true;
        // Lets rays strike trigger colliders, which the volume needs to be hit. The flag is static
        // and outlives the scene, so it is put back before the asserts, where a failure would
        // otherwise leave it on for other tests.
        Physics.queriesHitTriggers = true;
        var bursts = scene.Effects.impactsDrawn;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);
        Physics.queriesHitTriggers = false;
        Assert.Equal(1, scene.Effects.impactsDrawn - bursts);
        Assert.Equal(0, scene.Effects.marksPlaced);

        // With the flag off again the ray passes through the volume and reaches this solid wall.
        // The mark it leaves shows that marks do work in this scene, so the zero above is down to
        // the trigger.
        WeaponScene.Box(new Vector3(0f, scene.Eye.Position.Y, 12f), new Vector3(6f, 6f, 1f), "Wall");
        scene.Seconds(0.2f);
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        Assert.Equal(1, scene.Effects.marksPlaced);
    }

    /// <summary>
    /// Both rows use the same tag and the same shot; the layer alone decides whether the device
    /// takes damage and whether the marker time is renewed.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Default, true)]
    [InlineData(GameLayers.Breakable, false)]
    public void A_device_is_damaged_by_each_ray_on_the_default_layer_only_and_then_shows_the_hit_marker(int layer, bool damaged)
    {
        using var scene = new WeaponScene();
        var camera = scene.Target(6f, layer, GameTags.Cam);
        var gun = scene.Held;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        Assert.Equal(damaged ? 1 : 0, camera.hits.Count);
        if (damaged) Assert.Equal(gun.damage, camera.hits[0].damage);
        // The marker counts as shown when its time is less than 0.1 s old, so in the second row it
        // must still hold an older time.
        Assert.Equal(damaged, scene.World.Time.time - scene.Player.hitMarkerTime < 0.1f);
    }

    [Theory]
    [InlineData("Head", NpcHitZone.HeadMultiplier)]
    [InlineData("Torso", NpcHitZone.TorsoMultiplier)]
    [InlineData("LeftLeg", NpcHitZone.LimbMultiplier)]
    public void A_round_in_a_body_part_hurts_the_enemy_by_that_part(string part, float multiplier)
    {
        using var scene = new WeaponScene();
        var enemy = SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep: false), new Vector3(0f, 0f, 8f), VectorMath.Euler(0f, 180f, 0f));
        var health = enemy.GetComponent<NpcHealth>()!;
        // Enough health for the enemy to outlive a multiplied head shot, so the loss can be read
        // in full.
        health.hitPoints = 1000f;
        var zone = enemy.transform.Find(part)!;
        scene.Frames(1);
        AimAt(scene, zone.Position);
        var gun = scene.Held;
        // Without spread the ray goes to the middle of the zone and cannot slip onto a
        // neighbouring one.
        gun.shotSpread = 0f;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);
        // With a damage of 20 and a multiplier of 2, for instance, 960 would be left.
        Assert.Equal(1000f - gun.damage * multiplier, health.hitPoints, 0.01f);
        Assert.True(enemy.GetComponent<NpcBrain>()!.state is NpcState.Chase or NpcState.Attack, "the enemy hunts the shooter");
    }

    [Fact]
    public void An_asleep_enemy_takes_nothing_and_shows_no_hit_marker()
    {
        using var scene = new WeaponScene();
        var enemy = SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep: true), new Vector3(0f, 0f, 8f), Quaternion.Identity);
        var health = enemy.GetComponent<NpcHealth>()!;
        scene.Frames(1);
        AimAt(scene, enemy.transform.Find("Torso")!.Position);
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        // The test sets no health itself, so 100 is what the template starts with.
        Assert.Equal(100f, health.hitPoints);
        Assert.True(scene.World.Time.time - scene.Player.hitMarkerTime > 1f);
    }

    [Fact]
    public void An_object_that_is_both_an_enemy_and_one_of_its_parts_is_damaged_twice()
    {
        using var scene = new WeaponScene();
        var both = WeaponScene.Box(new Vector3(0f, scene.Eye.Position.Y, 6f), new Vector3(2f, 2f, 0.5f), "Both", GameLayers.Characters, GameTags.Flesh);
        both.AddComponent<NpcBrain>();
        var health = both.AddComponent<NpcHealth>();
        health.hitPoints = 500f;
        // The zone feeds the same NpcHealth that sits on the object, so both ways of being hit
        // drain one pool of hit points.
        both.AddComponent<NpcHitZone>().health = health;
        scene.Frames(1);
        var gun = scene.Held;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        Assert.Equal(500f - 2f * gun.damage, health.hitPoints, 0.01f);
    }

    [Fact]
    public void A_hit_pushes_a_loose_body_by_direction_times_force_over_a_hundred_fixed_steps()
    {
        using var scene = new WeaponScene();
        var crate = WeaponScene.Box(new Vector3(0f, 3f, 6f), new Vector3(0.5f, 0.5f, 0.5f), "Crate");
        var body = crate.AddComponent<Rigidbody>();
        body.mass = 2f;
        body.useGravity = true;
        scene.Frames(1);
        var gun = scene.Held;
        // A force of 200 over 2 gives the 100 used in the sum below; changing it or the mass
        // changes the expected speed.
        gun.force = 200;
        // The ray starts from where the crate is now, because gravity has been acting on it since
        // the frame above. The fall does not disturb the result, as the final check reads Z alone.
        Assert.True(Physics.Raycast(crate.transform.Position - Vector3.UnitZ * 2f, Vector3.UnitZ, out var hit, 5f));
        gun.HitObject(hit, Vector3.UnitZ, false);
        // One physics step is run by hand, so the force acts for exactly one fixed step.
        scene.World.Step(scene.World.Time.fixedDeltaTime);
        // Force direction x 100 over one 0.02 s step is an impulse of 2 on a body of 2 kilograms.
        Assert.Equal(1f, body.velocity.Z, 0.05f);
    }

    /// <summary>
    /// Turns the view towards a world point by setting the look angles, then runs two frames so
    /// that the eye follows. Yaw is measured from +Z towards +X, so a point 3 to the right and 3
    /// ahead gives 45 degrees. Pitch is negated because looking down is positive: a point 1.6 below
    /// and 6 ahead gives about 15 degrees. The angles come from the eye's present position, so call
    /// it after the player and the target are in place.
    /// </summary>
    internal static void AimAt(WeaponScene scene, Vector3 point)
    {
        var look = scene.Root.GetComponent<Vanguard.Game.Platform.Player.LookController>()!;
        var to = point - scene.Eye.Position;
        look.yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        scene.Frames(2);
    }
}
