using System.Collections;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The player-name dialog: types an invitation, shows the name field two seconds after it opens and accepts any
/// non-empty name. The invitation is typed here, a letter at a time, into a plain text.
/// </summary>
public sealed class NameManager : Behaviour
{
    public const string Invitation = "Enter your name......!";
    private const float TypingDelay = 0.1f;
    private const float InputDelay = 2f;

    public SceneObject? namePanel;

    /// <summary>The self-typing invitation line.</summary>
    public Text? nameText;

    /// <summary>The object carrying the name's text field.</summary>
    public SceneObject? nameInput;
    public SceneObject? okButton;

    /// <summary>The field's placeholder; it shows the current name.</summary>
    public SceneObject? placeholderText;
    public SceneObject? required;
    public AudioSource? buttonAudioSource;

    /// <summary>Seconds per typed letter of the invitation.</summary>
    public float secondsPerCharacter = 0.04f;

    private new string name = string.Empty;
    private InputField? field;
    private Text? placeholder;

    /// <summary>The name accepted last in this dialog.</summary>
    public string acceptedName => name;

    protected override void Awake()
    {
        field = nameInput?.GetComponent<InputField>();
        placeholder = placeholderText?.GetComponent<Text>();
    }

    protected override void OnEnable() => Initialization();

    public void Initialization()
    {
        if (nameText != null)
        {
            nameText.sceneObject.SetActive(true);
            nameText.text = string.Empty;
        }
        if (placeholder != null) placeholder.text = ProfileManager.GetPlayerName();
        nameInput?.SetActive(false);
        okButton?.SetActive(false);
        required?.SetActive(false);
        StopAllCoroutines();
        StartCoroutine(Invite());
    }

    /// <summary>The OK button.</summary>
    public void SetName()
    {
        buttonAudioSource?.Play();
        var typed = field?.text ?? string.Empty;
        if (typed.Length == 0)
        {
            Application.Vibrate();
            required?.SetActive(true);
            return;
        }
        name = typed;
        ProfileManager.SetPlayerName(typed);
        ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
        namePanel?.SetActive(false);
        required?.SetActive(false);
    }

    private IEnumerator Invite()
    {
        yield return new WaitForSeconds(TypingDelay);
        StartCoroutine(Type(new TypedText(TextLocalization.Localize(Invitation))));
        yield return new WaitForSeconds(InputDelay - TypingDelay);
        nameInput?.SetActive(true);
        okButton?.SetActive(true);
    }

    private IEnumerator Type(TypedText text)
    {
        if (nameText == null) yield break;
        var wait = new WaitForSeconds(secondsPerCharacter);
        for (var i = 1; i <= text.length; i++)
        {
            nameText.text = text.Prefix(i);
            yield return wait;
        }
    }
}
