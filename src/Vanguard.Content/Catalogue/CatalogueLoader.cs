using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Catalogue;

/// <summary>
/// Reads the catalogue from its JSON file: one object whose members are the catalogue's fields by name. A file
/// that is missing, damaged or breaks an invariant is reported and the built-in catalogue is used instead.
/// </summary>
public static class CatalogueLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutTemplate } },
    };

    /// <summary>The catalogue in the file, or the built-in one (with a log line) when the file cannot be used.</summary>
    public static GameData Load(string path)
    {
        try
        {
            var data = Parse(File.ReadAllText(path));
            var problems = CatalogueValidator.Validate(data);
            if (problems.Count == 0) return data;
            Log.Error($"Catalogue {path} is invalid ({string.Join("; ", problems)}); using the built-in catalogue.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Catalogue {path} could not be read ({error.Message}); using the built-in catalogue.");
        }
        return DefaultCatalogue.Create();
    }

    /// <summary>Reads catalogue JSON; throws <see cref="JsonException"/> on anything not of the catalogue's shape.</summary>
    public static GameData Parse(string json) =>
        JsonSerializer.Deserialize<GameData>(json, Options) ?? throw new JsonException("the file holds null instead of a catalogue");

    /// <summary>The catalogue as the JSON the loader reads (the player template is scene content and is left out).</summary>
    public static string Serialize(GameData data) => JsonSerializer.Serialize(data, Options);

    private static void LeaveOutTemplate(JsonTypeInfo info)
    {
        if (info.Type != typeof(GameData)) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].Name == nameof(GameData.playerTemplate)) info.Properties.RemoveAt(i);
    }
}
