using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Localization;

/// <summary>
/// The translation tool: sends each requested text to the translation service once per wanted language, one
/// request at a time, stores the answers in the word database and writes the database file back after each text,
/// so a stopped batch resumes where it stopped.
/// </summary>
public sealed class Translate : Behaviour
{
    /// <summary>The translation service, an http or https address (a setting of the tool).</summary>
    public string host = string.Empty;
    /// <summary>The database file the tool fills and writes back.</summary>
    public string assetPath = LanguageDatabaseFile.ShippedPath;
    /// <summary>Where the tool says that a batch stopped, and why.</summary>
    public Text? statusText;

    private string translatedText = string.Empty;
    private LanguageDatabase? db;
    private ProgressBarController? _controller;
#pragma warning disable CS0414 // kept as the tool has it, though nothing reads it
    private int translatedWord;
#pragma warning restore CS0414

    /// <summary>The last translation received.</summary>
    public string lastTranslation => translatedText;

    /// <summary>Whether a request sequence is running.</summary>
    public bool isBusy { get; private set; }

    public LanguageDatabase? database { get => db; set => db = value; }

    public ProgressBarController? controller { get => _controller; set => _controller = value; }

    /// <summary>The tool's start button: runs the batch from the next untranslated request.</summary>
    public void StartBatch()
    {
        if (db == null || isBusy) return;
        Status("Translating...");
        db.Translate(Finished);
    }

    public void Translation(LanguageCodes source, List<LanguageCodes> target, string word)
    {
        isBusy = true;
        StartCoroutine(RequestSequence(source, target, word));
    }

    public void OnTranslatedWord(LanguageCodes target, string targetText, string sourceText) =>
        db?.AddTranslation(sourceText, (Languages)target, targetText);

    /// <summary>A request failed: the batch stops at this text, and the panel says so.</summary>
    public void InternetNotWorking(string msg)
    {
        isBusy = false;
        Status("Stopped: " + msg);
        Save();
    }

    private IEnumerator RequestSequence(LanguageCodes source, List<LanguageCodes> target, string word)
    {
        var sourceCode = source.ToString();
        Log.Info("Word : " + word);
        if (!TranslationRequest.TryHost(host, out var service))
        {
            InternetNotWorking($"the translation host '{host}' is not an http or https address.");
            yield break;
        }
        foreach (var language in target)
        {
            var targetCode = CodeOf(language);
            var request = TranslationRequest.Send(TranslationRequest.AddressFor(service, sourceCode, targetCode, word));
            yield return new WaitUntil(() => request.isDone);
            if (request.error is { } error)
            {
                InternetNotWorking(error);
                yield break;
            }
            if (request.Translation() is not { } translation)
            {
                Log.Warning($"Translation of '{word}' into {targetCode}: the answer has no translation at [0][0][0]; the batch stops here.");
                InternetNotWorking("the answer for " + targetCode + " holds no translation.");
                yield break;
            }
            translatedText = translation;
            Log.Info(targetCode + " : " + translation);
            OnTranslatedWord(language, translation, word);
        }
        if (db == null) yield break;
        _controller?.ValueChange(db.GetDB().Count, db.GetList().Count);
        isBusy = false;
        translatedWord++;
        db.OnTranslated();
        Save();
    }

    private void Finished()
    {
        isBusy = false;
        _controller?.ProgressComplete();
        Status("All requests are translated.");
        Save();
    }

    private void Save()
    {
        if (db == null) return;
        try
        {
            LanguageDatabaseFile.Save(db, assetPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Translation: the database could not be written to {assetPath} ({error.Message}).");
            Status("Stopped: the database could not be written.");
        }
    }

    private void Status(string text)
    {
        if (statusText != null) statusText.text = text;
    }

    private static string CodeOf(LanguageCodes code) => code.ToString().Replace('_', '-');
}
