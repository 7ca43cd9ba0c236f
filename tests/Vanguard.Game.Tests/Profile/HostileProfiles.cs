/*
 * Supplies the damaged profiles that HostileProfileTests runs the game on, each with the outcome
 * it must have. Text and Entry write the sound profile from Entries, and the small builders
 * Broken, Value, Cut and RawBytesInName each spoil it in one way and work out which keys are lost.
 * All yields the cases; Names hands their names to the test framework, and Named finds a case
 * again by its name. Damaged is true unless a case says otherwise, so an empty Lost list usually
 * means that the damage is noticed but no entry suffers.
 */
using System.Globalization;
using System.Text;
using Vanguard.Engine.Settings;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Profile;

/// <summary>
/// Damaged settings.json files built from one player's profile: cut short, in the wrong encoding, with wrong
/// types, huge values, deep nesting, duplicates and broken syntax. Each case names the entries it breaks; every
/// other entry is well formed and must survive the start of the game.
/// </summary>
internal static class HostileProfiles
{
    /// <summary>
    /// The json text and the value must describe the same thing, as the first goes into the file
    /// and the second is what the test expects back. Order matters too: a cut loses the entries
    /// from the cut onwards, and the case that cuts inside the last number relies on the final
    /// entry having the value 3. Values that differ from the first-run ones, such as Cash at 4321
    /// instead of 100, show whether an entry was kept or reset.
    /// </summary>
    public static readonly (string key, string type, string json, SettingValue value)[] Entries =
    [
        ("FirstRun2", "int", "3", SettingValue.Of(3)),
        ("Cash", "int", "4321", SettingValue.Of(4321)),
        ("PlayerName", "string", "\"Nomad\"", SettingValue.Of("Nomad")),
        ("IsPlayerNameSet", "int", "3", SettingValue.Of(3)),
        ("LevelsOfStory_One", "int", "3", SettingValue.Of(3)),
        ("LevelsOfStory_Two", "int", "5", SettingValue.Of(5)),
        ("Map", "int", "2", SettingValue.Of(2)),
        ("Sensitivity", "float", "1.25", SettingValue.Of(1.25f)),
        ("FAR", "int", "180", SettingValue.Of(180)),
        ("Energy", "int", "7", SettingValue.Of(7)),
        ("LastChestOpen", "string", "\"" + GameHost.FixedTicks.ToString(CultureInfo.InvariantCulture) + "\"",
            SettingValue.Of(GameHost.FixedTicks.ToString(CultureInfo.InvariantCulture))),
        ("UnlockGun0", "int", "3", SettingValue.Of(3)),
        ("UnlockGun1", "int", "3", SettingValue.Of(3)),
        ("UnlockGun4", "int", "3", SettingValue.Of(3)),
        ("CurrentlySelectedGun", "int", "4", SettingValue.Of(4)),
        ("Language", "int", "6", SettingValue.Of(6)),
        ("AutoFireMode", "int", "0", SettingValue.Of(0)),
        ("SwipeTut", "int", "3", SettingValue.Of(3)),
    ];

    public static string[] Keys => Entries.Select(e => e.key).ToArray();

    /// <summary>
    /// Only the name is passed to the test, which keeps megabytes of file content out of the test
    /// data.
    /// </summary>
    public static IEnumerable<object[]> Names() => All().Select(c => new object[] { c.name });

    /// <summary>
    /// Names must be unique: Single throws when two cases share a name or when none matches. Each
    /// lookup builds the cases afresh.
    /// </summary>
    public static HostileProfile Named(string name) => All().Single(c => c.name == name);

    /// <summary>The profile as the game writes it, with one entry's text replaced when asked.</summary>
    public static string Text(string? key = null, string? entry = null, string separator = ",\n  ")
    {
        // The replacement stands for the whole entry, key included, so it can break the key or the
        // braces as well. Without a key nothing matches and the profile comes out sound. When a
        // key is given, the entry text must be given too.
        var parts = Entries.Select(e => e.key == key ? entry! : Entry(e.key, e.type, e.json));
        return "{\n  " + string.Join(separator, parts) + "\n}";
    }

