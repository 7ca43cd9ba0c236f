using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.MissionObjects.Traversal;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Weapons;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Tests.Levels;

/// <summary>
/// The checks a level must pass once its story scene has built it: its tables agree with the catalogue, its
/// spawn and save indices and enemy ids fit, everything the player must get to is on foot from the start on the
/// navigation grid the enemies walk, no enemy stands where it sees the player arrive, and the player arrives looking
/// out over open ground the way the level's first banner sends them.
/// </summary>
internal static class LevelLint
{
    /// <summary>How close the player must stand to work a device: inside the look-at reach, with room to turn.</summary>
    public const float DeviceReach = 2.5f;

    /// <summary>Eye height of the player standing at its spawn, the point the enemies' sight lines aim at.</summary>
    public const float PlayerHead = 1.6f;

    /// <summary>What stands this high is up on a container, tower or roof, off the walking grid of the ground.</summary>
    public const float RaisedAbove = 1f;

    /// <summary>How far ahead of the start the player must see open ground: a wall nearer than this fills the opening view.</summary>
    public const float ClearAhead = 8f;

    /// <summary>How far the player may walk straight on from the start before crossing the banner that gives the first task.</summary>
    public const float BannerAhead = 40f;

    /// <summary>How near the straight walk may pass a banner and still count as going its way: a stride to the side.</summary>
    public const float BannerStride = 1.5f;

    /// <summary>
    /// How far the middle of the opening view must run clear along most of its bearings: a wall or a row of containers
    /// nearer than this fills the screen, while a storage tank or a warehouse farther off is the place itself.
    /// </summary>
    public const float OpenAhead = 15f;

    /// <summary>How wide the middle of the opening view is, in degrees either side of straight ahead.</summary>
    public const float OpenHalfWidth = 20f;

    /// <summary>The bearings either side of straight ahead, in degrees, that the opening view must also see clear along.</summary>
    private static readonly float[] ViewBearings = [-10f, 0f, 10f];

    /// <summary>The bearings across the whole opening view, one every five degrees.</summary>
    private static readonly float[] OpenBearings = [.. Enumerable.Range(0, 9).Select(i => -OpenHalfWidth + 5f * i)];

    public static List<string> Check(int story, int level, LevelLayout layout, BuiltLevel built, LevelManager manager, GameData data)
    {
        var problems = new List<string>();
        Tables(problems, story, level, layout, manager, data);
        Enemies(problems, level, layout, manager, data);
        Reach(problems, layout, built);
        Sight(problems, layout, built);
        View(problems, layout);
        return problems;
    }

    private static void Tables(List<string> problems, int story, int level, LevelLayout layout, LevelManager manager, GameData data)
    {
        var tables = new StoryView(data, story);
        if (LevelCatalog.LevelCount(story) != tables.Names.Length)
            problems.Add($"story {story} has {LevelCatalog.LevelCount(story)} layouts but {tables.Names.Length} catalogue entries");
        if (level >= data.newGame.Length || level >= data.gameSaved.Length || level >= data.currentPositionIndex.Length)
            problems.Add($"level index {level} has no checkpoint slot (the catalogue has {data.newGame.Length})");
        else if (data.currentPositionIndex[level] >= layout.spawnPlacements.Count)
            problems.Add($"currentPositionIndex[{level}] = {data.currentPositionIndex[level]} is past the {layout.spawnPlacements.Count} spawn placements");
        if (layout.spawnPlacements.Count != layout.savePoints.Count + 1)
            problems.Add($"{layout.spawnPlacements.Count} spawn placements for {layout.savePoints.Count} save points (one more is the start)");
        if (manager.savePoints.Length != manager.plyayerSpawnPositions.Length)
            problems.Add($"{manager.savePoints.Length} save point objects for {manager.plyayerSpawnPositions.Length} spawn placements");
    }

