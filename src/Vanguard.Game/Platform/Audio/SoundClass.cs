namespace Vanguard.Game.Platform.Audio;

/// <summary>What kind of sound a source plays: it decides how far the sound carries, what it gives way to and what muffles it.</summary>
public enum SoundClass
{
    /// <summary>The player's own weapon: flat, never given up.</summary>
    OwnWeapon,
    /// <summary>Clicks, beeps and jingles of the menus and the HUD.</summary>
    Interface,
    Music,
    /// <summary>The loops of a place (wind, water, insects), flat under everything.</summary>
    Ambience,
    /// <summary>Other people's gunshots: they carry hundreds of metres and walls muffle them.</summary>
    Gunshot,
    Explosion,
    /// <summary>Alarms, doors, bombs, laptops and pickups.</summary>
    Device,
    /// <summary>Rounds and arrows striking, props breaking.</summary>
    Impact,
    /// <summary>Steps and landings: heard close by only.</summary>
    Footstep,
    /// <summary>Spent cases and bouncing grenades: small sounds at the feet.</summary>
    Casing,
    /// <summary>The odd sound of a place somewhere around the player: a gull, a crane, a gust.</summary>
    AmbientSpot,
}
