/*
 * Pins ProfileManager's accessors to their settings keys, their defaults and the way a write
 * changes the stored value. ProfileManager and Settings are static and work on the store of the
 * World that the constructor builds, so a test can write through one and read through the other.
 * The store itself shows which keys exist. Most integer setters overwrite, while those for cash
 * and kills add to what is there. The test framework creates a new instance for each case, so each
 * starts on an empty store.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Settings;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Profile;

public sealed class ProfileManagerTests
{
    /// <summary>
    /// Held in a field so that tests can look at the raw entries, which shows keys that were
    /// written by mistake or not at all.
    /// </summary>
    private readonly MemorySettingsStore store = new();

    public ProfileManagerTests() => new World(1).SettingsStore = store;

    /// <summary>Every plain integer key with its getter and setter.</summary>
    public static TheoryData<string, Func<int>, Action<int>> IntegerKeys => new()
    {
        { "FirstRun2", ProfileManager.GetFirstRun, ProfileManager.SetFirstRun },
        { "IsGDPRSet", ProfileManager.GetIsGDPRSet, ProfileManager.SetIsGDPRSet },
        { "GDPRValue", ProfileManager.GetGDPRValue, ProfileManager.SetGDPRValue },
        { "AmbientSound", ProfileManager.GetAmbientSound, ProfileManager.SetAmbientSound },
        { "AmbientMusic", ProfileManager.GetAmbientMusic, ProfileManager.SetAmbientMusic },
        { "AmbientColor", ProfileManager.GetAmbientColor, ProfileManager.SetAmbientColor },
        { "Quality", ProfileManager.GetQuality, ProfileManager.SetQuality },
        { "Resolution", ProfileManager.GetResolution, ProfileManager.SetResolution },
        { "IsPlayerNameSet", ProfileManager.GetIsPlayerNameSet, ProfileManager.SetIsPlayerNameSet },
        { "Map", ProfileManager.GetMap, ProfileManager.SetSMap },
        { "GameMode", ProfileManager.GetGameMode, ProfileManager.SetGameMode },
        { "CurrentLevelOfStoryOne", ProfileManager.GetCurrentLevelOfStoryOne, ProfileManager.SetCurrentLevelOfStoryOne },
        { "CurrentLevelOfStoryTwo", ProfileManager.GetCurrentLevelOfStoryTwo, ProfileManager.SetCurrentLevelOfStoryTwo },
        { "CurrentLevelOfStoryThree", ProfileManager.GetCurrentLevelOfStoryThree, ProfileManager.SetCurrentLevelOfStoryThree },
        { "LevelsOfStory_One", ProfileManager.GetLevelsOfStory_One, ProfileManager.SetLevelsOfStory_One },
        { "LevelsOfStory_Two", ProfileManager.GetLevelsOfStory_Two, ProfileManager.SetLevelsOfStory_Two },
        { "LevelsOfStory_Three", ProfileManager.GetLevelsOfStory_Three, ProfileManager.SetLevelsOfStory_Three },
        { "NightMode", ProfileManager.GetNightMode, ProfileManager.SetNightMode },
        { "CurrentlySelectedGun", ProfileManager.GetCurrentlySelectedGun, ProfileManager.SetCurrentlySelectedGun },
        { "CurrentlySelectedPlayer", ProfileManager.GetCurrentlySelectedCharacter, ProfileManager.SetCurrentlySelectedCharacter },
        { "CurrentlySelectedSkin", ProfileManager.GetCurrentlySelectedSkinPref, ProfileManager.SetCurrentlySelectedSkinPref },
        { "RateGame", ProfileManager.GetRateGame, ProfileManager.SetRateGame },
        { "FAR", ProfileManager.GetFAR, ProfileManager.SetFAR },
        { "SwipeTut", ProfileManager.GetTutorials, ProfileManager.SetTutorials },
        { "Next", ProfileManager.GetNext, ProfileManager.SetNext },
        { "Language", ProfileManager.GetLanguage, ProfileManager.SetLanguage },
        { "ShowLanguage", ProfileManager.GetShowLanguage, ProfileManager.SetShowLanguage },
        { "Energy", ProfileManager.GetEnergy, ProfileManager.SetEnergy },
        { "AutoFireMode", ProfileManager.GetAutoFireMode, ProfileManager.SetAutoFireMode },
    };

    /// <summary>
    /// Checks the key from both sides: 17 written by the setter must be found under the raw key,
    /// and a raw -4 must come back through the getter. The single entry in the store shows that the
    /// setter touched no other key. Some keys differ from their accessor names, such as SwipeTut
    /// for GetTutorials or CurrentlySelectedPlayer for GetCurrentlySelectedCharacter; renaming a
    /// key would lose the values already saved under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntegerKeys))]
    public void Integer_pairs_read_and_write_their_own_key(string key, Func<int> get, Action<int> set)
    {
        Assert.Equal(0, get());
        set(17);
        Assert.Equal(17, Settings.GetInt(key));
        Assert.Single(store.Values);
        Settings.SetInt(key, -4);
        Assert.Equal(-4, get());
    }

    /// <summary>
    /// A missing key reads as 0, 0f or the empty string, except LastChestOpen, which reads as the
    /// text "0". The store must still be empty at the end: reading a default doesn't write it.
    /// </summary>
    [Fact]
    public void A_fresh_store_reads_the_type_defaults()
    {
        Assert.Equal(0, ProfileManager.GetCash());
        Assert.Equal(0f, ProfileManager.GetSensitivity());
        Assert.Equal(string.Empty, ProfileManager.GetPlayerName());
        Assert.Equal("0", ProfileManager.GetLastChestOpen());
        Assert.Equal(0, ProfileManager.GetUnlockGun(7));
        Assert.Equal(0, ProfileManager.GetEnemyKilled());
        Assert.Empty(store.Values);
    }

    [Fact]
    public void String_and_float_keys()
    {
        ProfileManager.SetPlayerName("Ghost");
        ProfileManager.SetSensitivity(3.5f);
        // Kept as a string because a number of 18 digits doesn't fit the int values used for the
        // other keys.
        ProfileManager.SetLastChestOpen("638000000000000000");
        Assert.Equal("Ghost", Settings.GetString("PlayerName"));
        Assert.Equal(3.5f, Settings.GetFloat("Sensitivity"));
        Assert.Equal("638000000000000000", Settings.GetString("LastChestOpen"));
        Assert.Equal("638000000000000000", ProfileManager.GetLastChestOpen());
    }

    /// <summary>
    /// SetCash adds its argument to the balance: 100 + 0 stays 100, two calls with 50 make 200, and
    /// -120 brings it to 80. To set an exact balance, a test has to write the raw key, as the
    /// Settings.SetInt calls here do. Deducting 150 from 100 gives -50, so there is no floor at
    /// zero.
    /// </summary>
    [Fact]
    public void Cash_is_changed_only_by_adding_and_deducting()
    {
        Settings.SetInt("Cash", 100);
        ProfileManager.SetCash(0);
        Assert.Equal(100, ProfileManager.GetCash());
        ProfileManager.SetCash(50);
        ProfileManager.SetCash(50);
        Assert.Equal(200, ProfileManager.GetCash());
        ProfileManager.SetCash(-120);
        Assert.Equal(80, ProfileManager.GetCash());

        Settings.SetInt("Cash", 100);
        ProfileManager.DeductCash(150);
        Assert.Equal(-50, ProfileManager.GetCash());
    }

    [Fact]
    public void Cash_saturates_instead_of_wrapping_at_the_integer_limits()
    {
        // The sum would pass the upper limit by 40 and is held at int.MaxValue.
        Settings.SetInt("Cash", int.MaxValue - 10);
        ProfileManager.SetCash(50);
        Assert.Equal(int.MaxValue, ProfileManager.GetCash());
        Settings.SetInt("Cash", 0);
        // 0 minus int.MinValue is 2147483648, one more than an int can hold. Negating the argument
        // as an int would wrap back to int.MinValue, so the subtraction needs a wider type or a
        // check before it.
        ProfileManager.DeductCash(int.MinValue);
        Assert.Equal(int.MaxValue, ProfileManager.GetCash());
    }

    [Fact]
    public void Kill_counters_add()
    {
        // Adding 0 leaves the count at 0 but creates the key, which a plain read wouldn't do.
        ProfileManager.SetTotalEnemyKilled(0);
        Assert.True(Settings.HasKey("TotalEnemyKilled"));
        ProfileManager.SetTotalEnemyKilled(4);
        ProfileManager.SetTotalEnemyKilled(3);
        ProfileManager.SetEnemyKilled(2);
        ProfileManager.SetEnemyKilled(2);
        // The two counters are separate: 4 + 3 = 7 in the total, 2 + 2 = 4 in the other.
        Assert.Equal(7, ProfileManager.GetTotalEnemyKilled());
        Assert.Equal(4, ProfileManager.GetEnemyKilled());
        Assert.Equal(4, Settings.GetInt("EnemyKilled"));
    }

    /// <summary>
    /// The index goes into the key without a range check, so -1 gives "UnlockGun-1". The store must
    /// hold exactly one gun key and one character key after the two writes, and the neighbouring
    /// index must still read 0.
    /// </summary>
    [Theory]
    [InlineData(2, "UnlockGun2", "UnlockCharacter2")]
    [InlineData(10, "UnlockGun10", "UnlockCharacter10")]
    [InlineData(-1, "UnlockGun-1", "UnlockCharacter-1")]
    public void Indexed_keys_append_the_decimal_index(int index, string gunKey, string characterKey)
    {
        ProfileManager.SetUnlockGun(index, 3);
        ProfileManager.SetUnlockCharacter(index, 3);
        Assert.Equal(new[] { characterKey, gunKey }.Order(StringComparer.Ordinal), store.Values.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(3, ProfileManager.GetUnlockGun(index));
        Assert.Equal(0, ProfileManager.GetUnlockGun(index + 1));
    }

    /// <summary>
    /// Each gun has a key of its own, so a gap between two unlocked guns reads as 0 and needs no
    /// entry.
    /// </summary>
    [Fact]
    public void A_gun_unlock_leaves_the_other_guns_untouched()
    {
        ProfileManager.SetUnlockGun(0, 3);
        ProfileManager.SetUnlockGun(2, 3);
        Assert.Equal(3, ProfileManager.GetUnlockGun(0));
        Assert.Equal(0, ProfileManager.GetUnlockGun(1));
        Assert.Equal(3, Settings.GetInt("UnlockGun2"));
    }

    /// <summary>
    /// Setters neither clamp nor normalise: energy 14 stays 14, and 1 stays 1, which is not the
    /// value of ProfileManager.Yes. Code that tests a switch must compare with Yes and not with
    /// non-zero.
    /// </summary>
    [Fact]
    public void Values_out_of_range_are_kept_as_given()
    {
        ProfileManager.SetEnergy(14);
        ProfileManager.SetAmbientSound(1);
        Assert.Equal(14, ProfileManager.GetEnergy());
        Assert.NotEqual(ProfileManager.Yes, ProfileManager.GetAmbientSound());
    }

    /// <summary>
    /// The wipe covers the store as a whole, including keys that ProfileManager has no accessor
    /// for. Afterwards LastChestOpen reads as its default "0" again.
    /// </summary>
    [Fact]
    public void DeleteAllData_empties_the_whole_store()
    {
        ProfileManager.SetCash(500);
        Settings.SetString("SomeoneElsesKey", "x");
        ProfileManager.DeleteAllData();
        Assert.Empty(store.Values);
        Assert.Equal("0", ProfileManager.GetLastChestOpen());
    }
}
