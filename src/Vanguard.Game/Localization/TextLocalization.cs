using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Arabic;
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

    /// <summary>Gives a new text widget its localization.</summary>
    public static void Attach(Text text)
    {
        if (text.GetComponent<LocalizationText>() != null || text.GetComponent<DataText>() != null) return;
        text.sceneObject.AddComponent<LocalizationText>().myText = text;
    }

    /// <summary>Marks a text as data: it shows what code writes into it, untranslated.</summary>
    public static Text MarkAsData(Text text)
    {
        var localization = text.GetComponent<LocalizationText>();
        if (localization != null)
        {
            localization.enabled = false;
            SceneObject.Destroy(localization);
        }
        if (text.GetComponent<DataText>() == null) text.sceneObject.AddComponent<DataText>();
        return text;
    }

    /// <summary>The text in the player's language (display-ready); as written when there is no translation or no language chosen.</summary>
    public static string Localize(string text)
    {
        if (string.IsNullOrEmpty(text) || !TryLanguage(out var language)) return text ?? string.Empty;
        var manager = SingletonRegistry.Current.Get<LanguageManager>() ?? SceneObject.FindFirst<LanguageManager>();
        return manager?.Find(text, language) ?? text;
    }

    /// <summary>
    /// A translated label followed by a value (cash, a count): the value goes where the reader ends the line, on
    /// the left of a display-ready right-to-left label.
    /// </summary>
    public static string Label(string label, string value)
    {
        var localized = Localize(label);
        return IsRightToLeft(localized) ? value + localized : localized + value;
    }

    /// <summary>True for a display-ready right-to-left text, which reads from its right end.</summary>
    public static bool IsRightToLeft(string text) => ArabicShaper.IsDisplayReady(text);

    private static bool TryLanguage(out Languages language)
    {
        var stored = ProfileManager.GetLanguage();
        language = (Languages)Math.Clamp(stored - 1, 0, LanguageData.LanguageCount - 1);
        return stored >= 1 && stored <= LanguageData.LanguageCount;
    }
}
