using Vanguard.Game.Localization;

namespace Vanguard.Game.Tests.Localization;

/// <summary>Small word databases for the lookup tests, written as the shipped file is.</summary>
internal static class LocalWords
{
    public static LanguageDatabase Database(params (string word, (Languages country, string meaning)[] translations)[] words)
    {
        var db = new LanguageDatabase();
        foreach (var (word, translations) in words)
            db.GetDB().Add(new Word
            {
                word = word,
                wordTranslation = translations.Select(t => new WordTranslation { country = t.country, meaning = t.meaning }).ToList(),
            });
        return db;
    }

    /// <summary>A database file with the given JSON text in a fresh folder.</summary>
    public static string File(string folder, string json)
    {
        var path = Path.Combine(folder, "LanguageDatabase.json");
        System.IO.File.WriteAllText(path, json);
        return path;
    }
}
