/*
 * Builds a field table with a working laptop on it and returns the Laptop component. Build lays
 * out the table, base, lid and two screens, then fills in the Laptop from the DeviceContext;
 * CloseUp adds the camera view used while hacking, and Monitor adds the parts for a shot screen.
 * The device object stays inactive through all of this and is switched on last, once both
 * components have their references. The close-up, dark screen, shards and sparks remain inactive
 * after that, waiting for the game components to show them.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Effects;
using Vanguard.Content.Levels;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Devices;

/// <summary>
/// A laptop on a field table: open, its screen glowing cyan. Hacking it shows a close-up of the screen; shooting
/// the screen bursts it into shards and takes the laptop out of play.
/// </summary>
internal static class LaptopDevices
{
    public const string HackedLine = "Cameras are down. Move before they come back.";
    /// <summary>
    /// Height of the table's upper surface: the 0.06 m top is centred 0.03 below it, the legs reach
    /// up to it, and the laptop's origin rests on it.
    /// </summary>
    private const float TableHeight = 0.75f;
    private const int ShardCount = 6;

    public static Laptop Build(Transform parent, LaptopSpot spot, DeviceContext context)
    {
        var table = new SceneObject("Laptop table", parent);
        table.transform.LocalPosition = spot.placement.position;
        table.transform.LocalRotation = spot.placement.rotation;
        DeviceLook.Box(table.transform, "Top", new Vector3(0f, TableHeight - 0.03f, 0f), new Vector3(1.2f, 0.06f, 0.7f), DeviceLook.Table);
        foreach (var (x, z) in new[] { (-0.55f, -0.3f), (0.55f, -0.3f), (-0.55f, 0.3f), (0.55f, 0.3f) })
            DeviceLook.Box(table.transform, "Leg", new Vector3(x, TableHeight / 2f, z), new Vector3(0.05f, TableHeight, 0.05f), DeviceLook.Table);
        // One solid box from the ground to the table top, so the space between the legs is blocked
        // too.
        DeviceLook.Collider(table, new Vector3(0f, TableHeight / 2f, 0f), new Vector3(1.2f, TableHeight, 0.7f));

        var device = new SceneObject("Laptop", table.transform) { tag = GameTags.Laptop, layer = GameLayers.Default };
        device.SetActive(false);
        device.transform.LocalPosition = new Vector3(0f, TableHeight, 0f);
        DeviceLook.Box(device.transform, "Base", new Vector3(0f, 0.015f, 0f), new Vector3(0.42f, 0.03f, 0.3f), DeviceLook.LaptopBody);
        var lid = new SceneObject("Lid", device.transform);
        // The lid's origin is the hinge: the top of the 0.03 m base at its back edge (half of
        // 0.3). The rotation therefore swings the lid about that edge, and its pieces are placed
        // upward from there.
        lid.transform.LocalPosition = new Vector3(0f, 0.03f, 0.15f);
        lid.transform.LocalRotation = VectorMath.Euler(-15f, 0f, 0f);
        DeviceLook.Box(lid.transform, "Back", new Vector3(0f, 0.14f, 0.01f), new Vector3(0.42f, 0.28f, 0.015f), DeviceLook.LaptopBody);
        var on = DeviceLook.Box(lid.transform, "ScreenOn", new Vector3(0f, 0.14f, -0.002f), new Vector3(0.38f, 0.24f, 0.005f), DeviceLook.Screen).sceneObject;
        // Same place and size as the lit screen, so just one of the two may be active at a time or
        // their faces would coincide.
        var off = DeviceLook.Box(lid.transform, "ScreenOff", new Vector3(0f, 0.14f, -0.002f), new Vector3(0.38f, 0.24f, 0.005f), DeviceLook.DarkScreen).sceneObject;
        off.SetActive(false);
        DeviceLook.Collider(device, new Vector3(0f, 0.15f, 0.05f), new Vector3(0.5f, 0.32f, 0.4f));
        device.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.Objective;

        var laptop = device.AddComponent<Laptop>();
        laptop.gameStateManager = context.controller;
        laptop.splashAnim = context.splash;
        // Without a hack panel in the context this stays null; the splash animator may be null as
        // well.
        laptop.HackScreen = context.hackPanel?.sceneObject;
        laptop.source = SoundClasses.Apply(device.AddComponent<AudioSource>(), SoundClass.Device);
        laptop.source.playOnAwake = false;
        laptop.source.clip = SoundLibrary.HackDone;
        laptop.dialogue = new Dialogue(TextLocalization.Localize(BombDevices.Speaker), [TextLocalization.Localize(HackedLine)]);
        laptop.laptopModel = CloseUp(device.transform);
        Monitor(device, lid.transform, on, off);
        device.SetActive(true);
        return laptop;
    }

    // The close-up: a view just in front of the screen, looking into it.
    private static SceneObject CloseUp(Transform laptop)
    {
        var view = new SceneObject("CloseUp", laptop) { tag = GameTags.MainCamera };
        // Switched off before its camera is added and returned that way, so this second view
        // tagged as the main camera is not active during play.
        view.SetActive(false);
        view.transform.LocalPosition = new Vector3(0.05f, 0.3f, -0.45f);
        view.transform.LocalRotation = VectorMath.Euler(18f, -4f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        // The view stands about 0.6 m from the hinge and nearer still to the base, so the near
        // plane has to be short or the laptop would be cut away.
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 120f;
        view.AddComponent<CloseUpView>();
        return view;
    }

    private static void Monitor(SceneObject device, Transform lid, SceneObject on, SceneObject off)
    {
        var monitor = device.AddComponent<ExplodableMonitor>();
        monitor.screenOn = on;
        monitor.screenOff = off;
        var shards = new SceneObject("Shards", lid);
        for (var i = 0; i < ShardCount; i++)
        {
            // Shards stand edge to edge: x goes from -0.15 to 0.15 in steps of their 0.06 width,
            // covering -0.18 to 0.18 of a screen that ends at 0.19. Height cycles through 0.10,
            // 0.13 and 0.16. A seventh shard would reach 0.24, past the screen's edge.
            var shard = DeviceLook.Box(shards.transform, "Shard", new Vector3(-0.15f + 0.06f * i, 0.1f + 0.03f * (i % 3), -0.02f),
                new Vector3(0.06f, 0.05f, 0.006f), DeviceLook.Glass).sceneObject;
            shard.AddComponent<BoxCollider>();
            shard.AddComponent<Rigidbody>().mass = 0.05f;
        }
        // Done while the device is still inactive, so the rigid bodies have no chance to fall
        // before the screen is shot.
        shards.SetActive(false);
        monitor.shards = shards;
        var burst = new SceneObject("ScreenBurst", lid);
        burst.transform.LocalPosition = new Vector3(0f, 0.14f, -0.02f);
        var sparks = burst.AddComponent<ParticleEmitter>();
        sparks.texture = ParticleTextures.spark;
        sparks.additive = true;
        sparks.loop = false;
        sparks.duration = 0.2f;
        // 200 a second for 0.2 s gives 40 sparks, exactly the cap, and without looping they come
        // once.
        sparks.emissionRate = 200f;
        sparks.maxParticles = 40;
        sparks.startLifetime = 0.5f;
        sparks.startSpeed = 3f;
        sparks.startSize = 0.05f;
        sparks.gravityModifier = 1f;
        sparks.shapeAngle = 60f;
        sparks.startColor = new Color(0.7f, 0.95f, 1f);
        burst.SetActive(false);
        monitor.screenExplosionParticleSystem = burst;
    }
}
