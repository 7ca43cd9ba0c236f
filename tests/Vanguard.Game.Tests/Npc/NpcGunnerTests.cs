/*
 * Fires an enemy's gun at a fake player in a small physics arena and checks what the rounds do.
 * Most tests put the shooter to sleep, hand its gunner a target and call FireShot themselves,
 * reading the outcome from its return value, from shotsFired and from the hits the player
 * recorded. The distance and posture tests share HitsOutOf, which builds a seeded arena for each
 * run. The earshot test instead leaves both enemies awake and lets the world run until the first
 * shot.
 */
using System.Numerics;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcGunnerTests
{
    [Fact]
    public void Rounds_hit_more_often_up_close_than_far_away()
    {
        var near = HitsOutOf(400, distance: 5f);
        var far = HitsOutOf(400, distance: 30f);

        // The far limit is relative to the near result: with 320 near hits, fewer than 160 of the
        // far rounds may land, yet at least one must.
        Assert.True(near.hits > 300, $"at 5 m only {near.hits} of 400 hit");
        Assert.True(far.hits < near.hits / 2, $"at 30 m {far.hits} hit against {near.hits} at 5 m");
        Assert.True(far.hits > 0, "at 30 m some rounds still find the player");
        Assert.InRange(near.player.lowestHit, 5f, 8f);
        Assert.InRange(near.player.highestHit, 5f, 8f);
        // Each FireShot that returned true must match one hit received by the player, so the two
        // counts are kept apart and compared.
        Assert.Equal(near.hits, near.player.hitCount);
    }

    [Fact]
    public void A_round_that_finds_the_player_says_who_fired_it_from_where_and_which_way()
    {
        var arena = new NpcArena(seed: 11);
        arena.PlacePlayer(new Vector3(0f, 0.05f, 5f));
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        arena.Seconds(0.1f);
        var gunner = NpcArena.Gunner(enemy);
        gunner.target = arena.Player.sceneObject;

        var fired = 0;
        // Stops at the first hit or after 50 misses; the counter only rises on a miss, because a
        // hit ends the condition early.
        while (!gunner.FireShot() && ++fired < 50) { }

        var hit = arena.Player.lastHit;
        Assert.Same(enemy, hit.attacker);
        Assert.False(hit.fromPlayer);
        Assert.Equal(HitKind.Bullet, hit.kind);
        Assert.InRange(hit.damage, gunner.minDamage, gunner.maxDamage);
        // The player stands straight along +Z, so a Z share above 0.95 keeps the round within
        // about 18 degrees of that line.
        Assert.True(Vector3.Normalize(hit.direction).Z > 0.95f, $"the round travelled {hit.direction}");
        Assert.True(Vector3.Distance(gunner.muzzle!.Position, hit.attackerPosition) < 1e-3f, $"fired from {hit.attackerPosition}, the muzzle is at {gunner.muzzle.Position}");
        Assert.Same(arena.Player.transform.root, hit.collider!.transform.root);
        Assert.True(hit.point.Z > 4f && hit.point.Z < 5.5f, $"struck at {hit.point}");
    }

    [Fact]
    public void A_wall_stops_every_round()
    {
        var arena = new NpcArena();
        // The wall fills z from 2.8 to 3.2 and x from -3 to 3, between the gun at 0 and the player
        // at 6.
        arena.Box(new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.4f));
        arena.PlacePlayer(new Vector3(0f, 0.05f, 6f));
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        arena.Seconds(0.1f);
        var gunner = NpcArena.Gunner(enemy);
        gunner.target = arena.Player.sceneObject;

        for (var i = 0; i < 50; i++) gunner.FireShot();

        Assert.Equal(0, arena.Player.hitCount);
        // Blocked rounds still count as fired, which proves that zero hits came from the wall and
        // not from a silent gun.
        Assert.Equal(50, gunner.shotsFired);
    }

    [Fact]
    public void Its_shots_alert_the_other_enemies_in_earshot()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        var shooter = arena.Enemy(Vector3.Zero);
        // The buddy faces +X, with the player more than 30 m off behind its shoulder, so leaving
        // Patrol points to the noise and not to sight.
        var buddy = arena.Enemy(new Vector3(15f, 0f, -20f), yaw: 90f);

        Assert.True(arena.Until(() => NpcArena.Gunner(shooter).shotsFired > 0, 5f));
        arena.Seconds(0.1f);

        Assert.NotEqual(Vanguard.Game.Platform.Npc.NpcState.Patrol, NpcArena.Brain(buddy).state);
    }

    [Theory]
    [InlineData(1.8f)]
    [InlineData(1.1f)]
    [InlineData(0.6f)]
    public void Rounds_find_a_player_standing_crouched_or_prone(float capsuleHeight)
    {
        var (hits, _) = HitsOutOf(200, distance: 8f, capsuleHeight);

        Assert.True(hits > 100, $"at 8 m only {hits} of 200 rounds hit a player {capsuleHeight} m tall");
    }

    private static (int hits, FakePlayer player) HitsOutOf(int shots, float distance, float capsuleHeight = 1.8f)
    {
        var arena = new NpcArena(seed: 11);
        var capsule = arena.Player.GetComponent<CharacterController>()!;
        // Height and centre change together to keep the capsule's foot at the player's origin: a
        // height of 0.6 needs a centre at 0.3.
        capsule.height = capsuleHeight;
        capsule.center = new Vector3(0f, capsuleHeight * 0.5f, 0f);
        arena.PlacePlayer(new Vector3(0f, 0.05f, distance));
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        arena.Seconds(0.1f);
        var gunner = NpcArena.Gunner(enemy);
        gunner.target = arena.Player.sceneObject;
        var hits = 0;
        for (var i = 0; i < shots; i++)
            if (gunner.FireShot()) hits++;
        return (hits, arena.Player);
    }
}
