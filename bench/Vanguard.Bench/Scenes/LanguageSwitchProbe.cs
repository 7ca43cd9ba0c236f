using System.Diagnostics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Localization;

namespace Vanguard.Bench.Scenes;

/// <summary>
/// In the real window: chooses a language every few frames, as the panel's buttons do, and records the time
/// from the choice to the next frame's update, which spans drawing the frame that shows the new language.
/// </summary>
internal sealed class LanguageSwitchProbe : Behaviour
{
    private const int SettleFrames = 120;
    private const int FramesBetween = 20;

    public int switches = 32;
    public readonly List<double> milliseconds = new();
    /// <summary>Update to update of frames with no choice in them, for comparison.</summary>
    public readonly List<double> ordinaryFrames = new();

    private int frame;
    private long switchedAt;
    private long lastUpdate;
    private LanguageSelectManager? select;

    protected internal override void Update()
    {
        frame++;
        if (switchedAt != 0)
        {
            milliseconds.Add(Stopwatch.GetElapsedTime(switchedAt).TotalMilliseconds);
            switchedAt = 0;
        }
        else if (lastUpdate != 0 && frame > SettleFrames)
        {
            ordinaryFrames.Add(Stopwatch.GetElapsedTime(lastUpdate).TotalMilliseconds);
        }
        lastUpdate = Stopwatch.GetTimestamp();
        if (milliseconds.Count >= switches)
        {
            Application.Quit();
            return;
        }
        if (frame < SettleFrames || frame % FramesBetween != 0) return;
        if (select == null)
        {
            select = SceneObject.FindFirst<LanguageSelectManager>(includeInactive: true);
            select?.languagePanel?.SetActive(true);
        }
        var language = milliseconds.Count % LanguageData.LanguageCount;
        switchedAt = Stopwatch.GetTimestamp();
        select?.SetLanguage(language + 1);
    }
}