    private static void Enemies(List<string> problems, int level, LevelLayout layout, LevelManager manager, GameData data)
    {
        var ids = layout.enemies.Select(e => e.id).ToList();
        foreach (var twice in ids.GroupBy(id => id).Where(g => g.Count() > 1)) problems.Add($"enemy id {twice.Key} is used {twice.Count()} times");
        var flags = level switch { 0 => data.LevelOneEnemies, 1 => data.LevelTwoEnemies, _ => null };
        foreach (var id in ids)
        {
            if (id < 0 || id >= manager.enemiesStatus.Length) problems.Add($"enemy id {id} is outside the level's {manager.enemiesStatus.Length} alive flags");
            if (flags != null && id >= flags.Length)
                problems.Add($"enemy id {id} is outside the catalogue's {flags.Length} checkpoint flags of level index {level}");
        }
    }

    /// <summary>Everything the player goes to, each with how near it the player must get.</summary>
    private static IEnumerable<(string what, Vector3 at, float near)> Destinations(LevelLayout layout)
    {
        foreach (var bomb in SceneObject.FindAll<BombPlant>(includeInactive: true)) yield return ($"bomb {bomb.plantorDiffuse}", bomb.transform.Position, DeviceReach);
        foreach (var laptop in SceneObject.FindAll<Laptop>(includeInactive: true)) yield return ("laptop", laptop.transform.Position, DeviceReach);
        foreach (var door in SceneObject.FindAll<Door>(includeInactive: true)) yield return ("gate-pass door", door.transform.Position, DeviceReach);
        foreach (var gate in SceneObject.FindAll<GateOpen>(includeInactive: true)) yield return ("gate", gate.transform.Position, DeviceReach);
        foreach (var pickup in SceneObject.FindAll<WeaponPickup>(includeInactive: true)) yield return ("weapon pickup", pickup.transform.Position, 1.5f);
        foreach (var crate in SceneObject.FindAll<AmmoCrate>(includeInactive: true)) yield return ("ammunition crate", crate.transform.Position, 1.5f);
        foreach (var ladder in SceneObject.FindAll<Teleport>(includeInactive: true)) yield return ("ladder", ladder.transform.Position, DeviceReach);
        foreach (var down in SceneObject.FindAll<TeleportDown>(includeInactive: true)) yield return ("ladder top", down.transform.Position, DeviceReach);
        foreach (var grab in SceneObject.FindAll<ZiplineStart>(includeInactive: true)) yield return ("zipline", grab.transform.Position, 1.5f);
        foreach (var spot in layout.savePoints) yield return ("save point", spot.position with { Y = 0f }, MathF.Max(spot.size.X, spot.size.Z) / 2f + 0.5f);
        foreach (var trigger in layout.triggers)
            yield return ($"{trigger.purpose} \"{trigger.text}\"", trigger.position with { Y = 0f }, MathF.Max(trigger.size.X, trigger.size.Z) / 2f + 0.5f);
        var vehicle = layout.vehicle;
        yield return ($"escape {vehicle.kind}", vehicle.placement.position, MathF.Max(vehicle.size.X, vehicle.size.Z) / 2f + DeviceReach);
    }

    /// <summary>
    /// On the ground, over the enemies' walking grid, from the start and from the foot of every ladder the player gets
    /// down (a zipline over a fence lands on a tower whose ladder leads down the far side); up top, over the floors the
    /// ladders and ziplines reach.
    /// </summary>
    private static void Reach(List<string> problems, LevelLayout layout, BuiltLevel built)
    {
        var start = layout.spawnPlacements[0].position;
        var floors = new LevelReach(layout, start);
        var feet = LevelReach.Links(layout).Where(l => l.to.Y < RaisedAbove && l.from.Y >= RaisedAbove && floors.Reached(l.from, 1f)).Select(l => l.to);
        var ground = new NavReach(built.grid, feet.Prepend(start));
        if (ground.count == 0)
        {
            problems.Add($"the start {Show(start)} is not on the walkable grid");
            return;
        }
        foreach (var (what, at, near) in Destinations(layout))
        {
            var reached = at.Y >= RaisedAbove ? floors.Reached(at, near) : ground.ReachedNear(at, near);
            if (!reached) problems.Add($"{what} at {Show(at)} cannot be reached on foot from the start");
        }
    }

