namespace Vanguard.Game.Profile;

/// <summary>The values a new player starts with, written once by the first-run block of the start-up screen.</summary>
public static class ProfileDefaults
{
    public const int Quality = 0;

    /// <summary>English: the <c>Languages</c> value 3, stored plus one.</summary>
    public const int Language = 4;

    public const int TotalEnemyKilled = 0;
    public const string PlayerName = "Vanguard";

    /// <summary>Levels unlocked in each story.</summary>
    public const int UnlockedLevels = 1;

    public const int Story = 1;

    /// <summary>The two guns every player owns; the second is the one taken into the first level.</summary>
    public const int FirstOwnedGun = 0;
    public const int SelectedGun = 1;

    public const int Character = 0;
    public const float Sensitivity = 2.0f;

    /// <summary>View distance: the far clipping distance of the main camera.</summary>
    public const int ViewDistance = 250;

    /// <summary>A full energy meter.</summary>
    public const int Energy = 10;

    public const int Cash = 100;

    /// <summary>Full volume, in percent.</summary>
    public const int MasterVolume = 100;

    /// <summary>The "Next" value that opens the menus on the main panel; written at every start.</summary>
    public const int NextMainMenu = 0;
}
