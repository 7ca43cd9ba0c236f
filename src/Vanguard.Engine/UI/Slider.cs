using System.Numerics;

namespace Vanguard.Engine.UI;

/// <summary>
/// A horizontal value bar: pressing or dragging along it sets the value; the fill grows from the left and the
/// handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    public readonly UiEvent<float> onValueChanged = new();

    /// <summary>Its right edge follows the value (anchors 0..value of its parent).</summary>
    public UiElement? fillRect;

    /// <summary>Its anchors sit at the value; its parent's box is the track the pointer moves along.</summary>
    public UiElement? handleRect;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    private float current;

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value mapped to 0..1 between the minimum and maximum.</summary>
    public float normalizedValue
    {
        get => Math.Abs(maxValue - minValue) < float.Epsilon ? 0f : Math.Clamp((current - minValue) / (maxValue - minValue), 0f, 1f);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) MoveTo(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData.position);
    }

    internal override void OnLayout(Vector4 rect)
    {
        base.OnLayout(rect);
        var t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = fillRect.anchorMin with { X = 0f };
            fillRect.anchorMax = fillRect.anchorMax with { X = t };
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = handleRect.anchorMin with { X = t };
            handleRect.anchorMax = handleRect.anchorMax with { X = t };
        }
    }

    private void MoveTo(Vector2 pointer)
    {
        var track = TrackRect();
        if (track.Z <= 0f) return;
        normalizedValue = (pointer.X - track.X) / track.Z;
    }

    private Vector4 TrackRect()
    {
        var part = handleRect ?? fillRect;
        var parent = part?.transform.parent?.sceneObject.GetComponent<UiElement>();
        if (parent != null) return parent.rect;
        return GetComponent<UiElement>()?.rect ?? default;
    }

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input)) return;
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var next = Math.Clamp(input, low, high);
        if (wholeNumbers) next = MathF.Round(next);
        if (next == current) return;
        current = next;
        if (notify) onValueChanged.Invoke(current);
    }
}
