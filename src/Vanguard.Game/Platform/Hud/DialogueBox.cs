using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Platform.Hud;

/// <summary>
/// The dialogue panel: shows the speaker's name and types the sentences one after another. A typed sentence
/// stays long enough to read and then gives way to the next by itself, so a line never holds up the fight. Next
/// (its button while the pointer is free, or E, Enter or Space) first finishes the sentence being typed, then
/// moves on; after the last one the panel closes and <see cref="DialogueEnded"/> is raised.
/// </summary>
public sealed class DialogueBox : Behaviour
{
    private Dialogue? current;
    private int openedFrame = -1;
    private float readUntil = float.NaN;

    /// <summary>The part that shows and hides; keep it a child so the box itself stays findable.</summary>
    public SceneObject? panel;
    public Text? nameText;
    public TypewriterText? sentenceText;
    public Button? nextButton;
    public float timePerChar = TypewriterText.DefaultTimePerChar;
    /// <summary>Seconds a typed sentence stays before the next, at least, and more per character it has.</summary>
    public float readTime = 2.5f;
    public float readTimePerChar = 0.04f;

    public bool isOpen { get; private set; }

    /// <summary>Index of the sentence on show.</summary>
    public int sentenceIndex { get; private set; }

    public Dialogue? dialogue => current;

    public event Action? DialogueEnded;

    protected override void Awake()
    {
        nextButton?.onClick.AddListener(DisplayNextSentence);
        if (!isOpen) panel?.SetActive(false);
    }

    protected override void OnDestroy() => nextButton?.onClick.RemoveListener(DisplayNextSentence);

    /// <summary>Opens the panel on the dialogue's first sentence, replacing one already open.</summary>
    public void StartDialogue(Dialogue dialogue)
    {
        ArgumentNullException.ThrowIfNull(dialogue);
        current = dialogue;
        if (!HudPreferences.subtitles)
        {
            // Without subtitles the lines are not shown, but whatever waits for the dialogue to end goes on.
            isOpen = true;
            EndDialogue();
            return;
        }
        isOpen = true;
        // The key press that started the dialogue must not also skip its first sentence.
        openedFrame = Time.frameCount;
        panel?.SetActive(true);
        if (nameText != null) nameText.text = dialogue.name ?? string.Empty;
        sentenceIndex = -1;
        ShowSentence(0);
    }

    /// <summary>Finishes the sentence being typed, or moves on to the next (closing after the last).</summary>
    public void DisplayNextSentence()
    {
        if (!isOpen) return;
        if (sentenceText != null && sentenceText.isTyping)
        {
            sentenceText.SkipToEnd();
            return;
        }
        ShowSentence(sentenceIndex + 1);
    }

    /// <summary>Closes the panel and raises <see cref="DialogueEnded"/>.</summary>
    public void EndDialogue()
    {
        if (!isOpen) return;
        isOpen = false;
        sentenceText?.Stop();
        panel?.SetActive(false);
        DialogueEnded?.Invoke();
    }

    protected override void Update()
    {
        if (!isOpen) return;
        var input = World.Current.Input;
        // A captured pointer cannot reach the button: the keys and the reading time move the lines on instead.
        if (nextButton != null) nextButton.sceneObject.SetActive(!input.cursorLocked);
        if (Time.frameCount == openedFrame) return;
        if (input.GetKeyDown(Key.E) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            DisplayNextSentence();
            return;
        }
        if (sentenceText != null && sentenceText.isTyping) return;
        if (float.IsNaN(readUntil)) readUntil = Time.time + readTime + readTimePerChar * SentenceLength();
        else if (Time.time >= readUntil) ShowSentence(sentenceIndex + 1);
    }

    private int SentenceLength()
    {
        var sentences = current?.sentences;
        return sentences != null && sentenceIndex >= 0 && sentenceIndex < sentences.Length ? sentences[sentenceIndex]?.Length ?? 0 : 0;
    }

    private void ShowSentence(int index)
    {
        var sentences = current?.sentences ?? Array.Empty<string>();
        if (index >= sentences.Length)
        {
            EndDialogue();
            return;
        }
        sentenceIndex = index;
        readUntil = float.NaN;
        sentenceText?.StartTyping(sentences[index] ?? string.Empty, timePerChar);
    }
}
