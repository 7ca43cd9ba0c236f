/*
 * Checks how damage reaches an enemy's health and what death does to the rest of it. A hit zone
 * scales the damage and passes it on to the health component, which keeps the last hit, lowers the
 * hit points and raises Died. One test casts rays at the body to show that the zones are met
 * first; the others apply blows directly and then look at the hit points, the components and the
 * fallen model.
 */
using System.Numerics;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcHealthTests
{
    /// <summary>
    /// Each blow is worth 10, so the expected losses stand for factors of 4 for the head, 1 for the
    /// torso and 0.6 for a limb.
    /// </summary>
    [Theory]
    [InlineData("Head", 40f)]
    [InlineData("Torso", 10f)]
    [InlineData("LeftLeg", 6f)]
    [InlineData("RightArm", 6f)]
    public void Hit_zones_scale_the_damage_they_pass_on(string zone, float expectedLoss)
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(new Vector3(0f, 0f, 0f));
        var health = NpcArena.Health(enemy);
        var before = health.hitPoints;

        NpcArena.Zone(enemy, zone).ApplyDamage(new HitInfo { damage = 10f, direction = Vector3.UnitZ, kind = HitKind.Bullet });

        Assert.Equal(before - expectedLoss, health.hitPoints, 3);
        Assert.Equal(expectedLoss / 10f, health.lastHit.zoneMultiplier, 3);
        Assert.Equal(zone, health.lastHit.collider!.name);
    }

    [Theory]
    [InlineData(1.62f, 0f, "Head")]
    [InlineData(1.2f, 0f, "Torso")]
    [InlineData(0.5f, 0f, "LeftLeg")]
    [InlineData(1.62f, 90f, "Head")]
    [InlineData(1.82f, 0f, "Head")]
    [InlineData(1.0f, 90f, "Torso")]
    public void A_shot_at_the_body_meets_a_hit_zone_before_the_movement_capsule(float height, float fromAngle, string expected)
    {
        var arena = new NpcArena();
        arena.Enemy(Vector3.Zero);
        arena.Seconds(0.1f);
        // The angle swings the start of the ray round the enemy at 10 m: 0 shoots from +Z, 90 from
        // +X. Start and target share one height, so the ray runs level.
        var from = Vector3.Transform(new Vector3(0f, 0f, 10f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, fromAngle * MathF.PI / 180f));
        var origin = new Vector3(from.X, height, from.Z);
        // The leg ray is aimed 0.09 m off the midline to strike that leg; the other zones are met
        // at the centre.
        var target = new Vector3(expected == "LeftLeg" ? -0.09f : 0f, height, 0f);

        Assert.True(Physics.Raycast(origin, target - origin, out var hit, 20f, 1 << GameLayers.Characters));

        // Had the ray met the movement capsule first, the collider would carry no NpcHitZone and
        // the test would stop here.
        Assert.NotNull(hit.collider.GetComponent<NpcHitZone>());
        Assert.Equal(expected, hit.collider.name);
    }

    [Fact]
    public void Death_is_reported_once_and_stops_the_body()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero);
        var health = NpcArena.Health(enemy);
        var deaths = 0;
        health.Died += h => { Assert.Same(health, h); deaths++; };

        // The head zone turns 30 into 120. Two more lethal calls follow, and whichever of the
        // three kills, the later ones must not raise Died again.
        NpcArena.Zone(enemy, "Head").ApplyDamage(new HitInfo { damage = 30f, direction = Vector3.UnitZ });
        health.ApplyDamage(new HitInfo { damage = 500f, direction = Vector3.UnitZ });
        health.Kill();
        // The fall takes time, so the pose is only measured after these frames.
        arena.Seconds(0.6f);

        Assert.Equal(1, deaths);
        Assert.True(health.isDead);
        Assert.False(NpcArena.Brain(enemy).enabled);
        Assert.False(NpcArena.Gunner(enemy).enabled);
        Assert.False(NpcArena.Agent(enemy).enabled);
        Assert.False(enemy.GetComponent<CharacterController>()!.enabled);
        Assert.False(enemy.transform.Find("Head")!.sceneObject.GetComponent<BoxCollider>()!.enabled);
        var up = Vector3.Transform(Vector3.UnitY, enemy.transform.Find("Model")!.Rotation);
        // An upright model has an up axis of Y = 1; below 0.05 it lies within about 3 degrees of
        // flat. The blows travelled along +Z, so the axis must end up pointing there.
        Assert.True(MathF.Abs(up.Y) < 0.05f, $"the body should lie on the ground, its up axis is {up}");
        Assert.True(up.Z > 0.9f, "the body falls the way the shot travelled");
    }

    [Fact]
    public void An_asleep_enemy_takes_no_damage_but_can_be_killed_for_a_checkpoint()
    {
        var arena = new NpcArena();
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        var health = NpcArena.Health(enemy);
        health.ApplyDamage(new HitInfo { damage = 500f, direction = Vector3.UnitZ });
        Assert.False(health.isDead);

        // Kill goes past the check that made the 500 damage above have no effect, and it leaves
        // the hit points at exactly zero.
        health.Kill();
        arena.Seconds(0.5f);

        Assert.True(health.isDead);
        Assert.Equal(0f, health.hitPoints);
    }
}
