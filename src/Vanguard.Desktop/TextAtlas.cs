using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// Pages of rasterized strings and UI pictures packed in rows, so the UI's texts, icons and panels (plain
/// rectangles draw with the white corner of the first page) share a few textures and raylib draws a screen of them
/// in a batch or two instead of one per string and picture. When every page is full the least recently used page is
/// emptied and what was on it is packed again as it is next drawn.
/// </summary>
internal sealed unsafe class TextAtlas : IDisposable
{
    public const int PageSize = 1024;
    private const int MaxPages = 6;
    /// <summary>Empty pixels between neighbours, so a scaled picture's filtering never reaches the next one.</summary>
    private const int Gap = 2;
    /// <summary>The white block in the corner of every page that rectangles are drawn with.</summary>
    private const int WhiteSize = 4;

    private readonly List<Page> pages = new();
    private int frame;

    /// <summary>The page rectangles are drawn with, so they batch with the text on it.</summary>
    public Texture2D? ShapesPage => pages.Count > 0 ? pages[0].texture : null;

    public static Rectangle WhiteRectangle => new(1, 1, WhiteSize - 2, WhiteSize - 2);

    public void BeginFrame() => frame++;

    /// <summary>Marks a page as drawn from this frame.</summary>
    public void Touch(int page) => pages[page].lastUsed = frame;

    /// <summary>
    /// Packs a bitmap; returns its page and place, or false when it is larger than a page. When a page had to be
    /// emptied for it, <paramref name="emptied"/> is that page's index (else -1): its strings are gone.
    /// </summary>
    public bool TryAdd(TextBitmap bitmap, out int page, out Rectangle place, out int emptied)
    {
        if (!TryReserve(bitmap.Width, bitmap.Height, out page, out place, out emptied)) return false;
        var rgba = new byte[bitmap.Width * bitmap.Height * 4];
        for (var i = 0; i < bitmap.Coverage.Length; i++)
        {
            rgba[i * 4] = 255;
            rgba[i * 4 + 1] = 255;
            rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = bitmap.Coverage[i];
        }
        Upload(pages[page].texture, rgba, place);
        return true;
    }

    /// <summary>Packs an RGBA picture as <see cref="TryAdd(TextBitmap, out int, out Rectangle, out int)"/> packs a string.</summary>
    public bool TryAdd(byte[] rgba, int width, int height, out int page, out Rectangle place, out int emptied)
    {
        if (rgba.Length < width * height * 4 || !TryReserve(width, height, out page, out place, out emptied))
        {
            page = -1;
            place = default;
            emptied = -1;
            return false;
        }
        Upload(pages[page].texture, rgba, place);
        return true;
    }

    private bool TryReserve(int width, int height, out int page, out Rectangle place, out int emptied)
    {
        emptied = -1;
        place = default;
        page = -1;
        if (width <= 0 || height <= 0 || width + Gap > PageSize || height + Gap > PageSize - WhiteSize) return false;
        for (var i = 0; i < pages.Count && page < 0; i++)
            if (pages[i].TryPlace(width, height, out place)) page = i;
        if (page < 0 && pages.Count < MaxPages)
        {
            pages.Add(new Page());
            page = pages.Count - 1;
            pages[page].TryPlace(width, height, out place);
        }
        if (page < 0)
        {
            page = LeastRecentlyUsed();
            pages[page].Clear();
            emptied = page;
            pages[page].TryPlace(width, height, out place);
        }
        pages[page].lastUsed = frame;
        return true;
    }

    public Texture2D TextureOf(int page) => pages[page].texture;

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page.texture);
        pages.Clear();
    }

    private int LeastRecentlyUsed()
    {
        var oldest = 0;
        for (var i = 1; i < pages.Count; i++)
            if (pages[i].lastUsed < pages[oldest].lastUsed) oldest = i;
        return oldest;
    }

    private static void Upload(Texture2D texture, byte[] rgba, Rectangle place)
    {
        fixed (byte* data = rgba) Raylib.UpdateTextureRec(texture, place, data);
    }

    /// <summary>One texture filled in rows from the top, below the white block.</summary>
    private sealed class Page
    {
        public readonly Texture2D texture;
        public int lastUsed;
        private int rowTop;
        private int rowHeight;
        private int rowX;

        public Page()
        {
            var image = Blank();
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Reset();
        }

        /// <summary>Empties the page, pixels too, so nothing left over shows at the edges of what is packed next.</summary>
        public void Clear()
        {
            var image = Blank();
            Raylib.UpdateTexture(texture, image.Data);
            Raylib.UnloadImage(image);
            Reset();
        }

        private static Image Blank()
        {
            var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
            for (var y = 0; y < WhiteSize; y++)
            for (var x = 0; x < WhiteSize; x++)
                ((Color*)image.Data)[y * PageSize + x] = Color.White;
            return image;
        }

        private void Reset()
        {
            rowTop = WhiteSize + Gap;
            rowHeight = 0;
            rowX = 0;
        }

        public bool TryPlace(int width, int height, out Rectangle place)
        {
            place = default;
            if (rowX + width > PageSize)
            {
                rowTop += rowHeight + Gap;
                rowX = 0;
                rowHeight = 0;
            }
            if (rowTop + height > PageSize) return false;
            place = new Rectangle(rowX, rowTop, width, height);
            rowX += width + Gap;
            rowHeight = Math.Max(rowHeight, height);
            return true;
        }
    }
}
