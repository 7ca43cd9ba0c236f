/*
 * Rewrites every column from the game services each time the panel is enabled, keeping the order
 * in which the service returns the entries, since nothing is sorted here.
 */
using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.GameServices;

namespace Vanguard.Game.Frontend.Services;

/// <summary>The leaderboard panel: the best scores of each board, highest first.</summary>
public sealed class LeaderboardPanel : Behaviour
{
    public const string NoScores = "No scores yet. Play a mission!";

    public LeaderboardColumn[] columns = [];
    public AudioSource? buttonAudioSource;

    protected override void Awake()
    {
        foreach (var column in columns)
        {
            foreach (var name in column.names) TextLocalization.MarkAsData(name);
            foreach (var score in column.scores) TextLocalization.MarkAsData(score);
        }
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var services = GameServices.Current;
        foreach (var column in columns)
        {
            var entries = services.Scores(column.id);
            // The number of name texts decides how many places show. With 5 texts and 3 entries,
            // places 4 and 5 are blanked so that no earlier text stays; with 8 entries, the last 3
            // are left out.
            for (var i = 0; i < column.names.Length; i++)
            {
                var has = i < entries.Count;
                column.names[i].text = has ? (i + 1).ToString(CultureInfo.InvariantCulture) + ". " + entries[i].player : string.Empty;
                // A column may have fewer score texts than names, hence the second bounds check.
                // N0 groups thousands, so 12500 reads 12,500.
                if (i < column.scores.Length) column.scores[i].text = has ? entries[i].score.ToString("N0", CultureInfo.InvariantCulture) : string.Empty;
            }
            if (column.emptyText != null)
            {
                column.emptyText.text = NoScores;
                column.emptyText.sceneObject.SetActive(entries.Count == 0);
            }
        }
    }

    public void Close()
    {
        buttonAudioSource?.Play();
        sceneObject.SetActive(false);
    }
}
