namespace Vanguard.Game.Localization;

/// <summary>Each interface language's name as its speakers write it, for the language panel.</summary>
public static class LanguageNames
{
    private static readonly string[] Native =
    [
        "العربية", "简体中文", "Nederlands", "English", "Filipino", "Français", "Deutsch", "हिन्दी",
        "Bahasa Indonesia", "Italiano", "日本語", "Português (Brasil)", "Русский", "Español", "Türkçe", "اردو",
    ];

    /// <summary>The name in its own script, display-ready (Arabic and Urdu shaped).</summary>
    public static string NativeName(Languages language) => LanguageManager.Display(Native[(int)language], language);
}
