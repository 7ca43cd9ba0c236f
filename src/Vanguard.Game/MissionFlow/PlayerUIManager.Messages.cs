/*
 * Writes the HUD's kill counter and its two timed message lines. A message is shown at once and a
 * delayed call, scheduled by method name, switches its object off after the given seconds; the
 * counter has no such timer and stays up.
 */
using System.Globalization;

namespace Vanguard.Game.MissionFlow;

public sealed partial class PlayerUIManager
{
    /// <summary>Shows the counter panel with "current / total".</summary>
    public void UpdateKillCount(int current, int total)
    {
        if (killCountText == null) return;
        // The text sits inside a panel, so the parent is switched on, which lets the first count
        // reveal it.
        killCountText.transform.parent?.sceneObject.SetActive(true);
        killCountText.text = current.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowTutorialText(string txt, float time)
    {
        if (tutorialText == null) return;
        tutorialText.text = string.Empty;
        tutorialText.sceneObject.SetActive(true);
        tutorialText.text = txt;
        Invoke(nameof(HideTutorialText), time);
    }

    public void DeactivatText(string txt, float time)
    {
        if (deactivateText == null) return;
        deactivateText.text = string.Empty;
        deactivateText.sceneObject.SetActive(true);
        deactivateText.text = txt;
        Invoke(nameof(HideDeactivateText), time);
    }

    public void HideDeactivateText() => deactivateText?.sceneObject.SetActive(false);

    private void HideTutorialText() => tutorialText?.sceneObject.SetActive(false);
}
