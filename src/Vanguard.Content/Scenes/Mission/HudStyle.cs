using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The mission screens' look: dark translucent panels, light text and one amber accent for what can be pressed,
/// with small builders on top of <see cref="UiBuilder"/> (reference pixels, y down).
/// </summary>
internal static class HudStyle
{
    public static readonly Color Panel = new(0.04f, 0.06f, 0.07f, 0.8f);
    /// <summary>What a card looks like over the dimmed screen, for parts that must cover what lies under them.</summary>
    public static readonly Color Opaque = new(0.045f, 0.06f, 0.068f, 1f);
    public static readonly Color PanelLight = new(0.12f, 0.15f, 0.16f, 0.85f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Accent = new(0.95f, 0.66f, 0.15f);
    public static readonly Color Ink = new(0.93f, 0.94f, 0.9f);
    /// <summary>Words on an amber face.</summary>
    public static readonly Color OnAccent = new(0.08f, 0.08f, 0.08f);
    public static readonly Color Muted = new(0.66f, 0.7f, 0.68f);
    public static readonly Color Control = new(0.1f, 0.12f, 0.13f, 0.55f);
    public static readonly Color Danger = new(0.86f, 0.24f, 0.2f);
    /// <summary>Red for words: light enough to read on a dark plate over bright snow.</summary>
    public static readonly Color Warning = new(1f, 0.42f, 0.38f);
    /// <summary>The face of a key cap in a prompt, lighter than the plate it sits on.</summary>
    public static readonly Color KeyCap = new(0.22f, 0.26f, 0.27f, 0.95f);
    /// <summary>The dark rim drawn around a label that stands straight on the 3D view.</summary>
    public static readonly Color Outline = new(0f, 0f, 0f, 0.9f);

    public static Vector2 TopLeft => Vector2.Zero;
    public static Vector2 TopRight => new(1f, 0f);
    public static Vector2 BottomLeft => new(0f, 1f);
    public static Vector2 BottomRight => Vector2.One;
    public static Vector2 Centre => new(0.5f);

    /// <summary>An empty box over the whole parent: a screen that holds other widgets.</summary>
    public static SceneObject Screen(UiParent parent, string name) => UiBuilder.Element(parent, name, UiRect.Fill).sceneObject;

    /// <summary>A full-screen screen behind a dark veil that also catches the pointer, so nothing under it is pressed.</summary>
    public static SceneObject Modal(UiParent parent, string name)
    {
        var screen = UiBuilder.Panel(parent, name, UiRect.Fill, Dim);
        return screen.sceneObject;
    }

    public static Image Card(UiParent parent, string name, UiRect rect) => UiBuilder.Panel(parent, name, rect, Panel, 14f);

    /// <summary>A small dark backing plate that keeps a label readable over sand, snow and night alike.</summary>
    public static Image Plate(UiParent parent, string name, UiRect rect)
    {
        var plate = UiBuilder.Panel(parent, name, rect, Panel, 6f);
        plate.raycastTarget = false;
        return plate;
    }

    public static Text Label(UiParent parent, string name, UiRect rect, string text, float size, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = UiBuilder.Text(parent, name, rect, text, size, color ?? Ink, alignment);
        label.bold = bold;
        return label;
    }

    /// <summary>A text button: amber when it is the screen's main choice, dark otherwise; it clicks when sound is on.</summary>
    public static Button Button(UiParent parent, string name, UiRect rect, string caption, Action onClick, AudioSource? click,
        bool primary = false)
    {
        var button = UiBuilder.Button(parent, name, rect, caption, primary ? Accent : PanelLight, 24f, 10f);
        var label = button.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.color = primary ? OnAccent : Ink;
        Wire(button, onClick, click);
        return button;
    }

    /// <summary>A round button with an icon, for the in-play controls.</summary>
    public static Button Round(UiParent parent, string name, UiRect rect, Sprite icon, Action? onClick, AudioSource? click, Color? face = null)
    {
        var button = UiBuilder.IconButton(parent, name, rect, icon, face ?? Control, Ink);
        if (onClick != null) Wire(button, onClick, click);
        return button;
    }

    /// <summary>A small caption under a control, outlined: it stands on the 3D view.</summary>
    public static Text Caption(UiParent parent, string text, float size = 14f)
    {
        var caption = Label(parent, "Caption", UiRect.Stretch(new Vector2(0f, 1f), Vector2.One) with { sizeDelta = new Vector2(40f, 20f), anchoredPosition = new Vector2(0f, 12f) },
            text, size, Ink, TextAnchor.MiddleCenter, bold: true);
        caption.outline = Outline;
        return caption;
    }

    /// <summary>
    /// A countdown or progress ring: a pie that fills clockwise from the top, with a hole of the background colour
    /// over its middle. Returns the pie, whose fill amount is the ring's value.
    /// </summary>
    public static Image Ring(UiParent parent, string name, UiRect rect, float thickness, Color track, Color fill, Color hole)
    {
        var size = rect.sizeDelta.X;
        var holder = UiBuilder.Element(parent, name, rect);
        UiBuilder.Panel(holder, "Track", UiRect.Fill, track, size / 2f).raycastTarget = false;
        var pie = UiBuilder.Image(holder, "Fill", UiRect.Fill, UiSprites.Circle(256), fill);
        pie.fillMethod = FillMethod.Radial360;
        pie.raycastTarget = false;
        var inner = size - 2f * thickness;
        UiBuilder.Panel(holder, "Hole", UiRect.Centered(new Vector2(inner)), hole, inner / 2f).raycastTarget = false;
        return pie;
    }

    private static void Wire(Button button, Action onClick, AudioSource? click)
    {
        button.onClick.AddListener(onClick);
        if (click != null) button.onClick.AddListener(click.Play);
    }
}
