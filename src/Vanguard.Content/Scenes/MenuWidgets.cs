/*
 * Builds plain UI objects in code: a canvas root, full-size screens and fills, pictures, labels
 * and buttons. Apart from Box, which places an object it is given, each builder makes a new
 * SceneObject, gives it a UiElement for its place, then adds what draws or reacts. It returns the
 * object or its main component so that the caller can adjust it. Picture, Label and BigButton
 * place themselves through Box, and BigButton gets its caption from Label. No state is kept
 * between calls.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes;

/// <summary>Small builders for the front-end's canvases, panels, labels and buttons (reference pixels, y down).</summary>
internal static class MenuWidgets
{
    public static readonly Color Backdrop = new(0.06f, 0.07f, 0.08f);
    public static readonly Color Bar = new(0.1f, 0.12f, 0.13f, 0.92f);
    public static readonly Color Accent = new(0.93f, 0.62f, 0.16f);
    public static readonly Color ButtonFace = new(0.2f, 0.27f, 0.22f);
    public static readonly Color Ink = new(0.94f, 0.94f, 0.9f);

    public static SceneObject Canvas(string name, int sortingOrder)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiElement>().Stretch();
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    /// <summary>An empty box stretched over its parent: a screen that holds other widgets.</summary>
    public static SceneObject Screen(SceneObject parent, string name)
    {
        var screen = new SceneObject(name, parent.transform);
        screen.AddComponent<UiElement>().Stretch();
        return screen;
    }

    /// <summary>
    /// Equal anchors pin the box to one point of the parent and make size its real size. Anchors
    /// apart tie it to the parent's edges, and size is then added to that span, so zero fills it.
    /// </summary>
    public static UiElement Box(SceneObject target, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var box = target.AddComponent<UiElement>();
        box.anchorMin = anchorMin;
        box.anchorMax = anchorMax;
        box.anchoredPosition = position;
        box.sizeDelta = size;
        return box;
    }

    public static Image Fill(SceneObject parent, string name, Color color)
    {
        var panel = new SceneObject(name, parent.transform);
        panel.AddComponent<UiElement>().Stretch();
        var image = panel.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// Both anchors are the parent's middle, so position is an offset from there and zero centres
    /// the picture.
    /// </summary>
    public static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var obj = new SceneObject(name, parent.transform);
        Box(obj, Centre, Centre, position, size);
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string text, float fontSize, TextAnchor alignment,
        Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, bool bold = false)
    {
        var obj = new SceneObject(name, parent.transform);
        Box(obj, anchorMin, anchorMax, position, size);
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.bold = bold;
        label.color = Ink;
        return label;
    }

    public static Button BigButton(SceneObject parent, string name, string caption, Vector2 position)
    {
        var obj = new SceneObject(name, parent.transform);
        Box(obj, Centre, Centre, position, new Vector2(360, 72));
        var face = obj.AddComponent<Image>();
        face.color = ButtonFace;
        face.cornerRadius = 12f;
        var button = obj.AddComponent<Button>();
        button.targetGraphic = face;
        // Anchors from corner to corner with no offset or extra size make the caption cover the
        // whole 360 by 72 face.
        var label = Label(obj, "Label", caption, 30f, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, bold: true);
        // The caption lies over the face, so it must let the pointer through for the button's own
        // graphic to be hit.
        label.raycastTarget = false;
        return button;
    }

    public static Vector2 Centre => new(0.5f, 0.5f);
}
