/*
 * Checks the harvested texts of the game against the shipped language database: that each is
 * translated, that the bundled fonts can draw the translations, and that labels fit their boxes.
 * TextHarvest supplies the texts, and for the fit test it also holds each scene open while a
 * callback measures its widgets. Each test gathers its problems in a list and asserts once at the
 * end, so a single run reports them all, without repeats.
 */
using System.Text;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Tests.Localization;

public sealed class LocalizationCoverageTests
{
    /// <summary>
    /// Loaded once for the class and only read by the tests.
    /// </summary>
    private static readonly LanguageDatabase Shipped = LanguageDatabaseFile.Load(LanguageDatabaseFile.ShippedPath)!;

    [Fact]
    public void Every_text_of_the_game_has_a_translation_in_all_sixteen_languages()
    {
        var problems = new List<string>();
        foreach (var found in TextHarvest.Widgets().Concat(TextHarvest.Written()))
        {
            // This marker is the literal that TextHarvest.Widgets puts in place of a source text,
            // so the two strings must stay the same.
            if (found.text == "(no localization)")
            {
                problems.Add($"{found.where}: a text widget that neither follows the language nor is marked as data");
                continue;
            }
            // Texts without a letter, such as "100%", have nothing to translate.
            if (!found.text.Any(char.IsLetter)) continue;
            // The lookup uses the lower-cased text. When no entry is found, the null-conditional
            // call below makes every language count as missing.
            var entry = Shipped.Find(found.text.ToLowerInvariant());
            var missing = Enum.GetValues<Languages>().Where(l => entry?.TranslationInto(l) == null).ToList();
            if (missing.Count > 0) problems.Add($"{found.where}: \"{found.text}\" has no {string.Join(", ", missing)}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void Every_character_of_every_translation_and_language_name_is_drawn_by_a_bundled_font()
    {
        using var fonts = FontCoverage.LoadShipped();
        var problems = new List<string>();
        // Runs each meaning through Display for its language first, so the characters checked are
        // those of the displayed form and not of the stored one.
        var texts = Shipped.GetDB().SelectMany(w => w.wordTranslation.Select(t => LanguageManager.Display(t.meaning, t.country)))
            .Concat(Enum.GetValues<Languages>().Select(LanguageNames.NativeName));
        foreach (var text in texts.Distinct())
            foreach (var bold in new[] { false, true })
            {
                var (missing, empty) = fonts.Check(text, bold);
                if (missing.Count > 0) problems.Add($"\"{text}\": no font has {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
                if (empty) problems.Add($"\"{text}\": shaping left an empty glyph");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void Every_localized_label_fits_its_box_in_every_language()
    {
        using var measurer = SkiaTextMeasurer.LoadShipped();
        var manager = new LanguageManager();
        var problems = new List<string>();
        var checkedLabels = 0;
        // The callback runs while each scene is still open, which the layout boxes depend on; the
        // returned list is not needed here.
        TextHarvest.Widgets(world =>
        {
            var db = SingletonRegistry.Current.Get<LanguageManager>()!;
            foreach (var text in SceneObject.FindAll<Text>(includeInactive: true))
            {
                var localization = text.GetComponent<LocalizationText>();
                // Widgets without a source text are left out here; those the code writes to are
                // covered by WrittenInto below.
                if (localization == null || localization.source.Length == 0) continue;
                foreach (var language in Enum.GetValues<Languages>())
                {
                    // A widget with a format value is measured with the value filled in, since
                    // that is longer or shorter than the bare pattern.
                    var shown = localization.formatValue is { } value
                        ? db.Format(localization.source, value, language)
                        : db.GetMeaning(localization.source, language);
                    if (!Fits(world, measurer, text, shown, out var box)) problems.Add($"{language} \"{shown}\" in {text.name} {box}");
                    checkedLabels++;
                }
            }
            foreach (var (widget, texts) in WrittenInto(world))
                foreach (var source in texts)
                    foreach (var language in Enum.GetValues<Languages>())
                    {
                        // A text with no translation is measured in its source form; the missing
                        // entry itself is the first test's concern.
                        var shown = db.Find(source, language) ?? source;
                        if (!Fits(world, measurer, widget, shown, out var box)) problems.Add($"{language} \"{shown}\" in {widget.name} {box}");
                        checkedLabels++;
                    }
        });
        // Guards against a pass with nothing measured, for instance if the harvest stopped finding
        // widgets.
        Assert.True(checkedLabels > 1000, $"only {checkedLabels} labels checked");
        Assert.True(problems.Count == 0, problems.Distinct().Count() + " labels do not fit:\n" + string.Join("\n", problems.Distinct()));
    }

    /// <summary>Texts the code writes into widgets of the open scene, by the widget they go to.</summary>
    private static IEnumerable<(Text widget, IEnumerable<string> texts)> WrittenInto(World world)
    {
        var written = TextHarvest.Written();
        // Picks texts by a piece of their location label, so "level names" matches "catalogue
        // level names". Changing a label in TextHarvest silently empties the matching case below.
        IEnumerable<string> From(string where) => written.Where(f => f.where.Contains(where, StringComparison.Ordinal)).Select(f => f.text).Distinct();
        foreach (var text in SceneObject.FindAll<Text>(includeInactive: true))
        {
            // Widgets are recognised by object name. "Name" counts only under a parent whose name
            // starts with "Level"; any name not listed gets no texts and so adds no checks.
            var texts = text.name switch
            {
                "Message" or "InfoText" => From("ShowInformation").Concat(From("Message")),
                "Name" when text.transform.parent?.sceneObject.name.StartsWith("Level", StringComparison.Ordinal) == true => From("level names"),
                "LevelName" => From("level names"),
                "TimesUpText" => From("text written"),
                "TaskName" => From("task name"),
                "ObjectiveBanner" => From("SetObjectiveInGameplay"),
                "BriefingText" => From("briefings"),
                "TaskStatus" => From("task done"),
                "Agreement" => From("privacy agreement"),
                _ => [],
            };
            yield return (text, texts);
        }
    }

    /// <summary>
    /// Shrinks the text as far as the widget allows, then measures it at that size. Z and W of the
    /// layout rectangle are used as width and height.
    /// </summary>
    private static bool Fits(World world, ITextMeasurer measurer, Text text, string shown, out string box)
    {
        var element = text.GetComponent<UiElement>()!;
        var rect = world.Ui.LayoutRectOf(element);
        box = $"{rect.Z:0}x{rect.W:0} at {text.fontSize:0}px";
        var size = (int)MathF.Round(text.fontSize);
        // When Fit finds no size the nominal one is kept, and the check below then decides on
        // that. Only a definite true passes, so an unknown result counts as not fitting.
        var fitted = TextFit.Fit(measurer, shown, size, text.SmallestSize(1f), text.bold, text.wrap, rect.Z, rect.W, text.font) ?? size;
        return TextFit.Fits(measurer, shown, fitted, text.bold, text.wrap, rect.Z, rect.W, text.font) == true;
    }
}
