/*
 * Fills the rows from the game services each time the panel is enabled: the catalogue supplies the
 * steps an achievement needs, the service the steps done and the unlocked state.
 */
using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.GameServices;

namespace Vanguard.Game.Frontend.Services;

/// <summary>The achievements panel: each achievement with its task, how far the player is, and whether it is unlocked.</summary>
public sealed class AchievementsPanel : Behaviour
{
    public AchievementRow[] rows = [];
    public AudioSource? buttonAudioSource;

    protected override void Awake()
    {
        foreach (var row in rows)
            if (row.progressText != null) TextLocalization.MarkAsData(row.progressText);
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var services = GameServices.Current;
        foreach (var row in rows)
        {
            var definition = GameServiceCatalog.Achievement(row.id);
            // A row whose id has no catalogue entry is skipped and keeps whatever its texts, bar
            // and marks already show.
            if (definition == null) continue;
            var progress = services.Progress(row.id);
            // The cast forces a float division: 3 of 10 steps fills 0.3 of the bar, where integer
            // division would give 0.
            if (row.progressBar != null) row.progressBar.fillAmount = progress.steps / (float)definition.steps;
            if (row.progressText != null)
                row.progressText.text = progress.steps.ToString(CultureInfo.InvariantCulture) + "/" + definition.steps.ToString(CultureInfo.InvariantCulture);
            row.unlockedMark?.SetActive(progress.unlocked);
            row.lockedMark?.SetActive(!progress.unlocked);
        }
    }

    public void Close()
    {
        buttonAudioSource?.Play();
        sceneObject.SetActive(false);
    }
}
