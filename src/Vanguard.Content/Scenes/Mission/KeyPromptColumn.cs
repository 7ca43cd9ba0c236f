using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The prompts along the HUD's right edge, stacked up from the bottom with no gaps: the binoculars prompt shows
/// only in a level that has binoculars.
/// </summary>
public sealed class KeyPromptColumn : Behaviour
{
    public PlayerUIManager? hud;
    /// <summary>The rows from the top down.</summary>
    public UiElement[] rows = [];
    public SceneObject? binocularsRow;
    /// <summary>Distance between the tops of two rows, reference pixels.</summary>
    public float pitch = 32f;

    private bool? binocularsShown;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var binoculars = hud != null && hud.binocolusCam != null;
        if (binocularsShown == binoculars) return;
        binocularsShown = binoculars;
        binocularsRow?.SetActive(binoculars);
        var below = 0;
        for (var i = rows.Length - 1; i >= 0; i--)
        {
            if (!rows[i].sceneObject.activeSelf) continue;
            rows[i].anchoredPosition = rows[i].anchoredPosition with { Y = -below * pitch };
            below++;
        }
    }
}
