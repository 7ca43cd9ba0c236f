/*
 * Feeds FrameTimeLog a fixed run of frames and checks its one summary line.
 */
namespace Vanguard.Desktop.Tests;

public sealed class FrameTimeLogTests
{
    [Fact]
    public void The_frame_time_log_sums_up_each_interval_once()
    {
        var log = new FrameTimeLog();
        var lines = new List<string>();
        // Twelve of the 600 frames take 40 ms, which is 2%, so the 99th percentile is a slow frame
        // while the mean stays near 10.6 ms.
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
