using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// The weapons of the run (of the running world), read from the shipped weapons file on first use. A file that cannot be read is reported
/// and the built-in weapons are used; a weapon entry that would not work (a magazine of no rounds, a negative count,
/// no fire rate) is reported and its built-in weapon stands in, so a bad entry never breaks the player.
/// </summary>
public static class WeaponData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly WorldLocal<IReadOnlyList<WeaponDefinition>?> loaded = new();

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "data", "weapons.json");

    /// <summary>One definition per slot, in slot order: the running world's, read from the file on first use.</summary>
    public static IReadOnlyList<WeaponDefinition> Current
    {
        get => loaded.Value ??= Load(ShippedPath);
        set => loaded.Value = value;
    }

    public static IReadOnlyList<WeaponDefinition> Load(string path)
    {
        try
        {
            return Checked(Parse(File.ReadAllText(path)), path);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Weapons file {path} could not be read ({error.Message}); using the built-in weapons.");
            return WeaponDefinitions.All;
        }
    }

    public static WeaponDefinition[] Parse(string json) =>
        JsonSerializer.Deserialize<WeaponDefinition[]>(json, Options) ?? throw new JsonException("the file holds null instead of a list of weapons");

    public static string Serialize(IReadOnlyList<WeaponDefinition> weapons) => JsonSerializer.Serialize(weapons, Options);

    /// <summary>One working definition per slot: bad or missing entries are reported and replaced by the built-in ones.</summary>
    public static IReadOnlyList<WeaponDefinition> Checked(IReadOnlyList<WeaponDefinition> read, string source)
    {
        var slots = new WeaponDefinition?[WeaponSlots.Count];
        foreach (var weapon in read)
        {
            if ((uint)weapon.slot >= (uint)slots.Length)
            {
                Log.Warning($"{source}: weapon '{weapon.name}' has slot {weapon.slot}, which the player does not have; it is left out.");
                continue;
            }
            if (slots[weapon.slot] != null)
            {
                Log.Warning($"{source}: slot {weapon.slot} is given twice; '{weapon.name}' is left out.");
                continue;
            }
            var problems = weapon.Problems();
            if (problems.Count == 0)
            {
                slots[weapon.slot] = weapon;
                continue;
            }
            var standIn = WeaponDefinitions.For(weapon.slot);
            Log.Error($"{source}: weapon '{weapon.name}' has {string.Join(", ", problems)}; the built-in {standIn.name} stands in.");
            slots[weapon.slot] = standIn;
        }
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] != null) continue;
            slots[i] = WeaponDefinitions.For(i);
            Log.Warning($"{source}: no weapon in slot {i}; the built-in {slots[i]!.name} is used.");
        }
        return slots!;
    }
}
