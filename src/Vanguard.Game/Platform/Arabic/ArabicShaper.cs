using System.Text;

namespace Vanguard.Game.Platform.Arabic;

/// <summary>
/// Turns Arabic and Urdu text into display-ready text: each letter in its contextual presentation form (lam-alef
/// as one ligature), each line in visual order for drawing left to right. Runs of Latin letters and numbers keep
/// their own order inside the line, and brackets are mirrored. <see cref="ToLogical"/> undoes it exactly, for a
/// renderer that shapes text itself.
/// </summary>
public static class ArabicShaper
{
    private const int RightToLeftLevel = 1;
    private const int LeftToRightLevel = 2;

    /// <summary>Display-ready text: presentation forms, visual order per line. Lines without Arabic stay as they are.</summary>
    public static string Fix(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? string.Empty;
        return EachLine(text, static line => HasRightToLeft(line) ? VisualOrder(Join(line)) : line);
    }

    /// <summary>The logical text that <see cref="Fix"/> made the display text from: letters in reading order, forms undone.</summary>
    public static string ToLogical(string display)
    {
        if (string.IsNullOrEmpty(display)) return display ?? string.Empty;
        return EachLine(display, static line => HasRightToLeft(line) ? Expand(VisualOrder(line)) : line);
    }

    /// <summary>True when the text holds presentation forms, the sign of text already made display-ready.</summary>
    public static bool IsDisplayReady(string text)
    {
        foreach (var c in text)
            if (ArabicLetters.IsPresentationForm(c)) return true;
        return false;
    }

