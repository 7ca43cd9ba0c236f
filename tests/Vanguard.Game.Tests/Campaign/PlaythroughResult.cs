namespace Vanguard.Game.Tests.Campaign;

/// <summary>How one level went for the bot: a row of the summary table.</summary>
internal sealed record PlaythroughResult(string level, string objectives, int enemies, int frames, float damageTaken, bool won, string outcome)
{
    public float seconds => frames * PlaythroughBot.FrameStep;

    public int kills { get; init; }

    /// <summary>Cameras the bot shot to pieces, of those in the level.</summary>
    public (int shot, int of) cameras { get; init; }

    /// <summary>Whether a camera's alarm went off.</summary>
    public bool alarm { get; init; }

    /// <summary>The bot's trace of its last seconds, for a level it lost.</summary>
    public IReadOnlyList<string> lastMoments { get; init; } = [];
}
