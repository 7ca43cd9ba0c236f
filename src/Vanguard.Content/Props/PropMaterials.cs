using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>
/// The shared surfaces of the world, made once: every prop of every level draws with these, so a level's
/// static geometry merges into one mesh per material. Box faces carry texture coordinates in metres.
/// </summary>
public static class PropMaterials
{
    private const int TextureSize = 128;
    private static readonly Lazy<Set> shared = new(Create);

    public static Material Concrete => shared.Value.concrete;
    public static Material Brick => shared.Value.brick;
    public static Material Plaster => shared.Value.plaster;
    public static Material Sand => shared.Value.sand;
    public static Material Grass => shared.Value.grass;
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

    private sealed record Set(
        Material concrete, Material brick, Material plaster, Material sand, Material grass, Material asphalt, Material snow,
        Material metal, Material corrugated, Material camo, Material wood, Material window, Material rock, Material bark,
        Material foliage, Material rubber, Material sandbag, Material lampGlow, Material water);

    private static Set Create() => new(
        Textured("Concrete", ProceduralTexture.Noise(TextureSize, 11, new Color(0.55f, 0.55f, 0.53f), new Color(0.72f, 0.71f, 0.68f)), 4f),
        Textured("Brick", ProceduralTexture.Bricks(TextureSize, 8, new Color(0.62f, 0.32f, 0.24f), new Color(0.75f, 0.72f, 0.66f)), 2f),
        Textured("Plaster", ProceduralTexture.Noise(TextureSize, 17, new Color(0.78f, 0.7f, 0.56f), new Color(0.88f, 0.81f, 0.67f), 6), 3f),
        Textured("Sand", ProceduralTexture.Noise(TextureSize, 23, new Color(0.76f, 0.64f, 0.42f), new Color(0.88f, 0.77f, 0.55f)), 6f),
        Textured("Grass", ProceduralTexture.Noise(TextureSize, 29, new Color(0.2f, 0.38f, 0.14f), new Color(0.34f, 0.52f, 0.2f)), 5f),
        Textured("Asphalt", ProceduralTexture.Noise(TextureSize, 31, new Color(0.17f, 0.17f, 0.18f), new Color(0.3f, 0.3f, 0.31f), 16), 4f),
        Textured("Snow", ProceduralTexture.Noise(TextureSize, 37, new Color(0.82f, 0.86f, 0.92f), new Color(0.97f, 0.98f, 1f)), 6f),
        Textured("Metal", ProceduralTexture.Noise(TextureSize, 41, new Color(0.8f, 0.8f, 0.8f), new Color(0.95f, 0.95f, 0.95f), 4), 2f),
        Textured("Corrugated", ProceduralTexture.Stripes(TextureSize, 16, new Color(0.62f, 0.64f, 0.66f), new Color(0.48f, 0.5f, 0.52f)), 2f),
        Textured("Camo", Camouflage(), 2f),
        Textured("Wood", ProceduralTexture.Planks(TextureSize, 5, new Color(0.62f, 0.45f, 0.25f), new Color(0.36f, 0.24f, 0.12f)), 1.2f),
        new Material("Window", new Color(0.08f, 0.1f, 0.13f)),
        Textured("Rock", ProceduralTexture.Noise(TextureSize, 47, new Color(0.36f, 0.34f, 0.31f), new Color(0.56f, 0.53f, 0.49f), 12), 2f),
        Textured("Bark", ProceduralTexture.Stripes(TextureSize, 12, new Color(0.35f, 0.24f, 0.15f), new Color(0.27f, 0.18f, 0.11f), 0.6f), 1f),
        Textured("Foliage", ProceduralTexture.Noise(TextureSize, 53, new Color(0.12f, 0.3f, 0.1f), new Color(0.22f, 0.45f, 0.16f), 12), 1f),
        new Material("Rubber", new Color(0.09f, 0.09f, 0.09f)),
        Textured("Sandbag", ProceduralTexture.Noise(TextureSize, 59, new Color(0.56f, 0.49f, 0.34f), new Color(0.68f, 0.6f, 0.43f), 16), 1f),
        new Material("LampGlow", new Color(1f, 0.92f, 0.7f)) { emissive = true },
        Textured("Water", ProceduralTexture.Noise(TextureSize, 61, new Color(0.05f, 0.16f, 0.24f), new Color(0.1f, 0.26f, 0.34f)), 8f));

    private static Material Textured(string name, Texture texture, float metresPerTile) => new(name, Color.white)
    {
        mainTexture = texture,
        mainTextureScale = new Vector2(1f / metresPerTile, 1f / metresPerTile),
    };

    private static Texture Camouflage()
    {
        var coarse = ProceduralTexture.Noise(TextureSize, 67, Color.black, Color.white, 4);
        var pixels = new byte[TextureSize * TextureSize * 4];
        Color32[] palette = [new Color(0.24f, 0.29f, 0.16f), new Color(0.36f, 0.38f, 0.22f), new Color(0.46f, 0.42f, 0.29f), new Color(0.18f, 0.19f, 0.13f)];
        for (var i = 0; i < TextureSize * TextureSize; i++)
        {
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
