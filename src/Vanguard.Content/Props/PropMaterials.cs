/*
 * Makes one set of materials on first use and hands the same instances to every caller. Each
 * property reads the lazy set, whose first read runs Create and paints all the textures together,
 * so asking for one material pays for them all. PreloadInBackground forces that same read on a
 * worker; a caller arriving meanwhile blocks until the set is ready instead of painting a second
 * one. PropMesh groups geometry by comparing materials, so it relies on getting the same instance
 * each time, and changing a material's settings changes every prop that draws with it.
 */
using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Content.Textures;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// The shared surfaces of the world, made once: every prop of every level draws with these, so a level's
/// static geometry merges into one mesh per material. Box faces carry texture coordinates in metres.
/// </summary>
public static class PropMaterials
{
    private const int TextureSize = 128;
    /// <summary>
    /// The default Lazy mode lets one thread run Create while others wait. It also keeps an
    /// exception from Create and throws it again at each later read, with no second try.
    /// </summary>
    private static readonly Lazy<Set> shared = new(Create);

    public static Material Concrete => shared.Value.concrete;
    public static Material Brick => shared.Value.brick;
    public static Material Plaster => shared.Value.plaster;
    public static Material Sand => shared.Value.sand;
    public static Material Asphalt => shared.Value.asphalt;
    public static Material Snow => shared.Value.snow;
    public static Material Metal => shared.Value.metal;
    public static Material Corrugated => shared.Value.corrugated;
    public static Material Camo => shared.Value.camo;
    public static Material Wood => shared.Value.wood;
    public static Material Window => shared.Value.window;
    public static Material Rock => shared.Value.rock;
    public static Material Bark => shared.Value.bark;
    public static Material Foliage => shared.Value.foliage;
    public static Material Rubber => shared.Value.rubber;
    public static Material Sandbag => shared.Value.sandbag;
    public static Material LampGlow => shared.Value.lampGlow;
    public static Material Water => shared.Value.water;

    /// <summary>
    /// Create fills these by position and all are of type Material, so a swapped pair still
    /// compiles and only shows as the wrong surface on props.
    /// </summary>
    private sealed record Set(
        Material concrete, Material brick, Material plaster, Material sand, Material asphalt, Material snow,
        Material metal, Material corrugated, Material camo, Material wood, Material window, Material rock, Material bark,
        Material foliage, Material rubber, Material sandbag, Material lampGlow, Material water);

    /// <summary>
    /// Arguments must follow the order of Set's parameters. Window, Rubber and LampGlow are flat
    /// colours without a texture, so they need no tile size.
    /// </summary>
    private static Set Create() => new(
        Textured("Concrete", SurfaceTextures.Concrete(11), 4f),
        Textured("Brick", SurfaceTextures.Brick(13), 2f),
        Textured("Plaster", SurfaceTextures.Plaster(17), 3f),
        Textured("Sand", SurfaceTextures.Sand(23), 5f),
        Textured("Asphalt", SurfaceTextures.Asphalt(31), 5f),
        Textured("Snow", SurfaceTextures.Snow(37), 6f),
        Textured("Metal", ProceduralTexture.Noise(TextureSize, 41, new Color(0.8f, 0.8f, 0.8f), new Color(0.95f, 0.95f, 0.95f), 4), 2f),
        Textured("Corrugated", SurfaceTextures.Corrugated(43), 2f),
        Textured("Camo", Camouflage(), 2f),
        Textured("Wood", SurfaceTextures.Planks(45), 1.2f),
        new Material("Window", new Color(0.08f, 0.1f, 0.13f)),
        Textured("Rock", SurfaceTextures.Rock(47), 2f),
        Textured("Bark", ProceduralTexture.Stripes(TextureSize, 12, new Color(0.35f, 0.24f, 0.15f), new Color(0.27f, 0.18f, 0.11f), 0.6f), 1f),
        Textured("Foliage", ProceduralTexture.Noise(TextureSize, 53, new Color(0.12f, 0.3f, 0.1f), new Color(0.22f, 0.45f, 0.16f), 12), 1f),
        new Material("Rubber", new Color(0.09f, 0.09f, 0.09f)),
        Textured("Sandbag", ProceduralTexture.Noise(TextureSize, 59, new Color(0.56f, 0.49f, 0.34f), new Color(0.68f, 0.6f, 0.43f), 16), 1f),
        new Material("LampGlow", new Color(1f, 0.92f, 0.7f)) { emissive = true },
        Textured("Water", SurfaceTextures.Water(61), 8f));

    /// <summary>Paints the surfaces on a worker, so the first level to need them rarely waits (it waits for the rest when it does).</summary>
    public static void PreloadInBackground() => Task.Run(() => _ = shared.Value);

    /// <summary>
    /// Box texture coordinates count metres, so scaling them by 1 / metresPerTile repeats the image
    /// once per that length: concrete at 4 gets 0.25, and a 6 m wall shows one and a half tiles.
    /// The white base leaves the texture's colours unchanged.
    /// </summary>
    private static Material Textured(string name, Texture texture, float metresPerTile) => new(name, Color.white)
    {
        mainTexture = texture,
        mainTextureScale = new Vector2(1f / metresPerTile, 1f / metresPerTile),
    };

    private static Texture Camouflage()
    {
        // The noise must have the same side as the output, since one index walks both.
        var coarse = ProceduralTexture.Noise(TextureSize, 67, Color.black, Color.white, 4);
        var pixels = new byte[TextureSize * TextureSize * 4];
        Color32[] palette = [new Color(0.24f, 0.29f, 0.16f), new Color(0.36f, 0.38f, 0.22f), new Color(0.46f, 0.42f, 0.29f), new Color(0.18f, 0.19f, 0.13f)];
        for (var i = 0; i < TextureSize * TextureSize; i++)
        {
            // Splits the noise's 0 to 255 range into four equal bands, one per palette colour: 100
            // * 4 / 256 gives 1, and 255 gives 3. The noise runs from black to white, so its first
            // channel is enough.
            var level = coarse.pixels[i * 4] * palette.Length / 256;
            var c = palette[Math.Clamp(level, 0, palette.Length - 1)];
            pixels[i * 4] = c.r;
            pixels[i * 4 + 1] = c.g;
            pixels[i * 4 + 2] = c.b;
            pixels[i * 4 + 3] = 255;
        }
        return new Texture("Camo", TextureSize, TextureSize, pixels);
    }
}
