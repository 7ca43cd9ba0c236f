using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Localization;

/// <summary>
/// The word database: one entry per source text with its translations, searched in list order, and the
/// translation tool's request list with the count of requests already translated.
/// </summary>
public sealed class LanguageDatabase
{
    private const string BatchStepLine = "---------------------------------------------------------";

    private List<Word> database;
    private List<LanguageData> data;
    private int successfullDownloaded;
    private Dictionary<string, Word>? index;

    public Languages sourceLanguage = Languages.English;

    public LanguageDatabase()
        : this(new List<Word>(), new List<LanguageData>(), 0)
    {
    }

    internal LanguageDatabase(List<Word> database, List<LanguageData> data, int successfullDownloaded)
    {
        this.database = database;
        this.data = data;
        this.successfullDownloaded = successfullDownloaded;
    }

    /// <summary>How many requests are translated, which is also the position of the next one.</summary>
    public int SuccessfullDownloaded => successfullDownloaded;

    public List<LanguageData> GetList() => data;

    public List<Word> GetDB() => database;

    /// <summary>The first entry whose key is exactly the text (keys are lower case), or null.</summary>
    public Word? Find(string key)
    {
        index ??= BuildIndex();
        return index.GetValueOrDefault(key);
    }

    /// <summary>Replaces any request for the same text and appends the new one; the text is stored in lower case so the lookup finds it.</summary>
    public void Add(LanguageData d)
    {
        d.word = (d.word ?? string.Empty).ToLowerInvariant();
        data.RemoveAll(existing => existing.word == d.word);
        data.Add(d);
    }

    public void Remove(int index)
    {
        Log.Info(index.ToString(CultureInfo.InvariantCulture));
        if (index >= 0 && index < data.Count)
        {
            data.RemoveAt(index);
            if (data.Count == 1)
            {
                ChangeWords(database.Clear);
                successfullDownloaded = 0;
            }
        }
        if (index >= 0 && index < database.Count)
        {
            ChangeWords(() => database.RemoveAt(index));
            successfullDownloaded--;
        }
    }

    /// <summary>Starts or continues the batch at the next untranslated request; with none pending, calls the callback.</summary>
    public void Translate(Action? callback = null)
    {
        if (successfullDownloaded < 0) successfullDownloaded = 0;
        if (successfullDownloaded >= data.Count)
        {
            callback?.Invoke();
            return;
        }
        var request = data[successfullDownloaded];
        var key = (request.word ?? string.Empty).ToLowerInvariant();
        ChangeWords(() =>
        {
            database.RemoveAll(entry => entry.word == key);
            database.Add(new Word { word = key });
        });
        var tool = SceneObject.FindFirst<Translate>();
        if (tool == null)
        {
            Log.Warning("Translation: no Translate component is open, so the batch cannot run.");
            return;
        }
        tool.Translation((LanguageCodes)sourceLanguage, request.Targets(), key);
    }

    /// <summary>A request is complete: count it and go on with the next.</summary>
    public void OnTranslated()
    {
        successfullDownloaded++;
        Log.Info(BatchStepLine);
        Translate();
    }

    /// <summary>Appends a translation to the first entry of the word, for the translation tool.</summary>
    internal void AddTranslation(string word, Languages language, string meaning)
    {
        foreach (var entry in database)
        {
            if (entry.word != word) continue;
            entry.wordTranslation.Add(new WordTranslation { country = language, meaning = meaning });
            return;
        }
    }

    private void ChangeWords(Action change)
    {
        change();
        index = null;
    }

    private Dictionary<string, Word> BuildIndex()
    {
        var built = new Dictionary<string, Word>(database.Count, StringComparer.Ordinal);
        foreach (var entry in database) built.TryAdd(entry.word ?? string.Empty, entry);
        return built;
    }
}
