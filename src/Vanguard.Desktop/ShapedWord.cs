namespace Vanguard.Desktop;

/// <summary>A piece of a line that wrapping keeps whole: a word, a run of spaces, or one CJK character.</summary>
internal sealed class ShapedWord
{
    public ShapedWord(List<ShapedRun> runs, float advance, bool isSpace)
    {
        Runs = runs;
        Advance = advance;
        IsSpace = isSpace;
    }

    public List<ShapedRun> Runs { get; }

    public float Advance { get; }

    public bool IsSpace { get; }
}
