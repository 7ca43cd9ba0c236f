namespace Vanguard.Game.Localization;

/// <summary>One translation of a word database entry.</summary>
public sealed class WordTranslation
{
    public Languages country;
    public string meaning = string.Empty;
}