    /// <summary>
    /// The json is inserted as it is, so text values must bring their own quotes. Entry("Map",
    /// "int", "2") gives "Map": {"type": "int", "value": 2}.
    /// </summary>
    public static string Entry(string key, string type, string json) => $"\"{key}\": {{\"type\": \"{type}\", \"value\": {json}}}";

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Assumes that the replaced entry is lost and the others survive. Cases with another outcome
    /// override this using a with expression.
    /// </summary>
    private static HostileProfile Broken(string name, string key, string entry) => new(name, Utf8(Text(key, entry)), [key]);

    private static HostileProfile Value(string name, string key, string type, string json) => Broken(name, key, Entry(key, type, json));

    /// <summary>The file cut after the given number of bytes: only entries whole before the cut survive.</summary>
    private static HostileProfile Cut(string name, int length)
    {
        var full = Text();
        // An entry survives when its closing brace lies before the cut. The first one starts at 4
        // and is 40 long, so a cut at 44 keeps it and a cut at 43 loses it. Positions in the
        // string equal byte counts here because the profile is plain ASCII.
        var kept = Entries.Where(e => full.IndexOf(Entry(e.key, e.type, e.json), StringComparison.Ordinal) + Entry(e.key, e.type, e.json).Length <= length);
        return new HostileProfile(name, Utf8(full[..length]), Keys.Except(kept.Select(e => e.key)).ToArray());
    }

    /// <summary>The file with raw bytes put inside one entry's string value.</summary>
    private static HostileProfile RawBytesInName(string name, byte[] raw)
    {
        var text = Text();
        // Two characters into the name, the bytes land between "No" and "mad". They are joined as
        // bytes, because encoding them as part of a string would turn them into valid UTF-8.
        var at = text.IndexOf("Nomad", StringComparison.Ordinal) + 2;
        return new HostileProfile(name, [.. Utf8(text[..at]), .. raw, .. Utf8(text[at..])], ["PlayerName"]);
    }

    private static IEnumerable<HostileProfile> All()
    {
        var full = Text();
        var length = Encoding.UTF8.GetByteCount(full);
        yield return new HostileProfile("empty file", [], Keys);
        yield return new HostileProfile("whitespace only", Utf8("  \n\t "), Keys);
        yield return Cut("cut after one byte", 1);
        // Integer division rounds down, so the cuts are whole byte positions that may fall
        // anywhere in an entry.
        foreach (var tenth in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }) yield return Cut($"cut at {tenth}0 percent", length * tenth / 10);
        // The last two characters are the line break and the closing brace, so all entries are
        // still whole and none is lost, though the file counts as damaged.
        yield return Cut("cut before the closing brace", length - 2);
        // The last "3}" belongs to SwipeTut. The cut falls just before its digit, so that is the
        // only entry lost.
        yield return Cut("cut inside the last number", full.LastIndexOf("3}", StringComparison.Ordinal));

