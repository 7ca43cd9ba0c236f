using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// Uploads RGBA pictures made in code (material textures, UI sprites) once per id and version; after a scene
/// change the pictures nobody draws or keeps any more are unloaded. Pictures with mipmaps blend two of them
/// (trilinear) or read the nearest one (half the texel reads, which a software renderer feels), as the quality asks.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D texture, int version, int markedIn, bool mipmapped)> uploaded = new();
    private readonly List<int> unmarked = new();
    private int round;
    private bool blendMipmaps = true;

    public int Count => uploaded.Count;

    /// <summary>The texture for a picture, uploading it when new or changed.</summary>
    public Texture2D Get(int id, int version, int width, int height, byte[] rgba, bool mipmaps, bool pointFilter)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(uploaded, id);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.version == version)
            {
                entry.markedIn = round;
                return entry.texture;
            }
            Raylib.UnloadTexture(entry.texture);
        }
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        var mipmapped = mipmaps && !pointFilter;
        Raylib.SetTextureFilter(texture, pointFilter ? TextureFilter.Point : mipmapped ? MipmapFilter : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, mipmaps ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[id] = (texture, version, round, mipmapped);
        return texture;
    }

    /// <summary>Whether mipmapped pictures blend their two nearest mipmaps; a change refilters every one uploaded.</summary>
    public void BlendMipmaps(bool on)
    {
        if (on == blendMipmaps) return;
        blendMipmaps = on;
        foreach (var entry in uploaded.Values)
            if (entry.mipmapped) Raylib.SetTextureFilter(entry.texture, MipmapFilter);
    }

    // raylib's bilinear filter on a mipmapped picture reads the nearest mipmap.
    private TextureFilter MipmapFilter => blendMipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;

    /// <summary>Starts a marking round: only pictures drawn or kept from now on survive the next release.</summary>
    public void BeginMarking() => round++;

    /// <summary>Marks an uploaded picture as still in use though it was not drawn.</summary>
    public void Keep(int id)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(uploaded, id);
        if (!Unsafe.IsNullRef(ref entry)) entry.markedIn = round;
    }

    /// <summary>Unloads every picture neither drawn nor kept since marking began; returns how many went.</summary>
    public int ReleaseUnmarked()
    {
        foreach (var (id, entry) in uploaded)
            if (entry.markedIn != round) unmarked.Add(id);
        foreach (var id in unmarked)
        {
            Raylib.UnloadTexture(uploaded[id].texture);
            uploaded.Remove(id);
        }
        var released = unmarked.Count;
        unmarked.Clear();
        return released;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadTexture(entry.texture);
        uploaded.Clear();
    }
}
