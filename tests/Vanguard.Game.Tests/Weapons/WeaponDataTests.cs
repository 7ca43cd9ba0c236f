/*
 * Checks how weapon data reaches the guns and what happens when it is wrong. Some tests start a
 * scene at a given quality level or profile gun and read the held weapon; others pass damaged
 * entries to WeaponData.Checked or CopyFrom. The rule they share is that bad data is reported in
 * the log and replaced or worked around, so the tests look at both the log lines and the value
 * that results.
 */
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Input;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.Weapons;

public sealed class WeaponDataTests
{
    /// <summary>
    /// Level 4 is listed to pin the boundary: of these levels, 5 alone turns the effects on.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    public void Shells_and_smoke_come_only_at_the_high_quality_level_whatever_the_weapon_says(int quality, bool on)
    {
        using var scene = new WeaponScene(quality: quality);
        var gun = scene.Held;
        Assert.Equal((on, on, on), (gun.spawnShell, gun.useBarrelSmoke, gun.useMuzzleSmoke));
        // Sets the opposite of what the level demands, to show that QualitySetting overwrites the
        // weapon's own value.
        gun.spawnShell = !on;
        gun.QualitySetting();
        Assert.Equal(on, gun.spawnShell);
    }

    [Fact]
    public void At_the_high_quality_level_every_shot_throws_a_case_and_the_pool_never_grows()
    {
        using var scene = new WeaponScene(quality: 5);
        var gun = scene.Held;
        // Room for four seconds of fire without a reload breaking the stream of cases.
        gun.bulletsLeft = gun.bulletsPerClip = 200;
        var pools = scene.Effects.pools!;
        var objects = pools.totalObjects;
        scene.Hold(MouseButton.Left);
        scene.Seconds(4f);
        scene.Hold(MouseButton.Left, false);
        var cases = EffectPools.IndexOf(EffectPools.Shell(Vanguard.Content.Effects.ShellKind.Rifle));
        // With every case in use the pool is at its limit, which makes the unchanged object total
        // below meaningful: further shots had to manage with the existing cases.
        Assert.Equal(pools.Capacity(cases), pools.InUse(cases));
        Assert.Equal(objects, pools.totalObjects);
    }

    [Fact]
    public void A_gun_the_profile_names_that_the_player_cannot_carry_is_reported_and_the_first_run_gun_is_carried()
    {
        // No such gun can be carried, so the player has to fall back to gun 1, and the log must
        // name the number asked for.
        using var scene = new WeaponScene(gun: 42);
        Assert.Equal(WeaponSlots.OfGun(1), scene.Held.weaponNumber);
        Assert.Contains(scene.Lines, l => l.Contains("gun 42"));
    }

    [Fact]
    public void Bad_weapon_entries_are_reported_and_their_built_in_weapons_stand_in()
    {
        var lines = new List<string>();
        void Capture(Vanguard.Engine.Platform.LogLevel _, string line) => lines.Add(line);
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting lines from later tests.
        Vanguard.Engine.Platform.Log.LineWritten += Capture;
        try
        {
            // A copy indexed by slot, so the broken entries stay out of the built-in definitions
            // that the asserts compare against.
            var read = WeaponDefinitions.All.ToArray();
            read[WeaponSlots.Carbine] = read[WeaponSlots.Carbine] with { bulletsPerClip = -5 };
            read[WeaponSlots.Smg] = read[WeaponSlots.Smg] with { fireRate = 0f };
            // Three faults go in together: a negative magazine, a fire rate of zero, and the bow
            // left out altogether. The result must still hold one weapon for each slot.
            var checkedWeapons = WeaponData.Checked(read.Where(w => w.slot != WeaponSlots.Bow).ToArray(), "weapons.json");
            Assert.Equal(WeaponSlots.Count, checkedWeapons.Count);
            Assert.Equal(WeaponDefinitions.For(WeaponSlots.Carbine), checkedWeapons[WeaponSlots.Carbine]);
            Assert.Equal(WeaponDefinitions.For(WeaponSlots.Smg), checkedWeapons[WeaponSlots.Smg]);
            Assert.Equal(WeaponDefinitions.For(WeaponSlots.Bow), checkedWeapons[WeaponSlots.Bow]);
            Assert.Contains(lines, l => l.Contains("a magazine of -5"));
            Assert.Contains(lines, l => l.Contains("a fire rate of 0"));
            Assert.Contains(lines, l => l.Contains("no weapon in slot 10"));
        }
        finally
        {
            Vanguard.Engine.Platform.Log.LineWritten -= Capture;
        }
    }

    [Fact]
    public void A_sound_a_weapon_names_that_does_not_exist_is_reported_and_a_stand_in_plays()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        gun.CopyFrom(WeaponDefinitions.For(WeaponSlots.Carbine) with { fireSound = "gunshot_from_nowhere" }, WeaponAssets.Instance);
        Assert.Same(WeaponAssets.Instance.StandInSound("fire"), gun.fireSnd);
        Assert.Contains(scene.Lines, l => l.Contains("gunshot_from_nowhere"));
    }

    [Fact]
    public void A_weapon_with_a_magazine_of_no_rounds_that_slips_through_fires_from_its_reserve_instead_of_breaking()
    {
        using var scene = new WeaponScene();
        var sniper = scene.Weapon(WeaponSlots.Sniper);
        // Set directly on the weapon, so the value does not pass through WeaponData.Checked.
        sniper.bulletsPerClip = 0;
        sniper.bulletsLeft = 0;
        sniper.haveWeapon = true;
        scene.Select(WeaponSlots.Sniper);
        // Read after the selection, so the difference below comes from the shot alone.
        var reserve = sniper.ammo;
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        Assert.False(sniper.doReload);
        Assert.Equal(reserve - 1, sniper.ammo);
        Assert.Contains(scene.Lines, l => l.Contains("magazine of 0"));
    }
}
