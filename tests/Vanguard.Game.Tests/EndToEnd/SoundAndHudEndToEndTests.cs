/*
 * Plays two story-two levels through MissionRun and checks what the player hears and sees. The
 * first test makes one enemy fire from a fixed side, mixes the audio to compare the channels, then
 * advances a frame to read the HUD. The second shortens the level clock and steps to its end,
 * counting beeps by the voices sounding. Both raise the player's hit points first, so that gunfire
 * does not end the run early.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.EndToEnd;

/// <summary>In the real game: an enemy's shot is heard from its side and the HUD points at it; the clock's last half minute.</summary>
public sealed class SoundAndHudEndToEndTests
{
    private const int RadarStation = 0;
    private const int HarbourCranes = 1;

    [Fact]
    public void An_enemy_shooting_from_the_right_is_heard_there_and_the_hud_points_at_it()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(RadarStation);
        run.Play();
        var player = MissionRun.player;
        player.hitPoints = player.maximumHitPoints = 10000f;
        var body = player.transform;
        var gunner = SceneObject.FindAll<NpcGunner>().First(g => g.isActiveAndEnabled);
        gunner.target = player.sceneObject;
        // With no spread the shots follow the aim, so the outcome does not hang on random scatter.
        gunner.baseSpread = gunner.spreadPerMetre = 0f;
        gunner.transform.SetPositionAndRotation(body.Position + body.Right * 9f, Quaternion.Identity);
        var indicator = SceneObject.FindFirst<HitDirectionIndicator>()!;
        Assert.Same(player, indicator.player);
        var hits = player.hitsTaken;
        // Stops at the first shot that lands, or after ten.
        for (var shot = 0; shot < 10 && player.hitsTaken == hits; shot++) gunner.FireShot();
        Assert.True(player.hitsTaken > hits, "the enemy's shots never reached the player");

        var buffer = new float[2 * 2048];
        run.world.Audio.Mix(buffer);
        // Samples are interleaved, left at even indices and right at odd. Summing squares gives
        // each side's energy, so the factor of 3 below is about 1.7 in amplitude.
        var left = 0.0;
        var right = 0.0;
        for (var i = 0; i < buffer.Length; i += 2)
        {
            left += buffer[i] * buffer[i];
            right += buffer[i + 1] * buffer[i + 1];
        }
        Assert.True(right > left * 3.0, $"the shot is heard left {left:F3}, right {right:F3}");
        Assert.Equal(SoundClasses.Settings(SoundClass.Gunshot).priority, gunner.audioSource!.priority);

        run.runner.RunFrames(1);
        var wedge = Assert.Single(indicator.wedges, w => w.sceneObject.activeInHierarchy);
        var at = wedge.GetComponent<UiElement>()!.anchoredPosition;
        Assert.True(at.X > 100f && MathF.Abs(at.Y) < 15f, $"the wedge sits at {at}");
    }

    [Fact]
    public void The_last_half_minute_of_a_timed_level_beeps_each_second_on_a_red_clock()
    {
        using var run = new MissionRun();
        run.StartStoryTwoLevel(HarbourCranes);
        run.Play();
        var player = MissionRun.player;
        player.hitPoints = player.maximumHitPoints = 100000f;
        var controller = MissionRun.controller;
        Assert.True(controller.useTimeLimit);
        // Starts three seconds above the half minute, so the normal colour is seen before the
        // change.
        controller.minutes = 0f;
        controller.seconds = 33f;
        var beep = SoundLibrary.CountdownBeep;
        var beeps = 0;
        var playing = 0;
        var normal = controller.timeText!.color;
        while (controller.timeCheck)
        {
            run.runner.Frame();
            var now = run.world.Audio.VoicesOf(beep);
            // A rise in sounding voices means a beep began; an equal or lower count is one ringing
            // on or ending.
            if (now > playing) beeps++;
            playing = now;
            if (controller.seconds > 30.05f) Assert.Equal(normal, controller.timeText.color);
        }
        Assert.Equal(30, beeps);
        Assert.Equal(controller.lowTimeColor, controller.timeText.color);
        Assert.True(controller.levelFailScreen!.activeInHierarchy);
    }
}
