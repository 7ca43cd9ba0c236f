using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Localization;

/// <summary>
/// How texts come to follow the language: every text widget the UI builder makes gets a
/// <see cref="LocalizationText"/>, except those marked as data; code that writes texts itself asks
/// <see cref="Localize"/>.
/// </summary>
public static class TextLocalization
{
    /// <summary>Before a scene is built: the world's UI hands new texts to the game, and the language manager exists.</summary>
    public static void Begin()
    {
        World.Current.Ui.TextCreated = Attach;
        if (!Singleton<LanguageManager>.HasInstance && SceneObject.FindFirst<LanguageManager>(includeInactive: true) == null)
            new SceneObject("LanguageManager").AddComponent<LanguageManager>();
    }

    /// <summary>Gives a new text widget its localization (texts inside a text field stay as typed).</summary>
    public static void Attach(Text text)
    {
        if (text.GetComponent<LocalizationText>() != null || text.GetComponent<DataText>() != null) return;
        // What the player types, and a field's placeholder, are the player's own words.
        if (text.GetComponentInParent<InputField>() != null) return;
        text.sceneObject.AddComponent<LocalizationText>().Capture(text);
    }

    /// <summary>Marks a text as data: it shows what code writes into it, untranslated.</summary>
    public static Text MarkAsData(Text text)
    {
        var localization = text.GetComponent<LocalizationText>();
        if (localization != null)
        {
            // Unhooked first: the component goes only at the end of the frame, and must not translate the data meanwhile.
            localization.Detach();
            SceneObject.Destroy(localization);
        }
        if (text.GetComponent<DataText>() == null) text.sceneObject.AddComponent<DataText>();
        return text;
    }

    /// <summary>Makes a text show a pattern with a value ("{0} missions"), following the language.</summary>
    public static Text Formatted(Text text, string pattern, string value)
    {
        var localization = text.GetComponent<LocalizationText>();
        if (localization == null)
        {
            localization = text.sceneObject.AddComponent<LocalizationText>();
            localization.Capture(text);
        }
        localization.ShowFormatted(pattern, value);
        return text;
    }

    /// <summary>The text in the player's language (display-ready); as written when there is no translation or no language chosen.</summary>
    public static string Localize(string text)
    {
        if (string.IsNullOrEmpty(text) || !TryLanguage(out var language)) return text ?? string.Empty;
        return Manager()?.Find(text, language) ?? text;
    }

    /// <summary>A translated label, a space and a value (cash, a count), display-ready.</summary>
    public static string Label(string label, string value) => Format(label + " {0}", label, value);

    /// <summary>A translated pattern with a value in place of its "{0}", display-ready.</summary>
    public static string Format(string pattern, string value) => Format(pattern, null, value);

    /// <summary>Joins translated parts and values (values are odd positions: text, value, text, ...) into one display-ready message.</summary>
    public static string Message(params string[] textsAndValues)
    {
        var language = TryLanguage(out var chosen) ? chosen : (Languages?)null;
        var manager = language == null ? null : Manager();
        var joined = new System.Text.StringBuilder();
        for (var i = 0; i < textsAndValues.Length; i++)
        {
            var part = textsAndValues[i] ?? string.Empty;
            joined.Append(i % 2 == 0 && manager != null ? manager.FindRaw(part, language!.Value) ?? part : part);
        }
        return language == null ? joined.ToString() : LanguageManager.Display(joined.ToString(), language.Value);
    }

    private static string Format(string pattern, string? label, string value)
    {
        if (!TryLanguage(out var language) || Manager() is not { } manager) return label == null ? pattern.Replace("{0}", value) : label + " " + value;
        if (label == null) return manager.Format(pattern, value, language);
        var translated = manager.FindRaw(label, language) ?? label;
        return LanguageManager.Display(translated + " " + value, language);
    }

    private static LanguageManager? Manager() => SingletonRegistry.Current.Get<LanguageManager>() ?? SceneObject.FindFirst<LanguageManager>();

    private static bool TryLanguage(out Languages language)
    {
        var stored = ProfileManager.GetLanguage();
        language = (Languages)Math.Clamp(stored - 1, 0, LanguageData.LanguageCount - 1);
        return stored >= 1 && stored <= LanguageData.LanguageCount;
    }
}
