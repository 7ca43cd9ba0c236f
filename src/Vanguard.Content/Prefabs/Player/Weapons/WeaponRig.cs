using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// One weapon object of the player: the weapon component filled from its definition, its animated model in hand
/// with the flash and light at the muzzle and the port cases leave from, its smoke, its sights put to the eye when
/// zoomed, and the pickup it drops as.
/// </summary>
internal static class WeaponRig
{
    public static SceneObject Build(Transform pivot, WeaponDefinition definition, ArmColors arms)
    {
        var obj = new SceneObject(definition.name, pivot) { layer = GameLayers.Player };
        var weapon = obj.AddComponent<WeaponBehavior>();
        weapon.CopyFrom(definition, WeaponAssets.Instance);
        var kind = KindOf(definition);
        ModelSounds(weapon, definition, kind);
        if (string.IsNullOrEmpty(definition.shell)) weapon.shellRBPoolIndex = EffectPools.IndexOf(EffectPools.ShellOf(kind));
        var model = WeaponModels.BuildFirstPerson(kind, obj.transform, arms);
        weapon.weaponMesh = model.root;
        if (definition.droppable && !definition.unarmed) weapon.weaponDropObj = WeaponPickupTemplate.Create(definition, loose: true);
        weapon.shadeWeapon = weapon.isGun;
        Sights(weapon, model);
        if (weapon.isGun && model.muzzle != null) Muzzle(weapon, model);
        return obj;
    }

    /// <summary>The model kind a definition names; an unknown name is logged and gets the starting rifle.</summary>
    public static WeaponModelKind KindOf(WeaponDefinition definition)
    {
        if (Enum.TryParse<WeaponModelKind>(definition.model, out var kind)) return kind;
        Log.Warning($"Weapon '{definition.name}' names the model '{definition.model}', which the game does not have; the rifle stands in.");
        return WeaponModelKind.AssaultRifle;
    }

    // The sounds a definition leaves unnamed are its model's.
    private static void ModelSounds(WeaponBehavior weapon, WeaponDefinition definition, WeaponModelKind kind)
    {
        var set = WeaponSoundSets.For(kind);
        if (string.IsNullOrEmpty(definition.fireSound)) weapon.fireSnd = set.fire;
        if (string.IsNullOrEmpty(definition.reloadSound)) weapon.reloadSnd = set.reload;
        if (string.IsNullOrEmpty(definition.reloadLastSound)) weapon.reloadLastSnd = set.reloadLast ?? set.reload;
        if (string.IsNullOrEmpty(definition.readySound)) weapon.readySnd = set.ready;
        if (string.IsNullOrEmpty(definition.emptySound)) weapon.noammoSnd = set.noAmmo;
        if (string.IsNullOrEmpty(definition.pullSound)) weapon.pullSnd = set.pull;
        if (string.IsNullOrEmpty(definition.meleeSound)) weapon.meleeSnd = set.melee;
    }

    // Zoomed, the pivot takes the pose that puts the sights at the eye, looking straight down the view.
    private static void Sights(WeaponBehavior weapon, WeaponModel model)
    {
        if (model.sightLine == null || !weapon.canZoom) return;
        (weapon.zoomXPosition, weapon.zoomYPosition, weapon.zoomZPosition) = (model.aimPosition.X, model.aimPosition.Y, model.aimPosition.Z);
        weapon.zoomAngles = VectorMath.ToEuler(model.aimRotation);
        weapon.scoped = model.kind == WeaponModelKind.SniperRifle;
    }

    private static void Muzzle(WeaponBehavior weapon, WeaponModel model)
    {
        weapon.muzzleFlash = model.muzzleFlash?.sceneObject;
        weapon.muzzleLightObj = model.muzzleLight?.sceneObject;
        weapon.shellEjectPosition = model.shellEjectPort;
        var muzzle = model.root.transform.InverseTransformPoint(model.muzzle!.Position);
        weapon.tracerOffset = new Vector3(muzzle.X, muzzle.Y, muzzle.Z - weapon.smokeForward);
        weapon.muzzleSmokeOffset = weapon.tracerOffset;
        weapon.barrelSmokeOffset = weapon.tracerOffset;
        weapon.muzzleSmokeParticles = SmokeEmitters.Muzzle(weapon.transform);
        weapon.barrelSmokeParticles = SmokeEmitters.Barrel(weapon.transform);
        weapon.barrelSmokeShots = 6;
        weapon.barrelSmokeDuration = 1.6f;
    }
}
