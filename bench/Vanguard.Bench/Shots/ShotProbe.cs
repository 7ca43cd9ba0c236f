/*
 * Drives one screenshot as a script spread over frames: Update advances the iterator once per
 * frame and quits the application when it ends. view and path must be set before the first Update.
 * The menu view only waits and captures; the others start the mission, ask Spot once for a
 * standing place and a target, then hold the player there and call Aim each frame until the
 * capture. Spot works from the level's layout, in world space, and uses physics line checks to
 * pass over blocked places.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Bench.Shots;

/// <summary>
/// Sets up one view in the real window and saves it: presses play, moves the player to the view's spot, holds the
/// enemies still so the picture is the same each run, lets the frame settle and takes the screenshot.
/// </summary>
internal sealed class ShotProbe : Behaviour
{
    private const int SettleFrames = 45;

    public ShotView? view;
    public string path = string.Empty;

    private IEnumerator<bool>? script;

    protected internal override void Update()
    {
        // The iterator is created on the first Update. Each MoveNext runs the script to its next
        // yield, so one yield is one frame; the yielded value itself is not read.
        script ??= Script();
        if (!script.MoveNext()) Application.Quit();
    }

    private IEnumerator<bool> Script()
    {
        if (view!.aim == ShotAim.Menu)
        {
            for (var i = 0; i < SettleFrames * 3; i++) yield return true;
            Application.CaptureScreenshot(path);
            // This last yield puts Quit one Update after the capture call instead of in the same
            // one.
            yield return true;
            yield break;
        }
        while (GameStateManager.instance?.playButton?.activeInHierarchy != true) yield return true;
        // The wait above ensures that the instance exists and its play button is showing; the
        // player is then awaited separately, as it may appear some frames later.
        GameStateManager.instance.OkButton();
        while (GameStateManager.instance.player == null) yield return true;
        var player = GameStateManager.instance.player.GetComponent<FirstPersonPlayer>()!;
        var look = player.GetComponentInChildren<LookController>()!;
        var layout = LevelCatalog.For(view.story, view.level);
        for (var i = 0; i < 10; i++) yield return true;
        // Chosen once, after the player exists and ten more frames have run, because the line
        // checks inside see only the colliders present at that moment.
        var (stand, target) = Spot(layout, view.aim);
        for (var i = 0; i < SettleFrames; i++)
        {
            player.hitPoints = float.MaxValue;
            // Repeated every frame so that an enemy appearing during the wait is stopped too.
            foreach (var brain in SceneObject.FindAll<NpcBrain>()) brain.enabled = false;
            // Pins the player for the first 25 of the 45 frames, 0.1 m above the spot; the last 20
            // leave the body free to come to rest before the picture.
            if (i < SettleFrames - 20) player.transform.SetPositionAndRotation(stand + Vector3.UnitY * 0.1f, Quaternion.Identity);
            // Aimed again each frame because the eye moves while the body settles.
            Aim(player, look, target);
            yield return true;
        }
        Application.CaptureScreenshot(path);
        yield return true;
    }

    private static void Aim(FirstPersonPlayer player, LookController look, Vector3 target)
    {
        // Without a camera transform the eye is taken as 1.6 m above the player's position.
        var to = target - (player.cameraTransform?.Position ?? player.transform.Position + Vector3.UnitY * 1.6f);
        // Yaw 0 faces +Z and 90 faces +X. Pitch is positive downwards: a target 2 m away and 0.3 m
        // below the eye gives about 8.5 degrees.
        look.yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        look.pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
    }

    /// <summary>Where the player stands (on the ground) and the point the view looks at.</summary>
    private static (Vector3 stand, Vector3 target) Spot(LevelLayout layout, ShotAim aim)
    {
        var spawn = layout.spawnPlacements[0].position;
        switch (aim)
        {
            case ShotAim.Interior:
                var building = layout.props.First(p => p.kind == PropKind.Building && p.doors != Sides.None && p.size.Y <= 5f);
                var rotation = VectorMath.Euler(0f, building.yaw, 0f);
                // In the middle of the room, a stride in from the wall across from the door: clear of the furniture in the corners.
                var door = DoorOf(building);
                // Points away from the door, 1.5 m short of the opposite wall. With a front door
                // at (0, 0, -4) the factor is 2.5 / 4, giving (0, 0, 2.5). The Max avoids dividing
                // by zero.
                var across = -door * ((door.Length() - 1.5f) / MathF.Max(door.Length(), 0.01f));
                return (building.position + Vector3.Transform(across, rotation),
                    building.position + Vector3.Transform(door + Vector3.UnitY * 1.3f, rotation));
            case ShotAim.EnemyNear or ShotAim.EnemyFar:
                var enemy = layout.enemies[0].placement.position;
                var chest = enemy + Vector3.UnitY * 1.3f;
                var distance = aim == ShotAim.EnemyNear ? 2f : 30f;
                // Tries sixteen headings 22.5 degrees apart, from +Z round, and takes the first
                // that is inside the level and has a clear line from eye height to the chest.
                for (var heading = 0; heading < 16; heading++)
                {
                    var (sin, cos) = MathF.SinCos(heading * MathF.Tau / 16f);
                    var stand = enemy + new Vector3(sin, 0f, cos) * distance;
                    // innerHalfSize is two-dimensional, so its Y limits world Z. Places within 1 m
                    // of the edge are rejected.
                    if (MathF.Abs(stand.X) > layout.innerHalfSize.X - 1f || MathF.Abs(stand.Z) > layout.innerHalfSize.Y - 1f) continue;
                    if (!Vanguard.Engine.Physics.Physics.Linecast(stand + Vector3.UnitY * 1.6f, chest, 1)) return (stand, chest);
                }
                // Reached when no heading passes; this place is not checked for bounds or sight.
                return (enemy + new Vector3(0f, 0f, -distance), chest);
            case ShotAim.Facade or ShotAim.Containers:
                var kind = aim == ShotAim.Facade ? PropKind.Building : PropKind.Container;
                var prop = layout.props.FirstOrDefault(p => p.kind == kind) ?? layout.props[0];
                var turn = VectorMath.Euler(0f, prop.yaw, 0f);
                // The facade point lies 0.3 m outside the front wall, which is local -Z, so that
                // the line check does not end inside the wall.
                var face = aim == ShotAim.Facade ? new Vector3(0f, 0.8f, -prop.size.Z / 2f - 0.3f) : new Vector3(1.5f, 1.2f, 0f);
                var look = prop.position + Vector3.Transform(face, turn);
                // Out in front of the face, from straight ahead to well off to either side.
                var outward = Vector3.Transform(aim == ShotAim.Facade ? -Vector3.UnitZ : Vector3.UnitX, turn);
                // Listed by preference: the first angle that passes wins, so straight ahead is
                // tried last.
                foreach (var degrees in (ReadOnlySpan<float>)[35f, -35f, 55f, -55f, 15f, -15f, 0f])
                {
                    // Subtracting the target's own height puts the standing place at height 0,
                    // which is taken as the ground.
                    var stand = look - Vector3.UnitY * look.Y + Vector3.Transform(outward, VectorMath.Euler(0f, degrees, 0f)) * 7f;
                    if (MathF.Abs(stand.X) > layout.innerHalfSize.X - 1f || MathF.Abs(stand.Z) > layout.innerHalfSize.Y - 1f) continue;
                    if (!Vanguard.Engine.Physics.Physics.Linecast(stand + Vector3.UnitY * 1.6f, look, 1)) return (stand, look);
                }
                return (look + Vector3.Transform(new Vector3(2f, -look.Y, -7f), turn), look);
            case ShotAim.SearchlightNear or ShotAim.SearchlightFar:
                var searchlight = layout.props.First(p => p.kind == PropKind.Searchlight);
                var lamp = searchlight.position + Vector3.UnitY * Searchlight.Pivot.Y;
                var ahead = Vector3.Transform(Vector3.UnitZ, VectorMath.Euler(0f, searchlight.yaw, 0f));
                // Zero is not among the turns, so the player stands straight ahead of the lamp
                // only if all eight are refused.
                return OutInFront(layout, lamp, ahead, aim == ShotAim.SearchlightNear ? 15f : 40f, [60f, -60f, 75f, -75f, 45f, -45f, 30f, -30f]);
            case ShotAim.BunkerNear or ShotAim.BunkerFar:
                var bunker = layout.props.First(p => p.kind == PropKind.Bunker);
                var bunkerTurn = VectorMath.Euler(0f, bunker.yaw, 0f);
                var front = bunker.position + Vector3.Transform(new Vector3(0f, 1.4f, -bunker.size.Z / 2f - 0.3f), bunkerTurn);
                return OutInFront(layout, front, Vector3.Transform(-Vector3.UnitZ, bunkerTurn), aim == ShotAim.BunkerNear ? 10f : 40f,
                    [25f, -25f, 40f, -40f, 10f, -10f, 0f]);
            case ShotAim.BunkerDoor:
                var entered = layout.props.First(p => p.kind == PropKind.Bunker && p.doors != Sides.None);
                var enteredTurn = VectorMath.Euler(0f, entered.yaw, 0f);
                var doorway = DoorOf(entered);
                var way = Vector3.Transform(Vector3.Normalize(doorway), enteredTurn);
                // Moves 0.3 m out through the doorway and 1.3 m up, so the line check ends in the
                // open.
                var doorSpot = entered.position + Vector3.Transform(doorway, enteredTurn) + way * 0.3f + Vector3.UnitY * 1.3f;
                return OutInFront(layout, doorSpot, way, 8f, [20f, -20f, 35f, -35f, 0f]);
            case ShotAim.WireCrawl or ShotAim.WireFar:
                var wire = layout.wires[0];
                var along = Vector3.Transform(Vector3.UnitZ, VectorMath.Euler(0f, wire.yaw, 0f));
                // Measured from the wire's centre: a 10 m wire puts the player 8 m back for the
                // crawl view and 35 m back for the far one.
                var start = wire.center - along * (wire.length / 2f + (aim == ShotAim.WireCrawl ? 3f : 30f));
                return (start, wire.center + Vector3.UnitY * 0.9f);
            default:
                var middle = new Vector3(0f, 0f, 0f);
                // The tiny X offset keeps Normalize from dividing by zero when the spawn is at the
                // middle; the view then faces +X.
                var towards = Vector3.Normalize(new Vector3(middle.X - spawn.X, 0f, middle.Z - spawn.Z) + new Vector3(1e-4f, 0f, 0f));
                return (spawn, spawn + towards * 20f + Vector3.UnitY * 0.2f);
        }
    }

    /// <summary>A spot on the ground the given distance out from a point along a heading (turned a little when blocked) that sees it.</summary>
    private static (Vector3 stand, Vector3 target) OutInFront(LevelLayout layout, Vector3 target, Vector3 outward, float distance, float[] turns)
    {
        foreach (var degrees in turns)
        {
            var stand = target - Vector3.UnitY * target.Y + Vector3.Transform(outward, VectorMath.Euler(0f, degrees, 0f)) * distance;
            if (MathF.Abs(stand.X) > layout.innerHalfSize.X - 1f || MathF.Abs(stand.Z) > layout.innerHalfSize.Y - 1f) continue;
            if (!Vanguard.Engine.Physics.Physics.Linecast(stand + Vector3.UnitY * 1.6f, target, 1)) return (stand, target);
        }
        // With every turn refused, stands straight out at the full distance, even if that is
        // blocked or outside the level.
        return (target - Vector3.UnitY * target.Y + outward * distance, target);
    }

    /// <summary>
    /// Offset from the prop's centre to its door side, before yaw is applied, so callers rotate it.
    /// With several doors the order is front, back, left. Anything else gives the right side, even
    /// None, which callers filter out first.
    /// </summary>
    private static Vector3 DoorOf(PropPlacement building)
    {
        var half = building.size / 2f;
        if (building.doors.HasFlag(Sides.Front)) return new Vector3(0f, 0f, -half.Z);
        if (building.doors.HasFlag(Sides.Back)) return new Vector3(0f, 0f, half.Z);
        if (building.doors.HasFlag(Sides.Left)) return new Vector3(-half.X, 0f, 0f);
        return new Vector3(half.X, 0f, 0f);
    }
}
