/*
 * Checks which clips a level plays and when they change. The first test attaches LevelAmbience to
 * a bare object and reads the clips it chose; the others build a story scene and count the voices
 * of a clip in the world's audio. Controls are worked through UiTestDriver and injected key state,
 * and frames are run before counting so that the change has reached the audio.
 */
using Vanguard.Content.Audio;
using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Content.Tests.Mission;

/// <summary>A level sounds like its place and time of day, its music follows the fight, and the switches do what they say.</summary>
public sealed class LevelSoundTests
{
    /// <summary>
    /// Level indexes within story 2, the story that the scenes here load.
    /// </summary>
    private const int RadarStation = 0;
    private const int HarbourCranes = 1;

    /// <summary>Each theme as the levels have it (the harbour at dusk and night, the mountain base at night, the desert by day), and the same places by the other light.</summary>
    [Theory]
    [InlineData(LevelTheme.DesertCompound, null, SoundNames.AmbienceDesert, false, new[] { SoundNames.SpotMetalBang, SoundNames.SpotGust })]
    [InlineData(LevelTheme.DesertCompound, true, SoundNames.AmbienceDesert, true, new[] { SoundNames.SpotMetalBang })]
    [InlineData(LevelTheme.NightHarbour, null, SoundNames.AmbienceHarbour, false, new[] { SoundNames.SpotCrane, SoundNames.SpotBuoyBell })]
    [InlineData(LevelTheme.DuskDocks, null, SoundNames.AmbienceHarbour, false, new[] { SoundNames.SpotCrane, SoundNames.SpotBuoyBell })]
    [InlineData(LevelTheme.DuskDocks, false, SoundNames.AmbienceHarbour, false, new[] { SoundNames.SpotGull, SoundNames.SpotCrane })]
    [InlineData(LevelTheme.SnowyMountainBase, null, SoundNames.AmbienceMountain, false, new[] { SoundNames.SpotGust })]
    [InlineData(LevelTheme.SnowyMountainBase, false, SoundNames.AmbienceMountain, false, new[] { SoundNames.SpotGust, SoundNames.SpotSnowSlide })]
    public void Each_place_has_its_bed_and_its_own_odd_sounds_by_day_and_night(LevelTheme theme, bool? night, string bed, bool crickets, string[] spots)
    {
        // Only the construction matters: the objects created next need a world, but the test never
        // refers to it.
        _ = new World(1);
        var level = new SceneObject("Level").transform;
        // Null takes the overload that lets the theme decide the light, a value forces it.
        // DuskDocks gives the buoy bell with null, and the gull in its place with false.
        var ambience = night is { } dark ? LevelAmbience.Attach(level, theme, dark) : LevelAmbience.Attach(level, theme);
        Assert.Equal(bed, ambience.bed!.name);
        // The layer may be null; its name then differs from the crickets, so a missing layer and
        // another layer both count as no crickets.
        Assert.Equal(crickets, ambience.layer?.name == SoundNames.AmbienceCrickets);
        // Both sides are sorted and repeats dropped, so neither the order of the spots nor a clip
        // listed twice matters.
        Assert.Equal(spots.Order(), ambience.spots.Select(clip => clip.name).Distinct().Order());
    }

    [Theory]
    [InlineData(RadarStation, SoundNames.AmbienceHarbour)]
    [InlineData(HarbourCranes, SoundNames.AmbienceHarbour)]
    public void The_shown_level_plays_its_bed_and_the_calm_music_and_muffles_behind_walls(int level, string bed)
    {
        using var scene = new StoryScene(2, level);
        scene.Frames(5);
        // Exactly one voice: 0 would mean the bed never started, 2 that it was started twice.
        Assert.Equal(1, scene.world.Audio.VoicesOf(SoundLibrary.Get(bed)));
        Assert.Equal(1, scene.world.Audio.VoicesOf(SoundLibrary.MusicMission));
        Assert.Equal(LayerMasks.SoundBlockers, scene.world.Audio.occlusionMask);
    }

    [Fact]
    public void The_music_switch_silences_the_music_and_leaves_the_place_sounding()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var controller = GameStateManager.instance!;
        var driver = new UiTestDriver(scene.world);
        driver.Click(controller.playButton!);
        // Play with keys captures the mouse; Alt is held to free it for the pause button.
        scene.world.Input.SetKey(Key.LeftAlt, true);
        scene.Frames(2);
        driver.Click(controller.pauseButton!);
        driver.Click("MusicToggle");
        scene.Frames(2);
        // Both music clips are counted, so a change from calm to combat music cannot pass for
        // silence.
        Assert.Equal(0, scene.world.Audio.VoicesOf(SoundLibrary.MusicMission));
        Assert.Equal(0, scene.world.Audio.VoicesOf(SoundLibrary.MusicCombat));
        Assert.Equal(1, scene.world.Audio.VoicesOf(SoundLibrary.Get(SoundNames.AmbienceHarbour)));

        driver.Click("MusicToggle");
        scene.Frames(2);
        Assert.Equal(1, scene.world.Audio.VoicesOf(SoundLibrary.MusicMission));
    }

    [Fact]
    public void An_enemy_hunting_the_player_brings_the_combat_music()
    {
        using var scene = new StoryScene(2, RadarStation);
        scene.Frames(2);
        var driver = new UiTestDriver(scene.world);
        driver.Click(GameStateManager.instance!.playButton!);
        scene.Frames(10);
        var enemy = SceneObject.FindAll<NpcBrain>().First(brain => brain.isActiveAndEnabled);
        // The alert is raised at the enemy's own position, so the test needs no line of sight to
        // the player.
        enemy.Alert(enemy.transform.Position);
        // Sixty frames, one second of play, let the alert work through to the music before it is
        // read.
        scene.Frames(60);
        Assert.Equal(MusicContext.Combat, MusicDirector.active!.context);
        Assert.Equal(1, scene.world.Audio.VoicesOf(SoundLibrary.MusicCombat));
    }
}
