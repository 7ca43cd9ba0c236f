/*
 * Holds the menus' palette and the helpers that build widgets in it, on top of UiBuilder. The
 * button helpers all pass through Tint, so buttons made here share the same reaction to the
 * pointer. Card and ClickableCard belong together, because the second relies on the child order
 * the first creates.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The menus' dark military look: colours, and buttons and cards built in that look.</summary>
internal static class MenuTheme
{
    public static readonly Color Backdrop = new(0.055f, 0.065f, 0.055f);
    public static readonly Color Stripe = new(0.09f, 0.11f, 0.085f);
    public static readonly Color Bar = new(0.08f, 0.095f, 0.08f, 0.96f);
    public static readonly Color CardColor = new(0.12f, 0.145f, 0.115f, 0.97f);
    public static readonly Color CardEdge = new(0.28f, 0.33f, 0.22f);
    public static readonly Color Olive = new(0.27f, 0.34f, 0.21f);
    public static readonly Color Accent = new(0.93f, 0.62f, 0.16f);
    public static readonly Color Danger = new(0.62f, 0.2f, 0.15f);
    public static readonly Color Energy = new(0.35f, 0.78f, 0.95f);
    public static readonly Color Ink = new(0.94f, 0.94f, 0.89f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.58f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.72f);

    // Hovering brightens and pressing darkens, which reads better on dark faces than the default tints.
    private static readonly Color Rest = new(0.84f, 0.84f, 0.84f);
    /// <summary>
    /// White is the brightest tint, and Rest at 0.84 leaves room below it for hovering to show.
    /// </summary>
    private static readonly Color Hover = Color.white;
    private static readonly Color Press = new(0.62f, 0.62f, 0.62f);
    private static readonly Color Disabled = new(0.45f, 0.45f, 0.45f, 0.6f);

    public static Button Button(UiParent parent, string name, UiRect rect, string label, Color face, float fontSize = 26f)
    {
        var button = UiBuilder.Button(parent, name, rect, label, face, fontSize, 10f);
        Tint(button);
        var caption = button.GetComponentInChildren<Text>(includeInactive: true);
        // The bright accent face needs dark lettering; every other face gets the light ink. The
        // test compares with Accent itself, so a slightly different orange would get light text.
        if (caption != null) caption.color = face == Accent ? Backdrop : Ink;
        return button;
    }

    public static Button IconButton(UiParent parent, string name, UiRect rect, UiIcon icon, Color face) =>
        IconButton(parent, name, rect, UiSprites.Icon(icon), face);

    public static Button IconButton(UiParent parent, string name, UiRect rect, Sprite icon, Color face)
    {
        var button = UiBuilder.IconButton(parent, name, rect, icon, face, Ink);
        Tint(button);
        return button;
    }

    /// <summary>A framed card: a thin light edge around a dark face.</summary>
    public static Image Card(UiParent parent, string name, UiRect rect)
    {
        var edge = UiBuilder.Panel(parent, name, rect, CardEdge, 14f);
        // The face is inset by 2 on each side, and the strip of edge left showing is the frame. It
        // ignores the pointer, so hits land on the edge image, which is also the object
        // ClickableCard turns into a button.
        UiBuilder.Panel(edge, "Face", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(2f)), CardColor, 12f).raycastTarget = false;
        return edge;
    }

    /// <summary>Makes a whole card a button; its face shows the hover and press tints.</summary>
    public static Button ClickableCard(Image card)
    {
        var button = card.sceneObject.AddComponent<Button>();
        // Child 0 is the face only because Card adds it before anything else. An image from
        // elsewhere may have no child, or one without an Image, and the tints would then have no
        // proper target.
        button.targetGraphic = card.transform.GetChild(0).sceneObject.GetComponent<Image>();
        Tint(button);
        return button;
    }

    public static Image Icon(UiParent parent, string name, UiRect rect, UiIcon icon, Color color)
    {
        var image = UiBuilder.Image(parent, name, rect, UiSprites.Icon(icon), color);
        // Keeps the picture from stretching in a rectangle that is not square. With raycasts off,
        // an icon placed on a button does not swallow its clicks.
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    public static Text Heading(UiParent parent, string name, UiRect rect, string text, float fontSize = 40f)
    {
        // The Text is returned so that callers can change what the helper fixes, such as the ink
        // colour or the alignment.
        var heading = UiBuilder.Text(parent, name, rect, text, fontSize, Ink);
        heading.bold = true;
        return heading;
    }

    /// <summary>A full-screen box: a screen that holds other widgets.</summary>
    public static SceneObject Screen(UiParent parent, string name) => UiBuilder.Element(parent, name, UiRect.Fill).sceneObject;

    /// <summary>
    /// Sets only the four state colours, not the face colour, so one set of greys serves faces of
    /// any colour.
    /// </summary>
    private static void Tint(Selectable selectable)
    {
        selectable.normalColor = Rest;
        selectable.highlightedColor = Hover;
        selectable.pressedColor = Press;
        selectable.disabledColor = Disabled;
    }
}
