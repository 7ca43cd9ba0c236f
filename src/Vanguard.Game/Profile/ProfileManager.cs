using Vanguard.Engine.Core;
using Vanguard.Engine.Settings;
using Settings = Vanguard.Engine.Settings.Settings;

namespace Vanguard.Game.Profile;

/// <summary>
/// The player's profile: one getter and one setter per key of the settings store. Nothing else in the game
/// writes a key. Flags hold <see cref="Yes"/> (3) for yes and <see cref="No"/> (0) for no; any other value reads as no.
/// </summary>
public static class ProfileManager
{
    /// <summary>The stored value of a flag that is set.</summary>
    public const int Yes = 3;

    /// <summary>The stored value of a flag that is not set.</summary>
    public const int No = 0;

    // Each run (world) has its own listeners, so a screen of one run never hears another run's profile.
    private static readonly WorldLocal<ProfileChangeTracker> tracker = new(static () => new ProfileChangeTracker());

    private static ProfileChangeTracker Tracker => tracker.Value;

    /// <summary>
    /// Raised after each change set of the profile with the keys it wrote: after a <see cref="ChangeSet"/> ends,
    /// or after a single write made outside one. Screens listen here instead of searching for each other.
    /// </summary>
    public static event Action<ProfileChange>? Changed
    {
        add => Tracker.Changed += value;
        remove => Tracker.Changed -= value;
    }

    /// <summary>
    /// Opens an all-or-nothing group of writes: <c>using (ProfileManager.ChangeSet()) { ... }</c>. Reads inside it
    /// see each write at once; the group reaches the disk, and the listeners, as one.
    /// </summary>
    public static ProfileChangeSet ChangeSet() => new(Tracker);

    public static int GetFirstRun() => Settings.GetInt(ProfileKeys.FirstRun);

    public static void SetFirstRun(int value) => SetInt(ProfileKeys.FirstRun, value);

    public static int GetIsGDPRSet() => Settings.GetInt(ProfileKeys.IsGDPRSet);

    public static void SetIsGDPRSet(int value) => SetInt(ProfileKeys.IsGDPRSet, value);

    public static int GetGDPRValue() => Settings.GetInt(ProfileKeys.GDPRValue);

    public static void SetGDPRValue(int value) => SetInt(ProfileKeys.GDPRValue, value);

    public static int GetAmbientSound() => Settings.GetInt(ProfileKeys.AmbientSound);

    public static void SetAmbientSound(int value) => SetInt(ProfileKeys.AmbientSound, value);

    public static int GetAmbientMusic() => Settings.GetInt(ProfileKeys.AmbientMusic);

    public static void SetAmbientMusic(int value) => SetInt(ProfileKeys.AmbientMusic, value);

    public static int GetAmbientColor() => Settings.GetInt(ProfileKeys.AmbientColor);

    public static void SetAmbientColor(int value) => SetInt(ProfileKeys.AmbientColor, value);

    public static int GetQuality() => Settings.GetInt(ProfileKeys.Quality);

    public static void SetQuality(int value) => SetInt(ProfileKeys.Quality, value);

    public static int GetResolution() => Settings.GetInt(ProfileKeys.Resolution);

    public static void SetResolution(int value) => SetInt(ProfileKeys.Resolution, value);

    public static int GetIsPlayerNameSet() => Settings.GetInt(ProfileKeys.IsPlayerNameSet);

    public static void SetIsPlayerNameSet(int value) => SetInt(ProfileKeys.IsPlayerNameSet, value);

    public static int GetMap() => Settings.GetInt(ProfileKeys.Map);

    public static void SetSMap(int value) => SetInt(ProfileKeys.Map, value);

    public static int GetGameMode() => Settings.GetInt(ProfileKeys.GameMode);

    public static void SetGameMode(int value) => SetInt(ProfileKeys.GameMode, value);

    public static int GetCurrentLevelOfStoryOne() => Settings.GetInt(ProfileKeys.CurrentLevelOfStoryOne);

    public static void SetCurrentLevelOfStoryOne(int value) => SetInt(ProfileKeys.CurrentLevelOfStoryOne, value);

    public static int GetCurrentLevelOfStoryTwo() => Settings.GetInt(ProfileKeys.CurrentLevelOfStoryTwo);

    public static void SetCurrentLevelOfStoryTwo(int value) => SetInt(ProfileKeys.CurrentLevelOfStoryTwo, value);

    public static int GetCurrentLevelOfStoryThree() => Settings.GetInt(ProfileKeys.CurrentLevelOfStoryThree);

    public static void SetCurrentLevelOfStoryThree(int value) => SetInt(ProfileKeys.CurrentLevelOfStoryThree, value);

