/*
 * Lays a weapon pickup in front of the player, presses the use key and checks what changes hands.
 * Lay builds the pickup from a slot's definition and Use presses the key; the tests then compare
 * the reserve, the carried weapons and whether the pickup is still there. Taking a new gun starts
 * a switch that runs over several frames, so those tests wait for it before they assert.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Game.Weapons;

namespace Vanguard.Game.Tests.Weapons;

public sealed class PickupTests
{
    private static WeaponPickup Lay(WeaponScene scene, int slot, bool removeOnUse = true)
    {
        var template = WeaponPickupTemplate.Create(WeaponDefinitions.For(slot), loose: false, removeOnUse);
        // Just under eye level and 1.4 ahead, so the player faces it without having to turn.
        var pickup = SceneObject.Instantiate(template, new Vector3(0f, scene.Eye.Position.Y - 0.1f, 1.4f), Quaternion.Identity);
        scene.Frames(3);
        return pickup.GetComponent<WeaponPickup>()!;
    }

    private static void Use(WeaponScene scene)
    {
        scene.Tap(Key.E);
        scene.Frames(1);
    }

    /// <summary>
    /// A magazine is 30 and the cap 300: 250 becomes 280, 290 stops at 300 instead of 320, and a
    /// full reserve takes nothing and leaves the pickup lying.
    /// </summary>
    [Theory]
    [InlineData(250, 280, true)]
    [InlineData(290, 300, true)]
    [InlineData(300, 300, false)]
    public void A_carried_gun_lying_there_tops_the_reserve_up_by_a_magazine_to_its_cap(int reserve, int after, bool taken)
    {
        using var scene = new WeaponScene();
        var carbine = scene.Held;
        carbine.maxAmmo = 300;
        carbine.bulletsPerClip = 30;
        carbine.ammo = reserve;
        var pickup = Lay(scene, WeaponSlots.Carbine);
        Use(scene);
        Assert.Equal(after, carbine.ammo);
        // A pickup counts as taken when it is either destroyed or inactive.
        Assert.Equal(!taken, !pickup.isDestroyed && pickup.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void A_new_gun_taken_with_full_hands_throws_the_gun_in_hand_and_comes_up()
    {
        using var scene = new WeaponScene();
        scene.Weapon(WeaponSlots.Bow).haveWeapon = true;
        scene.Weapon(WeaponSlots.Sniper).haveWeapon = true;
        // The flags above were set directly, so the total has to be recounted before the hands
        // count as full.
        scene.Inventory.UpdateTotalWeapons();
        Assert.Equal(scene.Inventory.maxWeapons, scene.Inventory.totalWeapons);
        // Kept in a variable because Held returns another gun after the switch.
        var carbine = scene.Held;
        var pickup = Lay(scene, WeaponSlots.Shotgun);
        Use(scene);
        scene.Until(() => scene.Held.weaponNumber == WeaponSlots.Shotgun && !scene.Inventory.switching, 2f, "the shotgun coming up");
        Assert.False(carbine.haveWeapon);
        Assert.True(pickup.isDestroyed);
        // The thrown gun is found by its name, "Pickup " followed by the display name.
        Assert.NotNull(SceneObject.Find("Pickup " + carbine.displayName));
        Assert.Equal(scene.Inventory.maxWeapons, scene.Inventory.totalWeapons);
    }

    [Fact]
    public void A_pickup_that_stays_takes_the_gun_in_hand_away_without_throwing_a_copy()
    {
        using var scene = new WeaponScene();
        scene.Weapon(WeaponSlots.Bow).haveWeapon = true;
        scene.Weapon(WeaponSlots.Sniper).haveWeapon = true;
        scene.Inventory.UpdateTotalWeapons();
        var carbine = scene.Held;
        var pickup = Lay(scene, WeaponSlots.Shotgun, removeOnUse: false);
        Use(scene);
        scene.Until(() => scene.Held.weaponNumber == WeaponSlots.Shotgun, 2f, "the shotgun coming up");
        Assert.False(carbine.haveWeapon);
        // Differs from the test above in removeOnUse alone: the carbine is still lost, but no
        // pickup bearing its name appears.
        Assert.Null(SceneObject.Find("Pickup " + carbine.displayName));
        Assert.False(pickup.isDestroyed);
        Assert.True(scene.Held.dropWillDupe);
    }

    [Fact]
    public void A_knife_lying_there_gives_nothing_to_a_player_who_has_one()
    {
        using var scene = new WeaponScene();
        var knife = scene.Weapon(WeaponSlots.Knife);
        var pickup = Lay(scene, WeaponSlots.Knife);
        Use(scene);
        Assert.False(pickup.isDestroyed);
        Assert.True(knife.haveWeapon);
    }
}
