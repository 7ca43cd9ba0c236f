using Vanguard.Game.Platform.Arabic;

namespace Vanguard.Game.Localization;

/// <summary>
/// A display-ready text typed out a character at a time. Arabic and Urdu are typed in reading order and shaped
/// again as they grow, so each letter takes its joined form as the next one arrives.
/// </summary>
public readonly struct TypedText
{
    private readonly string display;
    private readonly string? logical;

    public TypedText(string display)
    {
        this.display = display ?? string.Empty;
        logical = ArabicShaper.IsDisplayReady(this.display) ? ArabicShaper.ToLogical(this.display) : null;
    }

    /// <summary>The whole text as shown.</summary>
    public string full => display ?? string.Empty;

    /// <summary>How many characters there are to type.</summary>
    public int length => (logical ?? display ?? string.Empty).Length;

    /// <summary>What shows once <paramref name="count"/> characters are typed.</summary>
    public string Prefix(int count)
    {
        if (count >= length) return full;
        return logical == null ? full[..count] : ArabicShaper.Fix(logical[..count]);
    }
}
