/*
 * Checks how rounds move from the reserve into the gun, and what interrupts that. Each test sets
 * bulletsLeft and ammo by hand, presses R and steps the scene against the gun's own reloadTime, so
 * the timings follow the weapon data. Magazine guns fill in one go at the end, the shotgun shell
 * by shell; sprinting, switching weapons, a full magazine and the start of the level are the cases
 * that stop or refuse a reload.
 */
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Content.Prefabs.Player.Weapons;

namespace Vanguard.Game.Tests.Weapons;

public sealed class ReloadTests
{
    /// <summary>
    /// With room for 25 rounds, a reserve of 100 drops to 75; a reserve of 10 is used up and leaves
    /// 15 in the magazine; an empty magazine takes 30 of 40.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 30, 75)]
    [InlineData(5, 10, 15, 0)]
    [InlineData(0, 40, 30, 10)]
    public void A_magazine_reload_fills_after_the_reload_time_from_what_the_reserve_has(int left, int reserve, int magazineAfter, int reserveAfter)
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        Assert.True(gun.magazineLoading);
        gun.bulletsLeft = left;
        gun.ammo = reserve;
        scene.Tap(Key.R);
        Assert.True(scene.Aim.reloading);
        // Tap has already run two frames, so this stops roughly 0.07 s before the end of the
        // reload, and the next wait ends roughly 0.08 s after it.
        scene.Seconds(gun.reloadTime - 0.1f);
        Assert.Equal((left, reserve), (gun.bulletsLeft, gun.ammo));
        scene.Seconds(0.15f);
        Assert.Equal((magazineAfter, reserveAfter), (gun.bulletsLeft, gun.ammo));
        Assert.False(scene.Aim.reloading);
    }

    [Fact]
    public void A_pump_shotgun_loads_one_shell_at_once_then_one_per_reload_time_and_plays_the_last_shell()
    {
        using var scene = new WeaponScene();
        var shotgun = scene.Weapon(WeaponSlots.Shotgun);
        shotgun.haveWeapon = true;
        scene.Select(WeaponSlots.Shotgun);
        Assert.False(shotgun.magazineLoading);
        shotgun.bulletsLeft = 2;
        shotgun.ammo = 20;
        // Read before the key goes down, so the step times below are measured from the press.
        var pressed = Time.time;
        scene.Hold(Key.R);
        scene.Frames(1);
        scene.Hold(Key.R, false);
        Assert.Equal((3, 19), (shotgun.bulletsLeft, shotgun.ammo));

        var steps = new List<(float at, int left)>();
        var lastShellPlayed = false;
        // Five shells are still to come after the first, so seven reload times leave room for the
        // last-shell phase to finish too.
        while (Time.time - pressed < shotgun.reloadTime * 7f)
        {
            var before = shotgun.bulletsLeft;
            scene.Frames(1);
            lastShellPlayed |= shotgun.lastReload;
            if (shotgun.bulletsLeft == before) continue;
            steps.Add((Time.time - pressed, shotgun.bulletsLeft));
            // The start time of the last-shell phase must be this very frame when the eighth shell
            // goes in, and must not be for any earlier shell.
            Assert.Equal(shotgun.bulletsLeft == 8, shotgun.reloadLastStartTime == Time.time);
        }
        Assert.Equal(new[] { 4, 5, 6, 7, 8 }, steps.Select(s => s.left));
        for (var i = 0; i < steps.Count; i++) Assert.Equal(shotgun.reloadTime * (i + 1), steps[i].at, 0.05f);
        Assert.True(lastShellPlayed);
        // Six shells went in, from 2 to 8, so 20 becomes 14.
        Assert.Equal(14, shotgun.ammo);
        Assert.Equal(0, shotgun.bulletsReloaded);
        Assert.False(scene.Aim.reloading);
    }

    /// <summary>
    /// The carbine starts with 5 rounds: leaving at 30 percent of the reload keeps it at 5, leaving
    /// at 70 percent still gives the full 30.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 5)]
    [InlineData(0.7f, 30)]
    public void Sprinting_off_during_a_reload_loses_it_unless_most_of_it_is_done(float share, int magazineAfter)
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        gun.bulletsLeft = 5;
        gun.ammo = 100;
        scene.Tap(Key.R);
        scene.Seconds(gun.reloadTime * share);
        scene.Hold(Key.W);
        scene.Hold(Key.LeftShift);
        scene.Seconds(0.2f);
        Assert.True(scene.Motor.sprintActive);
        Assert.False(scene.Aim.reloading);
        // Waits a whole reload time more, so a reload that went on unseen would show up in the
        // lost case.
        scene.Seconds(gun.reloadTime);
        Assert.Equal(magazineAfter, gun.bulletsLeft);
    }

    [Fact]
    public void Switching_weapons_during_a_reload_drops_it_and_the_magazine_stays_as_it_was()
    {
        using var scene = new WeaponScene();
        var carbine = scene.Held;
        carbine.bulletsLeft = 5;
        carbine.ammo = 100;
        scene.Tap(Key.R);
        Assert.True(scene.Aim.reloading);
        scene.Select(WeaponSlots.Pistol);
        Assert.False(scene.Aim.reloading);
        // Long enough for the dropped reload to have finished if it were still running on the
        // holstered gun.
        scene.Seconds(carbine.reloadTime);
        Assert.Equal((5, 100), (carbine.bulletsLeft, carbine.ammo));
        scene.Select(WeaponSlots.Carbine);
        Assert.False(scene.Aim.reloading);
        Assert.Equal(5, carbine.bulletsLeft);
    }

    [Fact]
    public void Reload_does_nothing_with_a_full_magazine_or_in_the_first_seconds_of_the_level()
    {
        // The block disposes of this scene before the next one builds its own World.
        using (var scene = new WeaponScene())
        {
            scene.Tap(Key.R);
            Assert.False(scene.Aim.reloading);
        }
        using var early = new WeaponScene(settled: false);
        // Leaves room in the magazine, so the refusal comes from the early time and not from a
        // full magazine.
        early.Held.bulletsLeft = 10;
        early.Tap(Key.R);
        Assert.False(early.Aim.reloading);
        Assert.Equal(10, early.Held.bulletsLeft);
    }
}
