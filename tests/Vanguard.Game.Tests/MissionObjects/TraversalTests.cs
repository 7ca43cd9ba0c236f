/*
 * Plays ladders, ziplines and barbed wire with the real player in a TraversalScene, mostly through
 * key presses. Each test places boxes and a built prefab, lets the scene settle and then steps it
 * to chosen moments or until a state changes. Timed sequences are checked just before and just
 * after each expected change, while movement is checked against the geometry the test itself laid
 * out. Positions therefore depend on the box sizes and builder constants used here, and changing
 * one means working the bounds out again.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Traversal;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionObjects.Traversal;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class TraversalTests
{
    // A shipping container whose south face stands at z = 7, 2.6 m high; the ladder climbs it from the south.
    private const float Face = 7f;
    private const float Height = 2.6f;

    /// <summary>
    /// Shared by both ladder tests, which start with the player waiting at the foot, turned towards
    /// the container.
    /// </summary>
    private static (TraversalScene scene, BuiltLadder ladder) ContainerWithLadder()
    {
        // Spawns at the ladder's foot distance from the face and 8 cm above the floor, so the
        // player settles down onto it instead of starting inside it.
        var scene = new TraversalScene(new Vector3(0f, 0.08f, Face - LadderBuilder.FootOut));
        // Six metres deep and centred three past the face, so it spans z = 7 to 13, with its roof
        // at 2.6 m.
        TraversalScene.Box(new Vector3(0f, Height / 2f, Face + 3f), new Vector3(2.44f, Height, 6f), "Container");
        var ladder = LadderBuilder.Build(new SceneObject("Level").transform, new Vector3(0f, 0f, Face), 0f, Height, new Vector2(2.4f, 4.6f),
            scene.Controller, scene.Fade);
        scene.Seconds(2.2f);
        return (scene, ladder);
    }

    /// <summary>
    /// The steps are sampled in pairs around their times, 0.9 and 1.1 s for the figure and 4.4 and
    /// 4.6 s for the return of control, which leaves room for a wait that ends a frame late.
    /// </summary>
    [Fact]
    public void The_action_button_climbs_the_ladder_behind_a_fade_with_the_figure_and_the_player_stands_on_top_at_four_and_a_half_seconds()
    {
        var (scene, ladder) = ContainerWithLadder();
        var hud = scene.Hud;
        scene.Frames(2);
        Assert.Same(ladder.up, hud.teleport);
        Assert.Equal(Actions.ladder, hud.action);
        Assert.True(hud.intercationButton!.activeSelf, "looking at the ladder offers the action button");

        scene.Tap(Key.E);
        // Read after Tap has run its one frame, so the times below count from the end of the frame
        // that saw the key.
        var pressed = Time.time;
        Assert.True(ladder.up.isClimbing);
        Assert.False(hud.sceneObject.activeSelf, "the HUD goes for the climb");
        scene.Frames(1);
        Assert.True(scene.Fade.GetCurrentAnimatorStateInfo(0).IsName("Dip"), "the screen fades");
        scene.At(pressed, 0.9f);
        Assert.False(ladder.up.ladderModel!.activeSelf);
        Assert.True(scene.Body.activeSelf);
        scene.At(pressed, 1.1f);
        Assert.True(ladder.up.ladderModel.activeSelf, "the figure climbs from one second on");
        Assert.False(scene.Body.activeSelf, "the player's own body is hidden meanwhile");
        scene.At(pressed, 4.4f);
        Assert.False(hud.sceneObject.activeSelf, "the HUD stays away for the whole climb");
        Assert.True(ladder.up.ladderModel.activeSelf);
        // The player does not travel with the climbing figure; the root stays south of the face
        // and is moved to the top only when control returns.
        Assert.True(scene.Position.Z < Face, "the player is still at the foot");
        scene.At(pressed, 4.6f);
        Assert.True(hud.sceneObject.activeSelf, "control returns at 4.5 s");
        Assert.False(ladder.up.ladderModel.activeSelf);
        Assert.True(scene.Body.activeSelf);
        Assert.True(Vector3.Distance(ladder.top.Position, scene.Position) < 0.15f, $"the player stands at the top ({scene.Position})");
        Assert.False(ladder.up.isClimbing);

        scene.Seconds(1f);
        Assert.True(scene.Motor.grounded, "on the container's roof");
        Assert.InRange(scene.Position.Y, Height - 0.05f, Height + 0.2f);
        // The hidden figure is back at its teleport marker, ready for another climb.
        Assert.Equal(ladder.up.ladderTeleportPosition!.transform.Position, ladder.up.ladderModel.transform.Position);
    }

    /// <summary>
    /// Going down differs from going up: the trigger is walking onto the edge and not a button, and
    /// the player is moved in the middle of the sequence instead of at its end.
    /// </summary>
    [Fact]
    public void Stepping_back_onto_the_top_edge_climbs_down_and_sets_the_player_at_the_foot_half_way()
    {
        var (scene, ladder) = ContainerWithLadder();
        // Starts the climb directly, since the button is covered by the other test; six seconds
        // leave slack over the 4.5 the climb takes.
        ladder.up.Ladder();
        scene.Until(() => !ladder.up.isClimbing, 6f, "the climb up");
        scene.Seconds(0.5f);
        Assert.True(ladder.down.GetComponent<Vanguard.Engine.Physics.BoxCollider>()!.enabled, "arriving on top readies the way down");

        scene.Hold(Key.S);
        scene.Until(() => ladder.down.isClimbing, 3f, "the player steps back onto the ladder");
        scene.Hold(Key.S, false);
        var started = Time.time;
        Assert.False(scene.Hud.sceneObject.activeSelf);
        // Each wait of the sequence ends on a frame, so its steps may come a frame or two after their time.
        scene.At(started, 1.1f);
        Assert.True(ladder.down.ladderModel!.activeSelf);
        Assert.True(scene.Position.Y > Height - 0.1f, "still on top");
        // By now the player has been moved to the foot, but the figure is still shown and the HUD
        // still hidden, so control has not come back yet.
        scene.At(started, 2.6f);
        Assert.True(Vector3.Distance(ladder.foot.Position, scene.Position) < 0.15f, $"set down at the foot ({scene.Position})");
        Assert.True(ladder.down.ladderModel.activeSelf, "while the figure is still shown");
        Assert.False(scene.Hud.sceneObject.activeSelf);
        scene.At(started, 5.65f);
        Assert.True(scene.Hud.sceneObject.activeSelf);
        Assert.False(ladder.down.ladderModel.activeSelf);
        Assert.False(ladder.down.GetComponent<Vanguard.Engine.Physics.BoxCollider>()!.enabled, "the edge goes dead until the next arrival");
    }

    /// <summary>
    /// Both ends hang at 4.1 m, so the ride is level and its whole movement should lie along -Z.
    /// </summary>
    [Fact]
    public void A_zipline_carries_the_rider_at_a_constant_speed_to_the_far_platform()
    {
        // Yaw 180 turns the player towards the far tower. The tower tops are at 3.9 + 0.2 = 4.1 m,
        // so the spawn is 10 cm above the start.
        var scene = new TraversalScene(new Vector3(0f, 4.2f, 21f), 180f);
        TraversalScene.Box(new Vector3(0f, 3.9f, 20f), new Vector3(3f, 0.4f, 3f), "StartTower");
        TraversalScene.Box(new Vector3(0f, 3.9f, 0f), new Vector3(3f, 0.4f, 3f), "EndTower");
        var line = ZiplineBuilder.Build(new SceneObject("Level").transform, new Vector3(0f, 4.1f, 19.2f), new Vector3(0f, 4.1f, 0.4f));
        scene.Seconds(0.5f);

        scene.Hold(Key.W);
        scene.Until(() => line.isRiding, 3f, "walking into the grab hooks the player on");
        scene.Hold(Key.W, false);
        // Leaves out the first half second, so that the measured second holds steady travel and
        // not the moment of hooking on.
        scene.Seconds(0.5f);
        var from = scene.Position;
        scene.Seconds(1f);
        var step = scene.Position - from;
        // The distance covered in one second equals the speed, so it is compared with the
        // builder's constant directly, within three percent.
        Assert.InRange(-step.Z, ZiplineBuilder.Speed * 0.97f, ZiplineBuilder.Speed * 1.03f);
        Assert.InRange(MathF.Abs(step.Y) + MathF.Abs(step.X), 0f, 0.01f);

        scene.Until(() => !line.isRiding, 4f, "the far end lets go");
        scene.Seconds(1f);
        Assert.True(scene.Motor.grounded);
        Assert.InRange(scene.Position.Y, 4.05f, 4.2f);
        Assert.InRange(scene.Position.Z, -1.5f, 1.5f);
        // Landing is not enough: the motor must also have let go of its carrier, or the line would
        // still have a hold on the player.
        Assert.Null(scene.Motor.carrier);
    }

    /// <summary>
    /// No far tower is built here, so a rider who lets go in front of the obstacle has only the
    /// floor beneath.
    /// </summary>
    [Fact]
    public void A_zipline_rider_is_stopped_by_an_obstacle_and_a_jump_lets_go()
    {
        var scene = new TraversalScene(new Vector3(0f, 4.2f, 21f), 180f);
        TraversalScene.Box(new Vector3(0f, 3.9f, 20f), new Vector3(3f, 0.4f, 3f), "StartTower");
        TraversalScene.Box(new Vector3(0f, 5f, 12f), new Vector3(3f, 3f, 0.5f), "Obstacle");
        var line = ZiplineBuilder.Build(new SceneObject("Level").transform, new Vector3(0f, 4.1f, 19.2f), new Vector3(0f, 4.1f, 0.4f));
        scene.Seconds(0.5f);
        scene.Hold(Key.W);
        scene.Until(() => line.isRiding, 3f, "hooked on");
        scene.Hold(Key.W, false);
        scene.Seconds(2.5f);
        Assert.True(line.isRiding);
        // The obstacle's near face is at 12 + 0.25 = 12.25; the rider's centre must stop short of
        // it, by no more than 0.55 m. Being blocked does not unhook the rider.
        Assert.InRange(scene.Position.Z, 12.25f, 12.8f);
        scene.Tap(Key.Space);
        scene.Frames(2);
        Assert.False(line.isRiding);
        scene.Seconds(1.5f);
        Assert.True(scene.Motor.grounded, "let go, the player drops to the ground");
    }

    /// <summary>
    /// The forward key stays held from the approach to the far side, so the player walks in, is
    /// forced down and crawls out without further steering.
    /// </summary>
    [Fact]
    public void Barbed_wire_holds_the_player_prone_while_touching_it_and_lets_up_at_once_on_leaving()
    {
        var scene = new TraversalScene(new Vector3(0f, 0.08f, 4f));
        BarbedWireBuilder.Build(new SceneObject("Level").transform, new Vector3(0f, 0f, 10f), 0f, 2f, 3f);
        scene.Frames(5);
        Assert.False(scene.Motor.prone);

        scene.Hold(Key.W);
        scene.Until(() => scene.Motor.prone, 3f, "entering the wire's zone");
        Assert.True(scene.Motor.proneForced);
        // The coils begin at 10 - 1.5 = 8.5, so the zone has to take hold before the player
        // reaches them.
        Assert.True(scene.Position.Z < 10f - 1.5f, "down before the coils");
        // Tries three posture keys in turn, one frame each, while still moving forward under the
        // wire.
        scene.Tap(Key.Z);
        scene.Tap(Key.Space);
        scene.Tap(Key.C);
        scene.Frames(2);
        Assert.True(scene.Motor.prone, "the posture controls cannot stand the player up under the wire");
        scene.Until(() => !scene.Motor.prone, 12f, "crawling out the far side");
        scene.Hold(Key.W, false);
        // The two bounds pin the release to the half metre beyond the zone's end at 11.5 plus the
        // margin: no earlier, and without lingering.
        Assert.True(scene.Position.Z > 10f + 1.5f + BarbedWireBuilder.ZoneMargin, $"up only past the zone ({scene.Position.Z})");
        Assert.True(scene.Position.Z < 10f + 1.5f + BarbedWireBuilder.ZoneMargin + 0.5f, $"and at once ({scene.Position.Z})");
    }
}
