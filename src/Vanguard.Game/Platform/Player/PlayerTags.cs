namespace Vanguard.Game.Platform.Player;

/// <summary>Tags and layers the player's checks compare against.</summary>
public static class PlayerTags
{
    public const string Player = "Player";
    public const string Usable = "Usable";
    public const string EscapeTruck = "EscapeTruck";
    public const string MainCamera = "MainCamera";

    /// <summary>The player's body layer.</summary>
    public const int PlayerLayer = 11;
}
