/*
 * Builds a pole-mounted surveillance camera as one post holding sibling objects for its states:
 * the live camera, a drooped dark head, a wreck and flames. Build assembles them and leaves just
 * the live one showing; CCtvDeactivate gets the live and dark pair, and DestroyCamera gets the
 * wreck and flames. Head draws the same housing for the live and dark states, while Lens makes the
 * trigger volume and the Detection that Build returns. The live camera is kept inactive until
 * these references are set, so new wiring belongs before it is switched on.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Levels;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects.Cameras;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Tweening;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Devices;

/// <summary>
/// A surveillance camera on a pole: a grey head on an arm sweeping from side to side, its lens glowing green while
/// it watches and red once it sees the player; a faint cone shows where it looks. A hack droops the head and
/// darkens it; shot to pieces it leaves a blackened wreck burning at the foot of the pole.
/// </summary>
public static class CameraDevices
{
    public static readonly Color Watching = new(0.25f, 1f, 0.35f);
    public static readonly Color Spotted = new(1f, 0.12f, 0.05f);
    private static readonly Vector3 HeadSize = new(0.34f, 0.3f, 0.62f);
    /// <summary>
    /// Measured from the lens: with ViewSize the box runs from 0 to 18 m ahead, 4.5 m to either
    /// side, and from 4.2 m below to 0.4 m above (-1.9 ± 2.3). Change centre and size together, or
    /// the near face leaves the lens.
    /// </summary>
    private static readonly Vector3 ViewCentre = new(0f, -1.9f, 9f);
    private static readonly Vector3 ViewSize = new(9f, 4.6f, 18f);

    /// <summary>A camera on its post under the parent, its alarm calling in the given reinforcements.</summary>
    public static Detection Build(Transform parent, CameraSpot spot, IReadOnlyList<SceneObject> reinforcements)
    {
        var post = new SceneObject("Camera post", parent);
        post.transform.LocalPosition = spot.placement.position;
        post.transform.LocalRotation = spot.placement.rotation;
        // The extra 0.3 m sticks out evenly at both ends: at height 3 the pole runs from -0.15 to
        // 3.15, while its collider covers 0 to 3.
        DeviceLook.Cylinder(post.transform, "Pole", new Vector3(0f, spot.height / 2f, -0.35f), 0.12f, spot.height + 0.3f, DeviceLook.CameraBody);
        DeviceLook.Collider(post, new Vector3(0f, spot.height / 2f, -0.35f), new Vector3(0.14f, spot.height, 0.14f));
        var cctv = post.AddComponent<CCtvDeactivate>();

        var on = new SceneObject("Camera", post.transform) { tag = GameTags.Cam, layer = GameLayers.Default };
        on.SetActive(false);
        on.transform.LocalPosition = new Vector3(0f, spot.height, 0f);
        on.AddComponent<TweenAnimation>();
        var sweep = on.AddComponent<CameraRotate>();
        sweep.yaw = 70f;
        sweep.secondsToRotate = 4f;
        sweep.rotateSwitchTime = 1.5f;
        Head(on.transform, DeviceLook.CameraBody, 0f);
        // Housing size plus 0.1 m on each axis, so 0.05 m of margin per side. It sits on the
        // camera object, not on the tilted head, so it does not pitch with the housing.
        DeviceLook.Collider(on, new Vector3(0f, 0f, 0.1f), HeadSize + new Vector3(0.1f));
        var lens = Lens(on.transform, reinforcements);

        // Hangs from the post, not from the live camera, so it can show while that one is
        // inactive; the wreck and flames do too.
        var off = new SceneObject("Camera off", post.transform);
        off.transform.LocalPosition = new Vector3(0f, spot.height, 0f);
        Head(off.transform, DeviceLook.Burnt, 40f);
        off.SetActive(false);

        var wreck = new SceneObject("Camera wreck", post.transform);
        DeviceLook.Box(wreck.transform, "Broken head", new Vector3(0.4f, 0.12f, 0.5f), HeadSize, DeviceLook.Burnt, VectorMath.Euler(8f, 35f, 75f));
        DeviceLook.Box(wreck.transform, "Broken arm", new Vector3(0.05f, spot.height - 0.1f, -0.15f), new Vector3(0.06f, 0.06f, 0.4f), DeviceLook.Burnt,
            VectorMath.Euler(50f, 0f, 0f));
        wreck.SetActive(false);
        var flames = DeviceLook.Flames(post.transform, new Vector3(0.4f, 0.15f, 0.5f));
        flames.SetActive(false);

        var body = on.AddComponent<DestroyCamera>();
        body.destroiedCam = wreck;
        body.flamePartical = flames;
        cctv.cameraOn = on;
        cctv.cameraOff = off;
        on.SetActive(true);
        return lens;
    }

    private static void Head(Transform parent, Material body, float droop)
    {
        var head = new SceneObject("Head", parent);
        // The live head looks 12 degrees down; the dark one, with a droop of 40, hangs at 52.
        head.transform.LocalRotation = VectorMath.Euler(12f + droop, 0f, 0f);
        DeviceLook.Box(head.transform, "Housing", new Vector3(0f, 0f, 0.1f), HeadSize, body);
        DeviceLook.Box(head.transform, "Hood", new Vector3(0f, 0.17f, 0.16f), new Vector3(0.4f, 0.04f, 0.7f), body);
        DeviceLook.Box(head.transform, "Arm", new Vector3(0f, -0.05f, -0.3f), new Vector3(0.08f, 0.08f, 0.3f), DeviceLook.CameraBody);
    }

    private static Detection Lens(Transform camera, IReadOnlyList<SceneObject> reinforcements)
    {
        var lensObject = new SceneObject("Lens", camera);
        lensObject.transform.LocalPosition = new Vector3(0f, -0.07f, 0.42f);
        var glass = DeviceLook.Cylinder(lensObject.transform, "Glass", Vector3.Zero, 0.18f, 0.05f, DeviceLook.Screen, VectorMath.Euler(90f, 0f, 0f));
        // Made anew for each camera, not taken from DeviceLook, so one lens can change colour
        // without tinting the others.
        var tinted = new Material("CameraLens", Color.white) { emissive = true };
        glass.material = tinted;
        // The renderer whose tint tells the player whether the camera has seen them.
        var renderer = lensObject.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Cylinder(0.06f, 0.02f, 12);
        renderer.material = tinted;
        var view = lensObject.AddComponent<BoxCollider>();
        view.isTrigger = true;
        view.center = ViewCentre;
        view.size = ViewSize;
        var detection = lensObject.AddComponent<Detection>();
        detection.alterColor = Spotted * 0.5f;
        detection.alterColor1 = Watching * 0.5f;
        detection.audioSource = SoundClasses.Apply(lensObject.AddComponent<AudioSource>(), SoundClass.Device);
        detection.audioSource.playOnAwake = false;
        detection.audioSource.spatialBlend = 0.7f;
        detection.beep = SoundLibrary.CameraBeep;
        detection.waitForAlram = 2f;
        detection.invokeValue = 3f;
        // The spread copies the list, so reinforcements added to the caller's list after this call
        // are not triggered.
        detection.npcsToTrigger = [.. reinforcements];
        return detection;
    }
}
