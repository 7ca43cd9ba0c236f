/*
 * Tests the ways a player brings up a weapon: number keys, wheel and gear selection, and also
 * firing and reloading on a gamepad. Input is fed into the scene's World and frames are stepped
 * until Inventory.switching clears, because a switch takes time and Held is settled only
 * afterwards.
 */
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Weapons;

public sealed class SelectionTests
{
    /// <summary>
    /// Keys count along the weapons carried, not along slot numbers, so giving the player another
    /// weapon at the start can shift these rows.
    /// </summary>
    [Theory]
    [InlineData(Key.Alpha1, WeaponSlots.Pistol)]
    [InlineData(Key.Alpha3, WeaponSlots.Knife)]
    [InlineData(Key.Alpha4, WeaponSlots.Grenade)]
    public void A_number_key_picks_the_nth_carried_weapon_with_a_visible_switch(Key key, int slot)
    {
        using var scene = new WeaponScene();
        var pivot = scene.Player.viewModelPivot!;
        scene.Tap(key);
        Assert.True(scene.Inventory.switching);
        // Eight frames, about 0.13 s, land in the middle of the switch, while the gun is on its
        // way down.
        scene.Frames(8);
        Assert.True(pivot.switchAmount > 0.3f, "the gun in hand goes down out of view");
        scene.Until(() => !scene.Inventory.switching, 2f, "the switch");
        Assert.Equal(slot, scene.Held.weaponNumber);
        Assert.Equal(0f, pivot.switchAmount);
        Assert.False(scene.Inventory.WeaponAt(WeaponSlots.Carbine)!.sceneObject.activeSelf);
    }

    [Fact]
    public void The_wheel_steps_through_the_carried_weapons_both_ways()
    {
        using var scene = new WeaponScene();
        // A negative scroll moves on from the carbine to the knife and a positive one moves back.
        scene.World.Input.AddScroll(-1f);
        scene.Frames(1);
        scene.Until(() => !scene.Inventory.switching, 2f, "the switch");
        Assert.Equal(WeaponSlots.Knife, scene.Held.weaponNumber);
        scene.World.Input.AddScroll(1f);
        scene.Frames(1);
        scene.Until(() => !scene.Inventory.switching, 2f, "the switch back");
        Assert.Equal(WeaponSlots.Carbine, scene.Held.weaponNumber);
    }

    [Fact]
    public void The_gear_selection_equips_its_gun_at_position_index_plus_one()
    {
        using var scene = new WeaponScene();
        scene.Inventory.EquipWeaponFromGearSelection(6);
        scene.Until(() => !scene.Inventory.switching, 2f, "the switch");
        Assert.Equal(WeaponSlots.Sniper, scene.Held.weaponNumber);
        Assert.True(scene.Held.haveWeapon);
        scene.Inventory.EquipWeaponFromGearSelection(0);
        scene.Until(() => !scene.Inventory.switching, 2f, "the switch");
        Assert.Equal(WeaponSlots.Pistol, scene.Held.weaponNumber);
        scene.Inventory.EquipWeaponFromGearSelection(12);
        // Index 12 has no gun to equip, which must show as a log line; no switch is awaited.
        Assert.Contains(scene.Lines, l => l.Contains("gun 12"));
    }

    [Fact]
    public void On_a_gamepad_the_right_trigger_fires_and_x_reloads()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        var left = gun.bulletsLeft;
        scene.World.Input.gamepadConnected = true;
        scene.World.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        scene.Seconds(0.3f);
        scene.World.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        // The rounds spent here also matter for the second half, since a reload is refused while
        // the magazine is full.
        Assert.True(gun.bulletsLeft < left);
        scene.Frames(10);
        scene.World.Input.SetGamepadButton(GamepadButton.West, true);
        scene.Frames(1);
        scene.World.Input.SetGamepadButton(GamepadButton.West, false);
        scene.Frames(1);
        Assert.True(scene.Aim.reloading);
    }
}
