/*
 * Records analytics events in call order, copying each parameter dictionary so that later changes
 * by the caller leave the record intact.
 */
using Vanguard.Game.Platform.Analytics;

namespace Vanguard.Game.Tests.Frontend;

internal sealed class RecordingAnalyticsService : IAnalyticsService
{
    public List<(string name, Dictionary<string, object> parameters)> Events { get; } = new();

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add((name, new Dictionary<string, object>(parameters)));
}
