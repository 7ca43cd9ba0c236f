using System.Globalization;
using Settings = Vanguard.Engine.Settings.Settings;

namespace Vanguard.Game.Profile;

/// <summary>
/// The player's profile: one getter and one setter per key of the settings store. Nothing else in the game
/// names a key. Flags hold <see cref="Yes"/> (3) for yes and <see cref="No"/> (0) for no; any other value reads as no.
/// </summary>
public static class ProfileManager
{
    /// <summary>The stored value of a flag that is set.</summary>
    public const int Yes = 3;

    /// <summary>The stored value of a flag that is not set.</summary>
    public const int No = 0;

    private const string UnlockGunPrefix = "UnlockGun";
    private const string UnlockCharacterPrefix = "UnlockCharacter";

    public static int GetFirstRun() => Settings.GetInt("FirstRun2");

    public static void SetFirstRun(int value) => Settings.SetInt("FirstRun2", value);

    public static int GetIsGDPRSet() => Settings.GetInt("IsGDPRSet");

    public static void SetIsGDPRSet(int value) => Settings.SetInt("IsGDPRSet", value);

    public static int GetGDPRValue() => Settings.GetInt("GDPRValue");

    public static void SetGDPRValue(int value) => Settings.SetInt("GDPRValue", value);

    public static int GetAmbientSound() => Settings.GetInt("AmbientSound");

    public static void SetAmbientSound(int value) => Settings.SetInt("AmbientSound", value);

    public static int GetAmbientMusic() => Settings.GetInt("AmbientMusic");

    public static void SetAmbientMusic(int value) => Settings.SetInt("AmbientMusic", value);

    public static int GetAmbientColor() => Settings.GetInt("AmbientColor");

    public static void SetAmbientColor(int value) => Settings.SetInt("AmbientColor", value);

    public static int GetQuality() => Settings.GetInt("Quality");

    public static void SetQuality(int value) => Settings.SetInt("Quality", value);

    public static int GetResolution() => Settings.GetInt("Resolution");

    public static void SetResolution(int value) => Settings.SetInt("Resolution", value);

    public static int GetIsPlayerNameSet() => Settings.GetInt("IsPlayerNameSet");

    public static void SetIsPlayerNameSet(int value) => Settings.SetInt("IsPlayerNameSet", value);

    public static int GetMap() => Settings.GetInt("Map");

    public static void SetSMap(int value) => Settings.SetInt("Map", value);

    public static int GetGameMode() => Settings.GetInt("GameMode");

    public static void SetGameMode(int value) => Settings.SetInt("GameMode", value);

    public static int GetCurrentLevelOfStoryOne() => Settings.GetInt("CurrentLevelOfStoryOne");

    public static void SetCurrentLevelOfStoryOne(int value) => Settings.SetInt("CurrentLevelOfStoryOne", value);

    public static int GetCurrentLevelOfStoryTwo() => Settings.GetInt("CurrentLevelOfStoryTwo");

    public static void SetCurrentLevelOfStoryTwo(int value) => Settings.SetInt("CurrentLevelOfStoryTwo", value);

    public static int GetCurrentLevelOfStoryThree() => Settings.GetInt("CurrentLevelOfStoryThree");

    public static void SetCurrentLevelOfStoryThree(int value) => Settings.SetInt("CurrentLevelOfStoryThree", value);

    public static int GetLevelsOfStory_One() => Settings.GetInt("LevelsOfStory_One");

    public static void SetLevelsOfStory_One(int value) => Settings.SetInt("LevelsOfStory_One", value);

    public static int GetLevelsOfStory_Two() => Settings.GetInt("LevelsOfStory_Two");

    public static void SetLevelsOfStory_Two(int value) => Settings.SetInt("LevelsOfStory_Two", value);

    public static int GetLevelsOfStory_Three() => Settings.GetInt("LevelsOfStory_Three");

    public static void SetLevelsOfStory_Three(int value) => Settings.SetInt("LevelsOfStory_Three", value);

    public static int GetNightMode() => Settings.GetInt("NightMode");

    public static void SetNightMode(int value) => Settings.SetInt("NightMode", value);

    public static int GetCurrentlySelectedGun() => Settings.GetInt("CurrentlySelectedGun");

