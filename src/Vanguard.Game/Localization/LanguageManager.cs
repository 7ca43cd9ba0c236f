using Vanguard.Game.Platform.Arabic;

namespace Vanguard.Game.Localization;

/// <summary>
/// Looks interface texts up in the word database, which it loads from the game's resources on the first lookup.
/// Arabic and Urdu answers come back display-ready from the Arabic shaper.
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    /// <summary>The database file; the shipped one unless a test or tool points elsewhere.</summary>
    public string databasePath = LanguageDatabaseFile.ShippedPath;

    private LanguageDatabase? database;
    private bool loadTried;
    private Task<LanguageDatabase?>? loading;
    private string? loadingPath;

    /// <summary>False when the database could not be read: every text then stays as written.</summary>
    public bool hasDatabase => Database() != null;

    /// <summary>
    /// The meaning of a source text in a language: the lower-cased text when it has no entry or no translation
    /// into the language, the text as written when there is no database at all.
    /// </summary>
    public string GetMeaning(string sourceText, Languages targetLanguage)
    {
        if (Database() == null) return sourceText;
        return Find(sourceText, targetLanguage) ?? (sourceText ?? string.Empty).ToLowerInvariant();
    }

    /// <summary>The display-ready translation of a source text, or null when there is none.</summary>
    public string? Find(string sourceText, Languages targetLanguage) =>
        FindRaw(sourceText, targetLanguage) is { } meaning ? Display(meaning, targetLanguage) : null;

    /// <summary>The translation as stored (logical order, plain letters), or null when there is none.</summary>
    public string? FindRaw(string sourceText, Languages targetLanguage) =>
        Database()?.Find((sourceText ?? string.Empty).ToLowerInvariant())?.TranslationInto(targetLanguage)?.meaning;

    /// <summary>
    /// A translated pattern with a value put in place of its "{0}" (a value the database knows is translated too),
    /// display-ready; the pattern as written when it has no translation.
    /// </summary>
    public string Format(string pattern, string value, Languages targetLanguage)
    {
        var filled = (FindRaw(pattern, targetLanguage) ?? pattern).Replace("{0}", FindRaw(value, targetLanguage) ?? value);
        return Display(filled, targetLanguage);
    }

    /// <summary>Stored text made ready to show: Arabic and Urdu go through the Arabic shaper.</summary>
    public static string Display(string meaning, Languages language) =>
        language is Languages.Arabic or Languages.Urdu ? ArabicShaper.Fix(meaning) : meaning;

    /// <summary>Starts reading the database in the background, so the first lookup does not wait for the whole file.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (SingletonRegistry.Current.Get<LanguageManager>() != this || loadTried || loading != null) return;
        var path = loadingPath = databasePath;
        loading = Task.Run(() => LanguageDatabaseFile.Load(path));
    }

    /// <summary>Uses a database already in memory (the translation tool's, or a test's) instead of the file.</summary>
    public void UseDatabase(LanguageDatabase? db)
    {
        database = db;
        loadTried = true;
    }

    private LanguageDatabase? Database()
    {
        if (loadTried) return database;
        loadTried = true;
        // A path set after the manager was made (a test, the tool) is read here instead.
        database = loading != null && databasePath == loadingPath ? loading.Result : LanguageDatabaseFile.Load(databasePath);
        return database;
    }
}
