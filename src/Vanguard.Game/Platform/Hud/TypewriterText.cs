using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.Platform.Hud;

/// <summary>Types a string, in the player's language, into a text a character at a time, with an optional typing tick.</summary>
public sealed class TypewriterText : Behaviour, ITypewriter
{
    public const float DefaultTimePerChar = 0.03f;

    private string fullTextValue = string.Empty;
    private TypedText typed;
    private float secondsPerChar;
    private float elapsed;

    /// <summary>The text typed into; the one on this object when unset.</summary>
    public Text? target;
    /// <summary>Seconds per character when none is given.</summary>
    public float timePerChar = DefaultTimePerChar;
    public AudioSource? audioSource;
    public AudioClip? typingClip;
    /// <summary>One tick sounds every this many characters.</summary>
    public int charactersPerTick = 2;

    public bool isTyping { get; private set; }

    /// <summary>The whole text being typed.</summary>
    public string fullText => fullTextValue;

    public int visibleCharacters { get; private set; }

    /// <summary>Raised when the whole text shows, typed out or skipped to.</summary>
    public event Action? Finished;

    protected override void Awake() => target ??= GetComponent<Text>();

    public void StartTyping(string text) => StartTyping(text, timePerChar);

    /// <summary>Types the text from the start at the given seconds per character (0 or less: all at once).</summary>
    public void StartTyping(string text, float timePerChar)
    {
        target ??= GetComponent<Text>();
        typed = new TypedText(TextLocalization.Localize(text ?? string.Empty));
        fullTextValue = typed.full;
        secondsPerChar = timePerChar;
        elapsed = 0f;
        visibleCharacters = 0;
        if (target != null) target.text = string.Empty;
        isTyping = true;
        if (!(timePerChar > 0f) || typed.length == 0) SkipToEnd();
    }

    /// <summary>Stops typing; what has been typed stays.</summary>
    public void Stop() => isTyping = false;

    void ITypewriter.StopTyping() => Stop();

    /// <summary>Shows the whole text at once.</summary>
    public void SkipToEnd()
    {
        var wasTyping = isTyping;
        isTyping = false;
        visibleCharacters = typed.length;
        if (target != null) target.text = fullTextValue;
        if (wasTyping) Finished?.Invoke();
    }

    protected override void Update()
    {
        if (!isTyping) return;
        // Typing is part of the interface and goes on while the game is paused.
        elapsed += Time.unscaledDeltaTime;
        var due = (int)MathF.Min(typed.length, MathF.Floor(elapsed / secondsPerChar));
        if (due <= visibleCharacters) return;
        if (due < typed.length && typed.length == fullTextValue.Length && char.IsHighSurrogate(fullTextValue[due - 1])) due++;
        var before = visibleCharacters;
        visibleCharacters = due;
        if (due >= typed.length)
        {
            SkipToEnd();
            return;
        }
        if (target != null) target.text = typed.Prefix(due);
        Tick(before, due);
    }

    private void Tick(int before, int now)
    {
        if (audioSource == null || typingClip == null) return;
        var every = Math.Max(1, charactersPerTick);
        if (now / every != before / every) audioSource.PlayOneShot(typingClip);
    }
}
