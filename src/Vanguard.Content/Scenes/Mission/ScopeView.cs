using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The picture through a telescopic sight: black all round a round field that darkens towards its rim, a fine
/// cross-hair in the middle and thick posts coming in from the edge. It lets no pointer through to the world, but the
/// on-screen buttons drawn after it still take presses. Hidden until the aim looks through a scope.
/// </summary>
internal static class ScopeView
{
    /// <summary>Half the reference height: the round field fills the screen from top to bottom.</summary>
    private const float Half = 360f;
    private const int Size = 512;
    private static readonly Color Black = new(0.01f, 0.01f, 0.012f, 1f);
    private static Sprite? lens;

    public static SceneObject Build(UiParent parent)
    {
        var root = UiBuilder.Element(parent, "ScopeView", UiRect.Fill);
        Cover(root, "Left", UiRect.Stretch(Vector2.Zero, new Vector2(0.5f, 1f), new Vector4(0f, 0f, Half, 0f)));
        Cover(root, "Right", UiRect.Stretch(new Vector2(0.5f, 0f), Vector2.One, new Vector4(Half, 0f, 0f, 0f)));
        Cover(root, "Top", UiRect.Stretch(Vector2.Zero, new Vector2(1f, 0.5f), new Vector4(0f, 0f, 0f, Half)));
        Cover(root, "Bottom", UiRect.Stretch(new Vector2(0f, 0.5f), Vector2.One, new Vector4(0f, Half, 0f, 0f)));
        var field = UiBuilder.Image(root, "Lens", UiRect.Centered(new Vector2(Half * 2f)), Lens, Black);
        field.raycastTarget = false;
        root.sceneObject.SetActive(false);
        return root.sceneObject;
    }

    private static void Cover(UiElement parent, string name, UiRect rect) => UiBuilder.Panel(parent, name, rect, Black).raycastTarget = false;

    /// <summary>The mask over the round field: white, its alpha the darkness at each point.</summary>
    public static Sprite Lens => lens ??= Draw();

    private static Sprite Draw()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var dark = 0f;
            for (var sy = 0; sy < 2; sy++)
                for (var sx = 0; sx < 2; sx++)
                    dark += Darkness(new Vector2((x + 0.25f + sx * 0.5f) / Size * 2f - 1f, (y + 0.25f + sy * 0.5f) / Size * 2f - 1f));
            var at = (y * Size + x) * 4;
            pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
            pixels[at + 3] = (byte)(Math.Clamp(dark * 0.25f, 0f, 1f) * 255f);
        }
        return new Sprite("scope-lens", Size, Size, pixels);
    }

    // How dark a point of the field is, the field running -1..1 each way from its middle.
    private static float Darkness(Vector2 p)
    {
        var r = p.Length();
        if (r >= 0.97f) return 1f;
        var rim = Mathf.Clamp01((r - 0.8f) / 0.17f);
        var dark = rim * rim * 0.85f;
        var fine = MathF.Abs(p.X) < 0.0025f || MathF.Abs(p.Y) < 0.0025f;
        var post = r > 0.42f && (MathF.Abs(p.X) < 0.014f || MathF.Abs(p.Y) < 0.014f);
        return fine || post ? 1f : dark;
    }
}
