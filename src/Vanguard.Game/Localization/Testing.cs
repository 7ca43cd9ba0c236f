/*
 * Start fills the dropdown and hooks the button; each press then shows the language manager's
 * answer for the typed text.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Localization;

/// <summary>The translation tool's test panel: looks a typed text up in the chosen language.</summary>
public sealed class Testing : Behaviour
{
    public Button? _getMeaning;
    public InputField? _word;
    public Text? _meaning;
    public Dropdown? _languages;

    protected override void Start()
    {
        // Names come in value order from 0 without gaps, so an option's index casts straight to
        // its language: 6 is German.
        _languages?.SetOptions(Enum.GetNames<Languages>());
        _getMeaning?.onClick.AddListener(OnButtonPress);
    }

    public void OnButtonPress()
    {
        var manager = LanguageManager.instance;
        if (_meaning == null || _word == null || manager == null) return;
        // Without a dropdown the index is 0, Arabic.
        _meaning.text = manager.GetMeaning(_word.text, (Languages)(_languages?.value ?? 0));
    }
}
