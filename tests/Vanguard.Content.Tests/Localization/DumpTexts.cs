/*
 * Writes each distinct harvested text with its location, tab-separated, escaping newlines to keep
 * one entry per line.
 */
namespace Vanguard.Content.Tests.Localization;

public class DumpTexts
{
    [Fact]
    public void Dump()
    {
        var all = TextHarvest.Widgets().Concat(TextHarvest.Written()).Where(f => f.text.Length > 0);
        File.WriteAllLines("/tmp/texts.tsv", all.Select(f => f.text.Replace("\n", "\\n") + "\t" + f.where).Distinct());
    }
}
