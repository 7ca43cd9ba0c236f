/*
 * Checks the sound library against what the rest of the game expects of it: level and length of
 * each clip, reload sounds against the animation timings, the sound set of each weapon kind, and
 * loops that join cleanly. The list of names is gathered once by reflection and used twice, to
 * feed the per-sound theory and to compare with the library's own list. A name added to the
 * constants is therefore tested without an edit here, and fails until the library holds a sound
 * for it.
 */
using Vanguard.Content.Audio;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Animation;
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Tests.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// GetFields returns public fields, and GetValue(null) reads them without an instance, so the
    /// names class must expose nothing public but static strings. Anything else would throw here
    /// and fail the whole class before a test runs.
    /// </summary>
    private static readonly string[] Named =
        [.. typeof(SoundNames).GetFields().Select(field => (string)field.GetValue(null)!), .. FootstepNames.All];

    public static TheoryData<string> AllNames() => new(Named);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundIsAudibleAndWithinFullScale(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(name, clip.name);
        // The output rate must be a whole multiple of the clip's. With an output of 48000, a clip
        // at 24000 would pass and one at 44100 would leave 3900 and fail.
        Assert.Equal(0, AudioMixer.OutputSampleRate % clip.frequency);
        Assert.InRange(clip.length, 0.02f, 12f);
        var peak = 0f;
        foreach (var sample in clip.Data)
        {
            // Checked before the sample is folded in, because Math.Max carries a NaN through into
            // the peak.
            Assert.True(float.IsFinite(sample));
            peak = Math.Max(peak, Math.Abs(sample));
        }
        // Normalised below full scale, so nothing is clipped flat at the top.
        Assert.InRange(peak, 0.3f, 0.99f);
    }

    /// <summary>
    /// Three of the guns are held to the one AK timing, so changing that timing means refitting
    /// three sounds.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.ReloadRifle, WeaponTimings.RifleReload)]
    [InlineData(SoundNames.ReloadPistol, WeaponTimings.PistolReload)]
    [InlineData(SoundNames.ReloadAk, WeaponTimings.AkReload)]
    [InlineData(SoundNames.ReloadMachineGun, WeaponTimings.AkReload)]
    [InlineData(SoundNames.ReloadSniper, WeaponTimings.AkReload)]
    [InlineData(SoundNames.ShellInsert, WeaponTimings.ShellInsert)]
    [InlineData(SoundNames.ReloadShotgunLast, WeaponTimings.LastShell)]
    public void A_whole_reload_sound_lasts_as_long_as_its_clip(string name, float clipLength)
    {
        // Both lengths are rounded to two decimals and then compared, so 1.746 and 1.754 count as
        // equal.
        Assert.Equal(clipLength, SoundLibrary.Get(name).length, 2);
    }

    [Theory]
    [InlineData(WeaponModelKind.Hands, false, false)]
    [InlineData(WeaponModelKind.Knife, true, false)]
    [InlineData(WeaponModelKind.Pistol, true, true)]
    [InlineData(WeaponModelKind.AssaultRifle, true, true)]
    [InlineData(WeaponModelKind.BullpupRifle, true, true)]
    [InlineData(WeaponModelKind.Smg, true, true)]
    [InlineData(WeaponModelKind.AkRifle, true, true)]
    [InlineData(WeaponModelKind.MachineGun, true, true)]
    [InlineData(WeaponModelKind.SniperRifle, true, true)]
    [InlineData(WeaponModelKind.PumpShotgun, true, true)]
    [InlineData(WeaponModelKind.Bow, true, false)]
    [InlineData(WeaponModelKind.Grenade, true, false)]
    public void Every_weapon_has_its_sounds(WeaponModelKind kind, bool fires, bool reloads)
    {
        var sounds = WeaponSoundSets.For(kind);
        // Each line compares two booleans, so it fails both ways: a knife without a swing sound,
        // and a knife that was given a reload sound.
        Assert.Equal(fires, sounds.fire != null);
        Assert.Equal(reloads, sounds.reload != null);
        Assert.Equal(kind == WeaponModelKind.PumpShotgun, sounds.reloadLast != null);
        Assert.Equal(kind is WeaponModelKind.Bow or WeaponModelKind.Grenade, sounds.pull != null);
        Assert.Equal(reloads, sounds.casing != null);
    }

    [Fact]
    public void Every_gun_of_the_gear_table_has_a_voice_of_its_own()
    {
        var shots = WeaponModels.Guns.Select(gun => WeaponSoundSets.For(gun).fire!).ToArray();
        // Distinct drops repeats, so two guns sharing a shot make the second count smaller.
        Assert.Equal(shots.Length, shots.Distinct().Count());
        Assert.True(SoundLibrary.Get(SoundNames.GunshotSniper).length > SoundLibrary.Get(SoundNames.GunshotRifle).length * 2f, "the sniper's boom rolls on");
    }

    [Theory]
    [InlineData(SoundNames.HelicopterLoop)]
    [InlineData(SoundNames.TruckLoop)]
    [InlineData(SoundNames.MusicMenu)]
    [InlineData(SoundNames.MusicMission)]
    [InlineData(SoundNames.MusicCombat)]
    [InlineData(SoundNames.AmbienceDesert)]
    [InlineData(SoundNames.AmbienceHarbour)]
    [InlineData(SoundNames.AmbienceMountain)]
    [InlineData(SoundNames.AmbienceCrickets)]
    public void LoopsJoinWithoutAClick(string name)
    {
        var data = SoundLibrary.Get(name).Data;
        var largestStep = 0f;
        for (var i = 1; i < data.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(data[i] - data[i - 1]));
        // The jump from the last sample back to the first is measured against the clip's own
        // steepest step. If that step is 0.2, the seam may jump by 0.1 at most.
        Assert.True(Math.Abs(data[0] - data[^1]) <= largestStep * 0.5f);
    }

    [Fact]
    public void MusicLoopsLastWholeBars()
    {
        // The expected lengths come to 10.667, 11.429 and 8 seconds. Samples are divided by
        // frequency in doubles because nine decimals leave no room for even one sample too many:
        // at 48000 a second that is already 0.00002 s.
        Assert.Equal(16 * 60.0 / 90.0, SoundLibrary.MusicMenu.samples / (double)SoundLibrary.MusicMenu.frequency, 9);
        Assert.Equal(16 * 60.0 / 84.0, SoundLibrary.MusicMission.samples / (double)SoundLibrary.MusicMission.frequency, 9);
        Assert.Equal(16 * 60.0 / 120.0, SoundLibrary.MusicCombat.samples / (double)SoundLibrary.MusicCombat.frequency, 9);
    }

    [Fact]
    public void LibraryHoldsExactlyTheNamedSounds()
    {
        // Sorting removes the order but keeps repeats, so a missing, extra or doubly listed name
        // fails.
        Assert.Equal(Named.Order(), SoundLibrary.Names.Order());
        Assert.Same(SoundLibrary.GunshotRifle, SoundLibrary.Get("gunshot_rifle"));
    }

    [Fact]
    public void UnknownSoundIsAClearError()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("gunshot_laser"));
        Assert.Contains("gunshot_laser", error.Message);
        Assert.False(SoundLibrary.TryGet("gunshot_laser", out _));
    }
}
