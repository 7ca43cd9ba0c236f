namespace Vanguard.Game.Platform.GameServices;

/// <summary>
/// The game's own achievements and leaderboards, kept in the data folder: progress in steps, unlocks that happen
/// once, and scores. Every change is saved at once (off the frame).
/// </summary>
public sealed class LocalGameServices
{
    private readonly GameServicesFile file;
    private readonly GameServicesData data;

    public LocalGameServices(GameServicesFile file)
    {
        this.file = file;
        data = file.Load();
    }

    /// <summary>Raised once per achievement, when it unlocks.</summary>
    public event Action<AchievementDefinition>? AchievementUnlocked;

    public AchievementProgress Progress(string id) => data.achievements.TryGetValue(id, out var progress) ? progress : new AchievementProgress();

    /// <summary>A leaderboard's scores, highest first.</summary>
    public IReadOnlyList<LeaderboardScore> Scores(string id) =>
        data.leaderboards.TryGetValue(id, out var scores) ? scores : Array.Empty<LeaderboardScore>();

    public int SignInDayCount => data.signInDays.Count;

    /// <summary>Adds steps to an achievement, unlocking it when they reach its goal.</summary>
    public void IncrementAchievement(string id, int steps, long ticks)
    {
        if (steps <= 0) return;
        SetSteps(id, Progress(id).steps + steps, ticks);
    }

    /// <summary>Sets an achievement's steps to a count the game keeps itself (guns owned); never lowers them.</summary>
    public void SetAchievementSteps(string id, int steps, long ticks)
    {
        if (steps > Progress(id).steps) SetSteps(id, steps, ticks);
    }

    /// <summary>A new score on a board that keeps the best ones.</summary>
    public void ReportScore(string id, long score, string player, long ticks)
    {
        if (score <= 0) return;
        var scores = Board(id);
        scores.Add(new LeaderboardScore { player = player, score = score, ticks = ticks });
        scores.Sort(static (a, b) => b.score.CompareTo(a.score));
        if (scores.Count > GameServicesFile.ScoresKept) scores.RemoveRange(GameServicesFile.ScoresKept, scores.Count - GameServicesFile.ScoresKept);
        file.Save(data);
    }

    /// <summary>The player's running total on a board that keeps one figure per player.</summary>
    public void ReportTotal(string id, long total, string player, long ticks)
    {
        var scores = Board(id);
        scores.Clear();
        scores.Add(new LeaderboardScore { player = player, score = total, ticks = ticks });
        file.Save(data);
    }

    /// <summary>Notes the calendar day the game was started on; true the first time on that day.</summary>
    public bool SignIn(int day)
    {
        if (data.signInDays.Contains(day)) return false;
        data.signInDays.Add(day);
        file.Save(data);
        return true;
    }

    /// <summary>Waits until the last change is on disk.</summary>
    public void Flush() => file.Flush();

    private void SetSteps(string id, int steps, long ticks)
    {
        var definition = GameServiceCatalog.Achievement(id);
        if (definition == null) return;
        if (!data.achievements.TryGetValue(id, out var progress)) data.achievements[id] = progress = new AchievementProgress();
        progress.steps = Math.Min(steps, definition.steps);
        var unlockedNow = !progress.unlocked && progress.steps >= definition.steps;
        if (unlockedNow)
        {
            progress.unlocked = true;
            progress.unlockedTicks = ticks;
        }
        file.Save(data);
        if (unlockedNow) AchievementUnlocked?.Invoke(definition);
    }

    private List<LeaderboardScore> Board(string id)
    {
        if (!data.leaderboards.TryGetValue(id, out var scores)) data.leaderboards[id] = scores = new List<LeaderboardScore>();
        return scores;
    }
}
