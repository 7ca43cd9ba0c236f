using Raylib_cs;
using Vanguard.Engine.Platform;

namespace Vanguard.Desktop;

/// <summary>
/// Rasterized strings, packed into the pages of a <see cref="TextAtlas"/> (a string too large for a page gets a
/// texture of its own), least recently used dropped first. A string is shaped once and drawn from its place every
/// frame after; fonts load in the background and text simply waits until they are ready. The UI's pictures (icons,
/// rounded panels) go on the same pages, so strings and pictures draw together.
/// </summary>
internal sealed unsafe class TextCache : IDisposable
{
    private const int MaxEntries = 384;
    private const long MaxPixels = 24L * 1024 * 1024;
    private const int MaxNewPerFrame = 48;
    private readonly Task<FontSet> fontsLoading;
    private readonly Dictionary<TextKey, LinkedListNode<TextEntry>> entries = new();
    private readonly LinkedList<TextEntry> recency = new();
    private readonly TextAtlas atlas = new();
    private readonly Dictionary<int, (int version, int page, Rectangle place)> pictures = new();
    private TextRasterizer? rasterizer;
    private long pixels;
    private int newThisFrame;

    public TextCache(string fontDirectory) =>
        fontsLoading = Task.Run(() =>
        {
            var set = FontSet.Load(fontDirectory);
            // Shaping one line warms HarfBuzz and Skia's glyph cache before the UI needs them.
            new TextRasterizer(set).Rasterize("Vanguard Ops 0123", 16f, false, 0f, 0);
            return set;
        });

    public bool FontsReady => fontsLoading.IsCompletedSuccessfully;

    /// <summary>The loaded fonts, or null while they load.</summary>
    public FontSet? Fonts => FontsReady ? fontsLoading.Result : null;

    /// <summary>The texture plain rectangles should draw with (the atlas's first page), once there is one.</summary>
    public Texture2D? ShapesTexture => atlas.ShapesPage;

    public void BeginFrame()
    {
        newThisFrame = 0;
        atlas.BeginFrame();
    }

    /// <summary>The texture of a string, or null while fonts load or the frame's budget of new strings is spent.</summary>
    public TextEntry? Get(in TextKey key)
    {
        if (entries.TryGetValue(key, out var node))
        {
            if (node != recency.First)
            {
                recency.Remove(node);
                recency.AddFirst(node);
            }
            if (node.Value.Page >= 0) atlas.Touch(node.Value.Page);
            return node.Value;
        }
        if (!FontsReady || newThisFrame >= MaxNewPerFrame) return null;
        rasterizer ??= new TextRasterizer(fontsLoading.Result);
        newThisFrame++;
        TextBitmap? bitmap;
        try
        {
            bitmap = rasterizer.Rasterize(key.Text, key.Size, key.Bold, key.WrapWidth, key.Alignment, key.Font);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            Log.Warning($"Text could not be drawn: {error.Message}");
            bitmap = null;
        }
        if (bitmap == null) return null;
        TextEntry entry;
        if (atlas.TryAdd(bitmap, out var page, out var place, out var emptied))
        {
            if (emptied >= 0) Forget(emptied);
            entry = new TextEntry(key, atlas.TextureOf(page), place, page, bitmap.Width, bitmap.Height, bitmap.Padding);
        }
        else
        {
            entry = new TextEntry(key, Upload(bitmap), new Rectangle(0, 0, bitmap.Width, bitmap.Height), -1, bitmap.Width, bitmap.Height, bitmap.Padding);
            pixels += (long)bitmap.Width * bitmap.Height;
        }
        entries[key] = recency.AddFirst(entry);
        Trim();
        return entry;
    }

    /// <summary>
    /// Where a picture is on the atlas, packing it first (again, when its pixels changed); false for a picture too
    /// large for a page, which the caller draws from a texture of its own.
    /// </summary>
    public bool TryGetPicture(int id, int version, int width, int height, byte[] rgba, out Texture2D texture, out Rectangle source)
    {
        if (pictures.TryGetValue(id, out var known) && known.version == version)
        {
            atlas.Touch(known.page);
            texture = atlas.TextureOf(known.page);
            source = known.place;
            return true;
        }
        texture = default;
        source = default;
        if (!atlas.TryAdd(rgba, width, height, out var page, out var place, out var emptied)) return false;
        if (emptied >= 0) Forget(emptied);
        pictures[id] = (version, page, place);
        texture = atlas.TextureOf(page);
        source = place;
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in recency)
            if (entry.Page < 0) Raylib.UnloadTexture(entry.Texture);
        atlas.Dispose();
        recency.Clear();
        entries.Clear();
        if (fontsLoading.IsCompletedSuccessfully) fontsLoading.Result.Dispose();
    }

    private void Trim()
    {
        while (recency.Count > 1 && (recency.Count > MaxEntries || pixels > MaxPixels))
        {
            var last = recency.Last!;
            recency.RemoveLast();
            entries.Remove(last.Value.Key);
            if (last.Value.Page >= 0) continue;
            pixels -= (long)last.Value.Width * last.Value.Height;
            Raylib.UnloadTexture(last.Value.Texture);
        }
    }

    /// <summary>Drops the strings and pictures of an atlas page that was emptied for new ones.</summary>
    private void Forget(int page)
    {
        foreach (var (id, picture) in pictures)
            if (picture.page == page) pictures.Remove(id);
        for (var node = recency.First; node != null;)
        {
            var next = node.Next;
            if (node.Value.Page == page)
            {
                entries.Remove(node.Value.Key);
                recency.Remove(node);
            }
            node = next;
        }
    }

    private static Texture2D Upload(TextBitmap bitmap)
    {
        var grayAlpha = new byte[bitmap.Width * bitmap.Height * 2];
        for (var i = 0; i < bitmap.Coverage.Length; i++)
        {
            grayAlpha[i * 2] = 255;
            grayAlpha[i * 2 + 1] = bitmap.Coverage[i];
        }
        fixed (byte* data = grayAlpha)
        {
            var image = new Image { Data = data, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
