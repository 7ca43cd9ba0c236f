using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.UI;

/// <summary>Something the UI draws in its object's layout box: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>When true the graphic blocks pointer events to what lies under it.</summary>
    public bool raycastTarget = true;

    /// <summary>The state tint a button or other widget lays over the colour (hover, press, disabled).</summary>
    internal Color tint = Color.white;

    /// <summary>Extra opacity a widget controls (a toggle's check mark shows only when on).</summary>
    internal float shownAlpha = 1f;

    /// <summary>The colour as drawn this frame: colour, widget tint and opacity, before canvas group fades.</summary>
    public Color drawnColor => new(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a * shownAlpha);

    /// <summary>Fills in the kind-specific part of a draw command; false when there is nothing to draw.</summary>
    internal abstract bool Describe(ref UiDrawCommand command, Vector4 windowRect, float scale);
}
