using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>Uploads RGBA pictures made in code (material textures, UI sprites) once per id and version.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D texture, int version)> uploaded = new();

    /// <summary>The texture for a picture, uploading it when new or changed.</summary>
    public Texture2D Get(int id, int version, int width, int height, byte[] rgba, bool mipmaps, bool pointFilter)
    {
        if (uploaded.TryGetValue(id, out var entry))
        {
            if (entry.version == version) return entry.texture;
            Raylib.UnloadTexture(entry.texture);
        }
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, pointFilter ? TextureFilter.Point : mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, mipmaps ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[id] = (texture, version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadTexture(entry.texture);
        uploaded.Clear();
    }
}
