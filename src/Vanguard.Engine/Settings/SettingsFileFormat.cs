/*
 * Turns a list of settings into the bytes of the settings file, in the order given. Write picks
 * each entry's type name from its value, and SettingsFileReader accepts only those three names
 * with a matching value. SettingsFileWriter then puts the bytes on disk.
 */
using System.Text.Json;

namespace Vanguard.Engine.Settings;

/// <summary>Writes the settings file's JSON: one object whose members are the keys, each {"type", "value"}.</summary>
internal static class SettingsFileFormat
{
    public static byte[] Write(IReadOnlyList<KeyValuePair<string, SettingValue>> values)
    {
        using var buffer = new MemoryStream(64 * values.Count + 16);
        // Disposing the writer flushes its last bytes into the buffer, so this scope must close
        // before ToArray.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value.type)
                {
                    case SettingType.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", value.intValue);
                        break;
                    case SettingType.Float:
                        writer.WriteString("type", "float");
                        writer.WriteNumber("value", value.floatValue);
                        break;
                    // A type other than Int or Float is stored as a string.
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", value.stringValue);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
