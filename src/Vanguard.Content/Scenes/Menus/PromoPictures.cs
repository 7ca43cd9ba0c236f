/*
 * Computes the promotion pictures pixel by pixel, without image files. For reads a lazily built
 * array; the first call runs Paint for the whole set, and later calls reuse the sprites. Paint
 * asks a scene function for the colour at each point, with both coordinates running from 0 to 1
 * and y growing towards the ground.
 */
using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The pictures of the studio's other games, painted once in code: a jet at sunset, a convoy in the dunes, a scope over night ridges.</summary>
internal static class PromoPictures
{
    private const int Width = 256;
    private const int Height = 144;
    /// <summary>
    /// The order must match PromotionBuilder.Games, because both are read with the same index.
    /// </summary>
    private static readonly Lazy<Sprite[]> pictures = new(() => [Paint("SkyStrike", SkyStrike), Paint("ConvoyRush", ConvoyRush), Paint("SniperRidge", SniperRidge)]);

    /// <summary>
    /// Accepts 0 to 2; another index throws, so a new game needs a picture here too.
    /// </summary>
    public static Sprite For(int index) => pictures.Value[index];

    private static Sprite Paint(string name, Func<Vector2, Color> colour)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Samples the middle of the pixel: x = 0 gives 0.5 / 256, about 0.002, so a coordinate
            // never reaches exactly 0 or 1.
            Color32 c = colour(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
            // Rows follow one another with four bytes a pixel: x = 2, y = 1 starts at (256 + 2) *
            // 4 = 1032.
            var at = (y * Width + x) * 4;
            pixels[at] = c.r;
            pixels[at + 1] = c.g;
            pixels[at + 2] = c.b;
            pixels[at + 3] = 255;
        }
        return new Sprite(name, Width, Height, pixels);
    }

    private static Color SkyStrike(Vector2 p)
    {
        var sky = Color.Lerp(new Color(0.2f, 0.3f, 0.6f), new Color(0.98f, 0.55f, 0.25f), p.Y * 1.3f);
        // Stretching x by 16:9 measures both axes in picture heights, which keeps the sun round.
        // Its centre at 1.25 lies 1.25 / 1.78 = 0.70 of the way across.
        var sun = Vector2.Distance(p * new Vector2(16f / 9f, 1f), new Vector2(1.25f, 0.62f));
        if (sun < 0.13f) sky = Color.Lerp(new Color(1f, 0.9f, 0.6f), sky, sun / 0.13f);
        if (p.Y > 0.8f + 0.04f * MathF.Sin(p.X * 9f)) return new Color(0.12f, 0.1f, 0.14f);
        // The jet: a swept wing and a long body, dark against the sky.
        var local = (p - new Vector2(0.42f, 0.4f)) * new Vector2(16f / 9f, 1f);
        var body = MathF.Abs(local.Y + local.X * 0.25f) < 0.025f && local.X is > -0.3f and < 0.3f;
        // The wing's half-height shrinks from 0.2 at X = -0.12 to nothing near X = 0.005; adding X
        // * 0.25 tilts it along the body.
        var wing = local.X is > -0.12f and < 0.1f && MathF.Abs(local.Y + local.X * 0.25f) < 0.2f - (local.X + 0.12f) * 1.6f;
        return body || wing ? new Color(0.08f, 0.08f, 0.12f) : sky;
    }

    private static Color ConvoyRush(Vector2 p)
    {
        var sky = Color.Lerp(new Color(0.55f, 0.75f, 0.95f), new Color(0.95f, 0.88f, 0.7f), p.Y * 1.6f);
        var dune = 0.62f + 0.07f * MathF.Sin(p.X * 7f + 1f) + 0.03f * MathF.Sin(p.X * 19f);
        if (p.Y < dune) return sky;
        var sand = Color.Lerp(new Color(0.9f, 0.72f, 0.45f), new Color(0.7f, 0.5f, 0.3f), (p.Y - dune) * 3f);
        // A truck on the crest: cab, box and wheels.
        var truck = p.X is > 0.36f and < 0.62f && p.Y > dune - 0.2f && p.Y < dune - 0.02f && !(p.X > 0.55f && p.Y < dune - 0.13f);
        var wheel = MathF.Min(Vector2.Distance(p, new Vector2(0.41f, dune - 0.02f)), Vector2.Distance(p, new Vector2(0.57f, dune - 0.02f))) < 0.035f;
        if (wheel) return new Color(0.1f, 0.1f, 0.1f);
        return truck ? new Color(0.3f, 0.33f, 0.22f) : sand;
    }

    private static Color SniperRidge(Vector2 p)
    {
        var sky = Color.Lerp(new Color(0.03f, 0.05f, 0.12f), new Color(0.12f, 0.2f, 0.35f), p.Y);
        // The ridge line stays between 0.54 and 0.78, well below the moon, whose lower edge is at
        // 0.32.
        var ridge = 0.6f + 0.12f * MathF.Abs(MathF.Sin(p.X * 5f)) - 0.06f * MathF.Sin(p.X * 13f);
        var colour = p.Y > ridge ? new Color(0.04f, 0.06f, 0.08f) : sky;
        var moon = Vector2.Distance(p * new Vector2(16f / 9f, 1f), new Vector2(0.35f, 0.25f));
        if (moon < 0.07f) colour = new Color(0.85f, 0.88f, 0.95f);
        // The scope: a ring and a cross, glowing green.
        var d = (p - new Vector2(0.62f, 0.5f)) * new Vector2(16f / 9f, 1f);
        var r = d.Length();
        // The ring covers radii 0.288 to 0.312 and the cross stops at 0.28, which leaves a thin
        // gap between them.
        var reticle = MathF.Abs(r - 0.3f) < 0.012f || (r < 0.28f && (MathF.Abs(d.X) < 0.005f || MathF.Abs(d.Y) < 0.005f));
        return reticle ? new Color(0.45f, 0.95f, 0.55f) : colour;
    }
}
