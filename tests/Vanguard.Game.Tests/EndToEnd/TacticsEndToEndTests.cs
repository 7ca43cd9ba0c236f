/*
 * Checks squad behaviour in Radar Station with a player who does nothing but stand where he is
 * teleported. Each test starts the level through StartRadarStation, takes a fixed list of the
 * active brains from Awake, and then steps frames while watching their states. The first test
 * feeds every frame to a FightLog, which keeps running timers and sets and is judged only at the
 * end. The other two stir the enemies by an alert or a reported shot and follow who searches, who
 * comes and who stays.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Xunit.Abstractions;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>How the enemies of a real level fight a player who cannot die: where they stand, where they hide, where they go.</summary>
public sealed class TacticsEndToEndTests(ITestOutputHelper output)
{
    /// <summary>Radar Station's yard inside the gate, between the barracks, the crates and the sandbags (past the save point).</summary>
    private static readonly Vector3 Yard = new(0f, 0f, 12f);

    /// <summary>A corner outside the compound wall, out of every enemy's sight.</summary>
    private static readonly Vector3 OutOfSight = new(-38f, 0f, -52f);

    [Fact]
    public void A_squad_hunting_the_player_keeps_apart_off_the_doorways_fights_from_cover_and_comes_from_several_sides()
    {
        using var run = StartRadarStation();
        var enemies = Awake();
        run.Teleport(Yard, 0f);
        // Created before the alert, so its records cover the fight from the first frame.
        var fight = new FightLog(enemies);
        // The whole garrison has been told where the player is; from then on they go by what they see.
        foreach (var enemy in enemies) enemy.Alert(Yard);

        // 2700 frames, or 45 seconds at sixty a second. The player does not walk, so Yard stands
        // for his position throughout.
        for (var frame = 0; frame < 60 * 45; frame++)
        {
            run.runner.Frame();
            fight.Record(MissionRun.FrameStep, Yard);
        }

        output.WriteLine(fight.Summary());
        // The times are the longest unbroken stretches, not totals, so brief passing contacts do
        // not add up.
        Assert.True(fight.longestCrowding < 2f, $"two enemies stood closer than 1.5 m for {fight.longestCrowding:F1} s ({fight.crowdedPair})");
        Assert.True(fight.longestInDoorway < 4f, $"{fight.doorwayHolder} held a doorway cell for {fight.longestInDoorway:F1} s");
        Assert.True(fight.closestToPlayer > 3f, $"an enemy came within {fight.closestToPlayer:F1} m of the player");
        Assert.True(fight.shotFromCover.Count >= 2, $"only {fight.shotFromCover.Count} enemies fired from cover");
        Assert.True(fight.hidAfterFiring.Count >= 1, "no enemy ducked back into cover after a burst");
        Assert.True(fight.WidestSpread() >= 120f, $"the squad fought from within {fight.WidestSpread():F0} degrees round the player");
    }

    [Fact]
    public void Enemies_that_lose_the_player_search_where_they_last_saw_them_then_go_back()
    {
        using var run = StartRadarStation();
        var enemies = Awake();
        run.Teleport(Yard, 0f);
        foreach (var enemy in enemies) enemy.Alert(Yard);
        // Two attackers must be engaged before the player vanishes, otherwise there would be no
        // sighting to search from.
        run.runner.RunUntil(() => enemies.Count(e => e.state == NpcState.Attack) >= 2, 20f, "the squad starts the fight");
        var seenAt = MissionRun.player.transform.Position;

        // Out of the compound, behind the outer wall, far from everyone.
        run.Teleport(OutOfSight, 0f);
        run.runner.RunUntil(() => enemies.Any(e => e.state == NpcState.Search), 15f, "someone starts searching");
        // Only this one searcher is followed; others may search too.
        var searcher = enemies.First(e => e.state == NpcState.Search);
        var closest = float.MaxValue;
        // Ends early when the searcher gives up, and after 1200 frames at the latest. The nearest
        // approach is kept, because it may well have moved on by the end.
        for (var frame = 0; frame < 60 * 20 && searcher.state == NpcState.Search; frame++)
        {
            run.runner.Frame();
            closest = MathF.Min(closest, Flat(searcher.transform.Position - seenAt).Length());
        }

        Assert.True(closest < 4f, $"the searcher came no closer than {closest:F1} m to where it last saw the player");
        run.runner.RunUntil(() => enemies.All(e => e.state is NpcState.Return or NpcState.Patrol), 40f, "the search ends and they go back");
    }

    [Fact]
    public void A_shot_brings_the_squad_nearest_to_it_and_leaves_the_rest_of_the_level_on_its_posts()
    {
        using var run = StartRadarStation();
        var enemies = Awake();
        run.Teleport(OutOfSight, 0f);
        run.runner.RunFrames(30);
        // Nobody may be stirred before the shot, or the counts below would include enemies roused
        // by something else.
        Assert.All(enemies, e => Assert.Equal(NpcState.Patrol, e.state));

        // A rifle in the middle of the compound, within earshot of every enemy of the station.
        NpcHearing.ReportShot(new Vector3(0f, 1.5f, 10f), 80f, silenced: false);
        run.runner.RunFrames(30);

        // ToHashSet fixes the first group now; a lazy query would be evaluated again later with
        // changed states.
        var stirred = enemies.Where(e => e.state != NpcState.Patrol).ToHashSet();
        Assert.Equal(NpcHearing.SquadSize, stirred.Count);
        var later = new HashSet<NpcBrain>();
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            run.runner.Frame();
            // A union keeps an enemy counted once it has left its post, even if it is back on
            // patrol by the last frame.
            later.UnionWith(enemies.Where(e => e.state != NpcState.Patrol && !stirred.Contains(e)));
        }
        var stayed = enemies.Count - stirred.Count - later.Count;
        output.WriteLine($"{stirred.Count} came at once, {later.Count} later, {stayed} of {enemies.Count} stayed on their posts");
        // Both ends are allowed: at least one late arrival, and no more than LateComers.
        Assert.InRange(later.Count, 1, NpcHearing.LateComers);
        Assert.True(stayed >= 2, "the whole level came to one shot");
    }

    private static MissionRun StartRadarStation()
    {
        // The run is handed over undisposed; the caller's using declaration ends it.
        var run = new MissionRun();
        run.StartFirstLevel(2);
        run.Play();
        // At this size, taking off an ordinary amount of damage rounds back to the same float.
        MissionRun.player.hitPoints = float.MaxValue;
        return run;
    }

    /// <summary>
    /// A list made once, so an enemy's index stays the same for the whole test; FightLog keys its
    /// arrays by it.
    /// </summary>
    private static List<NpcBrain> Awake() =>
        [.. EnemyManager.instance!.enemies.Select(e => e.GetComponent<NpcBrain>()!).Where(b => b.isActiveAndEnabled)];

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>What the squad did, frame by frame: crowding, doorways, distance to the player, cover and the sides fought from.</summary>
    private sealed class FightLog(List<NpcBrain> enemies)
    {
        /// <summary>
        /// Seconds each pair has now been close, keyed by indices with the smaller first.
        /// </summary>
        private readonly Dictionary<(int, int), float> crowding = new();
        private readonly float[] inDoorway = new float[enemies.Count];
        private readonly int[] shotsBefore = new int[enemies.Count];
        /// <summary>
        /// Burst count at the moment the enemy last left cover, zero until then.
        /// </summary>
        private readonly int[] burstsBefore = new int[enemies.Count];
        private readonly bool[] wasInCover = new bool[enemies.Count];
        private readonly List<float> bearings = new();

        public float longestCrowding { get; private set; }
        public string crowdedPair { get; private set; } = "";
        public float longestInDoorway { get; private set; }
        public string doorwayHolder { get; private set; } = "";
        /// <summary>
        /// Starts at the maximum so that the first distance measured replaces it.
        /// </summary>
        public float closestToPlayer { get; private set; } = float.MaxValue;
        public HashSet<int> shotFromCover { get; } = new();
        public HashSet<int> hidAfterFiring { get; } = new();

        /// <summary>
        /// Call once per frame with that frame's length. It compares counters with those kept from
        /// the previous call, so skipped frames would blur which events belong together. The list
        /// must not be empty, as the first enemy's grid serves for all.
        /// </summary>
        public void Record(float dt, Vector3 player)
        {
            var grid = enemies[0].GetComponent<NavAgent>()!.grid!;
            for (var i = 0; i < enemies.Count; i++)
            {
                var a = enemies[i];
                var here = a.transform.Position;
                closestToPlayer = MathF.Min(closestToPlayer, Flat(here - player).Length());
                // Leaving a doorway for a single frame sets the timer back to zero.
                inDoorway[i] = grid.IsDoorway(here) ? inDoorway[i] + dt : 0f;
                if (inDoorway[i] > longestInDoorway)
                {
                    longestInDoorway = inDoorway[i];
                    doorwayHolder = $"{a.name} at {here}";
                }
                var gunner = a.GetComponent<NpcGunner>()!;
                // usesCover is tested rather than inCover, so a shot fired while leaning out
                // counts as well.
                if (a.usesCover && gunner.shotsFired > shotsBefore[i]) shotFromCover.Add(i);
                // Bursts are counted from the moment it stepped out of cover until it is back behind it.
                if (a.inCover && !wasInCover[i] && gunner.burstsFired > burstsBefore[i]) hidAfterFiring.Add(i);
                if (!a.inCover && wasInCover[i]) burstsBefore[i] = gunner.burstsFired;
                wasInCover[i] = a.inCover;
                shotsBefore[i] = gunner.shotsFired;
                // Degrees from -180 to 180, with 0 towards +Z and 90 towards +X, taken only while
                // the enemy attacks and wants to fire.
                if (a.state == NpcState.Attack && a.wantsToFire) bearings.Add(MathF.Atan2(here.X - player.X, here.Z - player.Z) * 180f / MathF.PI);
                // Starting at i + 1 visits each pair once and never compares an enemy with itself.
                for (var j = i + 1; j < enemies.Count; j++)
                {
                    var close = Flat(here - enemies[j].transform.Position).Length() < 1.5f;
                    // A pair not seen before starts from zero; moving apart resets its time.
                    var held = close ? crowding.GetValueOrDefault((i, j)) + dt : 0f;
                    crowding[(i, j)] = held;
                    if (held <= longestCrowding) continue;
                    longestCrowding = held;
                    crowdedPair = $"{a.name} and {enemies[j].name} at {here}";
                }
            }
        }

        /// <summary>The arc round the player, in degrees, that the bearings fired from cover: 360 less the widest gap between them.</summary>
        public float WidestSpread()
        {
            if (bearings.Count < 2) return 0f;
            var sorted = bearings.OrderBy(b => b).ToList();
            // The gap across the ±180 seam, which the sorted list cannot show: for -170 and 170 it
            // is 360 - 340 = 20.
            var gap = 360f - (sorted[^1] - sorted[0]);
            // For -60, 0 and 90 the inner gaps are 60 and 90 and the seam gap is 210, so the
            // spread is 150 degrees.
            for (var k = 1; k < sorted.Count; k++) gap = MathF.Max(gap, sorted[k] - sorted[k - 1]);
            return 360f - gap;
        }

        public string Summary() =>
            $"crowding {longestCrowding:F1} s, doorway {longestInDoorway:F1} s, closest {closestToPlayer:F1} m, " +
            $"fired from cover {shotFromCover.Count}, hid after a burst {hidAfterFiring.Count}, spread {WidestSpread():F0} degrees, " +
            $"states now {string.Join(",", enemies.Select(e => e.state))}";
    }
}
