using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Levels;

/// <summary>
/// What a level sounds like, by its place and its time of day: the place's bed, the night's crickets where they
/// belong, and the odd sounds of the place by day or by night (gulls and cranes at the docks by day, a crane and a
/// buoy's bell at night).
/// </summary>
public static class LevelAmbience
{
    /// <summary>The bed sits under the steps and the music: a place heard, not a noise over everything.</summary>
    private const float BedByDay = 0.25f;

    private const float BedAtNight = 0.2f;

    /// <summary>The level's ambience, under its level object so it sounds only while the level is shown; a dark sky makes it night.</summary>
    public static AmbientBed Attach(Transform level, LevelTheme theme) => Attach(level, theme, ThemeLook.For(theme).night);

    public static AmbientBed Attach(Transform level, LevelTheme theme, bool night)
    {
        var bed = new SceneObject("Ambience", level).AddComponent<AmbientBed>();
        bed.bed = SoundLibrary.Get(BedOf(theme));
        bed.bedVolume = night ? BedAtNight : BedByDay;
        var layer = LayerOf(theme, night);
        bed.layer = layer != null ? SoundLibrary.Get(layer) : null;
        bed.spots = [.. SpotsOf(theme, night).Select(SoundLibrary.Get)];
        if (theme is LevelTheme.NightHarbour or LevelTheme.DuskDocks) bed.spotHeight = new Vector2(3f, 18f);
        return bed;
    }

    public static string BedOf(LevelTheme theme) => theme switch
    {
        LevelTheme.DesertCompound => SoundNames.AmbienceDesert,
        LevelTheme.NightHarbour or LevelTheme.DuskDocks => SoundNames.AmbienceHarbour,
        LevelTheme.SnowyMountainBase => SoundNames.AmbienceMountain,
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Unknown level theme."),
    };

    /// <summary>The loop over the bed: crickets on warm nights, nothing by day or at the docks.</summary>
    public static string? LayerOf(LevelTheme theme, bool night) =>
        night && theme is LevelTheme.DesertCompound ? SoundNames.AmbienceCrickets : null;

    public static IReadOnlyList<string> SpotsOf(LevelTheme theme, bool night) => theme switch
    {
        LevelTheme.DesertCompound => night ? [SoundNames.SpotMetalBang] : [SoundNames.SpotMetalBang, SoundNames.SpotGust],
        LevelTheme.NightHarbour or LevelTheme.DuskDocks => night
            ? [SoundNames.SpotCrane, SoundNames.SpotBuoyBell]
            : [SoundNames.SpotGull, SoundNames.SpotGull, SoundNames.SpotCrane],
        LevelTheme.SnowyMountainBase => night ? [SoundNames.SpotGust] : [SoundNames.SpotGust, SoundNames.SpotSnowSlide],
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Unknown level theme."),
    };
}
