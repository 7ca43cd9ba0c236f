using System.Globalization;

namespace Vanguard.Game.Profile;

/// <summary>
/// The keys of the profile in the settings store. <see cref="ProfileManager"/> reads and writes them; other code
/// names them only to ask a <see cref="ProfileChange"/> what changed.
/// </summary>
public static class ProfileKeys
{
    public const string FirstRun = "FirstRun2";
    public const string IsGDPRSet = "IsGDPRSet";
    public const string GDPRValue = "GDPRValue";
    public const string AmbientSound = "AmbientSound";
    public const string AmbientMusic = "AmbientMusic";
    public const string AmbientColor = "AmbientColor";
    public const string Quality = "Quality";
    public const string Resolution = "Resolution";
    public const string IsPlayerNameSet = "IsPlayerNameSet";
    public const string PlayerName = "PlayerName";
    public const string Cash = "Cash";
    public const string Map = "Map";
    public const string GameMode = "GameMode";
    public const string CurrentLevelOfStoryOne = "CurrentLevelOfStoryOne";
    public const string CurrentLevelOfStoryTwo = "CurrentLevelOfStoryTwo";
    public const string CurrentLevelOfStoryThree = "CurrentLevelOfStoryThree";
    public const string LevelsOfStoryOne = "LevelsOfStory_One";
    public const string LevelsOfStoryTwo = "LevelsOfStory_Two";
    public const string LevelsOfStoryThree = "LevelsOfStory_Three";
    public const string NightMode = "NightMode";
    public const string CurrentlySelectedGun = "CurrentlySelectedGun";
    public const string CurrentlySelectedPlayer = "CurrentlySelectedPlayer";
    public const string CurrentlySelectedSkin = "CurrentlySelectedSkin";
    public const string RateGame = "RateGame";
    public const string Sensitivity = "Sensitivity";
    public const string Far = "FAR";
    public const string EnemyKilled = "EnemyKilled";
    public const string SwipeTutorial = "SwipeTut";
    public const string Next = "Next";
    public const string Language = "Language";
    public const string ShowLanguage = "ShowLanguage";
    public const string Energy = "Energy";
    public const string AutoFireMode = "AutoFireMode";
    public const string LastChestOpen = "LastChestOpen";
    public const string TotalEnemyKilled = "TotalEnemyKilled";

    /// <summary>The whole game's volume in percent, 0 to 100; absent means full volume.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>The player's field of view in degrees; absent means the game's default.</summary>
    public const string FieldOfView = "FieldOfView";

    /// <summary>Flag: looking up and down is inverted.</summary>
    public const string InvertLook = "InvertLook";

    /// <summary>Flag: dialogue lines are not shown as subtitles (absent: they are).</summary>
    public const string HideSubtitles = "HideSubtitles";

    /// <summary>Flag: the HUD's red and green markers use colours told apart by every eye.</summary>
    public const string ColourSafe = "ColourSafe";

    /// <summary>Which controls the HUD shows: 0 (or absent) by the device used last, 1 the touch layout, 2 keyboard and mouse prompts.</summary>
    public const string ControlScheme = "ControlScheme";

    /// <summary>Prefix of the keyboard and mouse binding of a control: "KeyBindingFire".</summary>
    public const string KeyBindingPrefix = "KeyBinding";

    /// <summary>Prefix of the gamepad binding of a control: "PadBindingFire".</summary>
    public const string PadBindingPrefix = "PadBinding";

    /// <summary>Prefix of the per-gun ownership flags: gun 2 is "UnlockGun2".</summary>
    public const string UnlockGunPrefix = "UnlockGun";

    /// <summary>Prefix of the per-character ownership flags: character 10 is "UnlockCharacter10".</summary>
    public const string UnlockCharacterPrefix = "UnlockCharacter";

    /// <summary>The ownership flag of one gun: the prefix and the index in decimal.</summary>
    public static string UnlockGun(int index) => UnlockGunPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The keyboard and mouse binding of one control, by its name.</summary>
    public static string KeyBinding(string control) => KeyBindingPrefix + control;

    /// <summary>The gamepad binding of one control, by its name.</summary>
    public static string PadBinding(string control) => PadBindingPrefix + control;

    /// <summary>The ownership flag of one character: the prefix and the index in decimal.</summary>
    public static string UnlockCharacter(int index) => UnlockCharacterPrefix + index.ToString(CultureInfo.InvariantCulture);
}
