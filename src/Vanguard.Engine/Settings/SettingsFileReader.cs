using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Vanguard.Engine.Settings;

/// <summary>
/// Reads the settings file's bytes without ever throwing. Read strictly, anything the game would not have written
/// marks the file as damaged. Read to salvage, every well-formed entry is kept and only the bad ones are dropped:
/// past a break in the JSON (a cut, a stray byte, a NaN) reading picks up again at the next entry.
/// </summary>
internal static class SettingsFileReader
{
    /// <summary>A profile is a few kilobytes; anything past this is not read.</summary>
    public const int MaxFileBytes = 4 << 20;

    private const int StrictDepth = 64;
    private static readonly ReadOnlyMemory<byte> OpeningBrace = "{"u8.ToArray();

    public static SettingsFileContent Read(ReadOnlyMemory<byte> bytes, bool salvage)
    {
        var content = new SettingsFileContent();
        var text = Decode(bytes, salvage, content);
        var failedAt = Parse(new ReadOnlySequence<byte>(text), content, salvage);
        if (!salvage) return content;
        var start = -1;
        while (failedAt >= 0)
        {
            var next = SettingsEntryScanner.NextEntry(text.Span, Math.Max(start + 1, failedAt));
            if (next < 0) break;
            // The rest of the file read as the members of an object that starts at the next entry; the brace is put
            // in front without copying the rest, so a file broken in many places still reads in one pass.
            var restFailedAt = Parse(ObjectFrom(text[next..]), content, salvage: true);
            failedAt = restFailedAt < 0 ? -1 : next + restFailedAt - 1;
            start = next;
        }
        return content;
    }

    private static ReadOnlySequence<byte> ObjectFrom(ReadOnlyMemory<byte> members)
    {
        var brace = new Segment(OpeningBrace, 0);
        var rest = brace.Append(members);
        return new ReadOnlySequence<byte>(brace, 0, rest, members.Length);
    }

    /// <summary>Reads one object's entries into the content; returns where the JSON broke, or -1 when it did not.</summary>
    private static int Parse(ReadOnlySequence<byte> text, SettingsFileContent content, bool salvage)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions
        {
            AllowTrailingCommas = salvage,
            CommentHandling = salvage ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
            // The reader keeps its nesting on a bit stack, not the call stack, so salvaging may look through any depth.
            MaxDepth = salvage ? int.MaxValue : StrictDepth,
        });
        var inEntry = false;
        try
        {
            ReadRoot(ref reader, content, ref inEntry);
            return -1;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            if (inEntry) content.Dropped++;
            content.Report($"the file is cut short or not valid JSON ({error.Message})");
            return (int)reader.BytesConsumed;
        }
    }

    private static ReadOnlyMemory<byte> Decode(ReadOnlyMemory<byte> bytes, bool salvage, SettingsFileContent content)
    {
        var span = bytes.Span;
        // Editors add a UTF-8 byte order mark without asking; it changes nothing about the content.
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) return bytes[3..];
        var utf16 = span.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) ? Encoding.Unicode
            : span.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) ? Encoding.BigEndianUnicode
            : null;
        if (utf16 == null) return bytes;
        content.Report("the file is in UTF-16, not UTF-8");
        return salvage ? Encoding.UTF8.GetBytes(utf16.GetString(span[2..])) : bytes;
    }

    private static void ReadRoot(ref Utf8JsonReader reader, SettingsFileContent content, ref bool inEntry)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            content.Report("the file does not hold one JSON object");
            throw new JsonException("expected an object");
        }
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                // Anything after the object (a second object, garbage) throws here.
                reader.Read();
                return;
            }
            inEntry = true;
            var key = TryGetString(ref reader);
            reader.Read();
            var value = ReadEntry(ref reader);
            inEntry = false;
            if (key == null || value == null)
            {
                content.Dropped++;
                content.Report($"the entry '{key ?? "(unreadable name)"}' is not a well-formed {{type, value}} pair");
                continue;
            }
            if (!content.Values.TryAdd(key, value.Value))
            {
                content.Values[key] = value.Value;
                content.Report($"the key '{key}' appears more than once");
            }
        }
    }

    /// <summary>Reads one entry's value, leaving the reader on its last token; null when it is not well formed.</summary>
    private static SettingValue? ReadEntry(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return null;
        }
        string? type = null;
        var candidate = new Candidate();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var isType = reader.ValueTextEquals("type"u8);
            var isValue = !isType && reader.ValueTextEquals("value"u8);
            reader.Read();
            if (isType) type = reader.TokenType == JsonTokenType.String ? TryGetString(ref reader) : null;
            else if (isValue) candidate = Candidate.Of(ref reader);
            reader.Skip();
        }
        return type switch
        {
            "int" when candidate.isInt => SettingValue.Of(candidate.intValue),
            "float" when candidate.isFloat => SettingValue.Of(candidate.floatValue),
            "string" when candidate.text != null => SettingValue.Of(candidate.text),
            _ => null,
        };
    }

    /// <summary>The string at the reader, or null when it holds invalid UTF-8 or a lone surrogate escape.</summary>
    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private struct Candidate
    {
        public bool isInt;
        public bool isFloat;
        public int intValue;
        public float floatValue;
        public string? text;

        public static Candidate Of(ref Utf8JsonReader reader)
        {
            var candidate = new Candidate();
            if (reader.TokenType == JsonTokenType.Number)
            {
                candidate.isInt = reader.TryGetInt32(out candidate.intValue);
                candidate.isFloat = reader.TryGetSingle(out candidate.floatValue) && float.IsFinite(candidate.floatValue);
            }
            else if (reader.TokenType == JsonTokenType.String)
            {
                candidate.text = TryGetString(ref reader);
            }
            return candidate;
        }
    }

    private sealed class Segment : ReadOnlySequenceSegment<byte>
    {
        public Segment(ReadOnlyMemory<byte> memory, long runningIndex)
        {
            Memory = memory;
            RunningIndex = runningIndex;
        }

        public Segment Append(ReadOnlyMemory<byte> memory)
        {
            var next = new Segment(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }
}
