using Raylib_cs;

namespace Vanguard.Desktop;

/// <summary>
/// A cached string: the texture it is on, where on it (<see cref="Source"/>), and its size in pixels. Strings packed
/// in the atlas name their page; one too large for a page has a texture of its own (page -1).
/// </summary>
internal sealed record TextEntry(TextKey Key, Texture2D Texture, Rectangle Source, int Page, int Width, int Height, int Padding);