    public static int GetLevelsOfStory_One() => Settings.GetInt(ProfileKeys.LevelsOfStoryOne);

    public static void SetLevelsOfStory_One(int value) => SetInt(ProfileKeys.LevelsOfStoryOne, value);

    public static int GetLevelsOfStory_Two() => Settings.GetInt(ProfileKeys.LevelsOfStoryTwo);

    public static void SetLevelsOfStory_Two(int value) => SetInt(ProfileKeys.LevelsOfStoryTwo, value);

    public static int GetLevelsOfStory_Three() => Settings.GetInt(ProfileKeys.LevelsOfStoryThree);

    public static void SetLevelsOfStory_Three(int value) => SetInt(ProfileKeys.LevelsOfStoryThree, value);

    public static int GetNightMode() => Settings.GetInt(ProfileKeys.NightMode);

    public static void SetNightMode(int value) => SetInt(ProfileKeys.NightMode, value);

    public static int GetCurrentlySelectedGun() => Settings.GetInt(ProfileKeys.CurrentlySelectedGun);

    public static void SetCurrentlySelectedGun(int value) => SetInt(ProfileKeys.CurrentlySelectedGun, value);

    public static int GetCurrentlySelectedCharacter() => Settings.GetInt(ProfileKeys.CurrentlySelectedPlayer);

    public static void SetCurrentlySelectedCharacter(int value) => SetInt(ProfileKeys.CurrentlySelectedPlayer, value);

    public static int GetCurrentlySelectedSkinPref() => Settings.GetInt(ProfileKeys.CurrentlySelectedSkin);

    public static void SetCurrentlySelectedSkinPref(int value) => SetInt(ProfileKeys.CurrentlySelectedSkin, value);

    public static int GetRateGame() => Settings.GetInt(ProfileKeys.RateGame);

    public static void SetRateGame(int value) => SetInt(ProfileKeys.RateGame, value);

    public static int GetFAR() => Settings.GetInt(ProfileKeys.Far);

    public static void SetFAR(int value) => SetInt(ProfileKeys.Far, value);

    public static int GetTutorials() => Settings.GetInt(ProfileKeys.SwipeTutorial);

    public static void SetTutorials(int value) => SetInt(ProfileKeys.SwipeTutorial, value);

    public static int GetNext() => Settings.GetInt(ProfileKeys.Next);

    public static void SetNext(int value) => SetInt(ProfileKeys.Next, value);

    public static int GetLanguage() => Settings.GetInt(ProfileKeys.Language);

    public static void SetLanguage(int value) => SetInt(ProfileKeys.Language, value);

    public static int GetShowLanguage() => Settings.GetInt(ProfileKeys.ShowLanguage);

    public static void SetShowLanguage(int value) => SetInt(ProfileKeys.ShowLanguage, value);

    public static int GetEnergy() => Settings.GetInt(ProfileKeys.Energy);

    public static void SetEnergy(int value) => SetInt(ProfileKeys.Energy, value);

    public static int GetAutoFireMode() => Settings.GetInt(ProfileKeys.AutoFireMode);

    public static void SetAutoFireMode(int value) => SetInt(ProfileKeys.AutoFireMode, value);

    public static string GetPlayerName() => Settings.GetString(ProfileKeys.PlayerName);

    public static void SetPlayerName(string value) => SetString(ProfileKeys.PlayerName, value);

    public static int GetCash() => Settings.GetInt(ProfileKeys.Cash);

    /// <summary>Adds the value to the cash (a negative value lowers it).</summary>
    public static void SetCash(int value) => Add(ProfileKeys.Cash, value);

    /// <summary>Takes the value off the cash; the result may go below zero.</summary>
    public static void DeductCash(int value) => Add(ProfileKeys.Cash, -(long)value);

    public static int GetEnemyKilled() => Settings.GetInt(ProfileKeys.EnemyKilled);

    /// <summary>Adds the value to the kill counter.</summary>
    public static void SetEnemyKilled(int value) => Add(ProfileKeys.EnemyKilled, value);

    public static int GetTotalEnemyKilled() => Settings.GetInt(ProfileKeys.TotalEnemyKilled);

    /// <summary>Adds the value to the kill counter over all levels.</summary>
    public static void SetTotalEnemyKilled(int value) => Add(ProfileKeys.TotalEnemyKilled, value);

    public static float GetSensitivity() => Settings.GetFloat(ProfileKeys.Sensitivity);

    public static void SetSensitivity(float value) => SetFloat(ProfileKeys.Sensitivity, value);

