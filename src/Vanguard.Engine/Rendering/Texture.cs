namespace Vanguard.Engine.Rendering;

/// <summary>An RGBA8 picture made in code for a material; the host uploads it once per <see cref="version"/>.</summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
        id = Interlocked.Increment(ref nextId);
    }

    public string name { get; }

    public int id { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>RGBA8 pixels, rows from the top.</summary>
    public byte[] pixels { get; }

    /// <summary>Nearest-pixel sampling (crisp pixel art) instead of smooth filtering.</summary>
    public bool pointFilter { get; set; }

    public int version { get; private set; }

    /// <summary>Call after editing the pixels.</summary>
    public void MarkChanged() => version++;
}
