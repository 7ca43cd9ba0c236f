namespace Vanguard.Content.Levels;

/// <summary>The look of a level: ground, building styles, sky, fog and light.</summary>
public enum LevelTheme
{
    DesertCompound,
    NightHarbour,
    SnowyMountainBase,
    /// <summary>The harbour's dock road at dusk: brick warehouses under a sky still glowing in the west, the lamps already lit.</summary>
    DuskDocks,
}
