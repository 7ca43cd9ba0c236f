namespace Vanguard.Game.Localization;

/// <summary>One word database entry: the source text in lower case (the lookup key) and its translations.</summary>
public sealed class Word
{
    public string word = string.Empty;
    public List<WordTranslation> wordTranslation = new();

    /// <summary>The first translation into the language, or null.</summary>
    public WordTranslation? TranslationInto(Languages language)
    {
        foreach (var translation in wordTranslation)
            if (translation.country == language) return translation;
        return null;
    }
}
