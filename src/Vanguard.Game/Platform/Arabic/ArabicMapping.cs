namespace Vanguard.Game.Platform.Arabic;

/// <summary>
/// One Arabic letter and the presentation forms it takes by position in a word (0 where the letter has no such
/// form). A letter with an initial form joins on both sides; one without joins only to the letter before it.
/// </summary>
public readonly record struct ArabicMapping(int letter, int isolated, int final, int initial, int medial)
{
    public bool joinsBothSides => initial != 0;

    /// <summary>The form for a letter joined to the one before and/or after it, falling back as the letter allows.</summary>
    public int FormFor(bool joinedBefore, bool joinedAfter)
    {
        if (joinedBefore && joinedAfter && medial != 0) return medial;
        if (joinedAfter && initial != 0) return initial;
        if (joinedBefore && final != 0) return final;
        return isolated != 0 ? isolated : letter;
    }
}