    /// <summary>Local ticks of the last energy collection, in decimal; "0" when never collected.</summary>
    public static string GetLastChestOpen() => Settings.GetString(ProfileKeys.LastChestOpen, "0");

    public static void SetLastChestOpen(string value) => SetString(ProfileKeys.LastChestOpen, value);

    public static int GetUnlockGun(int index) => Settings.GetInt(ProfileKeys.UnlockGun(index));

    public static void SetUnlockGun(int index, int value) => SetInt(ProfileKeys.UnlockGun(index), value);

    public static int GetUnlockCharacter(int index) => Settings.GetInt(ProfileKeys.UnlockCharacter(index));

    public static void SetUnlockCharacter(int index, int value) => SetInt(ProfileKeys.UnlockCharacter(index), value);

    /// <summary>The whole game's volume in percent; 100 when none is stored.</summary>
    public static int GetMasterVolume() => Settings.HasKey(ProfileKeys.MasterVolume) ? Settings.GetInt(ProfileKeys.MasterVolume) : ProfileDefaults.MasterVolume;

    public static void SetMasterVolume(int value) => SetInt(ProfileKeys.MasterVolume, value);

    /// <summary>The field of view in degrees; 0 when none is stored (the game's default applies).</summary>
    public static int GetFieldOfView() => Settings.GetInt(ProfileKeys.FieldOfView);

    public static void SetFieldOfView(int value) => SetInt(ProfileKeys.FieldOfView, value);

    public static int GetInvertLook() => Settings.GetInt(ProfileKeys.InvertLook);

    public static void SetInvertLook(int value) => SetInt(ProfileKeys.InvertLook, value);

    public static int GetHideSubtitles() => Settings.GetInt(ProfileKeys.HideSubtitles);

    public static void SetHideSubtitles(int value) => SetInt(ProfileKeys.HideSubtitles, value);

    public static int GetColourSafe() => Settings.GetInt(ProfileKeys.ColourSafe);

    public static void SetColourSafe(int value) => SetInt(ProfileKeys.ColourSafe, value);

    /// <summary>The stored choice of controls; 0 (automatic) when none is stored.</summary>
    public static int GetControlScheme() => Settings.GetInt(ProfileKeys.ControlScheme);

    public static void SetControlScheme(int value) => SetInt(ProfileKeys.ControlScheme, value);

    /// <summary>The stored keyboard or mouse binding of a control; empty when it keeps its default.</summary>
    public static string GetKeyBinding(string control) => Settings.GetString(ProfileKeys.KeyBinding(control));

    public static void SetKeyBinding(string control, string value) => SetString(ProfileKeys.KeyBinding(control), value);

    /// <summary>The stored gamepad binding of a control; empty when it keeps its default.</summary>
    public static string GetPadBinding(string control) => Settings.GetString(ProfileKeys.PadBinding(control));

    public static void SetPadBinding(string control, string value) => SetString(ProfileKeys.PadBinding(control), value);

    /// <summary>True when the key holds a value of any type (a key of <see cref="ProfileKeys"/>).</summary>
    public static bool HasValue(string key) => Settings.HasKey(key);

    /// <summary>True when this run's profile was damaged on disk and had to be restored or salvaged.</summary>
    public static bool WasRepaired => Settings.Status.Recovery != SettingsRecovery.None;

    /// <summary>True once per run after the profile was repaired, so the player is told once; says whether a backup was used.</summary>
    public static bool TakeRepairNotice(out bool restoredFromBackup)
    {
        restoredFromBackup = Settings.Status.Recovery == SettingsRecovery.RestoredFromBackup;
        return Settings.Status.ClaimRecoveryNotice();
    }

    /// <summary>True once per run while the profile cannot be saved, so the player is told once.</summary>
    public static bool TakeSaveFailureNotice() => Settings.Status.ClaimSaveFailureNotice();

    /// <summary>Deletes every key of the settings store, the profile's and any other.</summary>
    public static void DeleteAllData()
    {
        Settings.DeleteAll();
        Tracker.TouchedEverything();
    }


    // A sum past the int range saturates instead of wrapping: a huge reward must never turn the cash negative.
    private static void Add(string key, long amount) =>
        SetInt(key, (int)Math.Clamp(Settings.GetInt(key) + amount, int.MinValue, int.MaxValue));

    private static void SetInt(string key, int value)
    {
        Settings.SetInt(key, value);
        Tracker.Touched(key);
    }

    private static void SetFloat(string key, float value)
    {
        Settings.SetFloat(key, value);
        Tracker.Touched(key);
    }

    private static void SetString(string key, string value)
    {
        Settings.SetString(key, value);
        Tracker.Touched(key);
    }
}
