/*
 * Builds each event as a complete UTF-8 line in memory, then opens the file, appends and closes
 * it, so no handle is held between calls. LogEvent drives this: Encode writes the envelope and
 * WriteValue picks a JSON type for each parameter. Instances share no mutable state, so each
 * reports its own first write failure.
 */
using System.Globalization;
using System.Text.Json;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Platform.Analytics;

/// <summary>
/// Appends each event as one JSON line, {"time": ISO-8601 UTC, "event": name, "params": {...}}, to a local file.
/// A file that cannot be written costs the events, never the game: the first failure is logged, later ones are quiet.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();
    private readonly Func<DateTime> utcNow;
    private bool failureReported;

    public JsonLinesAnalyticsService(string path, Func<DateTime>? utcNow = null)
    {
        FilePath = path;
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    /// <summary>The default log in the data folder.</summary>
    public static JsonLinesAnalyticsService InDataFolder() =>
        new(Path.Combine(Application.persistentDataPath, "analytics.jsonl"));

    public string FilePath { get; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        // Encoded before the file is opened, so an encoding error leaves no partial line; the
        // catch below covers only the file work.
        var line = Encode(name, parameters);
        try
        {
            // The full path gives a bare file name a directory too; a root path yields null and
            // skips the creation.
            var directory = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            // Append creates a missing file. Other processes may read meanwhile, but a second
            // writer gets an IOException and its event is dropped.
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
            stream.Write(NewLine);
            stream.Flush();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The flag is never reset, so failures stay quiet even after a later write succeeds.
            if (failureReported) return;
            failureReported = true;
            Log.Error($"Analytics log {FilePath} cannot be written ({error.Message}); events are dropped.");
        }
    }

    private byte[] Encode(string name, IReadOnlyDictionary<string, object> parameters)
    {
        using var buffer = new MemoryStream();
        // This block must close before ToArray, because disposing the writer flushes its pending
        // bytes into the buffer.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            // A DateTime of unspecified kind is converted as local time.
            writer.WriteString("time", utcNow().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            writer.WriteStartObject("params");
            foreach (var (key, value) in parameters) WriteValue(writer, key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNull(key); break;
            case bool b: writer.WriteBoolean(key, b); break;
            case int i: writer.WriteNumber(key, i); break;
            case long l: writer.WriteNumber(key, l); break;
            // JSON has no NaN or infinity and WriteNumber throws on them, so they fall to the
            // default case as strings.
            case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
            // Other types become culture-independent text: a decimal 1.5 is written as "1.5", in
            // quotes.
            default: writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
