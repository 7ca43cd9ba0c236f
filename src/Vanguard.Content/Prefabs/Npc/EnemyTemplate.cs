using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Levels;
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Models.Soldiers;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Prefabs.Npc;

/// <summary>
/// The enemy soldier: a jointed model in one of its force's looks (a new one each time it is switched on), movement
/// capsule, navigation, brain, rifle, health, the animator that moves the body with all of them, body-part hit zones
/// that follow the joints, a voice for its rifle and a red minimap dot. The level sets its patrol
/// (<see cref="NpcBrain.waypoints"/>) and nav grid after placing it.
/// </summary>
public static class EnemyTemplate
{
    /// <summary>The movement capsule is thinner than the body, so the hit zones around it meet every shot first.</summary>
    public const float CapsuleRadius = 0.16f;
    public const float CapsuleHeight = 1.76f;
    /// <summary>The rifle the enemy forces carry.</summary>
    public const WeaponModelKind Rifle = WeaponModelKind.AkRifle;

    public static readonly Color DefaultCamouflage = new(0.36f, 0.4f, 0.25f);

    /// <summary>
    /// A template for an enemy of a force in a camouflage colour. Asleep (brain, health, gunner and agent disabled)
    /// unless told otherwise: the level wakes its enemies when play begins.
    /// </summary>
    public static ObjectTemplate Create(Color camouflage, AudioClip? gunshot = null, bool asleep = true)
    {
        var looks = EnemyLooks.For(camouflage);
        var dressed = SoldierModel.DistantLooksFor(looks, Rifle);
        return new ObjectTemplate("Enemy", root => Build(root, looks[0], dressed, gunshot, asleep));
    }

    public static ObjectTemplate Create() => Create(DefaultCamouflage);

    private static void Build(SceneObject root, CharacterLook look, BodyLook[] looks, AudioClip? gunshot, bool asleep)
    {
        root.layer = GameLayers.Characters;
        // The movement capsule is body too: a round that meets it where a zone has not yet caught up bleeds like any other.
        root.tag = GameTags.Flesh;
        var rig = SoldierModel.Attach(root.transform, look, Rifle);
        var dress = root.AddComponent<RandomBody>();
        dress.meshes = [.. rig.Renderers];
        dress.mats = looks;
        var controller = root.AddComponent<CharacterController>();
        controller.radius = CapsuleRadius;
        controller.height = CapsuleHeight;
        // Lifted by the skin the controller keeps from the ground, so the boots stand on it and a capsule placed
        // on the floor does not start its first move touching it.
        controller.center = new Vector3(0f, CapsuleHeight * 0.5f + controller.skinWidth, 0f);
        controller.stepOffset = 0.35f;
        var agent = root.AddComponent<NavAgent>();
        // Close enough to stand where cover hides it, and far enough apart that two never stand in each other.
        agent.stoppingDistance = 0.2f;
        agent.separationDistance = 1.7f;
        agent.separationWeight = 2f;
        var brain = root.AddComponent<NpcBrain>();
        brain.eyeHeight = SoldierModel.EyeHeight;
        var gunner = root.AddComponent<NpcGunner>();
        Tune(gunner);
        var health = root.AddComponent<NpcHealth>();
        health.body = rig.model.transform;
        health.fallDuration = 0.55f;
        // The body's animator rocks the soldier back from a hit; the health only holds the rifle meanwhile.
        health.flinchAngle = 0f;
        var animator = root.AddComponent<NpcAnimator>();
        animator.body = rig.body;
        animator.kneelBeyond = 14f;
        SoldierModel.DrawWholeFarOff(rig, dress);
        var audio = SoundClasses.Apply(root.AddComponent<AudioSource>(), SoundClass.Gunshot);
        audio.playOnAwake = false;
        var steps = root.AddComponent<Footsteps>();
        steps.set = FootstepLibrary.Standard;
        steps.timedByDistance = false;
        animator.FootDown += (_, _) => steps.FootDown();
        root.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.Enemy;
        WireRifle(gunner, rig.muzzle!, audio, gunshot);
        AddHitZones(root, controller, rig, animator);
        if (!asleep) return;
        brain.enabled = false;
        health.enabled = false;
        gunner.enabled = false;
        agent.enabled = false;
    }

