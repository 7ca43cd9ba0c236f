/*
 * Lists the keys and values expected in the profile after a first start and compares them with the
 * saved file. Expected supplies the table, which other profile tests also use to know what a lost
 * entry falls back to; AssertOnDisk reads the file through a fresh store and checks keys first,
 * then values.
 */
using Vanguard.Engine.Settings;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Profile;

/// <summary>Exactly what the profile holds after the first start of a fresh install.</summary>
internal static class FirstRunProfile
{
    /// <summary>
    /// Each call builds a new dictionary, so a caller may change its copy. The type counts as well
    /// as the number: Sensitivity is a float and LastChestOpen is text, holding the test host's
    /// fixed tick count.
    /// </summary>
    public static Dictionary<string, SettingValue> Expected() => new()
    {
        ["FirstRun2"] = SettingValue.Of(3),
        ["IsGDPRSet"] = SettingValue.Of(0),
        ["AmbientSound"] = SettingValue.Of(3),
        ["AmbientMusic"] = SettingValue.Of(3),
        ["Quality"] = SettingValue.Of(0),
        ["Language"] = SettingValue.Of(4),
        ["TotalEnemyKilled"] = SettingValue.Of(0),
        ["PlayerName"] = SettingValue.Of("Vanguard"),
        ["IsPlayerNameSet"] = SettingValue.Of(3),
        ["LevelsOfStory_One"] = SettingValue.Of(1),
        ["LevelsOfStory_Two"] = SettingValue.Of(1),
        ["LevelsOfStory_Three"] = SettingValue.Of(1),
        ["Map"] = SettingValue.Of(1),
        ["SwipeTut"] = SettingValue.Of(0),
        ["UnlockGun0"] = SettingValue.Of(3),
        ["UnlockGun1"] = SettingValue.Of(3),
        ["UnlockCharacter0"] = SettingValue.Of(3),
        ["CurrentlySelectedGun"] = SettingValue.Of(1),
        ["CurrentlySelectedPlayer"] = SettingValue.Of(0),
        ["Sensitivity"] = SettingValue.Of(2.0f),
        ["FAR"] = SettingValue.Of(250),
        ["Energy"] = SettingValue.Of(10),
        ["AutoFireMode"] = SettingValue.Of(3),
        ["LastChestOpen"] = SettingValue.Of(GameHost.FixedTicks.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ["Cash"] = SettingValue.Of(100),
        ["Next"] = SettingValue.Of(0),
    };

    /// <summary>Asserts that settings.json on disk holds exactly the first-run keys and values.</summary>
    public static void AssertOnDisk(string settingsPath)
    {
        // Pending changes must reach the disk first, because the next line reads the file and not
        // the settings in memory.
        Settings.Flush();
        var onDisk = new JsonSettingsStore(settingsPath).Values;
        var expected = Expected();
        // Comparing the sorted key lists catches both missing and extra keys, and guarantees that
        // the lookups below find their key.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), onDisk.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, value) in expected) Assert.True(value == onDisk[key], $"{key}: expected {value}, found {onDisk[key]}");
    }
}
