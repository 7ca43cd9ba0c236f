namespace Vanguard.Game.Localization;

/// <summary>One request of the translation tool: a source text and the set of languages wanted (bit i: language code i).</summary>
public sealed class LanguageData
{
    public const int LanguageCount = 16;

    public long translatedTo;
    public string word = string.Empty;

    /// <summary>The wanted language codes in increasing order; bits above the sixteen languages are ignored.</summary>
    public List<LanguageCodes> Targets()
    {
        var targets = new List<LanguageCodes>();
        for (var i = 0; i < LanguageCount; i++)
            if ((translatedTo & (1L << i)) != 0) targets.Add((LanguageCodes)i);
        return targets;
    }
}
