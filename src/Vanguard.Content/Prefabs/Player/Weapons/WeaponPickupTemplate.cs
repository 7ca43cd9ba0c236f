using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>What lies in the world to be picked up: a weapon on its side, or an ammunition crate, with a box to look at and use.</summary>
public static class WeaponPickupTemplate
{
    /// <summary>
    /// A pickup of a weapon. One dropped by the player (<paramref name="loose"/>) falls and tumbles as a body; one
    /// placed in a level lies still. <paramref name="removeOnUse"/> false makes a pickup that stays and gives again.
    /// </summary>
    public static ObjectTemplate Create(WeaponDefinition weapon, bool loose, bool removeOnUse = true, string? line = null) =>
        new("Pickup " + weapon.name, root =>
        {
            Prepare(root, loose);
            var model = PickupModels.AttachWeapon(root.transform, WeaponRig.KindOf(weapon));
            Shape(root, model.renderer?.bounds);
            var pickup = root.AddComponent<WeaponPickup>();
            pickup.weaponNumber = weapon.slot;
            pickup.removeOnUse = removeOnUse;
            pickup.pickupSound = SoundLibrary.Pickup;
            pickup.fullSound = SoundLibrary.EmptyClick;
            pickup.dialouge = new Dialogue("Pickup", [line ?? weapon.name]);
        });

    /// <summary>An ammunition crate: a magazine's worth for the weapon in hand.</summary>
    public static ObjectTemplate AmmoCrate(bool removeOnUse = true) => new("Ammunition", root =>
    {
        Prepare(root, loose: false);
        Shape(root, PickupModels.AttachAmmoBox(root.transform).bounds);
        var crate = root.AddComponent<AmmoCrate>();
        crate.removeOnUse = removeOnUse;
        crate.pickupSound = SoundLibrary.Pickup;
        crate.fullSound = SoundLibrary.EmptyClick;
    });

    private static void Prepare(SceneObject root, bool loose)
    {
        root.tag = GameTags.Usable;
        root.layer = GameLayers.Default;
        root.AddComponent<SurfaceMaterial>().kind = SurfaceKind.Metal;
        if (!loose) return;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 3f;
        body.angularDrag = 2f;
    }

    // The box is made before the object is placed, so the model's bounds are still in the pickup's own space.
    private static void Shape(SceneObject root, Engine.Mathematics.Bounds? bounds)
    {
        var box = root.AddComponent<BoxCollider>();
        var size = bounds?.size ?? new Vector3(0.4f, 0.2f, 0.2f);
        box.size = Vector3.Max(size, new Vector3(0.12f)) + new Vector3(0.06f);
        box.center = bounds?.center ?? new Vector3(0f, size.Y * 0.5f, 0f);
    }
}
