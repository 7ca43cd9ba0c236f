namespace Vanguard.Desktop;

/// <summary>A string shaped and wrapped into lines, with the metrics to place them.</summary>
internal sealed record TextLayout(List<TextLine> Lines, float LineHeight, float Ascent, float ContentWidth)
{
    public float Height => LineHeight * Lines.Count;
}
