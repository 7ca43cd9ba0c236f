using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using RayColor = Raylib_cs.Color;

namespace Vanguard.Desktop;

/// <summary>Draws the frame's UI commands in order: coloured or sprite quads with fills and rounded corners, and cached text.</summary>
internal sealed class UiRenderer : IDisposable
{
    private const int RadialSegments = 64;
    private readonly TextureCache sprites = new();
    private readonly TextCache text;
    private Vector4 currentClip;
    private bool clipping;

    public UiRenderer(string fontDirectory)
    {
        text = new TextCache(fontDirectory);
        Measurer = new SkiaTextMeasurer(() => text.Fonts);
    }

    public bool FontsReady => text.FontsReady;

    /// <summary>Measures strings as this renderer draws them, for fitting labels to their boxes.</summary>
    public SkiaTextMeasurer Measurer { get; }

    public void Draw(IReadOnlyList<UiDrawCommand> commands, int width, int height)
    {
        text.BeginFrame();
        // Rectangles drawn with the white corner of the text atlas batch with the strings around them.
        if (text.ShapesTexture is { } shapes) Raylib.SetShapesTexture(shapes, TextAtlas.WhiteRectangle);
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            SetClip(command.clip, width, height);
            if (command.kind == UiDrawKind.Text) DrawText(command);
            else DrawQuad(command);
        }
        if (clipping) Raylib.EndScissorMode();
        clipping = false;
        // Batched quads are drawn when the batch is flushed, so flush before culling comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Starts marking which sprites are drawn: a scene has just replaced the last one.</summary>
    public void BeginMarking() => sprites.BeginMarking();

    /// <summary>Unloads the sprites not drawn since marking began (a hidden panel's sprite comes back when it is shown).</summary>
    public int ReleaseUnused() => sprites.ReleaseUnmarked();

    public void Dispose()
    {
        sprites.Dispose();
        text.Dispose();
    }

