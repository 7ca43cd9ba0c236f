/*
 * Assembles bomb devices for a level from a BombSpot, whose mode selects a satchel to collect, a
 * site to plant on or a charge to defuse. Build makes an inactive object, fills in its BombPlant,
 * lets Satchel, Site or Charge add the shape and collider, attaches a cut-scene and only then
 * activates the device. CutScene builds a separate object with its own Bomb, figure and camera,
 * and leaves it inactive with BombPlant holding the reference. Meshes for the pad and the satchel
 * are shared between devices; everything else is made per spot.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Levels;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionObjects;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Devices;

/// <summary>
/// Bomb devices: a hazard-yellow site marked on the ground where a charge goes, a charge with a blinking red light
/// to defuse, or a satchel charge lying about to pick up; each with its cut-scene of a soldier at work.
/// </summary>
internal static class BombDevices
{
    /// <summary>
    /// This and the three lines below are passed to TextLocalization.Localize as they stand, so
    /// rewording one also changes the text that is looked up.
    /// </summary>
    public const string Speaker = "HQ";
    public const string PlantedLine = "Charge set. Move on.";
    public const string DefusedLine = "Charge defused. Good work.";
    public const string PickedLine = "You have the charges. Plant them where the briefing says.";

    /// <summary>
    /// Drives the pad's mesh, its lift off the ground and the beacon's offset. The collider and
    /// marker in Site use their own numbers and do not follow a change here.
    /// </summary>
    private static readonly Vector3 SiteSize = new(1.2f, 0.08f, 1.2f);
    /// <summary>
    /// Charge and Light derive their heights from this, but ChargeModel places its casing and light
    /// with fixed numbers, which must be adjusted by hand if the height changes.
    /// </summary>
    private static readonly Vector3 ChargeSize = new(0.5f, 0.32f, 0.36f);
    /// <summary>
    /// Built on the first use of Value and then shared by every satchel, so the mesh must not be
    /// altered for a single device.
    /// </summary>
    private static readonly Lazy<Mesh> satchel = new(() => MeshBuilder.Box(new Vector3(0.45f, 0.25f, 0.3f)));
    private static readonly Lazy<Mesh> site = new(() => MeshBuilder.Box(SiteSize));

    /// <summary>
    /// Returns an active, fully wired device placed under parent at the spot's position and
    /// rotation. The order matters: the shape methods add to the position set here, and activation
    /// comes last.
    /// </summary>
    public static BombPlant Build(Transform parent, BombSpot spot, DeviceContext context)
    {
        var device = new SceneObject(spot.mode + " bomb: " + spot.task, parent) { tag = GameTags.BombPlant, layer = GameLayers.Default };
        // Kept inactive while components are added and fields filled, so the device is never
        // active with its sounds, materials or cut-scene still unset.
        device.SetActive(false);
        // Has to precede the switch: Satchel and Site raise the device by adding to this position,
        // and assigning it later would drop them back to the spot's own height.
        device.transform.LocalPosition = spot.placement.position;
        device.transform.LocalRotation = spot.placement.rotation;
        var bomb = device.AddComponent<BombPlant>();
        bomb.plantorDiffuse = spot.mode;
        bomb.audioSource = Source(device);
        bomb.pickUp = SoundLibrary.Pickup;
        bomb.bombPlanted = SoundLibrary.BombArmed;
        bomb.bombDiffused = SoundLibrary.BombDefused;
        bomb.plantedMat = DeviceLook.Armed;
        // A planting site uses the hazard look where the other modes use the plain casing look, to
        // match the yellow pad and post.
        bomb.diffusedMat = spot.mode == PlantOrDifuse.Plant ? DeviceLook.Hazard : DeviceLook.Casing;
        switch (spot.mode)
        {
            case PlantOrDifuse.PickUp: Satchel(device, bomb); break;
            case PlantOrDifuse.Plant: Site(device, bomb); break;
            // Takes Diffuse and any mode not named above. CutScene's own fallback is the pick-up
            // line instead, so a newly added mode would look like a charge but speak as a satchel;
            // extend both switches together.
            default: Charge(device, bomb); break;
        }
        device.AddComponent<MinimapMarker>().kind = MinimapMarkerKind.Objective;
        // The cut-scene hangs from parent beside the device, not beneath it, so hiding the device
        // does not hide the scene with it.
        bomb.cutscene = CutScene(parent, spot, context);
        device.SetActive(true);
        return bomb;
    }

    // Satchel charge on the ground, bright red: its own renderer and collider go when it is picked up.
    private static void Satchel(SceneObject device, BombPlant bomb)
    {
        // The renderer and collider sit on the device itself rather than on child objects, so both
        // belong to the object that carries BombPlant.
        var renderer = device.AddComponent<MeshRenderer>();
        renderer.mesh = satchel.Value;
        renderer.material = DeviceLook.Armed;
        device.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.6f);
        // Half of the satchel's 0.25 height is 0.125, so a lift of 0.13 leaves its underside 0.005
        // above the spot and keeps the two surfaces from coinciding.
        device.transform.LocalPosition += Vector3.UnitY * 0.13f;
    }

    // An empty site: a yellow pad with a post; a planted charge appears on it.
    private static void Site(SceneObject device, BombPlant bomb)
    {
        var renderer = device.AddComponent<MeshRenderer>();
        renderer.mesh = site.Value;
        // Raises the pad by half its thickness, 0.04, so that it rests on the ground instead of
        // being half sunk. Children added below are measured from this raised centre.
        device.transform.LocalPosition += Vector3.UnitY * SiteSize.Y / 2f;
        bomb.bombMesh = renderer;
        DeviceLook.Collider(device, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.9f, 1.2f));
        DeviceLook.Cylinder(device.transform, "Marker", new Vector3(0.55f, 0.6f, 0.55f), 0.06f, 1.2f, DeviceLook.Hazard);
        // The model's casing starts 0.04 above the device's origin, which is exactly the pad's top
        // face, so the charge stands on the pad.
        bomb.plantedObj = ChargeModel(device.transform, "PlantedCharge", DeviceLook.Armed);
        // Takes back the 0.04 lift so that the beacon starts at ground level.
        Beacon(device.transform, -SiteSize.Y / 2f, DeviceLook.Hazard.color);
    }

    // A planted charge: red light while armed, green once defused.
    private static void Charge(SceneObject device, BombPlant bomb)
    {
        // The device is not lifted in this mode; centring the casing at half its height, 0.16,
        // puts its base on the ground instead.
        var casing = DeviceLook.Box(device.transform, "Casing", new Vector3(0f, ChargeSize.Y / 2f, 0f), ChargeSize, DeviceLook.Casing);
        bomb.bombMesh = casing;
        DeviceLook.Collider(device, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.9f, 0.9f));
        bomb.plantedObj = Light(device.transform, "ArmedLight", DeviceLook.Armed, blinking: true);
        bomb.diffuseObj = Light(device.transform, "SafeLight", DeviceLook.Safe, blinking: false);
        // Both lights have the same size and position, so the green one must start hidden or it
        // would overlap the red one.
        bomb.diffuseObj.SetActive(false);
        Beacon(device.transform, 0f, DeviceLook.Armed.color);
    }

    /// <summary>
    /// The casing is 0.32 high and centred at 0.2, so it spans 0.04 to 0.36. The light spans 0.35
    /// to 0.41 and is sunk 0.01 into the casing, which leaves no gap between them.
    /// </summary>
    private static SceneObject ChargeModel(Transform parent, string name, Material light)
    {
        var charge = new SceneObject(name, parent);
        DeviceLook.Box(charge.transform, "Casing", new Vector3(0f, 0.2f, 0f), ChargeSize, DeviceLook.Casing);
        DeviceLook.Box(charge.transform, "Light", new Vector3(0f, 0.38f, 0f), new Vector3(0.1f, 0.06f, 0.1f), light);
        return charge;
    }

    /// <summary>
    /// Puts a lamp on top of the charge: its centre is at 0.32 + 0.04 = 0.36 and its height is
    /// 0.08, so its underside meets the casing's top at 0.32. It returns the scene object, not the
    /// renderer, so that Charge can store the lamp and switch it as a whole.
    /// </summary>
    private static SceneObject Light(Transform parent, string name, Material material, bool blinking)
    {
        var light = DeviceLook.Box(parent, name, new Vector3(0f, ChargeSize.Y + 0.04f, 0f), new Vector3(0.12f, 0.08f, 0.12f), material).sceneObject;
        if (blinking) light.AddComponent<BlinkingLight>().period = 0.8f;
        return light;
    }

    /// <summary>
    /// Callers pass y relative to their own origin, which differs between a lifted pad and an
    /// unlifted charge. The colour is made half transparent here, so they hand over the plain
    /// material colour.
    /// </summary>
    private static void Beacon(Transform parent, float y, Color color) =>
        Scenes.Levels.LevelBuilder.Beacon(parent, new Vector3(0f, y, 0f), 0.9f, color.WithAlpha(0.5f));

    /// <summary>The cut-scene: its own view from behind the kneeling figure, the figure, the done sound and the level's fade.</summary>
    private static Bomb CutScene(Transform parent, BombSpot spot, DeviceContext context)
    {
        var scene = new SceneObject("CutScene: " + spot.task, parent);
        // Nothing in this class activates the scene again; the returned Bomb is the handle through
        // which it can be reached and started. Until then its camera stays inactive as well.
        scene.SetActive(false);
        // Uses the spot's own placement, not the device's position, so the lift given to a satchel
        // or pad does not raise the figure and camera.
        scene.transform.LocalPosition = spot.placement.position;
        scene.transform.LocalRotation = spot.placement.rotation;
        var bomb = scene.AddComponent<Bomb>();
        bomb.gameStateManager = context.controller;
        bomb.splashAnim = context.splash;
        bomb.source = Source(scene);
        bomb.source.clip = spot.mode == PlantOrDifuse.Diffuse ? SoundLibrary.UiBeepHigh : SoundLibrary.UiBeep;
        // The line is localized while the device is being built, so the language set at that
        // moment decides the text. Every mode other than Plant and Diffuse gets the pick-up line.
        var line = spot.mode switch
        {
            PlantOrDifuse.Plant => TextLocalization.Localize(PlantedLine),
            PlantOrDifuse.Diffuse => TextLocalization.Localize(DefusedLine),
            _ => TextLocalization.Localize(PickedLine),
        };
        bomb.dialogue = new Dialogue(TextLocalization.Localize(Speaker), [line]);
        // The figure is 0.75 behind the spot along the scene's local z axis, which leaves the spot
        // itself clear for the device.
        bomb.playerDoAnim = WorkingFigure.Build(scene.transform, new Vector3(0f, 0f, -0.75f), 0f);
        var view = new SceneObject("CutSceneView", scene.transform) { tag = GameTags.MainCamera };
        view.transform.LocalPosition = new Vector3(1.6f, 1.9f, -3.2f);
        // LookAt needs a world position, hence TransformPoint. The scene's placement and the
        // view's own position must both be set before this, or the view would be turned from or
        // towards the wrong place. It aims 0.3 above the spot, about the height of the charge.
        view.transform.LookAt(scene.transform.TransformPoint(new Vector3(0f, 0.3f, 0f)));
        view.AddComponent<Camera>().farClipPlane = 300f;
        view.AddComponent<CloseUpView>();
        return bomb;
    }

    /// <summary>
    /// Used for both the device and its cut-scene, which get a source each. The two settings follow
    /// SoundClasses.Apply so that they hold whatever that call sets. With playOnAwake off,
    /// activating the owner does not start a sound by itself.
    /// </summary>
    private static AudioSource Source(SceneObject owner)
    {
        var source = SoundClasses.Apply(owner.AddComponent<AudioSource>(), SoundClass.Device);
        source.playOnAwake = false;
        source.spatialBlend = 0.6f;
        return source;
    }
}
