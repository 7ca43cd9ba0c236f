using System.Text.Json;

namespace Vanguard.Engine.Settings;

/// <summary>Reads and writes the settings file's JSON; anything not of the expected shape is refused.</summary>
internal static class SettingsFileFormat
{
    public static List<KeyValuePair<string, SettingValue>> Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the file does not hold one JSON object");
        var result = new List<KeyValuePair<string, SettingValue>>();
        foreach (var member in document.RootElement.EnumerateObject())
            result.Add(new(member.Name, ReadValue(member.Name, member.Value)));
        return result;
    }

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        using var buffer = new MemoryStream();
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

    private static SettingValue ReadValue(string key, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out var value))
            throw new InvalidDataException($"key '{key}' is not a {{type, value}} object");
        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return SettingValue.Of(i);
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f):
                return SettingValue.Of(f);
            case "string" when value.ValueKind == JsonValueKind.String:
                return SettingValue.Of(value.GetString()!);
            default:
                throw new InvalidDataException($"key '{key}' holds a value that does not match its type");
        }
    }
}
