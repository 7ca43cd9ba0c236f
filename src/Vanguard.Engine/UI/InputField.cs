using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;

namespace Vanguard.Engine.UI;

/// <summary>
/// A one-line text entry: a click gives it the keyboard, typed characters append, Backspace deletes, Enter
/// ends the edit and Escape ends it restoring the text it had when the edit began.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string Caret = "|";

    public readonly UiEvent<string> onValueChanged = new();
    public readonly UiEvent<string> onEndEdit = new();

    /// <summary>Shows the text being typed.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty and the field is not being edited.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters the text may hold (0: no limit).</summary>
    public int characterLimit;
    private string value = string.Empty;
    private string textBeforeEdit = string.Empty;
    private string? shownText;
    private bool shownFocused;

    public string text
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>True while the field takes the keyboard.</summary>
    public bool isFocused => World.Current.Ui.focusedInputField == this;

    public void SetTextWithoutNotify(string input) => Set(input, false);

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || isFocused) return;
        textBeforeEdit = value;
        World.Current.Ui.Focus(this);
    }

    /// <summary>Takes the keyboard away and reports the finished text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        World.Current.Ui.Focus(null);
        onEndEdit.Invoke(value);
    }

    internal void ProcessKeyboard(InputState input)
    {
        var before = value;
        var typed = input.typedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (char.IsControl(c)) continue;
            if (characterLimit > 0 && value.Length >= characterLimit) break;
            value += c;
        }
        if (input.GetKeyDown(Key.Backspace) && value.Length > 0)
        {
            var cut = value.Length >= 2 && char.IsLowSurrogate(value[^1]) && char.IsHighSurrogate(value[^2]) ? 2 : 1;
            value = value[..^cut];
        }
        if (!ReferenceEquals(before, value) && before != value) onValueChanged.Invoke(value);

        if (input.GetKeyDown(Key.Escape))
        {
            Set(textBeforeEdit, true);
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
        }
    }

    internal override void OnLayout(Vector4 rect)
    {
        base.OnLayout(rect);
        var focused = isFocused;
        if (placeholder != null) placeholder.shownAlpha = value.Length == 0 && !focused ? 1f : 0f;
        if (textComponent == null || (ReferenceEquals(shownText, value) && shownFocused == focused)) return;
        shownText = value;
        shownFocused = focused;
        textComponent.text = focused ? value + Caret : value;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (isFocused) World.Current.Ui.Focus(null);
    }

    private void Set(string? input, bool notify)
    {
        var next = input ?? string.Empty;
        if (characterLimit > 0 && next.Length > characterLimit) next = next[..characterLimit];
        if (next == value) return;
        value = next;
        if (notify) onValueChanged.Invoke(value);
    }
}
