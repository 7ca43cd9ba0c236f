/*
 * Pins the antialiasing samples and point lights for the tested quality levels, and the line
 * FrameTimeLog returns for a run of 600 frames.
 */
namespace Vanguard.Desktop.Tests;

public sealed class RenderQualityTests
{
    /// <summary>
    /// Samples step up at levels 3 and 5, lights at 3 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 2, 4)]
    [InlineData(5, 4, 4)]
    [InlineData(6, 4, 4)]
    public void Low_quality_draws_without_antialiasing_and_higher_levels_spend_more(int level, int samples, int lights)
    {
        Assert.Equal(samples, RenderQuality.SamplesFor(level));
        Assert.Equal(lights, RenderQuality.PointLightsFor(level));
    }

    [Fact]
    public void The_frame_time_log_sums_up_each_interval_once()
    {
        var log = new FrameTimeLog();
        var lines = new List<string>();
        // The frames add up to 588 × 10 + 12 × 40 = 6360 ms, during which Add returns a line once
        // and null otherwise.
        for (var i = 0; i < 600; i++)
            if (log.Add(i % 50 == 49 ? 40.0 : 10.0, 0.25, 120, 3, 2) is { } line) lines.Add(line);

        Assert.Single(lines);
        Assert.Contains("p99 40.00 ms", lines[0]);
        Assert.Contains("120 draw calls", lines[0]);
        Assert.Contains("UI 0.25 ms", lines[0]);
        Assert.Contains("MSAA 2x", lines[0]);
        Assert.Matches(@"mean 1\d\.\d\d ms", lines[0]);
    }
}
