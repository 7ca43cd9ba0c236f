/*
 * Runs the analytics service against real files in the host's data directory and reads back what
 * it wrote. The path and the clock are passed in, so each test picks its own file and knows the
 * time stamp beforehand. The cases cover a new log, an existing one and one that cannot be opened.
 */
using System.Text.Json;
using Vanguard.Game.Platform.Analytics;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Platform.Analytics;

public sealed class JsonLinesAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// The 589 milliseconds make the first test check that fractions of a second are written, as in
    /// 09:26:53.589Z.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 3, 14, 9, 26, 53, 589, DateTimeKind.Utc);
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_event_is_appended_as_one_json_line()
    {
        // The test does not create the logs folder before the service writes into it.
        var path = Path.Combine(host.DataDirectory, "logs", "analytics.jsonl");
        var service = new JsonLinesAnalyticsService(path, () => Moment);

        service.LogEvent("level_start", new Dictionary<string, object> { ["level_index"] = "2" });
        // Number, boolean and quoted text are mixed to show that values keep their JSON type: 4 is
        // read back as a number, while the "2" above stays a string.
        service.LogEvent("level_fail_3", new Dictionary<string, object> { ["level_index"] = 4, ["timed"] = true, ["note"] = "say \"hi\"" });
        service.LogEvent("banner", new Dictionary<string, object>());

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-03-14T09:26:53.589Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("level_start", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("2", first.RootElement.GetProperty("params").GetProperty("level_index").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        var parameters = second.RootElement.GetProperty("params");
        Assert.Equal(4, parameters.GetProperty("level_index").GetInt32());
        Assert.True(parameters.GetProperty("timed").GetBoolean());
        Assert.Equal("say \"hi\"", parameters.GetProperty("note").GetString());
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Empty(third.RootElement.GetProperty("params").EnumerateObject());
    }

    [Fact]
    public void Events_are_added_to_an_existing_log()
    {
        var path = Path.Combine(host.DataDirectory, "analytics.jsonl");
        // The earlier line ends in a line break, so the appended event must form a second line and
        // not run on from the first.
        File.WriteAllText(path, "{\"event\":\"earlier\"}\n");

        new JsonLinesAnalyticsService(path, () => Moment).LogEvent("later", new Dictionary<string, object>());

        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_reported_once_and_events_are_dropped()
    {
        var path = Path.Combine(host.DataDirectory, "analytics.jsonl");
        // A directory at the log's own path makes opening it as a file fail.
        Directory.CreateDirectory(path);
        var service = new JsonLinesAnalyticsService(path, () => Moment);

        // Both calls must return without throwing, and the two failures together may leave just
        // one report.
        service.LogEvent("level_start", new Dictionary<string, object>());
        service.LogEvent("level_start", new Dictionary<string, object>());

        Assert.Single(host.Lines, line => line.Contains("analytics.jsonl") && line.Contains("dropped"));
    }
}
