using System.Text.Json;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.Arabic;

namespace Vanguard.Game.Tests.Localization;

public sealed class ArabicShaperTests
{
    [Theory]
    // سلام: seen initial, then lam-alef as one ligature joined to it, then meem alone; shown right to left.
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    // نعم: noon initial, ain medial, meem final.
    [InlineData("نعم", "\uFEE2\uFECC\uFEE7")]
    // لا is one ligature; after a joining letter it takes its final form.
    [InlineData("لا", "\uFEFB")]
    [InlineData("سلا", "\uFEFC\uFEB3")]
    // Alef and dal join only to the letter before them, so the word breaks into several joined groups.
    [InlineData("الإعدادات", "\uFE95\uFE8D\uFEA9\uFE8D\uFEAA\uFECB\uFEF9\uFE8D")]
    // Urdu: tteh, do-chashmi heh, farsi yeh and keheh keep their own forms.
    [InlineData("ٹھیک", "\uFB8F\uFBFF\uFBAD\uFB68")]
    // A right-joining letter (dal) ends the join: the beh after it starts again.
    [InlineData("دب", "\uFE8F\uFEA9")]
    public void Letters_take_their_joined_forms_in_visual_order(string logical, string display)
    {
        Assert.Equal(display, ArabicShaper.Fix(logical));
    }

    [Fact]
    public void Numbers_and_Latin_words_keep_their_own_order_inside_a_right_to_left_line()
    {
        var shown = ArabicShaper.Fix("بعد 10 دقائق");
        Assert.StartsWith("\uFED6", shown);
        Assert.Contains(" 10 ", shown);
        Assert.EndsWith("\uFEAA\uFECC\uFE91", shown);

        Assert.Contains("Vanguard Ops", ArabicShaper.Fix("هل تستمتع بـ Vanguard Ops؟"));
    }

    [Fact]
    public void Lines_are_ordered_one_by_one_and_text_without_Arabic_is_left_alone()
    {
        var shown = ArabicShaper.Fix("نعم\nلا");
        Assert.Equal("\uFEE2\uFECC\uFEE7\n\uFEFB", shown);
        Assert.Equal("PLAY 10%", ArabicShaper.Fix("PLAY 10%"));
        Assert.Equal(string.Empty, ArabicShaper.Fix(string.Empty));
    }

    [Fact]
    public void Brackets_around_Arabic_are_mirrored()
    {
        var shown = ArabicShaper.Fix("(فيديو)");
        Assert.Equal('(', shown[0]);
        Assert.Equal(')', shown[^1]);
    }

    [Fact]
    public void Marks_stay_on_their_letters()
    {
        // Shadda on meem in حطّم: the mark follows its letter in the display text.
        var shown = ArabicShaper.Fix("حطّم");
        Assert.Equal("\uFEE2\uFEC4\u0651\uFEA3", shown);
    }

    [Fact]
    public void Every_Arabic_and_Urdu_translation_turns_back_into_the_text_it_was_made_from()
    {
        // The renderer shapes the logical text itself; this is what makes its picture the same as the text's.
        // (A mark between lam and alef cannot sit on the lam of the ligature: the texts write it on the alef.)
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "LanguageDB", "LanguageDatabase.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var checkedTexts = 0;
        foreach (var entry in document.RootElement.GetProperty("database").EnumerateArray())
            foreach (var translation in entry.GetProperty("wordTranslation").EnumerateArray())
            {
                var country = translation.GetProperty("country").GetString();
                if (country is not (nameof(Languages.Arabic) or nameof(Languages.Urdu))) continue;
                var meaning = translation.GetProperty("meaning").GetString()!;
                var shown = ArabicShaper.Fix(meaning);
                Assert.True(ArabicShaper.IsDisplayReady(shown), $"'{meaning}' is not shaped");
                Assert.Equal(meaning, ArabicShaper.ToLogical(shown));
                foreach (var c in shown)
                    Assert.False(c is >= '\u0621' and <= '\u064A' or >= '\u0671' and <= '\u06D3' && ArabicLetters.TryGet(c, out _),
                        $"'{meaning}' keeps the plain letter U+{(int)c:X4}");
                checkedTexts++;
            }
        Assert.True(checkedTexts > 300, $"only {checkedTexts} texts checked");
    }
}
