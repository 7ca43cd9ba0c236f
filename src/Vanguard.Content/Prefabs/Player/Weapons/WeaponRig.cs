using System.Numerics;
using Vanguard.Content.Weapons;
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
    /// <summary>How far in front of the eye the sight's eye point sits when zoomed, metres.</summary>
    private const float EyeRelief = 0.05f;

    public static SceneObject Build(Transform pivot, WeaponDefinition definition)
    {
        var obj = new SceneObject(definition.name, pivot) { layer = GameLayers.Player };
        var weapon = obj.AddComponent<WeaponBehavior>();
        weapon.CopyFrom(definition, WeaponAssets.Instance);
        var kind = KindOf(definition);
        var model = WeaponModels.BuildFirstPerson(kind, obj.transform, WeaponModels.DefaultSleeve);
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

    // Zoomed, the pivot brings the sight's eye point to just in front of the eye.
    private static void Sights(WeaponBehavior weapon, WeaponModel model)
    {
        if (model.sightLine is not { } sight || !weapon.canZoom) return;
        var eyePoint = model.root.transform.InverseTransformPoint(sight.Position);
        weapon.zoomXPosition = -eyePoint.X;
        weapon.zoomYPosition = -eyePoint.Y;
        weapon.zoomZPosition = EyeRelief - eyePoint.Z;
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
        weapon.muzzleSmokeParticles = Smoke(weapon.sceneObject, "MuzzleSmoke", 4f, 0.6f);
        weapon.barrelSmokeParticles = Smoke(weapon.sceneObject, "BarrelSmoke", 1f, 1.2f);
        weapon.barrelSmokeShots = 6;
        weapon.barrelSmokeDuration = 1.6f;
    }

    private static ParticleEmitter Smoke(SceneObject weapon, string name, float rate, float lifetime)
    {
        var obj = new SceneObject(name, weapon.transform) { layer = GameLayers.Player };
        var smoke = obj.AddComponent<ParticleEmitter>();
        smoke.playOnAwake = false;
        smoke.loop = false;
        smoke.emissionRate = rate;
        smoke.maxParticles = 24;
        smoke.startSpeed = 0.15f;
        smoke.startSpeedRandom = 0.2f;
        smoke.startLifetime = lifetime;
        smoke.lifetimeRandom = 0.3f;
        smoke.startSize = 0.04f;
        smoke.endSize = 0.18f;
        smoke.sizeRandom = 0.3f;
        smoke.gravityModifier = -0.03f;
        smoke.startColor = new Vanguard.Engine.Mathematics.Color(0.75f, 0.75f, 0.75f, 0.25f);
        smoke.endColor = new Vanguard.Engine.Mathematics.Color(0.8f, 0.8f, 0.8f, 0f);
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 0.01f;
        smoke.randomRotation = true;
        return smoke;
    }
}
