namespace Vanguard.Game.Platform.Analytics;

/// <summary>Receives the game's custom analytics events: a name and named values. Sending never fails loudly.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
