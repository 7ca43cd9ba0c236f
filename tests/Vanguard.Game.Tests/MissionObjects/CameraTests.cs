/*
 * Exercises a security camera from end to end: seeing the player, raising the alarm, sweeping,
 * being hacked off and being wrecked, plus a laptop screen that bursts when shot. Most tests build
 * a CameraPost, move a walker between Outside and InView with Place, step the mission clock, then
 * read the lens flags and count the voices playing a clip. The sweep and laptop tests wire their
 * own small scenes instead. Times are chosen just before and just after each delay, so changing a
 * delay in the post means changing the steps that bracket it.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Tweening;
using Vanguard.Game.Tests.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class CameraTests
{
    /// <summary>
    /// Thirty metres to the side, while the view box reaches only 3 m either side of the camera's
    /// axis.
    /// </summary>
    private static readonly Vector3 Outside = new(30f, 0.05f, 0f);
    /// <summary>
    /// Eight metres ahead of the post, inside the view box, which covers about z 0.3 to 14.3 when
    /// the head faces straight ahead.
    /// </summary>
    private static readonly Vector3 InView = new(0f, 0.05f, 8f);

    /// <summary>A camera on a post at the origin looking along +z: mount, sweeping head with its lens, and the scene's alarm.</summary>
    private sealed class CameraPost
    {
        public readonly MissionFixture mission = new MissionFixture().Open();
        public readonly Detection lens;
        public readonly CameraRotate sweep;
        public readonly CCtvDeactivate cctv;
        public readonly DestroyCamera body;
        public readonly AlaramAudio alarm;
        public readonly AudioManager sounds;
        public readonly SceneObject player;
        public readonly SceneObject reinforcement;
        public readonly ActionProbe probe;

        /// <summary>
        /// Wires the scene in the order the components need: the alarm and the sound manager first,
        /// then the head while it is switched off, then its activation, and last the player, who
        /// starts out of view.
        /// </summary>
        public CameraPost()
        {
            var alarmObject = new SceneObject("Alarm");
            alarmObject.AddComponent<AudioSource>().playOnAwake = false;
            alarm = alarmObject.AddComponent<AlaramAudio>();
            // Silent samples are enough, because the tests count voices playing a clip and never
            // listen to it.
            alarm.alaram = new AudioClip("alarm", new float[96000 * 2]);
            var soundObject = new SceneObject("AudioManager");
            soundObject.AddComponent<AudioSource>().playOnAwake = false;
            sounds = soundObject.AddComponent<AudioManager>();
            sounds.camDestroy = new AudioClip("wreck", new float[48000]);

            var mount = new SceneObject("Camera");
            mount.transform.Position = new Vector3(0f, 3f, 0f);
            cctv = mount.AddComponent<CCtvDeactivate>();
            cctv.cctvDeactivateTime = 6f;
            var head = new SceneObject("Head", mount.transform) { tag = GameTags.Cam };
            // The head stays off until its sweep, collider, lens and linked objects are set, so
            // nothing on it starts half wired.
            head.SetActive(false);
            head.AddComponent<TweenAnimation>();
            sweep = head.AddComponent<CameraRotate>();
            // A sweep of zero degrees keeps the view box still, so that Outside and InView hold
            // for the tests that are not about turning.
            sweep.yaw = 0f;
            head.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.5f);
            body = head.AddComponent<DestroyCamera>();
            var lensObject = new SceneObject("Lens", head.transform);
            lensObject.transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
            lensObject.AddComponent<MeshRenderer>().material = new Material("Lens", Color.white);
            var view = lensObject.AddComponent<BoxCollider>();
            view.isTrigger = true;
            // The lens sits at (0, 3, 0.3), so this centre and size give a world box of x -3 to 3,
            // y -1.5 to 3.5 and z 0.3 to 14.3. It reaches below the floor, so a walker's whole
            // capsule lies within its height.
            view.center = new Vector3(0f, -2f, 7f);
            view.size = new Vector3(6f, 5f, 14f);
            lens = lensObject.AddComponent<Detection>();
            lens.audioSource = lensObject.AddComponent<AudioSource>();
            lens.audioSource.playOnAwake = false;
            // Long enough to be still playing a second after the player is spotted, so a count of
            // one there means the first beep is running on.
            lens.beep = new AudioClip("beep", new float[AudioMixer.OutputSampleRate * 8]);
            // Seconds the player has to stay in view before the alarm; the tests look at 1.9 and
            // 2.1.
            lens.waitForAlram = 2f;
            // Seconds the lens stays blind after a reset, longer than the wait for the alarm.
            lens.invokeValue = 3f;
            probe = new SceneObject("Probe").AddComponent<ActionProbe>();
            lens.onDetectedAction.Add(new CompletionAction(probe, nameof(ActionProbe.Count)));
            reinforcement = new SceneObject("Reinforcement");
            reinforcement.SetActive(false);
            lens.npcsToTrigger = [reinforcement];
            cctv.cameraOn = head;
            cctv.cameraOff = new SceneObject("Off", mount.transform);
            cctv.cameraOff.SetActive(false);
            body.destroiedCam = new SceneObject("Wreck");
            body.destroiedCam.SetActive(false);
            body.flamePartical = new SceneObject("Flames");
            body.flamePartical.SetActive(false);
            // Comes after all the wiring above, since switching the head on is what sets its
            // components going.
            head.SetActive(true);

            player = Walker("Player", GameTags.Player, GameLayers.Player, Outside);
            mission.Frames(2);
        }

        /// <summary>
        /// The capsule is 1.8 m high with its centre at 0.9, so the position given is that of the
        /// feet.
        /// </summary>
        public static SceneObject Walker(string name, string tag, int layer, Vector3 at)
        {
            var walker = new SceneObject(name) { tag = tag, layer = layer };
            var capsule = walker.AddComponent<CharacterController>();
            capsule.height = 1.8f;
            capsule.radius = 0.4f;
            capsule.center = new Vector3(0f, 0.9f, 0f);
            walker.transform.Position = at;
            return walker;
        }

        /// <summary>
        /// Sets the position outright, with no walking in between, and steps two frames so that a
        /// caller can check the lens straight away.
        /// </summary>
        public void Place(SceneObject walker, Vector3 at)
        {
            walker.transform.Position = at;
            mission.Frames(2);
        }

        /// <summary>
        /// Zero means either that the alarm has not begun or that it has played out, so what a zero
        /// proves depends on the time it is read.
        /// </summary>
        public int alarms => mission.world.Audio.VoicesOf(alarm.alaram!);

        public int beeps => mission.world.Audio.VoicesOf(lens.beep!);
    }

    /// <summary>
    /// The player leaves after about one second of the two-second wait, and comes back two seconds
    /// into the three-second blindness.
    /// </summary>
    [Fact]
    public void Leaving_the_view_before_the_alarm_resets_the_lens_and_it_is_blind_for_a_while()
    {
        var post = new CameraPost();
        post.Place(post.player, InView);
        Assert.True(post.lens.isAlerted);
        Assert.Equal(post.lens.alterColor, post.lens.tint);
        Assert.Equal(1, post.beeps);
        post.mission.Seconds(1f);
        Assert.Equal(1, post.beeps);

        post.Place(post.player, Outside);
        Assert.False(post.lens.isAlerted);
        Assert.Equal(post.lens.alterColor1, post.lens.tint);
        // Three seconds after the sighting, past the moment the alarm was due, so silence shows
        // that leaving cancelled it.
        post.mission.Seconds(2f);
        Assert.Equal(0, post.alarms);
        Assert.False(post.reinforcement.activeSelf);

        post.Place(post.player, InView);
        Assert.False(post.lens.isAlerted, "the lens is blind for three seconds after a reset");
        // Brings the time since the reset to about 3.2 seconds. The player has not moved
        // meanwhile, so the lens has to notice someone already standing in its view, not only
        // someone walking in.
        post.mission.Seconds(1.2f);
        Assert.True(post.lens.isAlerted);
    }

    [Fact]
    public void Staying_in_view_sounds_the_alarm_once_wakes_the_listed_enemies_and_leaving_then_changes_nothing()
    {
        var post = new CameraPost();
        post.Place(post.player, InView);
        post.mission.Seconds(1.9f);
        Assert.Equal(0, post.alarms);
        // Moves from 1.9 to 2.1 seconds after the sighting, across the two-second wait.
        post.mission.Seconds(0.2f);
        Assert.True(post.lens.hasRaisedAlarm);
        Assert.Equal(1, post.alarms);
        Assert.True(post.reinforcement.activeSelf);
        Assert.True(post.probe.calls >= 1);

        post.Place(post.player, Outside);
        Assert.Equal(post.lens.alterColor, post.lens.tint);
        var head = post.sweep.GetComponent<TweenAnimation>()!;
        Assert.False(head.isPlaying, "the sweep stays stopped after the alarm");
        post.Place(post.player, InView);
        // A second alarm would be due two seconds after the return and would last two more, so it
        // would still be heard at three.
        post.mission.Seconds(3f);
        Assert.Equal(0, post.alarms);
        Assert.False(post.alarm.audioSource.isPlaying, "the alarm sounds once for two seconds, never again");
    }

    /// <summary>
    /// Uses a real sweep in place of the post's still one, and compares rotations exactly, so even
    /// a slight drift of the head while the player is in view fails the test.
    /// </summary>
    [Fact]
    public void Spotting_the_player_holds_the_sweep_where_it_stands_and_a_reset_lets_it_go_on()
    {
        var post = new CameraPost();
        post.sweep.yaw = 20f;
        post.sweep.secondsToRotate = 2f;
        // The post has already started with a yaw of zero; switching the head off and on starts
        // the sweep afresh with the new values.
        post.sweep.sceneObject.SetActive(false);
        post.sweep.sceneObject.SetActive(true);
        post.mission.Frames(10);
        // With a yaw of 20 the head turns at most 10 degrees from the middle, which shifts the
        // view about 1.4 m sideways at 8 m. That is inside its 3 m half-width, so the player is
        // seen wherever the sweep stands.
        post.Place(post.player, InView);
        Assert.True(post.lens.isAlerted);
        var held = post.sweep.transform.LocalRotation;
        post.mission.Seconds(1f);
        Assert.Equal(held, post.sweep.transform.LocalRotation);

        post.Place(post.player, Outside);
        post.mission.Seconds(0.5f);
        Assert.NotEqual(held, post.sweep.transform.LocalRotation);
    }

    [Fact]
    public void A_wall_between_the_lens_and_the_player_hides_the_player()
    {
        var post = new CameraPost();
        var wall = new SceneObject("Wall");
        // The wall fills x -4 to 4 and y 0 to 4 at z 5. A line from the lens at height 3 to any
        // part of the player at z 8 crosses it between about 1.2 and 2.3 m up, so no part shows
        // over the top.
        wall.transform.Position = new Vector3(0f, 2f, 5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(8f, 4f, 0.3f);
        post.Place(post.player, InView);
        post.mission.Seconds(3f);
        Assert.False(post.lens.isAlerted);
        Assert.Equal(0, post.alarms);

        // The player stays put, so the sighting has to come from checking the line of sight again
        // for someone already in the box.
        SceneObject.Destroy(wall);
        post.mission.Frames(2);
        Assert.True(post.lens.isAlerted);
    }

    [Fact]
    public void An_enemy_leaving_the_view_resets_the_lens_as_the_player_leaving_would()
    {
        var post = new CameraPost();
        // Stands inside the view box from the start, so that moving it later counts as leaving.
        var enemy = CameraPost.Walker("Enemy", GameTags.Untagged, GameLayers.Characters, new Vector3(2f, 0.05f, 10f));
        post.Place(post.player, InView);
        Assert.True(post.lens.isAlerted);
        post.Place(enemy, Outside + Vector3.UnitZ * 5f);
        Assert.False(post.lens.isAlerted);
        Assert.False(post.lens.temp);
        // Longer than the two-second wait but shorter than the three-second blindness, so the
        // player, still in view, cannot have set off a new countdown that has run out.
        post.mission.Seconds(2.5f);
        Assert.Equal(0, post.alarms);
    }

    [Fact]
    public void A_camera_switched_off_by_a_hack_sees_nothing_until_its_time_is_up()
    {
        var post = new CameraPost();
        post.cctv.CamDeactivate();
        post.mission.Frames(1);
        post.Place(post.player, InView);
        post.mission.Seconds(3f);
        Assert.False(post.lens.isAlerted);
        Assert.True(post.cctv.cameraOff!.activeSelf);
        // Adds up to about 6.2 seconds, just past the six set in cctvDeactivateTime, and the
        // player who waited in view is then seen at once.
        post.mission.Seconds(3.2f);
        Assert.False(post.cctv.isOff);
        Assert.True(post.lens.isAlerted);
    }

    /// <summary>
    /// Three hits of 30 make 90 and leave the camera whole; the next 10 make 100 and wreck it. The
    /// post sets no hit points, so the test rests on the default of DestroyCamera.
    /// </summary>
    [Fact]
    public void Exactly_the_shots_adding_up_to_its_hit_points_wreck_a_camera()
    {
        var post = new CameraPost();
        for (var i = 0; i < 3; i++) post.body.ApplyDamage(HitOf(30f));
        post.mission.Frames(10);
        Assert.Equal(0, post.mission.world.Audio.VoicesOf(post.sounds.camDestroy!));
        Assert.False(post.body.isDestroyed);

        post.body.ApplyDamage(HitOf(10f));
        Assert.Equal(1, post.mission.world.Audio.VoicesOf(post.sounds.camDestroy!));
        // A hit on a camera already wrecked must not start the sound a second time.
        post.body.ApplyDamage(HitOf(50f));
        Assert.Equal(1, post.mission.world.Audio.VoicesOf(post.sounds.camDestroy!));
        Assert.False(post.body.destroiedCam!.activeSelf);
        // The sound comes with the last hit, but the wreck and the flames are swapped in a moment
        // later, hence the check on both sides of this step.
        post.mission.Seconds(0.12f);
        Assert.True(post.body.destroiedCam.activeSelf);
        Assert.True(post.body.flamePartical!.activeSelf);
        Assert.True(post.body.isDestroyed);

        post.cctv.CamDeactivate();
        post.mission.Frames(1);
        Assert.False(post.cctv.cameraOff!.activeSelf, "a wrecked camera has nothing to switch off");
        post.Place(post.player, InView);
        post.mission.Seconds(3f);
        Assert.Equal(0, post.alarms);
    }

    /// <summary>
    /// One round takes six seconds: two across from -45 to 45, one of pause, two back and one of
    /// pause. The samples fall mid-way at 1 and 4.05, inside the pauses at 2.1, 2.9, 5.1 and 5.9,
    /// and in the second round at 6.5.
    /// </summary>
    [Fact]
    public void The_sweep_starts_at_one_end_crosses_to_the_other_pauses_and_comes_back()
    {
        var mission = new MissionFixture().Open();
        var head = new SceneObject("Head");
        head.SetActive(false);
        var sweep = head.AddComponent<CameraRotate>();
        sweep.rotateRight = true;
        sweep.yaw = 90f;
        sweep.secondsToRotate = 2f;
        sweep.rotateSwitchTime = 1f;
        head.SetActive(true);
        var from = Vanguard.Engine.Timing.Time.time;
        // Turns the angle into a signed one, so that 315 degrees reads as -45.
        float Yaw() => Mathf.DeltaAngle(0f, head.transform.LocalEulerAngles.Y);
        // Takes seconds since the sweep began, not since the last call, and can only step forward,
        // so the calls below must stay in rising order.
        float At(float seconds)
        {
            while (Vanguard.Engine.Timing.Time.time - from < seconds) mission.Frames(1);
            return Yaw();
        }
        Assert.Equal(-45f, Yaw(), 0.5f);
        Assert.Equal(0f, At(1f), 2f);
        Assert.Equal(45f, At(2.1f), 2f);
        Assert.Equal(45f, At(2.9f), 2f);
        Assert.Equal(0f, At(4.05f), 3f);
        Assert.Equal(-45f, At(5.1f), 2f);
        Assert.Equal(-45f, At(5.9f), 2f);
        Assert.True(At(6.5f) > -40f, "and round again");
    }

    [Fact]
    public void A_shot_laptop_screen_bursts_and_the_laptop_is_no_longer_offered()
    {
        var mission = new MissionFixture().Open();
        var obj = new SceneObject("Laptop") { tag = GameTags.Laptop };
        var laptop = obj.AddComponent<Laptop>();
        var monitor = obj.AddComponent<ExplodableMonitor>();
        monitor.screenOn = new SceneObject("ScreenOn", obj.transform);
        monitor.screenOff = new SceneObject("ScreenOff", obj.transform);
        monitor.screenExplosionParticleSystem = new SceneObject("Burst", obj.transform);
        monitor.screenExplosionParticleSystem.SetActive(false);
        monitor.shards = new SceneObject("Shards", obj.transform);
        for (var i = 0; i < 4; i++)
        {
            var shard = new SceneObject("Shard", monitor.shards.transform);
            // Shards 0.08 wide set 0.1 apart leave gaps of 0.02, so they do not start out
            // overlapping.
            shard.transform.LocalPosition = new Vector3(i * 0.1f, 1f, 0f);
            shard.AddComponent<BoxCollider>().size = new Vector3(0.08f, 0.08f, 0.01f);
            shard.AddComponent<Rigidbody>();
        }
        monitor.shards.SetActive(false);
        mission.Frames(1);
        Assert.True(laptop.actionAvailable);

        // One hit is enough here. The laptop stops being offered at once, while the burst itself
        // is only checked 0.12 seconds later.
        monitor.ApplyDamage(HitOf(100f));
        Assert.False(laptop.actionAvailable);
        Assert.Equal(GameTags.Untagged, obj.tag);
        mission.Seconds(0.12f);
        Assert.True(monitor.broken);
        Assert.False(monitor.screenOn.activeSelf);
        Assert.True(monitor.shards.activeSelf);
        Assert.Equal(4, monitor.shardRBs.Length);
        // Gives the physics time to move the shards before their speeds are read.
        mission.Frames(2);
        Assert.All(monitor.shardRBs, rb => Assert.True(rb.velocity.LengthSquared() > 0f, "each shard flies"));
        Assert.False(laptop.isHacked);
    }

    /// <summary>
    /// Every hit is a bullet at the world origin, so only the damage tells one from another.
    /// </summary>
    private static Vanguard.Game.Platform.Combat.HitInfo HitOf(float damage) => Vanguard.Game.Platform.Combat.HitInfo.From(damage, Vector3.Zero, Vanguard.Game.Platform.Combat.HitKind.Bullet);
}
