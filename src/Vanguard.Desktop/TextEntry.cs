using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>A cached string texture and its size in pixels.</summary>
internal sealed record TextEntry(TextKey Key, Texture2D Texture, int Width, int Height, int Padding);