    private static void Sight(List<string> problems, LevelLayout layout, BuiltLevel built)
    {
        var head = layout.spawnPlacements[0].position + Vector3.UnitY * PlayerHead;
        for (var i = 0; i < layout.enemies.Count && i < built.enemies.Count; i++)
        {
            var spawn = layout.enemies[i];
            // A reinforcement arrives only when an alarm calls it, long after the player has left the start.
            if (spawn.waitsForAlarm) continue;
            var brain = built.enemies[i].GetComponent<NpcBrain>()!;
            // A guard on its beat reaches every waypoint while the player may still stand at the start.
            foreach (var post in spawn.patrol.Prepend(spawn.placement.position))
            {
                var eye = post + Vector3.UnitY * brain.eyeHeight;
                var distance = Vector3.Distance(eye, head);
                if (distance <= brain.viewDistance && !Physics.Linecast(eye, head, LayerMasks.EnemySight, QueryTriggerInteraction.Ignore))
                    problems.Add($"enemy {spawn.id} at {Show(post)} sees the start from {distance:0} m");
            }
        }
    }

    /// <summary>
    /// The player arrives looking along the start's heading: the middle of that view must open onto the level, not onto
    /// the side of a container or a wall an arm's length away nor onto a screen of them a few strides off, and it must
    /// look the way the level sends the player first, so that walking straight on crosses a banner that gives the task.
    /// </summary>
    private static void View(List<string> problems, LevelLayout layout)
    {
        var start = layout.spawnPlacements[0];
        var head = start.position + Vector3.UnitY * PlayerHead;
        foreach (var bearing in ViewBearings)
        {
            var ahead = Vector3.Transform(Vector3.UnitZ, new Placement(Vector3.Zero, start.yaw + bearing).rotation);
            if (Physics.Raycast(head, ahead, out var hit, ClearAhead, LayerMasks.NavObstacles, QueryTriggerInteraction.Ignore))
                problems.Add($"the opening view {bearing:+0;-0;0}° off ahead meets {hit.sceneObject.name} {hit.distance:0.#} m from the start");
        }
        var shut = new List<string>();
        foreach (var bearing in OpenBearings)
        {
            var ahead = Vector3.Transform(Vector3.UnitZ, new Placement(Vector3.Zero, start.yaw + bearing).rotation);
            if (Physics.Raycast(head, ahead, out var hit, OpenAhead, LayerMasks.NavObstacles, QueryTriggerInteraction.Ignore))
                shut.Add($"{bearing:+0;-0;0}° {hit.sceneObject.name} at {hit.distance:0.#} m");
        }
        if (shut.Count * 2 > OpenBearings.Length)
            problems.Add($"the opening view is shut within {OpenAhead:0} m along {shut.Count} of its {OpenBearings.Length} bearings: {string.Join(", ", shut)}");
        var banners = layout.triggers.Where(t => t.purpose == TriggerPurpose.ObjectiveBanner).ToList();
        if (banners.Count == 0)
            problems.Add("no banner gives the first task");
        else if (!banners.Any(b => WalkedThrough(start, b)))
            problems.Add($"walking straight on from the start misses every banner within {BannerAhead:0} m");
    }

    /// <summary>Whether the straight walk from the start along its heading comes within a stride of the banner's footprint in reach.</summary>
    private static bool WalkedThrough(Placement start, TriggerVolume banner)
    {
        var ahead = Vector3.Transform(Vector3.UnitZ, start.rotation);
        var near = 0f;
        var far = BannerAhead;
        foreach (var (from, step, middle, half) in new[]
                 {
                     (start.position.X, ahead.X, banner.position.X, banner.size.X / 2f + BannerStride),
                     (start.position.Z, ahead.Z, banner.position.Z, banner.size.Z / 2f + BannerStride),
                 })
        {
            if (MathF.Abs(step) < 1e-5f)
            {
                if (MathF.Abs(from - middle) > half) return false;
                continue;
            }
            var enter = (middle - half - from) / step;
            var leave = (middle + half - from) / step;
            near = MathF.Max(near, MathF.Min(enter, leave));
            far = MathF.Min(far, MathF.Max(enter, leave));
        }
        return near <= far;
    }

    private static string Show(Vector3 p) => $"({p.X:0.#}, {p.Z:0.#})";
}
