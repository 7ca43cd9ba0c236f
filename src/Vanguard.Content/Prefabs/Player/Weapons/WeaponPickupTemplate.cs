using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>A weapon lying in the world: its model on its side, a box to look at and use, and the pickup that hands it over.</summary>
public static class WeaponPickupTemplate
{
    /// <summary>
    /// A pickup of a weapon. One dropped by the player (<paramref name="loose"/>) falls and tumbles as a body; one
    /// placed in a level lies still. <paramref name="removeOnUse"/> false makes a pickup that stays and gives again.
    /// </summary>
    public static ObjectTemplate Create(WeaponDefinition weapon, bool loose, bool removeOnUse = true, string? line = null) =>
        new("Pickup " + weapon.name, root => Build(root, weapon, loose, removeOnUse, line));

    private static void Build(SceneObject root, WeaponDefinition weapon, bool loose, bool removeOnUse, string? line)
    {
        root.tag = GameTags.Usable;
        root.layer = GameLayers.Default;
        var model = PlaceholderWeaponModels.For(weapon.model);
        var body = new SceneObject("Model", root.transform);
        // Lying on its side, raised by half its thickness so it rests on the ground.
        var bounds = model.worldMesh.bounds;
        body.transform.LocalRotation = VectorMath.Euler(0f, 0f, 90f);
        body.transform.LocalPosition = new Vector3(0f, bounds.extents.X + 0.01f, 0f);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.mesh = model.worldMesh;
        renderer.material = new Material("Pickup " + weapon.name, Color.white);
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(MathF.Max(0.12f, bounds.size.Y), MathF.Max(0.08f, bounds.size.X), MathF.Max(0.12f, bounds.size.Z)) + new Vector3(0.06f);
        box.center = new Vector3(0f, box.size.Y * 0.5f, bounds.center.Z);
        root.AddComponent<ImpactSurface>().kind = SurfaceKind.Metal;
        if (loose)
        {
            var rigidbody = root.AddComponent<Rigidbody>();
            rigidbody.mass = 3f;
            rigidbody.angularDrag = 2f;
        }
        var pickup = root.AddComponent<WeaponPickup>();
        pickup.weaponNumber = weapon.slot;
        pickup.removeOnUse = removeOnUse;
        pickup.pickupSound = SoundLibrary.Pickup;
        pickup.fullSound = SoundLibrary.EmptyClick;
        pickup.dialouge = new Dialogue("Pickup", [line ?? weapon.name]);
    }
}
