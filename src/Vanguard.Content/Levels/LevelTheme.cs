namespace Vanguard.Content.Levels;

/// <summary>The look of a level: ground, building styles, sky, fog and light.</summary>
public enum LevelTheme
{
    DesertCompound,
    NightHarbour,
    SnowyMountainBase,
    CityBlock,
    JungleCamp,
}