    public static void SetCurrentlySelectedGun(int value) => Settings.SetInt("CurrentlySelectedGun", value);

    public static int GetCurrentlySelectedCharacter() => Settings.GetInt("CurrentlySelectedPlayer");

    public static void SetCurrentlySelectedCharacter(int value) => Settings.SetInt("CurrentlySelectedPlayer", value);

    public static int GetCurrentlySelectedSkinPref() => Settings.GetInt("CurrentlySelectedSkin");

    public static void SetCurrentlySelectedSkinPref(int value) => Settings.SetInt("CurrentlySelectedSkin", value);

    public static int GetRateGame() => Settings.GetInt("RateGame");

    public static void SetRateGame(int value) => Settings.SetInt("RateGame", value);

    public static int GetFAR() => Settings.GetInt("FAR");

    public static void SetFAR(int value) => Settings.SetInt("FAR", value);

    public static int GetTutorials() => Settings.GetInt("SwipeTut");

    public static void SetTutorials(int value) => Settings.SetInt("SwipeTut", value);

    public static int GetNext() => Settings.GetInt("Next");

    public static void SetNext(int value) => Settings.SetInt("Next", value);

    public static int GetLanguage() => Settings.GetInt("Language");

    public static void SetLanguage(int value) => Settings.SetInt("Language", value);

    public static int GetShowLanguage() => Settings.GetInt("ShowLanguage");

    public static void SetShowLanguage(int value) => Settings.SetInt("ShowLanguage", value);

    public static int GetEnergy() => Settings.GetInt("Energy");

    public static void SetEnergy(int value) => Settings.SetInt("Energy", value);

    public static int GetAutoFireMode() => Settings.GetInt("AutoFireMode");

    public static void SetAutoFireMode(int value) => Settings.SetInt("AutoFireMode", value);

    public static string GetPlayerName() => Settings.GetString("PlayerName");

    public static void SetPlayerName(string value) => Settings.SetString("PlayerName", value);

    public static int GetCash() => Settings.GetInt("Cash");

    /// <summary>Adds the value to the cash (a negative value lowers it).</summary>
    public static void SetCash(int value) => Add("Cash", value);

    /// <summary>Takes the value off the cash; the result may go below zero.</summary>
    public static void DeductCash(int value) => Add("Cash", -(long)value);

    public static int GetEnemyKilled() => Settings.GetInt("EnemyKilled");

    /// <summary>Adds the value to the kill counter.</summary>
    public static void SetEnemyKilled(int value) => Add("EnemyKilled", value);

    public static int GetTotalEnemyKilled() => Settings.GetInt("TotalEnemyKilled");

    /// <summary>Adds the value to the kill counter over all levels.</summary>
    public static void SetTotalEnemyKilled(int value) => Add("TotalEnemyKilled", value);

    public static float GetSensitivity() => Settings.GetFloat("Sensitivity");

    public static void SetSensitivity(float value) => Settings.SetFloat("Sensitivity", value);

    /// <summary>Local ticks of the last energy collection, in decimal; "0" when never collected.</summary>
    public static string GetLastChestOpen() => Settings.GetString("LastChestOpen", "0");

    public static void SetLastChestOpen(string value) => Settings.SetString("LastChestOpen", value);

    public static int GetUnlockGun(int index) => Settings.GetInt(Indexed(UnlockGunPrefix, index));

    public static void SetUnlockGun(int index, int value) => Settings.SetInt(Indexed(UnlockGunPrefix, index), value);

    public static int GetUnlockCharacter(int index) => Settings.GetInt(Indexed(UnlockCharacterPrefix, index));

    public static void SetUnlockCharacter(int index, int value) => Settings.SetInt(Indexed(UnlockCharacterPrefix, index), value);

    /// <summary>Deletes every key of the settings store, the profile's and any other.</summary>
    public static void DeleteAllData() => Settings.DeleteAll();

    private static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    // A sum past the int range saturates instead of wrapping: a huge reward must never turn the cash negative.
    private static void Add(string key, long amount) =>
        Settings.SetInt(key, (int)Math.Clamp(Settings.GetInt(key) + amount, int.MinValue, int.MaxValue));
}
