namespace Vanguard.Desktop;

/// <summary>A piece of a line that wrapping keeps whole: a word, a run of spaces, or one CJK character.</summary>
internal sealed class ShapedWord
{
    public ShapedWord(List<ShapedRun> runs, float advance, bool isSpace, bool isLeftToRight)
    {
        Runs = runs;
        Advance = advance;
        IsSpace = isSpace;
        IsLeftToRight = isLeftToRight;
    }

    public List<ShapedRun> Runs { get; }

    public float Advance { get; }

    public bool IsSpace { get; }

    /// <summary>A word of Latin (or other left-to-right) letters or digits, which keeps its place among its neighbours in a right-to-left line.</summary>
    public bool IsLeftToRight { get; }
}
