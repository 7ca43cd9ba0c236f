/*
 * Checks the moving doors of a level, swinging and sliding, along with the gate-pass door that
 * swaps models and the alarm siren. Gate and Sounds build the pieces, and each test opens or
 * closes a door, steps the mission clock and compares the pose or the sound with what is due at
 * that moment. A full movement takes about one second, so 1.05 seconds stands for finished and
 * anything near half a second for partway.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform;
using Vanguard.Game.Tests.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class GateTests
{
    /// <summary>
    /// Silent samples, as only the playing state and the position in the clip are checked.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[96000]);

    /// <summary>
    /// Call it before the door moves: the audio source is added ahead of the manager, and the frame
    /// at the end lets the manager start.
    /// </summary>
    private static AudioManager Sounds(MissionFixture mission)
    {
        var obj = new SceneObject("AudioManager");
        obj.AddComponent<AudioSource>().playOnAwake = false;
        var sounds = obj.AddComponent<AudioManager>();
        sounds.doorSound = Clip("door");
        sounds.camDestroy = Clip("wreck");
        mission.Frames(1);
        return sounds;
    }

    /// <summary>
    /// The pose is set before the door component is added, so the closed pose is in place from the
    /// component's first moment.
    /// </summary>
    private static GateOpen Gate(float yaw, bool swings, Vector3 at = default)
    {
        var obj = new SceneObject("Gate");
        obj.transform.SetPositionAndRotation(at, VectorMath.Euler(0f, yaw, 0f));
        var gate = obj.AddComponent<GateOpen>();
        gate.IsRotatingDoor = swings;
        return gate;
    }

    /// <summary>
    /// Allows 3 cm, since a movement stepped in frames need not land exactly on its end.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.03f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Signed, between -180 and 180, so a door that opens the other way reads as a negative angle.
    /// </summary>
    private static float YawOf(GateOpen gate) => Mathf.DeltaAngle(0f, gate.transform.LocalEulerAngles.Y);

    [Fact]
    public void A_swinging_door_opens_ninety_degrees_in_about_a_second_and_closes_back_to_its_pose()
    {
        var mission = new MissionFixture().Open();
        var gate = Gate(30f, swings: true);
        // The opener stands on the door's right, which makes the yaw grow: 30 degrees closed
        // becomes 120 open.
        gate.Open(gate.transform.Position + gate.transform.Right * 3f);
        Assert.True(gate.IsOpen);
        mission.Seconds(0.5f);
        Assert.InRange(YawOf(gate), 60f, 90f);
        mission.Seconds(0.55f);
        Assert.Equal(120f, YawOf(gate), 2f);

        gate.Close();
        Assert.False(gate.IsOpen);
        mission.Seconds(1.05f);
        Assert.Equal(30f, YawOf(gate), 2f);
    }

    /// <summary>
    /// A user on the +x side must send the leaf towards -x, and the other way round, so the door
    /// never swings into whoever opens it.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void A_swinging_door_swings_away_from_the_side_of_whoever_opens_it(float userSide, float leafMoves)
    {
        var mission = new MissionFixture().Open();
        var gate = Gate(0f, swings: true);
        // The leaf hangs from its hinge back along -z, its face towards x.
        var leafEnd = new SceneObject("LeafEnd", gate.transform);
        // A marker 2 m from the hinge. A quarter turn carries it from z -2 to x -2 or 2, so its X
        // alone tells which way the door went.
        leafEnd.transform.LocalPosition = new Vector3(0f, 0f, -2f);
        gate.Open(new Vector3(userSide * 2f, 0f, -1f));
        mission.Seconds(1.1f);
        Assert.Equal(leafMoves * 2f, leafEnd.transform.Position.X, 0.1f);
    }

    /// <summary>
    /// Goes through the HUD, so the side the door opens to depends on where the player stands; the
    /// angles are therefore compared by size, not sign.
    /// </summary>
    [Fact]
    public void Pressing_again_while_it_opens_closes_it_from_where_it_stands()
    {
        var mission = new MissionFixture().Open();
        var gate = Gate(0f, swings: true);
        mission.hud.SetTarget(gate);
        mission.hud.ChoseAction();
        mission.Seconds(0.4f);
        var partway = YawOf(gate);
        Assert.InRange(MathF.Abs(partway), 20f, 60f);
        mission.hud.ChoseAction();
        Assert.False(gate.IsOpen);
        mission.Frames(1);
        // Right after the second press the door may not jump further open; half a degree is left
        // for rounding.
        Assert.True(MathF.Abs(YawOf(gate)) <= MathF.Abs(partway) + 0.5f);
        mission.Seconds(1.05f);
        Assert.Equal(0f, YawOf(gate), 2f);
    }

    /// <summary>
    /// The slide is 1.9 m along the world's z axis, from 3 down to 1.1, and the three turns show
    /// that the door's own yaw has no part in it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(217f)]
    public void A_sliding_door_moves_along_world_minus_z_whatever_its_turn_and_sounds_both_ways(float yaw)
    {
        var mission = new MissionFixture().Open();
        var sounds = Sounds(mission);
        var gate = Gate(yaw, swings: false, new Vector3(4f, 0f, 3f));
        gate.Open(Vector3.Zero);
        Assert.Equal(1, mission.world.Audio.VoicesOf(sounds.doorSound!));
        mission.Seconds(1.05f);
        Near(new Vector3(4f, 0f, 1.1f), gate.transform.Position);

        gate.Close();
        Assert.Equal(1, mission.world.Audio.VoicesOf(sounds.doorSound!));
        // One voice alone could be the opening sound still running; a position near the start
        // proves that it was begun anew.
        Assert.True(sounds.audioSource!.time < 0.1f, "the close starts the door sound again");
        mission.Seconds(1.05f);
        Near(new Vector3(4f, 0f, 3f), gate.transform.Position);
    }

    [Fact]
    public void Open_on_an_open_door_and_close_on_a_closed_one_do_nothing()
    {
        var mission = new MissionFixture().Open();
        var sounds = Sounds(mission);
        var gate = Gate(0f, swings: false);
        // The gate is already closed, so no sound may start.
        gate.Close();
        Assert.Equal(0, mission.world.Audio.VoicesOf(sounds.doorSound!));
        gate.Open(Vector3.Zero);
        mission.Seconds(0.5f);
        var halfway = gate.transform.Position;
        // The door is halfway through its first opening; one frame later it must be further along,
        // neither halted nor sent back.
        gate.Open(Vector3.Zero);
        mission.Frames(1);
        Assert.True(gate.transform.Position.Z < halfway.Z, "the first opening carries on");
    }

    [Fact]
    public void A_gate_door_that_opens_by_itself_swings_when_switched_on()
    {
        var mission = new MissionFixture().Open();
        var obj = new SceneObject("Opening");
        obj.SetActive(false);
        var gate = obj.AddComponent<GateOpen>();
        // Set while the object is off, because switching it on is what starts the swing.
        gate.openOnActivation = true;
        obj.SetActive(true);
        mission.Seconds(1.05f);
        Assert.True(gate.IsOpen);
        Assert.Equal(90f, YawOf(gate), 2f);
    }

    /// <summary>
    /// Unlocking swaps the models and frees the doorway in the same call, while the sound follows
    /// between 1 and 1.1 seconds later.
    /// </summary>
    [Fact]
    public void An_unlocked_gate_pass_door_swaps_its_models_at_once_and_sounds_a_little_later()
    {
        var mission = new MissionFixture().Open();
        var obj = new SceneObject("GatePass") { tag = GameTags.GatePass };
        obj.AddComponent<BoxCollider>().size = new Vector3(3f, 2.4f, 0.3f);
        var door = obj.AddComponent<Door>();
        door.audioSource = obj.AddComponent<AudioSource>();
        door.audioSource.playOnAwake = false;
        door.audioSource.clip = Clip("gate");
        door.gateClose = new SceneObject("Closed", obj.transform);
        var opening = new SceneObject("Opening", obj.transform);
        opening.SetActive(false);
        // Sits on a child that is switched off, so unlocking only has to activate it and the door
        // opens by itself.
        door.gateOpen = opening.AddComponent<GateOpen>();
        door.gateOpen.openOnActivation = true;
        mission.Frames(1);
        Assert.True(door.actionAvailable);

        door.UnlockTheDoor();
        Assert.False(door.actionAvailable);
        Assert.False(door.gateClose.activeSelf);
        Assert.True(opening.activeSelf);
        Assert.True(door.gateOpen.IsOpen);
        Assert.False(obj.GetComponent<BoxCollider>()!.enabled, "the doorway is free");
        mission.Seconds(1f);
        Assert.False(door.audioSource.isPlaying);
        mission.Seconds(0.1f);
        Assert.True(door.audioSource.isPlaying);
    }

    [Fact]
    public void Two_cameras_raising_the_alarm_sound_it_once_for_two_seconds()
    {
        var mission = new MissionFixture().Open();
        var obj = new SceneObject("Alarm");
        obj.AddComponent<AudioSource>().playOnAwake = false;
        var alarm = obj.AddComponent<AlaramAudio>();
        alarm.alaram = Clip("alarm");
        mission.Frames(1);
        alarm.PlayAlaram();
        mission.Seconds(0.5f);
        // Comes half a second into the first alarm. Had it restarted the clip, the position read
        // below would be near zero, and the sound would still be playing at 2.1 seconds.
        alarm.PlayAlaram();
        Assert.Equal(1, mission.world.Audio.VoicesOf(alarm.alaram));
        Assert.True(alarm.audioSource!.time > 0.4f, "the second call does not start it again");
        mission.Seconds(1.6f);
        Assert.False(alarm.audioSource.isPlaying);
        // The alarm is spent after one sounding, so even a call made when it is silent does not
        // start it again.
        alarm.PlayAlaram();
        Assert.False(alarm.audioSource.isPlaying);
    }
}
