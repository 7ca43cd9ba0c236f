/*
 * Plays through hacking a laptop and the camera switch-off that follows. A DeviceBench supplies
 * the mission, hack panel, HUD and dialogue box; Laptop and Camera below add the devices to it.
 * The order is fixed: place any cameras, place the laptop, start it with Operate, wait out the
 * first second of the cut-scene, then hold the Hack button while the bench steps time.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Tests.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class LaptopTests
{
    /// <summary>
    /// Wires a laptop to the bench, enters it in the roster and steps one frame so it can start
    /// before the test uses it.
    /// </summary>
    private static Laptop Laptop(DeviceBench bench, Dialogue? dialogue = null)
    {
        var obj = new SceneObject("Laptop") { tag = GameTags.Laptop };
        obj.AddComponent<MinimapMarker>();
        var laptop = obj.AddComponent<Laptop>();
        laptop.gameStateManager = bench.mission.controller;
        laptop.HackScreen = bench.hackPanel.sceneObject;
        laptop.laptopModel = new SceneObject("CloseUp");
        laptop.laptopModel.SetActive(false);
        laptop.dialogue = dialogue;
        bench.mission.roster.AddLaptop(obj);
        bench.Frames(1);
        return laptop;
    }

    /// <summary>
    /// Starts with its "on" model showing. Make cameras before the laptop, whose list is expected
    /// to hold them as soon as its helper returns.
    /// </summary>
    private static CCtvDeactivate Camera(string name, float offSeconds)
    {
        var holder = new SceneObject(name);
        var cctv = holder.AddComponent<CCtvDeactivate>();
        cctv.cameraOn = new SceneObject(name + " on", holder.transform);
        cctv.cameraOff = new SceneObject(name + " off", holder.transform);
        cctv.cameraOff.SetActive(false);
        cctv.cctvDeactivateTime = offSeconds;
        return cctv;
    }

    /// <summary>
    /// The step length varies with the frame rate while the expected seconds stay the same, so a
    /// gauge that advanced per frame would fail at 30 or 144.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_hack_takes_about_three_seconds_of_held_button_at_any_frame_rate(int framesPerSecond)
    {
        var bench = new DeviceBench(1f / framesPerSecond);
        var laptop = Laptop(bench);
        bench.Operate(laptop);
        bench.Seconds(1.05f);
        Assert.True(bench.hackPanel.sceneObject.activeSelf, "the hack panel comes a second into the cut-scene");

        var plays = 0;
        var steps = new List<float>();
        var before = 0f;
        DeviceBench.Hold(TouchButtons.Hack, true);
        var start = Time.time;
        // The ten-second limit ends the loop if the hack never completes, leaving the assertion
        // below to report it.
        while (!laptop.isHacked && Time.time - start < 10f)
        {
            bench.Frames(1);
            var fill = bench.hackPanel.hackRadial!.fillAmount;
            // Notes when the gauge moved, but only while the panel is open, so a change made as it
            // closes is not taken for a step.
            if (fill != before && bench.hackPanel.sceneObject.activeSelf) steps.Add(Time.time);
            // A playing sound whose position is under one and a half frames, 25 ms at 60 fps, has
            // only just started, so it counts as a new play.
            if (bench.hackPanel.typeSound!.isPlaying && bench.hackPanel.typeSound.time < bench.Frame * 1.5f) plays++;
            before = fill;
        }
        DeviceBench.Hold(TouchButtons.Hack, false);
        var took = Time.time - start;

        Assert.True(laptop.isHacked);
        Assert.InRange(took, 2.9f, 3.2f);
        for (var i = 1; i < steps.Count; i++) Assert.True(steps[i] - steps[i - 1] >= 0.99f, "the gauge moves at most once a second");
        Assert.InRange(plays, 3, 4);
    }

    [Fact]
    public void Releasing_the_hack_button_stops_the_gauge_and_a_paused_game_takes_no_step()
    {
        var bench = new DeviceBench();
        var laptop = Laptop(bench);
        bench.Operate(laptop);
        bench.Seconds(1.05f);
        DeviceBench.Hold(TouchButtons.Hack, true);
        bench.Seconds(1.5f);
        DeviceBench.Hold(TouchButtons.Hack, false);
        var held = bench.hackPanel.hackRadial!.fillAmount;
        // Three seconds would be enough for a whole hack, so an unchanged gauge shows that nothing
        // advances without the button.
        bench.Seconds(3f);
        Assert.Equal(held, bench.hackPanel.hackRadial.fillAmount);

        // Frames still run at a time scale of zero, but game time stands still, so even a held
        // button must not move the gauge.
        Time.timeScale = 0f;
        DeviceBench.Hold(TouchButtons.Hack, true);
        bench.Seconds(3f);
        Assert.Equal(held, bench.hackPanel.hackRadial.fillAmount);
        Time.timeScale = 1f;
        DeviceBench.Hold(TouchButtons.Hack, false);
        Assert.False(laptop.isHacked);
    }

    [Fact]
    public void A_hacked_laptop_switches_every_camera_off_for_its_time_and_hands_back_control()
    {
        var bench = new DeviceBench();
        var near = Camera("Near", 5f);
        var far = Camera("Far", 8f);
        // Places this camera hundreds of units away to show that distance does not spare it.
        far.transform.Position = new System.Numerics.Vector3(400f, 0f, 400f);
        var probe = new SceneObject("Probe").AddComponent<ActionProbe>();
        var dialogue = new Dialogue("Hawk", ["Cameras are down."]);
        var laptop = Laptop(bench, dialogue);
        laptop.taskAfterComplete.Add(new CompletionAction(probe, nameof(ActionProbe.Count)));
        Assert.Equal(2, laptop.cameras.Count);

        bench.Operate(laptop);
        Assert.False(bench.hudObject.activeSelf);
        bench.Seconds(1.05f);
        Assert.True(laptop.laptopModel!.activeSelf);
        DeviceBench.Hold(TouchButtons.Hack, true);
        bench.Seconds(3.2f);
        DeviceBench.Hold(TouchButtons.Hack, false);

        Assert.True(laptop.isHacked);
        Assert.False(laptop.actionAvailable);
        Assert.False(bench.hackPanel.sceneObject.activeSelf);
        Assert.False(laptop.laptopModel.activeSelf);
        Assert.True(near.isOff && far.isOff);
        Assert.True(near.cameraOff!.activeSelf);
        Assert.DoesNotContain(laptop.sceneObject, bench.mission.roster.laptops);
        Assert.False(laptop.GetComponent<MinimapMarker>()!.isShown);
        Assert.Same(dialogue, bench.dialogueBox.dialogue);
        Assert.Equal(1, probe.calls);
        bench.Seconds(1.05f);
        Assert.True(bench.hudObject.activeSelf);

        // The hack finished about 0.2 s before the hold ended, so with 1.05 s and these 4 s some
        // 5.25 s have passed: past the near camera's 5 but short of the far one's 8. Three more
        // seconds pass that as well.
        bench.Seconds(4f);
        Assert.False(near.isOff, "the near camera is back after its five seconds");
        Assert.True(far.isOff);
        bench.Seconds(3f);
        Assert.False(far.isOff);
        Assert.False(far.cameraOff!.activeSelf);
    }

    [Fact]
    public void A_second_hack_runs_its_own_switch_off_cycle()
    {
        var bench = new DeviceBench();
        var camera = Camera("Cam", 4f);
        // The first cycle runs from 0 to 4 s and the second from 2 to 6 s. The checks fall at
        // about 4.1 s and 6.1 s, just after each one ends.
        camera.CamDeactivate();
        bench.Seconds(2f);
        camera.CamDeactivate();
        bench.Seconds(2.1f);
        Assert.False(camera.isOff, "the first cycle switches it back on");
        camera.cameraOn!.SetActive(false);
        bench.Seconds(2f);
        Assert.False(camera.isOff, "and the second one again when it ends");
    }
}