    private static string EachLine(string text, Func<string, string> convert)
    {
        if (!text.Contains('\n')) return convert(text);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++) lines[i] = convert(lines[i]);
        return string.Join('\n', lines);
    }

    private static bool HasRightToLeft(string line)
    {
        foreach (var c in line)
            if (ArabicLetters.IsRightToLeft(c) && !ArabicLetters.IsMark(c)) return true;
        return false;
    }

    /// <summary>Picks each letter's form from its neighbours; marks are lifted out first so they do not break a join.</summary>
    private static string Join(string line)
    {
        var letters = new StringBuilder(line.Length);
        var marks = new List<TashkeelLocation>();
        foreach (var c in line)
        {
            if (ArabicLetters.IsMark(c)) marks.Add(new TashkeelLocation(c, letters.Length - 1));
            else letters.Append(c);
        }

        var shaped = new StringBuilder(line.Length);
        var placeOf = new int[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            placeOf[i] = shaped.Length;
            var c = letters[i];
            if (!ArabicLetters.TryGet(c, out var mapping))
            {
                shaped.Append(c);
                continue;
            }
            var joinedBefore = mapping.final != 0 && i > 0 && JoinsToNext(letters[i - 1]);
            if (c == ArabicLetters.Lam && i + 1 < letters.Length && TryLamAlef(letters[i + 1], out var isolated, out var final))
            {
                shaped.Append((char)(joinedBefore ? final : isolated));
                placeOf[++i] = placeOf[i - 1];
                continue;
            }
            var joinedAfter = mapping.joinsBothSides && i + 1 < letters.Length && JoinsToPrevious(letters[i + 1]);
            shaped.Append((char)mapping.FormFor(joinedBefore, joinedAfter));
        }
        if (marks.Count == 0) return shaped.ToString();

        var result = new StringBuilder(shaped.Length + marks.Count);
        var next = 0;
        while (next < marks.Count && marks[next].position < 0) result.Append(marks[next++].tashkeel);
        for (var k = 0; k < shaped.Length; k++)
        {
            result.Append(shaped[k]);
            while (next < marks.Count && placeOf[marks[next].position] == k) result.Append(marks[next++].tashkeel);
        }
        return result.ToString();
    }

    private static bool JoinsToNext(char c) => c == ArabicLetters.Tatweel || (ArabicLetters.TryGet(c, out var m) && m.joinsBothSides);

    private static bool JoinsToPrevious(char c) => c == ArabicLetters.Tatweel || (ArabicLetters.TryGet(c, out var m) && m.final != 0);

    private static bool TryLamAlef(char alef, out int isolated, out int final)
    {
        foreach (var entry in ArabicLetters.LamAlef)
        {
            if (entry.alef != alef) continue;
            isolated = entry.isolated;
            final = entry.final;
            return true;
        }
        isolated = final = 0;
        return false;
    }

    /// <summary>
    /// Reorders a right-to-left line: the whole line reversed, then each run of Latin letters and numbers turned
    /// back to its own order. Doing it twice gives the line back, which is how <see cref="ToLogical"/> works.
    /// </summary>
    private static string VisualOrder(string line)
    {
        var clusters = Clusters(line);
        var levels = Levels(line, clusters);
        var order = new int[clusters.Count];
        for (var i = 0; i < order.Length; i++) order[i] = order.Length - 1 - i;
        for (var start = 0; start < order.Length;)
        {
            if (levels[order[start]] != LeftToRightLevel)
            {
                start++;
                continue;
            }
            var end = start;
            while (end + 1 < order.Length && levels[order[end + 1]] == LeftToRightLevel) end++;
            Array.Reverse(order, start, end - start + 1);
            start = end + 1;
        }

        var result = new StringBuilder(line.Length);
        foreach (var index in order)
        {
            var (start, length) = clusters[index];
            if (levels[index] == RightToLeftLevel && length == 1 && Mirror(line[start]) is var mirrored && mirrored != line[start]) result.Append(mirrored);
            else result.Append(line, start, length);
        }
        return result.ToString();
    }

    /// <summary>A base character with the marks on it (and a surrogate pair) stays together when the line is reversed.</summary>
    private static List<(int start, int length)> Clusters(string line)
    {
        var clusters = new List<(int, int)>();
        for (var i = 0; i < line.Length;)
        {
            var start = i++;
            if (char.IsHighSurrogate(line[start]) && i < line.Length && char.IsLowSurrogate(line[i])) i++;
            while (i < line.Length && (ArabicLetters.IsMark(line[i]) || char.GetUnicodeCategory(line[i]) == System.Globalization.UnicodeCategory.NonSpacingMark)) i++;
            clusters.Add((start, i - start));
        }
        return clusters;
    }

    private enum Kind
    {
        RightToLeft,
        LeftToRight,
        Number,
        Neutral,
    }

    private static int[] Levels(string line, List<(int start, int length)> clusters)
    {
        var kinds = new Kind[clusters.Count];
        for (var i = 0; i < kinds.Length; i++) kinds[i] = KindOf(line, clusters[i].start);
        // Separators between digits and a percent sign after them belong to the number.
        for (var i = 1; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Neutral || kinds[i - 1] != Kind.Number) continue;
            var c = line[clusters[i].start];
            if (c == '%' || (c is '.' or ',' or ':' or '/' && i + 1 < kinds.Length && kinds[i + 1] == Kind.Number)) kinds[i] = Kind.Number;
        }

        var levels = new int[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            levels[i] = kinds[i] switch
            {
                Kind.RightToLeft => RightToLeftLevel,
                Kind.Neutral => NeighboursAreLatin(kinds, i) ? LeftToRightLevel : RightToLeftLevel,
                _ => LeftToRightLevel,
            };
        }
        return levels;
    }

    private static Kind KindOf(string line, int index)
    {
        var c = line[index];
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9') return Kind.Number;
        if (ArabicLetters.IsRightToLeft(c)) return Kind.RightToLeft;
        if (char.IsLetter(line, index)) return Kind.LeftToRight;
        return Kind.Neutral;
    }

    /// <summary>Neutral characters read left to right only between Latin letters; next to Arabic, a number or a line end they follow the line.</summary>
    private static bool NeighboursAreLatin(Kind[] kinds, int i)
    {
        var before = i - 1;
        while (before >= 0 && kinds[before] == Kind.Neutral) before--;
        var after = i + 1;
        while (after < kinds.Length && kinds[after] == Kind.Neutral) after++;
        return before >= 0 && after < kinds.Length && kinds[before] == Kind.LeftToRight && kinds[after] == Kind.LeftToRight;
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };

    private static string Expand(string line)
    {
        var result = new StringBuilder(line.Length + 4);
        foreach (var c in line)
        {
            if (ArabicLetters.LettersOf(c) is { } letters) result.Append(letters);
            else result.Append(c);
        }
        return result.ToString();
    }
}
