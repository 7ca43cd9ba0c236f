using System.Numerics;

namespace Vanguard.Game.Tests.Npc;

public sealed class NpcGunnerTests
{
    [Fact]
    public void Rounds_hit_more_often_up_close_than_far_away()
    {
        var near = HitsOutOf(400, distance: 5f);
        var far = HitsOutOf(400, distance: 30f);

        Assert.True(near.hits > 300, $"at 5 m only {near.hits} of 400 hit");
        Assert.True(far.hits < near.hits / 2, $"at 30 m {far.hits} hit against {near.hits} at 5 m");
        Assert.True(far.hits > 0, "at 30 m some rounds still find the player");
        Assert.InRange(near.player.lowestHit, 8f, 12f);
        Assert.InRange(near.player.highestHit, 8f, 12f);
        Assert.Equal(near.hits, near.player.hitCount);
    }

    [Fact]
    public void A_wall_stops_every_round()
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.4f));
        arena.PlacePlayer(new Vector3(0f, 0.05f, 6f));
        var enemy = arena.Enemy(Vector3.Zero, asleep: true);
        arena.Seconds(0.1f);
        var gunner = NpcArena.Gunner(enemy);
        gunner.target = arena.Player.sceneObject;

        for (var i = 0; i < 50; i++) gunner.FireShot();

        Assert.Equal(0, arena.Player.hitCount);
        Assert.Equal(50, gunner.shotsFired);
    }

    [Fact]
    public void Its_shots_alert_the_other_enemies_in_earshot()
    {
        var arena = new NpcArena();
        arena.PlacePlayer(new Vector3(0f, 0.05f, 10f));
        var shooter = arena.Enemy(Vector3.Zero);
        var buddy = arena.Enemy(new Vector3(15f, 0f, -20f), yaw: 90f);

        Assert.True(arena.Until(() => NpcArena.Gunner(shooter).shotsFired > 0, 5f));
        arena.Seconds(0.1f);

        Assert.NotEqual(Vanguard.Game.Platform.Npc.NpcState.Patrol, NpcArena.Brain(buddy).state);
    }

    private static (int hits, FakePlayer player) HitsOutOf(int shots, float distance)
    {
        var arena = new NpcArena(seed: 11);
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
