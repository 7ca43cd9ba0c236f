/*
 * Colours a set of language buttons to match the chosen language. The change event and each
 * enabling both lead to Mark, which repaints the whole set, so no earlier choice has to be
 * remembered.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>Shows which language is chosen: its button in the accent colour, the others plain.</summary>
public sealed class LanguageButtons : Behaviour
{
    public Button[] buttons = [];
    public LanguageSelectManager? select;

    protected override void Awake()
    {
        if (select != null) select.LanguageChanged += Mark;
    }

    protected override void OnEnable() => Mark(ProfileManager.GetLanguage());

    protected override void OnDestroy()
    {
        if (select != null) select.LanguageChanged -= Mark;
    }

    private void Mark(int chosen)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // Languages are numbered from 1 and buttons from 0: chosen 3 marks buttons[2], and a
            // number no button has leaves them all plain.
            var on = i + 1 == chosen;
            if (buttons[i].targetGraphic is { } face) face.color = on ? MenuTheme.Accent : MenuTheme.Olive;
            if (buttons[i].GetComponentInChildren<Text>(includeInactive: true) is { } label) label.color = on ? MenuTheme.Backdrop : MenuTheme.Ink;
        }
    }
}
