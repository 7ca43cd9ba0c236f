/*
 * Checks when guns fire: on which clock, at what spacing, and how many rounds a press gives. Each
 * test steps a WeaponScene frame by frame with the mouse button held or released, and reads the
 * counters and times the gun keeps. ShotTimes gathers the moments of fire for the tests on
 * automatic fire.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.Weapons;

public sealed class CadenceTests
{
    /// <summary>Runs the audio clock ahead of game time, as a device that has mixed more than the frames have run.</summary>
    private static void RunAudioAhead(WeaponScene scene, float seconds) =>
        scene.World.Audio.Mix(new float[(int)(seconds * AudioMixer.OutputSampleRate) * 2]);

    /// <summary>
    /// Holds the trigger for the given time and notes lastFireTime whenever the shot count has
    /// moved. It looks once per frame, so two shots within one frame would give one entry. The
    /// trigger is released before returning, so a caller can test a new press.
    /// </summary>
    private static List<double> ShotTimes(WeaponScene scene, WeaponBehavior gun, float seconds)
    {
        var times = new List<double>();
        var seen = gun.shotsFired;
        scene.Hold(MouseButton.Left);
        for (var i = 0; i < (int)MathF.Round(seconds / WeaponScene.FrameStep); i++)
        {
            scene.Frames(1);
            if (gun.shotsFired == seen) continue;
            seen = gun.shotsFired;
            times.Add(gun.lastFireTime);
        }
        scene.Hold(MouseButton.Left, false);
        return times;
    }

    /// <summary>
    /// The limit itself belongs to the game clock: 0.29 s runs on audio time, 0.3 s does not.
    /// </summary>
    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(0.3f, false)]
    public void A_gun_faster_than_three_tenths_of_a_second_keeps_its_cadence_on_the_audio_clock(float fireRate, bool onAudioClock)
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        gun.fireRate = fireRate;
        gun.firingPauseMinimumTime = fireRate;
        // Without this lead the two clocks would read nearly alike, and the 0.05 s tolerance below
        // could not tell which one was used.
        RunAudioAhead(scene, 5f);
        var before = gun.shotsFired;

        scene.Hold(MouseButton.Left);
        scene.Frames(1);

        Assert.Equal(before + 1, gun.shotsFired);
        Assert.Equal(!onAudioClock, gun.audioDisabled);
        var clock = onAudioClock ? AudioSettings.dspTime : Time.time;
        Assert.True(Math.Abs(gun.time - clock) < 0.05, $"the cadence took {gun.time}, the clock reads {clock}");
    }

    [Fact]
    public void Held_down_an_automatic_fires_exactly_every_fire_rate_and_at_once_after_a_pause()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        gun.ammo = 999;
        gun.bulletsLeft = gun.bulletsPerClip = 200;

        var times = ShotTimes(scene, gun, 1.5f);
        Assert.InRange(times.Count, 13, 15);
        // The gaps agree to nine decimals because lastFireTime holds the due time of a shot, not
        // the time of the frame that fired it.
        for (var i = 1; i < times.Count; i++) Assert.Equal((double)gun.fireRate, times[i] - times[i - 1], 9);

        scene.Seconds(0.5f);
        var before = gun.shotsFired;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        Assert.Equal(before + 1, gun.shotsFired);
    }

    [Fact]
    public void In_slow_motion_an_automatic_fires_no_faster_than_its_rate_in_game_time()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        gun.bulletsLeft = gun.bulletsPerClip = 200;
        Time.timeScale = 0.5f;
        var start = Time.time;
        var times = ShotTimes(scene, gun, 2f);
        var elapsed = Time.time - start;
        // The scale is static, so it is put back before the assertion can throw.
        Time.timeScale = 1f;
        // Two seconds of frames at half speed give about 1 s of game time. At a rate of 0.1 s, for
        // example, 8 to 11 shots pass; the added one is the shot at the very start.
        Assert.InRange(times.Count, (int)(elapsed / gun.fireRate * 0.8f), (int)(elapsed / gun.fireRate) + 1);
    }

    [Fact]
    public void A_burst_fires_its_rounds_per_pull_however_long_the_trigger_is_held()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        gun.burstFire = true;
        gun.burstShots = 3;
        var before = gun.shotsFired;

        // Pressed for a single frame, yet all three rounds must follow after the release.
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);
        scene.Seconds(1f);
        Assert.Equal(before + 3, gun.shotsFired);

        // A hold of 1.5 s leaves time for more than one burst, but it is one pull and adds only
        // three rounds, making six.
        scene.Hold(MouseButton.Left);
        scene.Seconds(1.5f);
        scene.Hold(MouseButton.Left, false);
        scene.Frames(2);
        Assert.Equal(before + 6, gun.shotsFired);
    }

    [Fact]
    public void A_semi_automatic_fires_once_per_press()
    {
        using var scene = new WeaponScene();
        var pistol = scene.Select(1);
        Assert.True(pistol.semiAuto);
        var before = pistol.shotsFired;
        scene.Hold(MouseButton.Left);
        scene.Seconds(1f);
        Assert.Equal(before + 1, pistol.shotsFired);
        // The release has to last a frame to be seen; otherwise the next press would look like the
        // same one.
        scene.Hold(MouseButton.Left, false);
        scene.Frames(1);
        scene.Hold(MouseButton.Left);
        scene.Frames(2);
        Assert.Equal(before + 2, pistol.shotsFired);
    }

    [Fact]
    public void An_empty_gun_clicks_once_per_press()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        // Magazine and reserve are both emptied, so no reload can turn the click into a shot.
        gun.bulletsLeft = 0;
        gun.ammo = 0;
        scene.Hold(MouseButton.Left);
        scene.Seconds(1f);
        Assert.Equal(1, gun.emptyClicks);
        scene.Hold(MouseButton.Left, false);
        scene.Frames(1);
        scene.Hold(MouseButton.Left);
        scene.Seconds(0.5f);
        Assert.Equal(2, gun.emptyClicks);
        Assert.Equal(0, gun.shotsFired);
    }
}
