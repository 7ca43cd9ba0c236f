namespace Vanguard.KillSoak;

/// <summary>The first-run profile the start-up screen writes, as the runner checks it on disk.</summary>
internal static class FirstRun
{
    public static readonly Dictionary<string, string> Values = new()
    {
        ["FirstRun2"] = "i:3", ["IsGDPRSet"] = "i:0", ["AmbientSound"] = "i:3", ["AmbientMusic"] = "i:3", ["Quality"] = "i:0",
        ["Language"] = "i:4", ["TotalEnemyKilled"] = "i:0", ["PlayerName"] = "s:Vanguard", ["IsPlayerNameSet"] = "i:3",
        ["LevelsOfStory_One"] = "i:1", ["LevelsOfStory_Two"] = "i:1", ["LevelsOfStory_Three"] = "i:1", ["Map"] = "i:1",
        ["SwipeTut"] = "i:3", ["UnlockGun0"] = "i:3", ["UnlockGun1"] = "i:3", ["UnlockCharacter0"] = "i:3",
        ["CurrentlySelectedGun"] = "i:1", ["CurrentlySelectedPlayer"] = "i:0", ["Sensitivity"] = "f:2", ["FAR"] = "i:250",
        ["Energy"] = "i:10", ["AutoFireMode"] = "i:3", ["Cash"] = "i:100",
    };

    /// <summary>Every first-run value is there, with a refill time, and nothing else but the menu routing key.</summary>
    public static bool IsWhole(IReadOnlyDictionary<string, string> profile) =>
        Values.All(v => profile.TryGetValue(v.Key, out var value) && value == v.Value)
        && profile.TryGetValue("LastChestOpen", out var time) && time.Length > 2 && time[2..].All(char.IsAsciiDigit)
        && profile.Keys.All(k => Values.ContainsKey(k) || k is "LastChestOpen" or "Next");
}
