/*
 * Builds the translation tool's canvas in code and connects its components. The database is loaded
 * first, because the language manager, the request count and the Translate component all use that
 * one object. Build then makes the progress bar and status text, gives them to Translate and ties
 * the start button to its batch. BuildTestPanel adds a separate lookup form to the same card.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Content.Scenes.Menus;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes;

/// <summary>
/// The translation tool, a developer's scene opened with --scene: the batch over the database's requests with
/// its progress bar and stop notice, and the test panel that looks a text up. Its own labels are English only.
/// </summary>
public static class TranslationScene
{
    /// <summary>
    /// Uses the shipped database; the overload below takes a path, so the tool can be opened over
    /// another file, and returns the component that runs the batch.
    /// </summary>
    public static void Build(Scene scene, string? host) => Build(host, LanguageDatabaseFile.ShippedPath);

    /// <summary>Builds the tool over the database file at <paramref name="databasePath"/>.</summary>
    public static Translate Build(string? host, string databasePath)
    {
        // When loading yields null, an empty database takes its place and the tool still opens,
        // showing 0 requests.
        var db = LanguageDatabaseFile.Load(databasePath) ?? new LanguageDatabase();
        LanguageManager.instance?.UseDatabase(db);

        var canvas = UiBuilder.Canvas("TranslationCanvas");
        UiBuilder.Panel(canvas, "Backdrop", UiRect.Fill, MenuTheme.Backdrop);
        var card = MenuTheme.Card(canvas, "Card", UiRect.Centered(new Vector2(900, 600)));
        // Anchored to the card's top edge, where offsets grow downwards: the heading is at 24 and
        // the start button at 304.
        var top = new Vector2(0.5f, 0f);
        Label(card, "Heading", UiRect.At(top, new Vector2(0, 24), new Vector2(820, 50)), "TRANSLATION TOOL", 34f, MenuTheme.Accent).bold = true;
        Label(card, "Host", UiRect.At(top, new Vector2(0, 84), new Vector2(820, 30)), "Service: " + (host ?? "(none: start with --translate-host URL)"), 20f,
            MenuTheme.Muted);
        // The counts are read once, here. The label is not kept, so it goes on showing the state
        // at opening while a batch runs.
        Label(card, "Requests", UiRect.At(top, new Vector2(0, 116), new Vector2(820, 30)),
            db.GetList().Count.ToString(CultureInfo.InvariantCulture) + " requests, " + db.SuccessfullDownloaded.ToString(CultureInfo.InvariantCulture) +
            " done", 20f, MenuTheme.Muted);

        var track = UiBuilder.Panel(card, "ProgressTrack", UiRect.At(top, new Vector2(0, 168), new Vector2(700, 28)), MenuTheme.Backdrop, 6f);
        var fill = UiBuilder.Panel(track, "ProgressFill", UiRect.Fill, MenuTheme.Accent, 6f);
        // The fill covers the whole track and is revealed from nothing by fillAmount, so progress
        // never resizes the panel.
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var bar = track.sceneObject.AddComponent<ProgressBarController>();
        bar.progressbar = fill;
        bar.progressValue = Label(card, "ProgressValue", UiRect.At(top, new Vector2(0, 204), new Vector2(300, 30)), "0%", 22f, MenuTheme.Ink);

        var tool = canvas.sceneObject.AddComponent<Translate>();
        tool.host = host ?? string.Empty;
        // The tool is given the path its database came from along with the database itself, so the
        // two belong together.
        tool.assetPath = databasePath;
        tool.database = db;
        tool.controller = bar;
        tool.statusText = Label(card, "Status", UiRect.At(top, new Vector2(0, 240), new Vector2(820, 56)), string.Empty, 20f, MenuTheme.Ink);
        var start = MenuTheme.Button(card, "StartButton", UiRect.At(top, new Vector2(0, 304), new Vector2(260, 56)), "TRANSLATE", MenuTheme.Accent);
        // The caption is a child of the button and is looked up even if inactive. It is marked as
        // data like the texts made by Label, which keeps the tool's own wording out of
        // localization.
        TextLocalization.MarkAsData(start.GetComponentInChildren<Text>(includeInactive: true)!);
        start.onClick.AddListener(tool.StartBatch);

        BuildTestPanel(card);
        return tool;
    }

    private static void BuildTestPanel(Image card)
    {
        // Anchored to the card's bottom edge, so negative offsets go upwards: the input row at
        // -150 lies above the result at -50.
        var bottom = new Vector2(0.5f, 1f);
        var word = UiBuilder.InputField(card, "Word", UiRect.At(bottom, new Vector2(-200, -150), new Vector2(380, 52)), "text to look up", 0, 22f);
        var languages = UiBuilder.Dropdown(card, "Languages", UiRect.At(bottom, new Vector2(110, -150), new Vector2(220, 52)), [], 0, 20f);
        var look = MenuTheme.Button(card, "GetMeaningButton", UiRect.At(bottom, new Vector2(330, -150), new Vector2(160, 52)), "LOOK UP", MenuTheme.Olive, 22f);
        TextLocalization.MarkAsData(look.GetComponentInChildren<Text>(includeInactive: true)!);
        var meaning = Label(card, "Meaning", UiRect.At(bottom, new Vector2(0, -50), new Vector2(820, 70)), string.Empty, 26f, MenuTheme.Ink);
        // Testing is added last because it takes the four controls made above.
        var testing = card.sceneObject.AddComponent<Testing>();
        testing._getMeaning = look;
        testing._word = word;
        testing._meaning = meaning;
        testing._languages = languages;
    }

    /// <summary>
    /// Returns the text so that callers can style it or pass it on.
    /// </summary>
    private static Text Label(UiParent parent, string name, UiRect rect, string text, float size, Engine.Mathematics.Color color) =>
        TextLocalization.MarkAsData(UiBuilder.Text(parent, name, rect, text, size, color));
}
