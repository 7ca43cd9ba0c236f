using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>The off-screen picture the 3D world is drawn into at its internal size, made again when that size changes.</summary>
internal sealed class WorldTarget : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;

    public int Width => loaded ? target.Texture.Width : 0;

    public int Height => loaded ? target.Texture.Height : 0;

    public Texture2D Picture => target.Texture;

    /// <summary>Starts drawing into a picture of the given size.</summary>
    public void Begin(int width, int height)
    {
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            // Scaled up to the window, a smooth filter reads better than hard pixels.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            loaded = true;
        }
        Raylib.BeginTextureMode(target);
    }

    public void End() => Raylib.EndTextureMode();

    public void Dispose() => Release();

    private void Release()
    {
        if (!loaded) return;
        Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
