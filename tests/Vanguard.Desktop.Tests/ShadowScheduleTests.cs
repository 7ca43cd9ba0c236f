/*
 * Checks when ShadowSchedule.Due asks for the shadow map to be drawn and when the last one is
 * kept. A schedule carries state between calls, so each test starts with a fresh one, whose first
 * call draws, and judges later calls against that.
 */
using System.Numerics;
using Vanguard.Desktop;

namespace Vanguard.Desktop.Tests;

public class ShadowScheduleTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.3f, -1f, 0.2f));

    [Fact]
    public void A_still_view_draws_the_map_every_other_frame_and_every_frame_at_one()
    {
        var everyOther = new ShadowSchedule();
        var everyFrame = new ShadowSchedule();
        var drawn = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            // The last argument is the interval in frames: 2 alternates, 1 draws on every call.
            // Kept counts the 3 calls that returned false.
            drawn.Add(everyOther.Due(Vector3.Zero, Vector3.UnitZ, Sun, 1024, 30f, 2));
            Assert.True(everyFrame.Due(Vector3.Zero, Vector3.UnitZ, Sun, 1024, 30f, 1));
        }
        Assert.Equal([true, false, true, false, true, false], drawn);
        Assert.Equal(3, everyOther.Kept);
    }

    public static TheoryData<string, Vector3, Vector3, Vector3, int, float> Changes => new()
    {
        { "stepped past the box's slack", new Vector3(0f, 0f, 3f), Vector3.UnitZ, Sun, 1024, 30f },
        { "turned a quarter", Vector3.Zero, Vector3.UnitX, Sun, 1024, 30f },
        { "sun moved", Vector3.Zero, Vector3.UnitZ, Vector3.Normalize(new Vector3(0.5f, -1f, 0.2f)), 1024, 30f },
        { "new map size", Vector3.Zero, Vector3.UnitZ, Sun, 2048, 30f },
        { "new reach", Vector3.Zero, Vector3.UnitZ, Sun, 1024, 40f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_would_be_kept_draws_when_the_map_no_longer_fits_the_view(string change, Vector3 eye, Vector3 forward, Vector3 sun, int size, float reach)
    {
        var schedule = new ShadowSchedule();
        // With an interval of 4 an unchanged second call would be kept, so a draw there must come
        // from the changed value.
        Assert.True(schedule.Due(Vector3.Zero, Vector3.UnitZ, Sun, 1024, 30f, 4));
        Assert.True(schedule.Due(eye, forward, sun, size, reach, 4), change);
    }

    [Fact]
    public void Small_moves_keep_the_map_and_a_new_scene_draws_it_again()
    {
        var schedule = new ShadowSchedule();
        Assert.True(schedule.Due(Vector3.Zero, Vector3.UnitZ, Sun, 1024, 30f, 4));
        // A move of about 0.7 m and a turn of about 17 degrees stay within the slack. This is the
        // second of four frames, so the draw after Reset can't be due to the interval.
        Assert.False(schedule.Due(new Vector3(0.5f, 0f, 0.5f), Vector3.Normalize(new Vector3(0.1f, -0.3f, 1f)), Sun, 1024, 30f, 4));
        schedule.Reset();
        Assert.True(schedule.Due(Vector3.Zero, Vector3.UnitZ, Sun, 1024, 30f, 4));
    }
}
