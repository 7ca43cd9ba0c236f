namespace Vanguard.Bench.Shots;

/// <summary>Where a screenshot's camera stands and looks.</summary>
internal enum ShotAim
{
    /// <summary>The main menu as it opens.</summary>
    Menu,

    /// <summary>From the player's spawn towards the middle of the level, slightly down.</summary>
    Overview,

    /// <summary>Inside the first building with a door, looking from the far side of the room towards the door.</summary>
    Interior,

    /// <summary>Two metres from the first enemy, looking at its chest.</summary>
    EnemyNear,

    /// <summary>Thirty metres from the first enemy, along a line nothing blocks.</summary>
    EnemyFar,

    /// <summary>Outside the first building, off the corner of its front, looking at the foot of the front wall.</summary>
    Facade,

    /// <summary>Off the long side of the first shipping container, looking at it.</summary>
    Containers,

    /// <summary>Fifteen metres from the first searchlight, well off to the side of its beam, looking at the lamp.</summary>
    SearchlightNear,

    /// <summary>Forty metres from the first searchlight, well off to the side of its beam, looking at the lamp.</summary>
    SearchlightFar,

    /// <summary>Ten metres off the first bunker's front, looking at it.</summary>
    BunkerNear,

    /// <summary>Forty metres off the first bunker's front, looking at it.</summary>
    BunkerFar,

    /// <summary>Eight metres out from the door of the first bunker with one, looking at the doorway.</summary>
    BunkerDoor,

    /// <summary>Where the first barbed-wire crawl starts, looking along it.</summary>
    WireCrawl,

    /// <summary>Thirty metres back from where the first barbed-wire crawl starts, looking at it.</summary>
    WireFar,
}
