/*
 * Checks how energy points return: whole hours credited when the menus start, and one point for
 * each countdown interval while they stay open. Each test prepares the saved profile through
 * MenuDriver before the menus read it, then moves the fake clock or the frame time and looks at
 * the profile, the meter and the top bar. Two time sources are kept apart: Application.LocalTicks
 * supplies the stored refill time, while frame time drives the countdown. The meter outlives scene
 * loads, so its countdown is shared state within a run.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Frontend;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class EnergyBarTests : IDisposable
{
    /// <summary>
    /// A tick is 100 nanoseconds, so a second has 10,000,000 ticks and a minute 60 times that.
    /// </summary>
    private const long TicksPerMinute = 600_000_000L;
    private readonly GameHost host = new();
    private readonly MenuDriver menu;

    /// <summary>
    /// Built here because a field initializer cannot refer to another instance field such as host.
    /// </summary>
    public EnergyBarTests() => menu = new MenuDriver(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows sit on the edges: 59 minutes credit nothing and 60 credit one point. 600 minutes
    /// would take 3 to 13, but the meter stops at 10. A stored 12 is brought down to 10, and -120
    /// puts the refill time two hours in the future, which credits nothing.
    /// </summary>
    [Theory]
    [InlineData(59, 3, 3, false)]
    [InlineData(60, 3, 4, true)]
    [InlineData(600, 3, 10, true)]
    [InlineData(660, 3, 10, true)]
    [InlineData(660, 12, 10, true)]
    [InlineData(-120, 3, 3, false)]
    public void The_hour_refill_at_start_credits_whole_hours_up_to_a_full_meter(int minutesAway, int before, int after, bool refillTimeMoves)
    {
        var stored = (GameHost.FixedTicks - minutesAway * TicksPerMinute).ToString(CultureInfo.InvariantCulture);

        menu.OpenMenus(prepareProfile: () =>
        {
            ProfileManager.SetEnergy(before);
            ProfileManager.SetLastChestOpen(stored);
        });

        Assert.Equal(after, ProfileManager.GetEnergy());
        // A credit moves the stored time to the current clock. Without one the old text must
        // survive unchanged, so the minutes already waited are not lost.
        var expectedTime = refillTimeMoves ? GameHost.FixedTicks.ToString(CultureInfo.InvariantCulture) : stored;
        Assert.Equal(expectedTime, ProfileManager.GetLastChestOpen());
    }

    [Fact]
    public void A_damaged_refill_time_credits_nothing_and_stays_as_it_is()
    {
        menu.OpenMenus(prepareProfile: () =>
        {
            ProfileManager.SetEnergy(2);
            ProfileManager.SetLastChestOpen("-12x");
        });

        Assert.Equal(2, ProfileManager.GetEnergy());
        Assert.Equal("-12x", ProfileManager.GetLastChestOpen());
        // The unreadable text must also turn up in the log, so the damage leaves a trace.
        Assert.Contains(host.Lines, line => line.Contains("-12x"));
    }

    [Fact]
    public void The_first_meter_lives_for_the_run_and_refills_only_once()
    {
        menu.OpenMenus(prepareProfile: () =>
        {
            ProfileManager.SetEnergy(3);
            // Exactly one hour has passed, so starting the menus takes 3 to 4.
            ProfileManager.SetLastChestOpen((GameHost.FixedTicks - 60 * TicksPerMinute).ToString(CultureInfo.InvariantCulture));
        });
        var first = EnergyBar.instance!;
        // The clock now stands five hours past the refill. A second start refill would raise 4 to
        // 9, so a result of 4 shows that the reload credited nothing.
        Application.LocalTicks = static () => GameHost.FixedTicks + 5 * 60 * TicksPerMinute;

        host.World.Scenes.LoadSceneImmediately("Menus");
        host.Frames(2);

        Assert.Same(first, EnergyBar.instance);
        Assert.Single(SceneObject.FindAll<EnergyBar>());
        Assert.Equal(4, ProfileManager.GetEnergy());
    }

    [Fact]
    public void Below_a_full_meter_a_point_comes_after_600_real_seconds_and_the_countdown_starts_again()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetEnergy(8));
        var meter = EnergyBar.instance!;
        var topBar = SceneObject.FindFirst<TopBarScript>()!;
        // The clock is moved before the countdown runs, so the stored time checked below can only
        // have been written when the point was credited.
        Application.LocalTicks = static () => GameHost.FixedTicks + 10 * TicksPerMinute;
        // Real time runs on while the game is paused.
        Time.timeScale = 0f;

        var seconds = 0f;
        // Reaching 600 seconds takes 2400 frames of 0.25. The bound of 700 makes a countdown that
        // never pays fail the range check and not loop forever.
        while (ProfileManager.GetEnergy() == 8 && seconds < 700f)
        {
            host.Frame(0.25f);
            seconds += 0.25f;
        }

        Assert.InRange(seconds, 599.9f, 601f);
        Assert.Equal(9, ProfileManager.GetEnergy());
        Assert.Equal((GameHost.FixedTicks + 10 * TicksPerMinute).ToString(CultureInfo.InvariantCulture), ProfileManager.GetLastChestOpen());
        Assert.InRange(meter.secondsUntilNextPoint, 599f, 600f);
        Assert.Equal(0.9f, topBar.energyBarImg!.fillAmount, 4);
        Assert.Equal("9/10", topBar.energyText!.text);
        // One more frame passes before the countdown text is read.
        host.Frames(1);
        Assert.Equal("10:00", topBar.refillText!.text);
    }

    [Fact]
    public void The_countdown_follows_the_clock_through_long_frames_and_stalls()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetEnergy(5));
        var meter = EnergyBar.instance!;

        // A frame's time is capped for the game; the clock on the wall is not.
        for (var i = 0; i < 10; i++) host.Frame(5f);

        // Ten frames of 5 seconds must take the full 50 off the countdown, leaving 550 of 600.
        Assert.Equal(EnergyBar.RefillIntervalSeconds - 50f, meter.secondsUntilNextPoint, 2);
        Assert.Equal(5, ProfileManager.GetEnergy());
    }

    [Fact]
    public void A_stall_of_half_an_hour_gives_the_three_points_it_owes_and_keeps_the_rest_of_the_time()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetEnergy(5));
        var meter = EnergyBar.instance!;
        var topBar = SceneObject.FindFirst<TopBarScript>()!;

        host.Frame(1900f);

        Assert.Equal(8, ProfileManager.GetEnergy());
        // 1900 seconds hold three intervals of 600 and 100 over. Three points are paid, and the
        // 100 count towards the next one, so four intervals less 1900 leaves 500.
        Assert.Equal(3f * EnergyBar.RefillIntervalSeconds - 1900f + EnergyBar.RefillIntervalSeconds, meter.secondsUntilNextPoint, 2);
        Assert.Equal("8/10", topBar.energyText!.text);
    }

    [Fact]
    public void A_full_meter_does_not_count_down()
    {
        menu.OpenMenus();
        var meter = EnergyBar.instance!;
        menu.Seconds(5f);

        // After five seconds the countdown still stands at its full interval, so the first point
        // spent later has a whole wait ahead of it.
        Assert.Equal(EnergyBar.RefillIntervalSeconds, meter.secondsUntilNextPoint);
        Assert.Equal(10, ProfileManager.GetEnergy());
        Assert.Equal(TopBarScript.FullMeterText, SceneObject.FindFirst<TopBarScript>()!.refillText!.text);
    }

    [Fact]
    public void Crediting_a_point_needs_the_countdown_to_have_run_out()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetEnergy(4));
        var meter = EnergyBar.instance!;

        meter.IsEnergyAvailable();
        Assert.Equal(4, ProfileManager.GetEnergy());

        // Set just below zero by hand, so the second call meets an expired countdown without 600
        // seconds of frames.
        meter.secondsUntilNextPoint = -0.01f;
        meter.IsEnergyAvailable();
        Assert.Equal(5, ProfileManager.GetEnergy());
        // No frame runs after the credit, so the call itself must have redrawn the bar.
        Assert.Equal(0.5f, SceneObject.FindFirst<TopBarScript>()!.energyBarImg!.fillAmount, 4);
    }

    /// <summary>
    /// Reading the text changes the meter: 3725.4 shows 1 h 2 m 05 s and leaves 125.4, because the
    /// 3600 seconds of the hour are subtracted. Fractions are cut and not rounded, so 599.2 shows
    /// 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(3725.4f, " 1 h 2 m 05 s ", 125.4f)]
    [InlineData(0f, " 0 h 0 m 00 s ", 0f)]
    [InlineData(599.2f, " 0 h 9 m 59 s ", 599.2f)]
    public void The_remaining_time_text_takes_whole_hours_off_the_countdown(float secondsLeft, string text, float after)
    {
        menu.OpenMenus();
        var meter = EnergyBar.instance!;
        meter.secondsUntilNextPoint = secondsLeft;

        Assert.Equal(text, meter.TimeRemaining());
        Assert.Equal(after, meter.secondsUntilNextPoint, 3);
    }

    [Fact]
    public void The_energy_button_explains_a_full_meter()
    {
        menu.OpenMenus();

        menu.Click("EnergyButton");

        // The English entries mend the message's own typos.
        Assert.Equal("Your remaining energy is 10.\nEnergy bar automatically fills after 10 minutes.",
            SceneObject.FindFirst<InfoDialoge>()!.infoText!.text);
    }

    [Fact]
    public void Below_a_full_meter_the_energy_button_also_tells_when_the_next_point_comes()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetEnergy(9));
        menu.Seconds(90f);

        menu.Click("EnergyButton");

        // 90 seconds off 600 leave 510, which is 8 minutes 30. The seconds are left out of the
        // expected text because they depend on the frames around the click. The double space comes
        // from the leading space of the remaining time text.
        Assert.StartsWith("Your remaining energy is 9.\nEnergy bar automatically fills after 10 minutes.\nYou can collect after  0 h 8 m ",
            SceneObject.FindFirst<InfoDialoge>()!.infoText!.text);
    }

    [Fact]
    public void Five_points_fill_half_the_bar()
    {
        menu.OpenMenus(prepareProfile: () => ProfileManager.SetEnergy(5));
        var topBar = SceneObject.FindFirst<TopBarScript>()!;
        // Set to a wrong value first, so the half-filled bar can only come from the call below.
        topBar.energyBarImg!.fillAmount = 1f;

        topBar.InitEnergyBar();

        Assert.Equal(0.5f, topBar.energyBarImg.fillAmount);
    }
}
