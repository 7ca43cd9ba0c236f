/*
 * Builds the weapon gallery: the stage, a bench of world models, a first-person viewer, the help
 * and status text, and the effects. Build only creates the objects and ties them together;
 * GalleryController gets the references and runs the gallery, and GalleryEffects plays the shots
 * and blasts. The bench and wall distances in GalleryStage are measured from z = 0, so the viewer
 * has to stand there for them to hold.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// The development gallery of the weapons: every world model on a bench in good light, the chosen weapon in first
/// person with keys for each of its triggers and the camera's, and a wall of surfaces for impacts and blasts.
/// </summary>
public static class WeaponGalleryScene
{
    public const string Name = "WeaponGallery";

    /// <summary>
    /// Plain text for the help panel; nothing ties it to the controller's keys, so a changed key
    /// must be changed here too.
    /// </summary>
    private const string Help =
        "Left/Right  weapon      C  sleeve colour      Tab  bench view      V  side view      Z  sights      O  slow motion      H  hide this\n" +
        "F Fire   G Fire2   R Reload   N Neutral   Y Ready   S Sprinting   D SprintingReverse\n" +
        "P Pull   B BowPull   T Throw   L Release   M Melee   Q MeleeSwingLeft   E MeleeSwingRight\n" +
        "Camera: 1 ReloadMP5  2 ReloadAK47  3 ReloadPistol  4 ReloadSingle  5 SwingLeft  6 SwingRight  7 Switch  0 Idle\n" +
        "I  impacts on the wall (concrete, metal, wood, dirt, sand, snow, flesh, water, glass)   W  wall close up   X  explosion";

    public static void Build(Scene scene)
    {
        GalleryStage.Build();
        Bench();
        var viewer = new SceneObject("Viewer");
        viewer.transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        // The pivot lies between viewer and camera so that the camera animations have a transform
        // of their own and do not overwrite the viewer's. The weapon holder hangs under the camera
        // and moves with it.
        var pivot = new SceneObject("CameraPivot", viewer.transform);
        var cameraObject = new SceneObject("Camera", pivot.transform) { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 65f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 200f;
        cameraObject.AddComponent<AudioListener>();
        var holder = new SceneObject("WeaponHolder", cameraObject.transform);

        var canvas = UiBuilder.Canvas("GalleryCanvas", 10);
        var help = UiBuilder.Panel(canvas, "Help", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(1240f, 156f), new Vector2(0.5f, 1f)),
            new Color(0f, 0f, 0f, 0.55f), 8f);
        var helpText = UiBuilder.Text(help, "Keys", UiRect.Fill, Help, 19f);
        helpText.alignment = TextAnchor.MiddleLeft;
        var status = UiBuilder.Text(canvas, "Status", UiRect.At(new Vector2(0f, 0f), new Vector2(16f, 12f), new Vector2(900f, 36f), new Vector2(0f, 0f)),
            string.Empty, 22f);
        status.alignment = TextAnchor.MiddleLeft;
        status.bold = true;

        var controller = viewer.AddComponent<GalleryController>();
        controller.viewer = viewer.transform;
        controller.holder = holder.transform;
        controller.cameraAnimator = CameraAnimations.Create(pivot.transform);
        controller.statusText = status;
        controller.help = help.sceneObject;
        var effects = new SceneObject("Effects").AddComponent<GalleryEffects>();
        // The source sits on the viewer, so shots and explosions are heard from there. It only
        // plays single sounds on request, hence no play on awake.
        effects.voice = viewer.AddComponent<AudioSource>();
        effects.voice.playOnAwake = false;
        controller.effects = effects;
    }

    /// <summary>Every weapon lying on the bench, left to right in the order of the kinds, with an ammunition crate at the end.</summary>
    private static void Bench()
    {
        var kinds = Enum.GetValues<WeaponModelKind>();
        var x = -2.8f;
        foreach (var kind in kinds)
        {
            // Skipped before x moves on, so the empty hands leave no gap in the row.
            if (kind == WeaponModelKind.Hands) continue;
            var spot = new SceneObject($"Bench {kind}");
            spot.transform.LocalPosition = new Vector3(x, GalleryStage.BenchHeight, GalleryStage.BenchDistance);
            spot.transform.LocalRotation = VectorMath.Euler(0f, -90f, 0f);
            PickupModels.AttachWeapon(spot.transform, kind);
            // The bench ends at x = 3.2. Twelve weapons bring the crate to -2.8 + 12 * 0.48 + 0.05
            // = 3.01; a thirteenth would put it at 3.49, past the end.
            x += 0.48f;
        }
        var crate = new SceneObject("Bench ammo");
        crate.transform.LocalPosition = new Vector3(x + 0.05f, GalleryStage.BenchHeight, GalleryStage.BenchDistance);
        PickupModels.AttachAmmoBox(crate.transform);
        var arrow = new SceneObject("Bench arrow in flight");
        // Nearer the viewer than the weapons by 0.3, at z = 2.3, which is still on the bench, as
        // its front edge is at 2.2.
        arrow.transform.LocalPosition = new Vector3(x + 0.05f, GalleryStage.BenchHeight + 0.01f, GalleryStage.BenchDistance - 0.3f);
        arrow.transform.LocalRotation = VectorMath.Euler(0f, -90f, 0f);
        Projectiles.AttachArrow(arrow);
        var grenade = new SceneObject("Bench grenade in flight");
        // BenchHeight is the top of the bench, so lifting the centre by the radius makes the
        // grenade rest on it instead of sinking in.
        grenade.transform.LocalPosition = new Vector3(x - 0.4f, GalleryStage.BenchHeight + Projectiles.GrenadeRadius, GalleryStage.BenchDistance - 0.3f);
        Projectiles.AttachGrenade(grenade);
    }
}
