namespace Vanguard.Desktop;

/// <summary>What makes two rasterized strings the same picture (colour is not part of it: text is drawn white and tinted).</summary>
internal readonly record struct TextKey(string Text, int Size, bool Bold, int WrapWidth, int Alignment, string? Font);
