using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Localization;

/// <summary>
/// Shows a text widget in the player's language. The widget's authored text is the source; when game code
/// later writes a new text into the widget (a message, a level name), that becomes the source instead, and a
/// text the database does not know is then shown as written.
/// </summary>
public sealed class LocalizationText : Behaviour
{
    public Text? myText;

    private string sourceText = string.Empty;
    private Languages currentLanguage = Languages.Arabic;
    private string? shown;
    private bool writtenByCode;
    private string? value;
    private bool detached;

    /// <summary>The text this widget translates from.</summary>
    public string source => sourceText;

    /// <summary>The value put into the source's "{0}" (a count, a number), or null for a plain text.</summary>
    public string? formatValue => value;

    /// <summary>Makes the widget show a pattern such as "{0} missions" with a value, in the player's language.</summary>
    public void ShowFormatted(string pattern, string formatValue)
    {
        sourceText = pattern;
        value = formatValue;
        writtenByCode = false;
        if (myText != null) myText.text = pattern;
        shown = myText?.text;
        Show();
    }

    /// <summary>Lets go of the widget for good (it shows data).</summary>
    internal void Detach()
    {
        detached = true;
        myText = null;
    }

    /// <summary>Takes the widget and its authored text now, for a component added to a widget that is not shown yet.</summary>
    public void Capture(Text text)
    {
        myText = text;
        sourceText = text.text ?? string.Empty;
        shown = text.text;
        // Added to a widget already on screen, it has been enabled before it knew its widget.
        if (isActiveAndEnabled && LanguageManager.instance != null) Show();
    }

    protected override void Awake()
    {
        if (detached || shown != null) return;
        myText ??= FirstChildText();
        if (myText != null) Capture(myText);
    }

    protected override void OnEnable()
    {
        TakeNewText();
        if (LanguageManager.instance != null) Show();
    }

    /// <summary>Shows the source text again in the language the profile holds now.</summary>
    public void InitLocalizeText()
    {
        TakeNewText();
        Show();
    }

    protected override void LateUpdate()
    {
        if (myText == null || ReferenceEquals(myText.text, shown)) return;
        TakeNewText();
        Show();
    }

    private void TakeNewText()
    {
        if (myText == null || ReferenceEquals(myText.text, shown) || myText.text == shown) return;
        sourceText = myText.text ?? string.Empty;
        writtenByCode = true;
        value = null;
    }

    private void Show()
    {
        if (myText == null) return;
        ReadLanguage();
        var manager = SingletonRegistry.Current.Get<LanguageManager>() ?? LanguageManager.instance;
        if (manager == null || sourceText.Length == 0)
        {
            if (value != null) myText.text = sourceText.Replace("{0}", value);
            shown = myText.text;
            return;
        }
        var meaning = value != null ? manager.Format(sourceText, value, currentLanguage)
            : writtenByCode ? (HasLetter(sourceText) ? manager.Find(sourceText, currentLanguage) : null) ?? sourceText
            : manager.GetMeaning(sourceText, currentLanguage);
        myText.text = meaning;
        shown = meaning;
    }

    // A clock or a count written by code has nothing to translate, and is not looked up each time it ticks.
    private static bool HasLetter(string text)
    {
        foreach (var c in text)
            if (char.IsLetter(c)) return true;
        return false;
    }

    private void ReadLanguage()
    {
        var a = ProfileManager.GetLanguage();
        if (a >= 1 && a <= LanguageData.LanguageCount) currentLanguage = (Languages)(a - 1);
    }

    private Text? FirstChildText() =>
        transform.Children.Count > 0 ? transform.GetChild(0).sceneObject.GetComponent<Text>() : null;
}
