using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>
/// A choice among strings: shows the chosen option in its caption and, when clicked, opens a list of the
/// options above everything else; a click on an option chooses it, a click elsewhere closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortingOffset = 1000;

    public readonly UiEvent<int> onValueChanged = new();
    public readonly List<string> options = new();

    /// <summary>Shows the chosen option.</summary>
    public Text? captionText;

    /// <summary>Height of one option in the open list, reference pixels (0: the dropdown's own height).</summary>
    public float itemHeight;
    public float itemFontSize = 22f;
    public Color listColor = new(0.12f, 0.13f, 0.16f, 0.97f);
    public Color itemColor = new(0.2f, 0.22f, 0.26f);
    public Color selectedItemColor = new(0.95f, 0.62f, 0.12f);
    public Color itemTextColor = Color.white;
    private int current;
    private SceneObject? list;

    public int value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>True while the option list is open.</summary>
    public bool isExpanded => list != null;

    /// <summary>The open list's root object (tests and styling), null while closed.</summary>
    public SceneObject? listObject => list;

    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>Replaces the options; the value is kept inside the new range.</summary>
    public void SetOptions(IEnumerable<string> values)
    {
        options.Clear();
        options.AddRange(values);
        Set(current, false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (isExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the option list under (or, near the bottom of the screen, over) the dropdown.</summary>
    public void Show()
    {
        if (isExpanded || !IsInteractable() || options.Count == 0) return;
        var box = GetComponent<UiElement>()?.rect ?? new Vector4(0, 0, 200, 40);
        var canvas = GetComponentInParent<Canvas>();
        var root = UiBuilder.Canvas("Dropdown List", (canvas?.sortingOrder ?? 0) + ListSortingOffset);
        list = root.sceneObject;

        var blocker = UiBuilder.Button(root, "Blocker", UiRect.Fill, string.Empty, Color.clear, cornerRadius: 0f);
        blocker.onClick.AddListener(Hide);

        var rowHeight = itemHeight > 0f ? itemHeight : Math.Max(24f, box.W);
        var height = rowHeight * options.Count + 8f;
        var canvasHeight = World.Current.Ui.CanvasSize.Y;
        var top = box.Y + box.W + height <= canvasHeight ? box.Y + box.W : Math.Max(0f, box.Y - height);
        var panel = UiBuilder.Panel(root, "Options", UiRect.At(Vector2.Zero, new Vector2(box.X, top), new Vector2(box.Z, height)), listColor, 6f);
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var rect = UiRect.At(Vector2.Zero, new Vector2(4f, 4f + i * rowHeight), new Vector2(box.Z - 8f, rowHeight - 2f));
            var item = UiBuilder.Button(panel, "Item " + i, rect, options[i], i == current ? selectedItemColor : itemColor, itemFontSize, 4f);
            var label = item.GetComponentInChildren<Text>();
            if (label != null) label.color = itemTextColor;
            item.onClick.AddListener(() => Choose(index));
        }
    }

    /// <summary>Closes the option list.</summary>
    public void Hide()
    {
        if (list == null) return;
        list.SetActive(false);
        SceneObject.Destroy(list);
        list = null;
    }

    internal override void OnLayout(Vector4 rect)
    {
        base.OnLayout(rect);
        if (captionText != null) captionText.text = options.Count > 0 ? options[current] : string.Empty;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Choose(int index)
    {
        Hide();
        value = index;
    }

    private void Set(int input, bool notify)
    {
        var next = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (next == current) return;
        current = next;
        if (notify) onValueChanged.Invoke(current);
    }
}