    private void SetClip(Vector4 clip, int width, int height)
    {
        var none = clip.Z <= 0f || clip.W <= 0f || (clip.X <= 0f && clip.Y <= 0f && clip.Z >= width && clip.W >= height);
        if (none)
        {
            if (clipping) Raylib.EndScissorMode();
            clipping = false;
            return;
        }
        if (clipping && clip == currentClip) return;
        Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Z), (int)MathF.Ceiling(clip.W));
        currentClip = clip;
        clipping = true;
    }

    private void DrawQuad(in UiDrawCommand command)
    {
        var r = command.rect;
        if (r.Z <= 0f || r.W <= 0f || command.color.a <= 0f) return;
        var tint = ToRay(command.color);
        var picture = Picture(command.sprite);
        var fill = Math.Clamp(command.fillAmount, 0f, 1f);
        switch (command.fillMethod)
        {
            case FillMethod.Horizontal:
                DrawPart(picture, r, new Vector4(0f, 0f, fill, 1f), command.cornerRadius, tint);
                break;
            case FillMethod.Vertical:
                DrawPart(picture, r, new Vector4(0f, 1f - fill, 1f, fill), command.cornerRadius, tint);
                break;
            case FillMethod.Radial360:
                DrawRadial(picture, r, fill, command.fillClockwise, tint);
                break;
            default:
                DrawPart(picture, r, new Vector4(0f, 0f, 1f, 1f), command.cornerRadius, tint);
                break;
        }
    }

    /// <summary>Where a sprite's pixels are: on the shared atlas, or on a texture of its own when it is too large for it.</summary>
    private (Texture2D texture, Rectangle source)? Picture(Sprite? sprite)
    {
        if (sprite == null) return null;
        if (text.TryGetPicture(sprite.id, sprite.version, sprite.width, sprite.height, sprite.pixels, out var page, out var place)) return (page, place);
        var own = sprites.Get(sprite.id, sprite.version, sprite.width, sprite.height, sprite.pixels, false, false);
        return (own, new Rectangle(0, 0, own.Width, own.Height));
    }

    /// <summary>Draws the part (x, y, w, h as shares of the rectangle) of a quad.</summary>
    private static void DrawPart((Texture2D texture, Rectangle source)? picture, Vector4 r, Vector4 part, float cornerRadius, RayColor tint)
    {
        if (part.Z <= 0f || part.W <= 0f) return;
        var dest = new Rectangle(r.X + r.Z * part.X, r.Y + r.W * part.Y, r.Z * part.Z, r.W * part.W);
        if (picture is { } found)
        {
            var whole = found.source;
            var source = new Rectangle(whole.X + whole.Width * part.X, whole.Y + whole.Height * part.Y, whole.Width * part.Z, whole.Height * part.W);
            Raylib.DrawTexturePro(found.texture, source, dest, Vector2.Zero, 0f, tint);
        }
        else if (cornerRadius > 0.5f)
        {
            var roundness = Math.Clamp(cornerRadius / (MathF.Min(dest.Width, dest.Height) / 2f), 0f, 1f);
            Raylib.DrawRectangleRounded(dest, roundness, 6, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(dest, tint);
        }
    }

    /// <summary>A pie from twelve o'clock, as a triangle fan over the rectangle (and its sprite).</summary>
    private static void DrawRadial((Texture2D texture, Rectangle source)? picture, Vector4 r, float fill, bool clockwise, RayColor tint)
    {
        if (fill <= 0f) return;
        var half = new Vector2(r.Z / 2f, r.W / 2f);
        var center = new Vector2(r.X, r.Y) + half;
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fill));
        var textureId = picture?.texture.Id ?? Rlgl.GetTextureIdDefault();
        // The fan's texture coordinates span the picture's place on its texture (all of a plain white one).
        var uv = picture is { } found
            ? new Vector4(found.source.X / found.texture.Width, found.source.Y / found.texture.Height,
                found.source.Width / found.texture.Width, found.source.Height / found.texture.Height)
            : new Vector4(0f, 0f, 1f, 1f);
        var previous = BoxPoint(0f, clockwise);
        for (var s = 1; s <= steps; s++)
        {
            var next = BoxPoint(MathF.Tau * fill * s / steps, clockwise);
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            // Beginning a new kind of draw resets the batch's texture, so the sprite is bound after it.
            Rlgl.SetTexture(textureId);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            FanVertex(center, half, Vector2.Zero, uv);
            FanVertex(center, half, previous, uv);
            FanVertex(center, half, next, uv);
            Rlgl.End();
            previous = next;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The point on the edge of the unit box (-1..1) in the direction of an angle from the top.</summary>
    private static Vector2 BoxPoint(float angle, bool clockwise)
    {
        var d = new Vector2(clockwise ? MathF.Sin(angle) : -MathF.Sin(angle), -MathF.Cos(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static void FanVertex(Vector2 center, Vector2 half, Vector2 box, Vector4 uv)
    {
        Rlgl.TexCoord2f(uv.X + (0.5f + box.X * 0.5f) * uv.Z, uv.Y + (0.5f + box.Y * 0.5f) * uv.W);
        Rlgl.Vertex2f(center.X + box.X * half.X, center.Y + box.Y * half.Y);
    }

    private void DrawText(in UiDrawCommand command)
    {
        if (string.IsNullOrEmpty(command.text) || command.fontSize <= 0f || command.color.a <= 0f) return;
        var r = command.rect;
        var (column, row) = Split(command.alignment);
        // A paragraph written right to left starts at the right edge of its box, as a left-to-right one starts at the left.
        if (command.alignment == TextAnchor.UpperLeft && StartsRightToLeft(command.text)) column = 2;
        var key = new TextKey(command.text, (int)MathF.Round(command.fontSize), command.bold, command.wrap ? Math.Max(1, (int)MathF.Round(r.Z)) : 0, column,
            command.font);
        var entry = text.Get(key);
        if (entry == null) return;
        var contentWidth = entry.Width - entry.Padding * 2;
        var contentHeight = entry.Height - entry.Padding * 2;
        var x = column switch { 1 => r.X + (r.Z - contentWidth) / 2f, 2 => r.X + r.Z - contentWidth, _ => r.X } - entry.Padding;
        var y = row switch { 1 => r.Y + (r.W - contentHeight) / 2f, 2 => r.Y + r.W - contentHeight, _ => r.Y } - entry.Padding;
        var position = new Vector2(MathF.Round(x), MathF.Round(y));
        if (command.outline.a > 0f)
        {
            var outline = ToRay(command.outline);
            var width = MathF.Max(1f, MathF.Round(command.fontSize / 18f));
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) DrawEntry(entry, position + new Vector2(dx, dy) * width, outline);
        }
        DrawEntry(entry, position, ToRay(command.color));
    }

    private static bool StartsRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE') return true;
            if (char.IsLetter(c)) return false;
        }
        return false;
    }

    private static void DrawEntry(TextEntry entry, Vector2 position, RayColor tint) =>
        Raylib.DrawTexturePro(entry.Texture, entry.Source, new Rectangle(position.X, position.Y, entry.Width, entry.Height), Vector2.Zero, 0f, tint);

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 top, 1 middle, 2 bottom) of an anchor.</summary>
    private static (int column, int row) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);

    private static RayColor ToRay(Vanguard.Engine.Mathematics.Color c)
    {
        Color32 b = c;
        return new RayColor(b.r, b.g, b.b, b.a);
    }
}
