/*
 * Assembles UI object trees under a given parent and hands back the main component of each.
 * Element makes an object with its box, Image and Text add a graphic to such an object, and Panel
 * goes through Image; the widget methods combine these and then add the interactive component.
 * Canvas stands apart, as it makes a root object without a parent. Widget methods connect their
 * parts before they set a starting value, so the value reaches parts that are already in place.
 * Only the shared colours are kept between calls.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using UiButton = Vanguard.Engine.UI.Button;
using UiCanvas = Vanguard.Engine.UI.Canvas;
using UiDropdown = Vanguard.Engine.UI.Dropdown;
using UiImage = Vanguard.Engine.UI.Image;
using UiInputField = Vanguard.Engine.UI.InputField;
using UiSlider = Vanguard.Engine.UI.Slider;
using UiText = Vanguard.Engine.UI.Text;
using UiToggle = Vanguard.Engine.UI.Toggle;

namespace Vanguard.Engine.UI;

/// <summary>
/// Builds UI in a few lines for scene builders: canvases, panels, texts, images and the widgets with their
/// parts wired up. Every method returns the main component; its object and box are one step away.
/// </summary>
public static class UiBuilder
{
    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.11f, 0.88f);
    /// <summary>
    /// Also colours the check mark and the slider's fill, so a change here reaches more than
    /// buttons.
    /// </summary>
    public static readonly Color ButtonColor = new(0.95f, 0.62f, 0.12f);
    public static readonly Color FieldColor = new(0.16f, 0.17f, 0.2f, 0.95f);
    /// <summary>
    /// Default for texts and icon glyphs; plain images and the slider handle use Color.white
    /// directly and do not follow a change here.
    /// </summary>
    public static readonly Color TextColor = Color.white;
    public static readonly Color MutedTextColor = new(0.7f, 0.72f, 0.76f);

    /// <summary>A root canvas that fills the window.</summary>
    public static UiCanvas Canvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        // A new UiElement is a 100 by 100 box around the centre; Stretch moves its anchors to the
        // corners and zeroes its size, so that it covers the whole area.
        obj.AddComponent<UiElement>().Stretch();
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty box, for grouping and layout.</summary>
    public static UiElement Element(UiParent parent, string name, UiRect rect)
    {
        var element = new SceneObject(name, parent.transform).AddComponent<UiElement>();
        rect.ApplyTo(element);
        return element;
    }

    /// <summary>A coloured panel stretched between two anchors of its parent.</summary>
    public static UiImage Panel(UiParent parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, float cornerRadius = 0f) =>
        Panel(parent, name, UiRect.Stretch(anchorMin, anchorMax), color, cornerRadius);

    /// <summary>A coloured panel, rounded when a corner radius is given.</summary>
    public static UiImage Panel(UiParent parent, string name, UiRect rect, Color color, float cornerRadius = 0f)
    {
        var image = Image(parent, name, rect, null, color);
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>An image showing a sprite (or a plain colour without one).</summary>
    public static UiImage Image(UiParent parent, string name, UiRect rect, Sprite? sprite, Color? color = null)
    {
        var image = Element(parent, name, rect).sceneObject.AddComponent<UiImage>();
        image.sprite = sprite;
        // White as a tint leaves a sprite's own colours as they are.
        image.color = color ?? Color.white;
        return image;
    }

    /// <summary>A text that does not catch the pointer.</summary>
    public static UiText Text(UiParent parent, string name, UiRect rect, string text, float fontSize = 24f, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(parent, name, rect).sceneObject.AddComponent<UiText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? TextColor;
        label.alignment = alignment;
        // The hook runs once text, size, colour and alignment are set, so it can read or replace
        // them. What a caller sets on the returned label, such as bold in Button or wrap in
        // InputField, comes later and wins. Without a current world the hook is skipped.
        if (World.HasCurrent) World.Current.Ui.TextCreated?.Invoke(label);
        return label;
    }

    /// <summary>A rounded button with a centred label (no label object is made for an empty label).</summary>
    public static UiButton Button(UiParent parent, string name, UiRect rect, string label, Color? color = null, float fontSize = 26f,
        float cornerRadius = 12f)
    {
        var background = Panel(parent, name, rect, color ?? ButtonColor, cornerRadius);
        var button = background.sceneObject.AddComponent<UiButton>();
        button.targetGraphic = background;
        // Text turns its own raycastTarget off, so the label does not keep the pointer from the
        // background that carries the button.
        if (label.Length > 0) Text(background, "Label", UiRect.Fill, label, fontSize).bold = true;
        return button;
    }

    /// <summary>A round button showing an icon.</summary>
    public static UiButton IconButton(UiParent parent, string name, UiRect rect, Sprite icon, Color? color = null, Color? iconColor = null)
    {
        var background = Image(parent, name, rect, UiSprites.Circle(128), color ?? ButtonColor);
        var button = background.sceneObject.AddComponent<UiButton>();
        button.targetGraphic = background;
        // The inset is 22% of the width on all four sides: a width of 100 leaves 22 around a 56
        // wide icon. A rect whose sizeDelta.X is 0 gets no inset.
        var glyph = Image(background, "Icon", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(rect.sizeDelta.X * 0.22f)), icon, iconColor ?? TextColor);
        glyph.raycastTarget = false;
        glyph.preserveAspect = true;
        return button;
    }

    /// <summary>A check box with a label to its right.</summary>
    public static UiToggle Toggle(UiParent parent, string name, UiRect rect, string label, bool isOn = false, ToggleGroup? group = null,
        float fontSize = 22f)
    {
        var root = Element(parent, name, rect);
        var toggle = root.sceneObject.AddComponent<UiToggle>();
        // The box is as tall as the row but at least 16, which also covers a stretched rect whose
        // sizeDelta.Y is 0 or negative.
        var boxSize = Math.Max(16f, rect.sizeDelta.Y);
        var box = Panel(root, "Background", UiRect.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(boxSize), new Vector2(0f, 0.5f)), FieldColor, 6f);
        var check = Image(box, "Checkmark", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(boxSize * 0.12f)), UiSprites.Icon(UiIcon.Check), ButtonColor);
        check.raycastTarget = false;
        // The left inset clears the box plus a gap of 10: with a box of 30 the caption starts at
        // 40.
        var caption = Text(root, "Label", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(boxSize + 10f, 0f, 0f, 0f)), label, fontSize, null, TextAnchor.MiddleLeft);
        // Makes the caption clickable too: it has no click handler itself, but a search up through
        // its ancestors finds the toggle on the root.
        caption.raycastTarget = true;
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        // A Toggle starts on, so the call above returns early when isOn is true and leaves the
        // graphic alone; this line sets the alpha in both cases.
        check.shownAlpha = isOn ? 1f : 0f;
        // Joining comes last because the group setter turns the other toggles off if this one is
        // on. Joined earlier, while still on by default, a toggle built as off would clear the
        // group's current choice.
        toggle.group = group;
        return toggle;
    }

    /// <summary>A horizontal slider: track, fill from the left and a round handle.</summary>
    public static UiSlider Slider(UiParent parent, string name, UiRect rect, float minValue = 0f, float maxValue = 1f, float value = 0f,
        bool wholeNumbers = false)
    {
        var root = Element(parent, name, rect);
        var slider = root.sceneObject.AddComponent<UiSlider>();
        var height = Math.Max(8f, rect.sizeDelta.Y);
        // The track is 35% of the height and its radius half of that, giving round ends: height 20
        // makes a track 7 thick with radius 3.5.
        Panel(root, "Background", UiRect.Stretch(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)) with { sizeDelta = new Vector2(0f, height * 0.35f) },
            FieldColor, height * 0.175f);
        var fillArea = Element(root, "Fill Area", UiRect.Fill);
        // Both anchors lie on the left edge and the width is 0, so the fill starts out empty; the
        // slider receives its box through fillRect.
        var fill = Panel(fillArea, "Fill", UiRect.Stretch(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)) with { sizeDelta = new Vector2(0f, height * 0.35f) },
            ButtonColor, height * 0.175f);
        fill.raycastTarget = false;
        var handleArea = Element(root, "Handle Slide Area", UiRect.Fill);
        // The handle is a square centred on the left edge, so at height 20 it reaches 10 beyond
        // the area there.
        var handle = Image(handleArea, "Handle", UiRect.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(height), new Vector2(0.5f)),
            UiSprites.Circle(64), Color.white);
        slider.targetGraphic = handle;
        slider.fillRect = fill.GetComponent<UiElement>();
        slider.handleRect = handle.GetComponent<UiElement>();
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.wholeNumbers = wholeNumbers;
        // Set after the range, the whole-number choice and both rects, so that the value meets the
        // final limits and connected parts.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A dropdown with a caption and an arrow, listing the given options.</summary>
    public static UiDropdown Dropdown(UiParent parent, string name, UiRect rect, IEnumerable<string> options, int value = 0, float fontSize = 22f)
    {
        var background = Panel(parent, name, rect, FieldColor, 8f);
        var dropdown = background.sceneObject.AddComponent<UiDropdown>();
        dropdown.targetGraphic = background;
        // A vertically stretched rect can have a sizeDelta.Y of 0 or less, which would leave no
        // room for the arrow; 40 stands in then.
        var height = rect.sizeDelta.Y > 0f ? rect.sizeDelta.Y : 40f;
        dropdown.captionText = Text(background, "Label", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(14f, 0f, height, 0f)),
            string.Empty, fontSize, null, TextAnchor.MiddleLeft);
        // The arrow fits in the strip the caption leaves free: at height 40 that strip is 40 wide,
        // and the arrow takes 20 of it, ending 8 from the right edge.
        var arrow = Image(background, "Arrow", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(height * 0.5f), new Vector2(1f, 0.5f)),
            UiSprites.Icon(UiIcon.Arrow), MutedTextColor);
        arrow.raycastTarget = false;
        dropdown.itemFontSize = fontSize;
        dropdown.SetOptions(options);
        // The value picks from the options, so the list has to be filled first.
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>A one-line text field with a placeholder.</summary>
    public static UiInputField InputField(UiParent parent, string name, UiRect rect, string placeholder, int characterLimit = 0, float fontSize = 22f)
    {
        var background = Panel(parent, name, rect, FieldColor, 8f);
        var field = background.sceneObject.AddComponent<UiInputField>();
        field.targetGraphic = background;
        field.characterLimit = characterLimit;
        // Placeholder and typed text share this rect, so both start at the same spot.
        var inner = UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(14f, 4f, 14f, 4f));
        field.placeholder = Text(background, "Placeholder", inner, placeholder, fontSize, MutedTextColor, TextAnchor.MiddleLeft);
        var text = Text(background, "Text", inner, string.Empty, fontSize, null, TextAnchor.MiddleLeft);
        // Keeps the entry on one line. A long entry shrinks instead, to 60% at most: size 22 goes
        // down to 13 at scale 1.
        text.wrap = false;
        field.textComponent = text;
        return field;
    }

    /// <summary>A clipped vertical scroll view; put items under <see cref="ScrollRect.content"/>.</summary>
    public static ScrollRect ScrollView(UiParent parent, string name, UiRect rect, float contentHeight, Color? background = null)
    {
        var view = Panel(parent, name, rect, background ?? PanelColor);
        view.sceneObject.AddComponent<RectMask>();
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        // The content hangs from the view's top edge, as wide as the view and contentHeight tall.
        // Nothing here grows it as items are added, so the caller must pass a height that holds
        // them.
        scroll.content = Element(view, "Content", new UiRect(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, new Vector2(0f, contentHeight)));
        return scroll;
    }
}
