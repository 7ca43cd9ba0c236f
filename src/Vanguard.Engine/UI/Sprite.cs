namespace Vanguard.Engine.UI;

/// <summary>
/// A picture for the UI: RGBA8 pixels made in code (icons, gradients, round buttons). The host uploads it once
/// per <see cref="version"/>.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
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

    /// <summary>Bumped when the pixels change.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;
}