    /// <summary>
    /// A soldier a careful player can beat: a moment to react, bursts with pauses to move in, rounds that stray more
    /// with distance, and a few rounds' worth of damage each, so cover and first shots decide a fight.
    /// </summary>
    private static void Tune(NpcGunner gunner)
    {
        var first = EnemyTuning.FirstLevel;
        gunner.minDamage = first.minDamage;
        gunner.maxDamage = first.maxDamage;
        gunner.reactionTime = first.reactionTime;
        gunner.burstInterval = first.burstInterval;
        gunner.baseSpread = 1f;
        gunner.spreadPerMetre = 0.13f;
    }

    private static void WireRifle(NpcGunner gunner, Transform muzzle, AudioSource audio, AudioClip? gunshot)
    {
        gunner.muzzle = muzzle;
        gunner.audioSource = audio;
        gunner.gunshotClip = gunshot;
        var flash = muzzle.sceneObject.AddComponent<ParticleEmitter>();
        flash.playOnAwake = false;
        flash.loop = false;
        flash.emissionRate = 0f;
        flash.maxParticles = 12;
        flash.startLifetime = 0.05f;
        flash.startSpeed = 1.5f;
        flash.startSize = 0.12f;
        flash.endSize = 0.3f;
        flash.shapeAngle = 18f;
        flash.startColor = new Color(1f, 0.8f, 0.35f);
        flash.endColor = new Color(1f, 0.45f, 0.1f, 0f);
        flash.additive = true;
        gunner.muzzleFlash = flash;
        var light = muzzle.sceneObject.AddComponent<Light>();
        light.color = new Color(1f, 0.75f, 0.4f);
        light.range = 5f;
        light.intensity = 2f;
        gunner.flashLight = light;
        var tracerObject = new SceneObject("Tracer", muzzle.sceneObject.transform.root);
        var tracer = tracerObject.AddComponent<LineRenderer>();
        tracer.width = 0.02f;
        tracer.startColor = new Color(1f, 0.9f, 0.55f, 0.9f);
        tracer.endColor = new Color(1f, 0.85f, 0.5f, 0.2f);
        gunner.tracer = tracer;
    }

    /// <summary>Boxes round the head, torso, legs and forearms, each placed on its joint and carried with it.</summary>
    private static void AddHitZones(SceneObject root, CharacterController controller, SoldierRig rig, NpcAnimator animator)
    {
        Zone(root, controller, animator, rig.Bone(SoldierBone.Head), "Head", new Vector3(0f, 0.085f, -0.01f), new Vector3(0.34f, 0.41f, 0.36f),
            NpcHitZone.HeadMultiplier);
        Zone(root, controller, animator, rig.Bone(SoldierBone.Chest), "Torso", new Vector3(0f, -0.06f, 0f), new Vector3(0.48f, 0.56f, 0.36f),
            NpcHitZone.TorsoMultiplier, overCapsule: true);
        Zone(root, controller, animator, rig.Bone(SoldierBone.ThighLeft), "LeftLeg", new Vector3(0.01f, -0.45f, 0f), new Vector3(0.18f, 0.92f, 0.36f),
            NpcHitZone.LimbMultiplier);
        Zone(root, controller, animator, rig.Bone(SoldierBone.ThighRight), "RightLeg", new Vector3(-0.01f, -0.45f, 0f), new Vector3(0.18f, 0.92f, 0.36f),
            NpcHitZone.LimbMultiplier);
        Zone(root, controller, animator, rig.Bone(SoldierBone.ForearmLeft), "LeftArm", new Vector3(0f, -0.12f, 0f), new Vector3(0.14f, 0.34f, 0.16f),
            NpcHitZone.LimbMultiplier);
        Zone(root, controller, animator, rig.Bone(SoldierBone.ForearmRight), "RightArm", new Vector3(0f, -0.12f, 0f), new Vector3(0.14f, 0.34f, 0.16f),
            NpcHitZone.LimbMultiplier);
    }

    private static void Zone(SceneObject root, CharacterController controller, NpcAnimator animator, Transform joint, string name, Vector3 center,
        Vector3 size, float multiplier, bool overCapsule = false)
    {
        var obj = new SceneObject(name, root.transform) { layer = GameLayers.Characters, tag = GameTags.Flesh };
        obj.transform.Position = joint.TransformPoint(center);
        obj.transform.Rotation = joint.Rotation;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        obj.AddComponent<NpcHitZone>().multiplier = multiplier;
        animator.Follow(obj.transform, joint, overCapsule);
        // The enemy's own capsule sits inside its zones and must not be pushed out of them.
        Physics.IgnoreCollision(controller, box);
    }
}
