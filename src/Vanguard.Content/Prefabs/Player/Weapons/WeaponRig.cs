using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform;
using Vanguard.Game.Weapons;

namespace Vanguard.Content.Prefabs.Player.Weapons;

/// <summary>
/// One weapon object of the player: the weapon component filled from its definition, its model in hand, the
/// flash quad and light at the muzzle, the point cases leave from, its smoke, and the pickup it drops as.
/// </summary>
internal static class WeaponRig
{
    private static readonly Mesh FlashQuad = MeshBuilder.Quad();

    public static SceneObject Build(Transform pivot, WeaponDefinition definition)
    {
        var obj = new SceneObject(definition.name, pivot) { layer = GameLayers.Player };
        var weapon = obj.AddComponent<WeaponBehavior>();
        weapon.CopyFrom(definition, WeaponAssets.Instance);
        var model = PlaceholderWeaponModels.For(definition.model);
        var mesh = new SceneObject("Model", obj.transform) { layer = GameLayers.Player };
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.mesh = model.mesh;
        renderer.material = new Material(definition.name, Color.white);
        renderer.castShadows = false;
        weapon.weaponMesh = mesh;
        if (definition.droppable && !definition.unarmed) weapon.weaponDropObj = WeaponPickupTemplate.Create(definition, loose: true);
        if (weapon.isGun && model.flashSize > 0f) Muzzle(weapon, mesh.transform, model, definition);
        weapon.shadeWeapon = weapon.isGun;
        return obj;
    }

    private static void Muzzle(WeaponBehavior weapon, Transform model, WeaponModel look, WeaponDefinition definition)
    {
        var flash = new SceneObject("MuzzleFlash", model) { layer = GameLayers.Player };
        flash.transform.LocalPosition = look.muzzle;
        flash.transform.LocalScale = new Vector3(look.flashSize);
        var quad = flash.AddComponent<MeshRenderer>();
        quad.mesh = FlashQuad;
        quad.material = new Material("MuzzleFlash", new Color(1f, 0.85f, 0.55f, 0f)) { emissive = true, transparent = true, additive = true, doubleSided = true };
        quad.material.SetColor(WeaponBehavior.TintColor, new Color(1f, 0.85f, 0.55f, 0f));
        quad.castShadows = false;
        quad.enabled = false;
        weapon.muzzleFlash = flash;

        var lamp = new SceneObject("MuzzleLight", model) { layer = GameLayers.Player };
        lamp.transform.LocalPosition = look.muzzle + new Vector3(0f, 0.05f, 0.05f);
        var light = lamp.AddComponent<Light>();
        light.color = new Color(1f, 0.75f, 0.4f);
        light.range = 7f;
        light.intensity = 0f;
        light.enabled = false;
        weapon.muzzleLightObj = lamp;

        var eject = new SceneObject("ShellEject", model) { layer = GameLayers.Player };
        eject.transform.LocalPosition = look.shellEject;
        eject.transform.LocalRotation = VectorMath.Euler(0f, 90f, 0f);
        weapon.shellEjectPosition = eject.transform;

        var hip = definition.unzoomPosition;
        weapon.tracerOffset = new Vector3(hip.X + look.muzzle.X, hip.Y + look.muzzle.Y, hip.Z + look.muzzle.Z - weapon.smokeForward);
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
        smoke.startSize = 0.04f;
        smoke.endSize = 0.18f;
        smoke.gravityModifier = -0.03f;
        smoke.startColor = new Color(0.75f, 0.75f, 0.75f, 0.25f);
        smoke.endColor = new Color(0.8f, 0.8f, 0.8f, 0f);
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 0.01f;
        return smoke;
    }
}
