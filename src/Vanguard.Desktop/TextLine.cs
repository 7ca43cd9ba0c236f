namespace Vanguard.Desktop;

/// <summary>One wrapped line: its words in reading order, its ink width, and whether it reads right to left.</summary>
internal sealed record TextLine(List<ShapedWord> Words, float Width, bool RightToLeft);
