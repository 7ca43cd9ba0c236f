/*
 * Builds the language panel: a grid with one button per language, an OK button, and the two
 * components that drive them. LanguageSelectManager receives the choices, and LanguageButtons
 * listens to it to recolour the same buttons. The panel is returned inactive.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The language panel: the sixteen languages, each written in its own script, and OK.</summary>
internal static class LanguagePanelBuilder
{
    private const int Columns = 4;
    private static readonly Vector2 ButtonSize = new(200, 62);
    private const float Gap = 14f;

    public static LanguageSelectManager Build(UiParent parent, AudioSource click)
    {
        var root = UiBuilder.Panel(parent, "LanguagePanel", UiRect.Fill, MenuTheme.Shade).sceneObject;
        var card = MenuTheme.Card(root, "Card", UiRect.Centered(new Vector2(900, 510)));
        MenuTheme.Heading(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(820, 44)), "LANGUAGE", 30f).color =
            MenuTheme.Accent;

        var select = root.AddComponent<LanguageSelectManager>();
        select.languagePanel = root;
        select.buttonAudioSource = click;
        var count = LanguageData.LanguageCount;
        var buttons = new Button[count];
        // Rounds up so that a part-filled last row still counts: 16 languages give 19 / 4 = 4
        // rows, 17 would give 5.
        var rows = (count + Columns - 1) / Columns;
        for (var i = 0; i < count; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Columns spread evenly about the card's centre: column 0 lies at -1.5 * 214 = -321
            // and column 3 at 321. With four rows the first row comes to 84 - 145 = -61, and the
            // further -50 below puts it at -111.
            var offset = new Vector2((column - (Columns - 1) / 2f) * (ButtonSize.X + Gap), 84 + row * (ButtonSize.Y + Gap) - (rows * (ButtonSize.Y + Gap) - Gap) / 2f);
            var button = MenuTheme.Button(card, "Language" + (Languages)i, UiRect.Centered(ButtonSize, offset + new Vector2(0, -50)), LanguageNames.NativeName((Languages)i),
                MenuTheme.Olive, 24f);
            // Every language keeps its own name, whatever language is chosen.
            TextLocalization.MarkAsData(button.GetComponentInChildren<Text>(includeInactive: true)!);
            // A copy made inside the loop, since a lambda capturing i itself would see its final
            // value in every button. It is one-based, matching the numbers LanguageButtons
            // compares.
            var value = i + 1;
            button.onClick.AddListener(() =>
            {
                click.Play();
                select.SetLanguage(value);
            });
            buttons[i] = button;
        }
        var ok = MenuTheme.Button(card, "OkButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(220, 56)), "OK", MenuTheme.Accent);
        ok.onClick.AddListener(select.OkButton);

        var marks = root.AddComponent<LanguageButtons>();
        marks.buttons = buttons;
        marks.select = select;
        root.SetActive(false);
        return select;
    }
}
