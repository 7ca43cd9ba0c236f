/*
 * Tests mission devices that are planted, diffused or picked up, from the HUD press to the end of
 * the cut-scene. DeviceBench builds the mission, panel and bombs; Operate opens the shared bomb
 * panel for a device, and holding the Bomb button while time runs fills its gauge. Planting and
 * diffusing need three seconds of holding, while a pick-up needs one held frame. A finished device
 * leaves the roster, and the HUD returns a second later if a cut-scene had hidden it.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Tests.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

public sealed class BombTests
{
    /// <summary>
    /// Runs the same course for both timed modes. They differ in the caption, the clip played and
    /// the starting look: a device to diffuse begins armed with its planted object showing, one to
    /// plant begins safe with it hidden.
    /// </summary>
    [Theory]
    [InlineData(PlantOrDifuse.Plant, BombPlantManager.PlantCaption)]
    [InlineData(PlantOrDifuse.Diffuse, BombPlantManager.DiffuseCaption)]
    public void Holding_half_then_half_again_finishes_the_device_with_its_effects(PlantOrDifuse mode, string caption)
    {
        var bench = new DeviceBench();
        var probe = new SceneObject("Probe").AddComponent<ActionProbe>();
        var dialogue = new Dialogue("Hawk", ["Charge is set."]);
        var bomb = bench.Bomb(mode, dialogue: dialogue);
        bomb.cutscene!.taskAfterComplete.Add(new CompletionAction(probe, nameof(ActionProbe.Count)));
        Assert.Contains(bomb.sceneObject, bench.mission.roster.bombs);
        Assert.Equal(mode == PlantOrDifuse.Diffuse, bomb.plantedObj!.activeSelf);
        Assert.Equal(mode == PlantOrDifuse.Diffuse ? "Armed" : "Safe", bomb.bombMesh!.material!.name);

        bench.Operate(bomb);
        Assert.True(bench.bombPanel.sceneObject.activeSelf);
        Assert.Equal(caption, bench.bombPanel.planDissuseText!.text);
        Assert.True(bomb.cutscene.sceneObject.activeSelf);
        Assert.False(bench.hudObject.activeSelf);

        DeviceBench.Hold(TouchButtons.Bomb, true);
        // Half of the three-second hold gives 1.5 / 3 = 0.5 on the gauge. The two seconds without
        // the button must neither add to it nor drain it.
        bench.Seconds(1.5f);
        DeviceBench.Hold(TouchButtons.Bomb, false);
        bench.Seconds(2f);
        Assert.Equal(0.5f, bench.bombPanel.bombRadial!.fillAmount, 0.02f);
        Assert.False(bomb.isPlantedOrDiffused);
        Assert.True(bomb.cutscene.playerDoAnim!.activeSelf, "the figure works on the bomb a second into the cut-scene");

        DeviceBench.Hold(TouchButtons.Bomb, true);
        // 1.5 + 1.55 = 3.05 seconds held in total, just past the three needed, with a little slack
        // for frame rounding.
        bench.Seconds(1.55f);
        DeviceBench.Hold(TouchButtons.Bomb, false);
        Assert.True(bomb.isPlantedOrDiffused);
        Assert.False(bomb.actionAvailable);
        Assert.False(bench.bombPanel.sceneObject.activeSelf);
        Assert.DoesNotContain(bomb.sceneObject, bench.mission.roster.bombs);
        Assert.False(bomb.GetComponent<MinimapMarker>()!.isShown);
        Assert.Equal(1, probe.calls);
        Assert.Equal(1, bench.world.Audio.VoicesOf(mode == PlantOrDifuse.Plant ? bomb.bombPlanted! : bomb.bombDiffused!));
        Assert.Equal(mode == PlantOrDifuse.Plant, bomb.plantedObj.activeSelf);
        Assert.Equal(mode == PlantOrDifuse.Diffuse, bomb.diffuseObj!.activeSelf);
        if (mode == PlantOrDifuse.Plant) Assert.Equal("Armed", bomb.bombMesh.material!.name);
        Assert.False(bench.hudObject.activeSelf, "control comes back a second after the bomb is done");

        // Slightly over the one-second delay: the cut-scene closes, the HUD returns and the
        // dialogue opens. The completion action already ran when the gauge filled, so its count
        // must still be 1 afterwards.
        bench.Seconds(1.05f);
        Assert.True(bench.hudObject.activeSelf);
        Assert.False(bomb.cutscene.sceneObject.activeSelf);
        Assert.Same(dialogue, bench.dialogueBox.dialogue);
        Assert.True(bench.dialogueBox.isOpen);
        Assert.Equal(1, probe.calls);
    }

    [Fact]
    public void A_pick_up_is_done_on_the_first_held_frame_and_the_look_ray_then_passes_through_it()
    {
        var bench = new DeviceBench();
        var bomb = bench.Bomb(PlantOrDifuse.PickUp);
        // Proves first that the ray does hit the device, so that the miss at the end can be put
        // down to the pick-up.
        Assert.True(Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var before, 5f));
        Assert.Same(bomb.sceneObject, before.sceneObject);

        bench.Operate(bomb);
        Assert.Equal(BombPlantManager.PickUpCaption, bench.bombPanel.planDissuseText!.text);
        bench.Frames(3);
        Assert.False(bomb.isPlantedOrDiffused, "nothing happens until the button is held");
        DeviceBench.Hold(TouchButtons.Bomb, true);
        bench.Frames(1);
        DeviceBench.Hold(TouchButtons.Bomb, false);

        Assert.True(bomb.isPlantedOrDiffused);
        Assert.False(bomb.GetComponent<MeshRenderer>()!.enabled);
        Assert.False(bomb.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(1, bench.world.Audio.VoicesOf(bomb.pickUp!));
        // Lets frames pass after the collider is disabled before the same ray is cast again.
        bench.Frames(2);
        Assert.False(Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out _, 5f));
    }

    /// <summary>
    /// Includes the pick-up because it needs only one held frame, so it would finish at once if the
    /// pause were not respected.
    /// </summary>
    [Theory]
    [InlineData(PlantOrDifuse.Plant)]
    [InlineData(PlantOrDifuse.PickUp)]
    public void Nothing_moves_while_the_game_is_paused(PlantOrDifuse mode)
    {
        var bench = new DeviceBench();
        var bomb = bench.Bomb(mode);
        bench.Operate(bomb);
        Time.timeScale = 0f;
        DeviceBench.Hold(TouchButtons.Bomb, true);
        // Four seconds of holding would be more than enough at normal speed, yet the gauge must
        // stay at exactly 0.
        bench.Seconds(4f);
        Assert.Equal(0f, bench.bombPanel.bombRadial!.fillAmount);
        Assert.False(bomb.isPlantedOrDiffused);

        Time.timeScale = 1f;
        // The button is still held from before, so the device finishes without a new press once
        // time runs again.
        bench.Seconds(3.1f);
        DeviceBench.Hold(TouchButtons.Bomb, false);
        Assert.True(bomb.isPlantedOrDiffused);
    }

    [Fact]
    public void A_second_device_starts_from_an_empty_gauge_with_its_own_caption_and_a_done_one_is_never_offered_again()
    {
        var bench = new DeviceBench();
        // Both devices share one panel, so whatever the first leaves in its gauge or caption could
        // leak into the second.
        var site = bench.Bomb(PlantOrDifuse.Plant, "Site");
        var planted = bench.Bomb(PlantOrDifuse.Diffuse, "Planted");
        bench.Operate(site);
        DeviceBench.Hold(TouchButtons.Bomb, true);
        bench.Seconds(3.1f);
        DeviceBench.Hold(TouchButtons.Bomb, false);
        // Waits past the one-second return of control before the finished device is pressed again.
        bench.Seconds(1.1f);
        Assert.True(site.isPlantedOrDiffused);

        bench.Operate(site);
        Assert.False(site.actionAvailable);
        Assert.True(bench.bombPanel.sceneObject.activeSelf, "the HUD still opens the panel for its current device when pressed");
        // Pressing the finished device opened the panel again, so the panel, cut-scene and HUD are
        // put back by hand before the second device is operated.
        bench.bombPanel.sceneObject.SetActive(false);
        site.cutscene!.sceneObject.SetActive(false);
        bench.mission.hud.sceneObject.SetActive(true);

        bench.Operate(planted);
        Assert.Equal(0f, bench.bombPanel.bombRadial!.fillAmount);
        Assert.Equal(BombPlantManager.DiffuseCaption, bench.bombPanel.planDissuseText!.text);
        Assert.Same(planted, bench.bombPanel.bomb);
        Assert.True(planted.actionAvailable);
    }

    [Fact]
    public void The_hud_bomb_entry_finishes_the_current_device_at_once_unless_the_panel_shows()
    {
        var bench = new DeviceBench();
        var first = bench.Bomb(PlantOrDifuse.Plant, "First");
        var second = bench.Bomb(PlantOrDifuse.Plant, "Second");
        bench.Operate(first);
        // Makes the second device the HUD's target while the panel is still open for the first. In
        // that state Bomb() must leave the target alone.
        bench.mission.hud.SetTarget(second);
        bench.mission.hud.Bomb();
        Assert.False(second.isPlantedOrDiffused, "the panel is showing for the first device");

        bench.bombPanel.sceneObject.SetActive(false);
        // With the panel closed, the same call finishes the target at once, with no holding, and
        // still plays the clip and clears the roster entry.
        bench.mission.hud.Bomb();
        Assert.True(second.isPlantedOrDiffused);
        Assert.Equal(1, bench.world.Audio.VoicesOf(second.bombPlanted!));
        Assert.DoesNotContain(second.sceneObject, bench.mission.roster.bombs);
    }

    [Fact]
    public void A_device_without_a_cut_scene_logs_one_line_and_still_counts_as_done()
    {
        var lines = new List<string>();
        void Capture(LogLevel level, string line) => lines.Add(line);
        // Subscribed before the bench is built so that lines logged during setup are caught too;
        // the single-line check therefore covers the whole test.
        Log.LineWritten += Capture;
        try
        {
            var bench = new DeviceBench();
            var bomb = bench.Bomb(PlantOrDifuse.Plant, withCutScene: false);
            bench.Operate(bomb);
            // Matches a whole log line, unlike the cut-scene check below, which looks for a
            // fragment and requires exactly one line to contain it.
            Assert.Contains("bombPlantManager.bomb.playerPlantBomb is Empty", lines);
            DeviceBench.Hold(TouchButtons.Bomb, true);
            bench.Seconds(3.1f);
            DeviceBench.Hold(TouchButtons.Bomb, false);
            Assert.True(bomb.isPlantedOrDiffused);
            Assert.DoesNotContain(bomb.sceneObject, bench.mission.roster.bombs);
            Assert.Single(lines, l => l.Contains("has no cut-scene"));
            Assert.True(bench.hudObject.activeSelf, "with no cut-scene the HUD never went away");
        }
        finally
        {
            Log.LineWritten -= Capture;
        }
    }
}
