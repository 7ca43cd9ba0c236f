namespace Vanguard.Engine.Settings;

/// <summary>Finds where the next entry of a damaged settings file starts: a quoted name, a colon and an opening brace.</summary>
internal static class SettingsEntryScanner
{
    /// <summary>The offset of the next <c>"name": {</c> at or after <paramref name="from"/>, or -1.</summary>
    public static int NextEntry(ReadOnlySpan<byte> text, int from)
    {
        for (var i = Math.Max(0, from); i < text.Length; i++)
        {
            if (text[i] != (byte)'"') continue;
            var close = ClosingQuote(text, i + 1);
            if (close < 0) return -1;
            var after = SkipSpace(text, close + 1);
            if (after < text.Length && text[after] == (byte)':')
            {
                var value = SkipSpace(text, after + 1);
                if (value < text.Length && text[value] == (byte)'{') return i;
            }
            // Not an entry's name: look on from the next quote, which may open one.
            i = close - 1;
        }
        return -1;
    }

    private static int ClosingQuote(ReadOnlySpan<byte> text, int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (text[i] == (byte)'\\') i++;
            else if (text[i] == (byte)'"') return i;
        }
        return -1;
    }

    private static int SkipSpace(ReadOnlySpan<byte> text, int from)
    {
        var i = from;
        while (i < text.Length && text[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') i++;
        return i;
    }
}
