using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform.Weapons;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>
/// The training's loadout: the recruit arrives with only what <see cref="keepWeapons"/> names, so the range's own
/// rifle (which comes with one magazine and nothing in reserve) and ammunition are what the lesson shoots with.
/// </summary>
public sealed class TrainingLoadout : Behaviour
{
    /// <summary>Weapon numbers the recruit keeps (bare hands, the knife).</summary>
    public int[] keepWeapons = [];
    /// <summary>The weapon in hand once the others are given up.</summary>
    public int startWeapon;
    /// <summary>The range's rifle; it waits on the table with an empty reserve.</summary>
    public int trainingGun = -1;

    private WeaponInventory? inventory;

    /// <summary>The recruit's weapons have been given up.</summary>
    public bool applied { get; private set; }

    protected override void Update()
    {
        inventory ??= GameStateManager.instance?.player?.GetComponent<FirstPersonPlayer>()?.weaponInventory;
        // The inventory raises its first weapon when it first runs; the loadout follows once that is in hand.
        if (inventory == null || inventory.CurrentWeaponBehaviorComponent == null || inventory.switching) return;
        Apply(inventory);
        applied = true;
        enabled = false;
    }

    private void Apply(WeaponInventory weapons)
    {
        for (var i = 0; i < weapons.weaponOrder.Count; i++)
        {
            var weapon = weapons.WeaponAt(i);
            if (weapon == null) continue;
            if (Array.IndexOf(keepWeapons, i) < 0) weapon.haveWeapon = false;
            if (i == trainingGun) weapon.ammo = 0;
        }
        weapons.UpdateTotalWeapons();
        weapons.SelectWeapon(startWeapon, false, false);
    }
}
