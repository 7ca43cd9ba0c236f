namespace Vanguard.Engine.UI;

/// <summary>A measured string: its ink width and block height in pixels, and how many lines it takes.</summary>
public readonly record struct TextSize(float width, float height, int lines);
