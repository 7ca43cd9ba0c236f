using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>An on/off box: a click flips it, its graphic (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public readonly UiEvent<bool> onValueChanged = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic;
    private ToggleGroup? toggleGroup;
    private bool on = true;

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>Joining a group turns the others off when this one turns on.</summary>
    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (toggleGroup == value) return;
            toggleGroup?.Remove(this);
            toggleGroup = value;
            if (value == null) return;
            value.Add(this);
            if (on) value.TurnOthersOff(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (on && toggleGroup != null && !toggleGroup.allowSwitchOff) return;
        isOn = !on;
    }

    internal override void OnLayout(Vector4 rect)
    {
        base.OnLayout(rect);
        if (graphic != null) graphic.shownAlpha = on ? 1f : 0f;
    }

    protected internal override void OnDestroy() => toggleGroup?.Remove(this);

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        if (graphic != null) graphic.shownAlpha = on ? 1f : 0f;
        if (on) toggleGroup?.TurnOthersOff(this);
        if (notify) onValueChanged.Invoke(on);
    }
}