        yield return RawBytesInName("invalid UTF-8 byte in a name", [0xFF]);
        yield return RawBytesInName("overlong UTF-8 slash in a name", [0xC0, 0xAF]);
        yield return RawBytesInName("UTF-8 sequence cut short in a name", [0xE2, 0x82]);
        yield return RawBytesInName("Latin-1 byte in a name", [0xE9]);
        yield return RawBytesInName("raw NUL byte in a name", [0x00]);
        // The doubled backslash puts the escape itself into the file as ASCII text. The bytes are
        // valid UTF-8, but the escape names half of a surrogate pair, which is not a character on
        // its own.
        yield return Value("lone high surrogate escape", "PlayerName", "string", "\"No\\uD800mad\"");
        yield return Value("lone low surrogate escape", "PlayerName", "string", "\"\\uDC00\"");
        // Here the key is unreadable, not the value, so UnlockGun4 is lost and must read as
        // absent.
        yield return Broken("lone surrogate escape in a key", "UnlockGun4", "\"UnlockGun\\uD8004\": {\"type\": \"int\", \"value\": 3}");
        // GetBytes writes no byte order mark, so it is put in front by hand. With the mark the
        // encoding can be recognised and all entries are kept; the same bytes without it, two
        // cases below, lose them all.
        yield return new HostileProfile("UTF-16 little endian with a byte order mark", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(full)], []);
        yield return new HostileProfile("UTF-16 big endian with a byte order mark", [0xFE, 0xFF, .. Encoding.BigEndianUnicode.GetBytes(full)], []);
        yield return new HostileProfile("UTF-16 without a byte order mark", Encoding.Unicode.GetBytes(full), Keys);
        // A single UTF-8 mark is accepted and not reported as damage. A second one is, although no
        // entry is lost.
        yield return new HostileProfile("UTF-8 byte order mark", [0xEF, 0xBB, 0xBF, .. Utf8(full)], [], Damaged: false);
        yield return new HostileProfile("two byte order marks", [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Utf8(full)], []);

        yield return Value("int as text", "Cash", "int", "\"4321\"");
        yield return Value("int as 1e10", "Cash", "int", "1e10");
        yield return Value("int as 3.5", "Energy", "int", "3.5");
        // A whole number written with a decimal point is still not accepted as an int, so Energy
        // is lost just as with 3.5.
        yield return Value("int as 3.0", "Energy", "int", "3.0");
        yield return Value("int as -2.5", "Map", "int", "-2.5");
        yield return Value("int as true", "AutoFireMode", "int", "true");
        yield return Value("int as null", "FAR", "int", "null");
        yield return Value("int as an array", "LevelsOfStory_Two", "int", "[5]");
        yield return Value("int as an object", "LevelsOfStory_One", "int", "{\"n\": 3}");
        yield return Value("int past the int range", "Cash", "int", "9999999999");
        // One below the smallest int, -2147483648.
        yield return Value("int below the int range", "Cash", "int", "-2147483649");
        yield return Value("int with five thousand digits", "Cash", "int", new string('9', 5000));
        yield return Value("float as text", "Sensitivity", "float", "\"fast\"");
        // The largest float is about 3.4e38, so 1e39 does not fit.
        yield return Value("float past the float range", "Sensitivity", "float", "1e39");
        yield return Value("float below the float range", "Sensitivity", "float", "-1e39");
        yield return Value("float as true", "Sensitivity", "float", "true");
        yield return Value("string as a number", "PlayerName", "string", "12");
        yield return Value("string as null", "PlayerName", "string", "null");
        yield return Value("unknown type", "Cash", "money", "4321");
        yield return Broken("type missing", "Cash", "\"Cash\": {\"value\": 4321}");
        yield return Broken("value missing", "Cash", "\"Cash\": {\"type\": \"int\"}");
        yield return Broken("type as a number", "Cash", "\"Cash\": {\"type\": 5, \"value\": 4321}");
        yield return Broken("entry as a bare number", "Cash", "\"Cash\": 4321");
        yield return Broken("entry as an array", "Cash", "\"Cash\": [\"int\", 4321]");
        yield return Broken("entry as text", "Cash", "\"Cash\": \"4321\"");

        yield return Value("NaN literal", "Sensitivity", "float", "NaN");
        yield return Value("Infinity literal", "Sensitivity", "float", "Infinity");
        yield return Value("single-quoted text", "PlayerName", "string", "'Nomad'");
        yield return Broken("unquoted key", "Map", "Map: {\"type\": \"int\", \"value\": 2}");
        // Broken would list Map as lost. The entry can still be read despite the comma, so the
        // list is emptied while the file stays marked as damaged.
        yield return Broken("trailing comma inside an entry", "Map", "\"Map\": {\"type\": \"int\", \"value\": 2,}") with { Lost = [] };
        // Dropping the last two characters removes the line break and closing brace, which lets
        // more text follow the last entry before the object is closed again. Later cases use the
        // same step to append entries.
        yield return new HostileProfile("trailing comma after the last entry", Utf8(full[..^2] + ",\n}"), []);
        yield return new HostileProfile("missing comma between entries", Utf8(Text(separator: "\n  ")), []);
        yield return new HostileProfile("a comment line", Utf8(full.Replace("\"Map\"", "// the story\n  \"Map\"", StringComparison.Ordinal)), []);
        yield return new HostileProfile("garbage before the object", Utf8("garbage " + full), []);
        yield return new HostileProfile("garbage after the object", Utf8(full + " trailing garbage"), []);
        yield return new HostileProfile("an extra closing brace", Utf8(full + "}"), []);
        // The second object repeats the same values, so the result is the same whichever copy is
        // read.
        yield return new HostileProfile("two objects one after the other", Utf8(full + full), []);
        yield return new HostileProfile("the entries inside an array", Utf8("[" + full + "]"), []);
        yield return new HostileProfile("a bare number", Utf8("4321"), Keys);
        yield return new HostileProfile("a bare string", Utf8("\"Nomad\""), Keys);

        // A very long name is valid and must come back in full, without a notice. Changed is
        // needed because the value differs from the one in Entries.
        yield return Value("a name of a hundred thousand letters", "PlayerName", "string", "\"" + new string('N', 100_000) + "\"") with { Lost = [], Damaged = false, Changed = ("PlayerName", SettingValue.Of(new string('N', 100_000))) };
        // 5 << 20 is 5,242,880, so the padding alone takes five mebibytes. Pad is not in Entries
        // and so is not checked itself, but the real entries before it must survive.
        yield return new HostileProfile("a file past the size limit", Utf8(full[..^2] + ",\n  \"Pad\": {\"type\": \"string\", \"value\": \"" + new string('x', 5 << 20) + "\"}\n}"), []);
        // Here the deep nesting is the value of Cash, so Cash is lost. In the next case it belongs
        // to an extra key, and no entry of the profile may suffer.
        yield return Broken("a value nested ten thousand deep", "Cash", "\"Cash\": {\"type\": \"int\", \"value\": " + new string('[', 10_000) + new string(']', 10_000) + "}");
        yield return new HostileProfile("an extra key nested a hundred thousand deep",
            Utf8(full.Replace("\"Map\"", "\"Deep\": " + new string('[', 100_000) + new string(']', 100_000) + ",\n  \"Map\"", StringComparison.Ordinal)), []);
        // Both Cash entries can be read, and the later one wins: 5000 replaces 4321. The repeated
        // key still counts as damage.
        yield return new HostileProfile("a duplicate key, the last one well formed",
            Utf8(full[..^2] + ",\n  " + Entry("Cash", "int", "5000") + "\n}"), []) with { Changed = ("Cash", SettingValue.Of(5000)) };
        // A broken later entry must not wipe out the sound one before it, so Cash stays at 4321.
        yield return new HostileProfile("a duplicate key, the last one broken", Utf8(full[..^2] + ",\n  " + Entry("Cash", "int", "\"lots\"") + "\n}"), []);
        // Unknown members are skipped, even nested ones, and do not make the file damaged.
        yield return Broken("extra members beside type and value", "Cash", "\"Cash\": {\"type\": \"int\", \"value\": 4321, \"note\": [1, {\"a\": 2}]}") with { Lost = [], Damaged = false };
        // The file holds the six-character escape, while the expected value holds the real NUL
        // character. Unlike the raw NUL byte above, the escape is valid JSON and is kept without a
        // notice.
        yield return Value("an escaped NUL in a name", "PlayerName", "string", "\"No\\u0000mad\"") with { Lost = [], Damaged = false, Changed = ("PlayerName", SettingValue.Of("No\0mad")) };
    }
}
