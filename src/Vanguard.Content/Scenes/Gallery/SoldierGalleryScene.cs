/*
 * Builds the range where a single enemy soldier is inspected: light, sand, a back wall, the viewer
 * with its camera, and the text on screen. Build makes no soldier itself; it puts a
 * SoldierGalleryController on the viewer and hands it the camera, status text and help panel, and
 * the controller spawns the soldier and handles the keys from then on. The viewer stands at the
 * origin looking along +Z, so a soldier's z is its distance.
 */
using System.Numerics;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// The development gallery of the enemy soldiers: one soldier on open sand at 2 to 40 metres from the viewer, standing,
/// walking across the view, aiming and firing at the viewer, or falling to a shot; far off drawn whole or, to compare,
/// in its pieces. Development only.
/// </summary>
public static class SoldierGalleryScene
{
    public const string Name = "SoldierGallery";

    /// <summary>
    /// Repeats by hand the keys and distances in SoldierGalleryController.Update, so change the two
    /// together.
    /// </summary>
    private const string Help =
        "1  2 m   2  30 m   3  8 m   4  10 m   5  13.5 m   6  20 m   7  40 m   D  whole drawing far off on/off\n" +
        "R  stand   W  walk   S  run   A  aim and fire   C  crouch   K  shot from the front   B  from behind   L  another look   O  slow motion   H  hide";

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.54f);
        RenderSettings.fog = false;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1.05f;
        sun.transform.Rotation = VectorMath.Euler(50f, 35f, 0f);
        RenderSettings.sun = sun;

        var ground = new PropMesh();
        ground.Box(PropMaterials.Sand, new Vector3(0f, -0.05f, 20f), new Vector3(60f, 0.1f, 80f), Color32.white);
        // At z = 48 the wall stands behind the farthest stop of 40 m and outside the controller's
        // navigation bounds, which end at 46.
        ground.Box(PropMaterials.Concrete, new Vector3(0f, 1.5f, 48f), new Vector3(40f, 3f, 0.6f), new Color32(210, 205, 195));
        var groundObject = new SceneObject("Ground");
        ground.Emit(groundObject, isStatic: true);
        // Same size and centre as the sand box above, which puts the top of both at y = 0, where
        // the soldiers are spawned.
        groundObject.AddComponent<BoxCollider>().size = new Vector3(60f, 0.1f, 80f);
        groundObject.GetComponent<BoxCollider>()!.center = new Vector3(0f, -0.05f, 20f);

        var viewer = new SceneObject("Player") { tag = GameTags.Player, layer = GameLayers.Player };
        var cameraObject = new SceneObject("Camera", viewer.transform) { tag = Camera.MainCameraTag, layer = GameLayers.Player };
        // The controller works out its tilt from this same EyeHeight; a different height here
        // would make it aim wrong.
        cameraObject.transform.LocalPosition = new Vector3(0f, SoldierGalleryController.EyeHeight, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 300f;
        cameraObject.AddComponent<Vanguard.Engine.Audio.AudioListener>();

        var canvas = UiBuilder.Canvas("GalleryCanvas", 10);
        var help = UiBuilder.Panel(canvas, "Help", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(1240f, 84f), new Vector2(0.5f, 1f)),
            new Color(0f, 0f, 0f, 0.55f), 8f);
        var helpText = UiBuilder.Text(help, "Keys", UiRect.Fill, Help, 19f);
        helpText.alignment = TextAnchor.MiddleLeft;
        // Starts empty because the controller writes the text anew every frame.
        var status = UiBuilder.Text(canvas, "Status", UiRect.At(new Vector2(0f, 0f), new Vector2(16f, 12f), new Vector2(900f, 36f), new Vector2(0f, 0f)),
            string.Empty, 22f);
        status.alignment = TextAnchor.MiddleLeft;
        status.bold = true;

        var controller = viewer.AddComponent<SoldierGalleryController>();
        // The controller's Start already tilts this transform through Spawn, so it must be set by
        // then; with a null view the camera would stay level.
        controller.view = cameraObject.transform;
        controller.statusText = status;
        controller.help = help.sceneObject;
    }
}
