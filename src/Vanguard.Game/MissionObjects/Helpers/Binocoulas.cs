using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>
/// The binocular view, on the camera the HUD's binoculars button switches on: it looks out from where the player
/// stands and the way the player faces, the zoom slider narrows the view (never below 5 degrees), and dragging with the pointer turns it.
/// </summary>
public sealed class Binocoulas : Behaviour
{
    public const float StartZoom = 0.6f;
    public const float NarrowestZoom = 0.05f;
    /// <summary>Degrees of field of view per unit of the slider.</summary>
    public const float FieldOfViewScale = 100f;
    // A window pixel of pointer movement in look-axis units, as a mouse axis reads it.
    private const float AxisPerPixel = 0.1f;
    private const float ZoomPerWheelStep = 0.05f;

    public Slider? slider;
    public Camera? cam;
    public float sepeedH = 2f;
    public float sepeedV = 2f;

    private float yaw;
    private float pitch;
    private SceneObject? player;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        player = SceneObject.FindWithTag(GameTags.Player);
        UpdateBinocularPosition();
        if (slider != null) slider.value = StartZoom;
    }

    /// <summary>Puts the view where the player stands, at the player's eye, looking where the player looks.</summary>
    public void UpdateBinocularPosition()
    {
        if (player == null || player.isDestroyed) player = SceneObject.FindWithTag(GameTags.Player);
        if (player == null)
        {
            Log.Warning("The binoculars find no player to look out from.");
            return;
        }
        var eye = player.GetComponent<FirstPersonPlayer>()?.cameraTransform ?? player.transform;
        transform.Position = eye.Position;
        var ahead = Vector3.Transform(Vector3.UnitZ, eye.Rotation);
        yaw = MathF.Atan2(ahead.X, ahead.Z) * Mathf.Rad2Deg;
        pitch = -MathF.Asin(Math.Clamp(ahead.Y, -1f, 1f)) * Mathf.Rad2Deg;
        transform.Rotation = VectorMath.Euler(pitch, yaw, 0f);
    }

    protected override void Update()
    {
        var input = World.Current.Input;
        if (slider != null)
        {
            if (input.scrollDelta != 0f) slider.value += input.scrollDelta * ZoomPerWheelStep;
            if (slider.value <= NarrowestZoom) slider.value = NarrowestZoom;
            if (cam != null) cam.fieldOfView = slider.value * FieldOfViewScale;
        }
        // The slider's own drag must not turn the view.
        if (!input.GetMouseButton(MouseButton.Left) || World.Current.Ui.IsPointerOverUi()) return;
        yaw += sepeedH * input.mouseDelta.X * AxisPerPixel;
        pitch -= sepeedV * -input.mouseDelta.Y * AxisPerPixel;
        transform.Rotation = VectorMath.Euler(pitch, yaw, 0f);
    }

    /// <summary>The view's turn so far, degrees: (pitch, yaw).</summary>
    public Vector2 angles => new(pitch, yaw);
}
