using Vanguard.Engine.UI;

namespace Vanguard.Game.Frontend.Services;

/// <summary>One leaderboard on the leaderboard panel: a line per place, and a note while it has no scores.</summary>
public sealed class LeaderboardColumn
{
    public string id = string.Empty;
    public Text[] names = [];
    public Text[] scores = [];
    public Text? emptyText;
}
