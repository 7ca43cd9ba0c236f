namespace Vanguard.Game.Platform.Audio;

/// <summary>What the music is playing for; a raised context outranks the one below it while it lasts.</summary>
public enum MusicContext
{
    /// <summary>Nothing is playing.</summary>
    None,
    Menu,
    /// <summary>A level at rest: calm.</summary>
    Mission,
    /// <summary>Enemies are hunting the player.</summary>
    Combat,
    /// <summary>An alarm has gone off in the level.</summary>
    Alarm,
}
