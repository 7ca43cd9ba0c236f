using System.Text.Json;
using System.Text.Json.Serialization;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Localization;

/// <summary>
/// The word database as a JSON file of the game's resources. Languages are written by name, so an entry reads
/// as <c>{"country": "German", "meaning": "Spielen"}</c>; adding a text is adding one entry.
/// </summary>
public static class LanguageDatabaseFile
{
    /// <summary>The resource path of the shipped database, under the program's assets folder.</summary>
    public const string ResourcePath = "LanguageDB/LanguageDatabase";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Where the shipped database sits next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", ResourcePath + ".json");

    /// <summary>Reads the database; a missing or damaged file is logged in one line and gives null.</summary>
    public static LanguageDatabase? Load(string path)
    {
        Stored? stored;
        try
        {
            stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), Options);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error($"Word database {path} could not be read ({error.Message}); texts stay as written.");
            return null;
        }
        if (stored == null)
        {
            Log.Error($"Word database {path} is empty; texts stay as written.");
            return null;
        }
        var words = stored.database;
        var requests = stored.data;
        if (words == null || requests == null)
        {
            Log.Info("data is Null");
            words = new List<Word>();
            requests = new List<LanguageData>();
        }
        words.RemoveAll(entry => entry == null);
        foreach (var entry in words)
        {
            entry.word ??= string.Empty;
            entry.wordTranslation ??= new List<WordTranslation>();
            entry.wordTranslation.RemoveAll(translation => translation?.meaning == null);
        }
        requests.RemoveAll(request => request == null);
        return new LanguageDatabase(words, requests, stored.successfullDownloaded) { sourceLanguage = stored.sourceLanguage };
    }

    /// <summary>Writes the database next to its place and renames it over the old file, so a stop never leaves half a file.</summary>
    public static void Save(LanguageDatabase db, string path)
    {
        var stored = new Stored
        {
            sourceLanguage = db.sourceLanguage,
            successfullDownloaded = db.SuccessfullDownloaded,
            data = db.GetList(),
            database = db.GetDB(),
        };
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = Path.Combine(directory, Path.GetFileName(path) + ".tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, stored, Options);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private sealed class Stored
    {
        public Languages sourceLanguage = Languages.English;
        public int successfullDownloaded;
        public List<LanguageData>? data;
        public List<Word>? database;
    }
}
