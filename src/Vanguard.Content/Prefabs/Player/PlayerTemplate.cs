using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Content.Audio;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Content.Weapons;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.MissionObjects.Traversal;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.ViewModel;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Prefabs.Player;

/// <summary>The player object: capsule, controls, movement, look, camera with the weapons in hand, flashlight, body and kit display.</summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;
    public const float NearClip = 0.05f;

    /// <summary>The view distance used when the profile holds none.</summary>
    public const int DefaultFar = ProfileDefaults.ViewDistance;

    /// <summary>
    /// The player template. <paramref name="addBodyReference"/> runs on the finished player object before it
    /// wakes, so the mission flow can add the player's body registry to it.
    /// </summary>
    public static ObjectTemplate Create(Action<SceneObject>? addBodyReference = null) => new(Name, root => Build(root, addBodyReference));

    private static void Build(SceneObject root, Action<SceneObject>? addBodyReference)
    {
        root.tag = GameTags.Player;
        root.layer = GameLayers.Player;
        var controller = root.AddComponent<CharacterController>();
        controller.radius = CapsuleRadius;
        controller.height = CapsuleHeight;
        controller.center = new Vector3(0f, CapsuleHeight * 0.5f, 0f);
        var input = root.AddComponent<InputState>();
        var motor = root.AddComponent<PlayerMotor>();
        // Barbed wire overhead holds the body down for as long as the capsule touches its zone.
        root.AddComponent<AutoProne>().inputControl = input;

        // The rig places the mount at the eye; the camera's clips (reload dips, swing sweeps) turn the pivot under it.
        var mount = new SceneObject("CameraMount", root.transform) { layer = GameLayers.Player };
        mount.transform.LocalPosition = new Vector3(0f, motor.standingCamHeight, 0f);
        var pivot = new SceneObject("CameraPivot", mount.transform) { layer = GameLayers.Player };
        CameraAnimations.Create(pivot.transform);
        var cameraObj = new SceneObject("PlayerCamera", pivot.transform) { tag = GameTags.MainCamera, layer = GameLayers.Player };
        var camera = cameraObj.AddComponent<Camera>();
        camera.fieldOfView = GameSettings.FieldOfView;
        camera.nearClipPlane = NearClip;
        var far = ProfileManager.GetFAR();
        camera.farClipPlane = far > 0 ? far : DefaultFar;
        camera.fadeToFarPlane = true;
        cameraObj.AddComponent<AudioListener>();

        var holder = new SceneObject("WeaponHolder", cameraObj.transform) { layer = GameLayers.Player };
        camera.foregroundRoot = holder.transform;
        var character = CharacterLooks.Selected();
        var flashlight = Flashlight(cameraObj.transform);
        PlayerBodyModel.Build(root.transform, character, motor).AddComponent<ThirdPersonBody>();

        var look = root.AddComponent<LookController>();
        look.playerCamera = camera;
        look.normalFov = GameSettings.FieldOfView;
        var rig = root.AddComponent<CameraRig>();
        rig.cameraTransform = mount.transform;
        rig.weaponHolder = holder.transform;
        var steps = root.AddComponent<Footsteps>();
        steps.set = FootstepLibrary.Standard;
        steps.placed = false;
        steps.volume = 0.5f;
        var player = root.AddComponent<FirstPersonPlayer>();
        player.cameraTransform = mount.transform;
        player.flashlight = flashlight;
        PlayerWeapons.Build(root, holder, player, motor, rig, character.arms);
        PlayerHudCanvas.Build(root.transform, player);
        addBodyReference?.Invoke(root);
    }

    private static Light Flashlight(Transform camera)
    {
        var obj = new SceneObject("Flashlight", camera) { layer = GameLayers.Player };
        obj.transform.LocalPosition = new Vector3(0.2f, -0.1f, 0.2f);
        var light = obj.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.96f, 0.85f);
        light.intensity = 2f;
        light.range = 30f;
        light.spotAngle = 45f;
        light.enabled = false;
        return light;
    }
}
