using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Localization;

/// <summary>The language panel: its buttons pass the chosen language index plus one.</summary>
public sealed class LanguageSelectManager : Behaviour
{
    public SceneObject? languagePanel;
    public AudioSource? buttonAudioSource;

    /// <summary>Raised after a language is chosen and the visible texts show it (the panel marks the choice).</summary>
    public event Action<int>? LanguageChanged;

    /// <summary>Stores the language and shows every text that is on screen in it at once.</summary>
    public void SetLanguage(int value)
    {
        ProfileManager.SetLanguage(value);
        foreach (var text in SceneObject.FindAll<LocalizationText>())
            if (text.isActiveAndEnabled) text.InitLocalizeText();
        LanguageChanged?.Invoke(value);
    }

    public void OkButton()
    {
        buttonAudioSource?.Play();
        languagePanel?.SetActive(false);
    }
}
