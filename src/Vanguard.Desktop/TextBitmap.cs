namespace Vanguard.Desktop;

/// <summary>A rasterized string: 8-bit coverage, rows from the top, with the padding around the glyphs.</summary>
internal sealed class TextBitmap
{
    public TextBitmap(int width, int height, byte[] coverage, int padding)
    {
        Width = width;
        Height = height;
        Coverage = coverage;
        Padding = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Coverage { get; }

    /// <summary>Empty pixels on every side, so outlines and overhanging marks are not cut.</summary>
    public int Padding { get; }
}
