using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward axis. Screen points are window pixels with
/// the origin at the top left (as the pointer and the UI use them); viewport points are the same in 0..1.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    /// <summary>Nothing beyond this distance is drawn.</summary>
    public float farClipPlane = 1000f;
    /// <summary>Colour behind everything when the sky is off.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Draw the sky gradient of the render settings behind the scene.</summary>
    public bool drawSky = true;
    /// <summary>Cameras draw in increasing depth order; later ones draw over earlier ones.</summary>
    public float depth;
    /// <summary>Clears the picture to the background colour before drawing, even over an earlier camera (a stage shown in place of the level).</summary>
    public bool clearBackground;
    /// <summary>Fog thickens so the world fades out before the far plane cuts it off (the player's view distance).</summary>
    public bool fadeToFarPlane;
    /// <summary>
    /// Renderers under this object (a first-person weapon and hands) are drawn after the rest of the view, over a
    /// depth range of their own with <see cref="foregroundNearClip"/>, so a wall closer than the gun never cuts it.
    /// </summary>
    public Transform? foregroundRoot;
    public float foregroundNearClip = 0.01f;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main => World.HasCurrent ? World.Current.Rendering.MainCamera : null;

    /// <summary>Size of the view in pixels: the window's render size.</summary>
    public Vector2 pixelSize
    {
        get
        {
            var size = World.Current.Input.screenSize;
            return new Vector2(MathF.Max(1f, size.X), MathF.Max(1f, size.Y));
        }
    }

    public float aspect => pixelSize.X / pixelSize.Y;

    /// <summary>World to view space: +X right, +Y up, +Z forward from the camera.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.Rotation));

    /// <summary>View space to clip space, depth -1 at the near plane to 1 at the far plane (row-vector convention).</summary>
    public Matrix4x4 projectionMatrix => Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Matrix4x4 viewProjectionMatrix => worldToCameraMatrix * projectionMatrix;

    /// <summary>A left-handed perspective matrix looking along +Z.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspectRatio, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * Mathf.Deg2Rad / 2f);
        var m = new Matrix4x4
        {
            M11 = f / aspectRatio,
            M22 = f,
            M33 = (far + near) / (far - near),
            M34 = 1f,
            M43 = -2f * far * near / (far - near),
        };
        return m;
    }

    /// <summary>Pixel position (top-left origin) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var size = pixelSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    /// <summary>Viewport position (0..1, top-left origin) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (1f - clip.Y / w) * 0.5f, view.Z);
    }

    /// <summary>The ray from the near plane through a pixel (top-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = pixelSize;
        return ViewportPointToRay(new Vector2(screen.X / size.X, screen.Y / size.Y));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>The ray from the near plane through a viewport point (0..1, top-left origin).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var local = ViewDirection(viewport);
        var direction = Vector3.Transform(local, transform.Rotation);
        return new Ray(transform.Position + direction * nearClipPlane, direction);
    }

    /// <summary>The world point at distance z in front of the camera under a pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = pixelSize;
        var local = ViewDirection(new Vector2(screen.X / size.X, screen.Y / size.Y));
        return transform.Position + Vector3.Transform(local * screen.Z, transform.Rotation);
    }

    protected internal override void OnEnable() => World.Current.Rendering.Register(this);

    protected internal override void OnDisable() => World.Current.Rendering.Unregister(this);

    /// <summary>View-space direction through a viewport point, scaled so that its z is 1.</summary>
    private Vector3 ViewDirection(Vector2 viewport)
    {
        var tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var x = (viewport.X * 2f - 1f) * tan * aspect;
        var y = (1f - viewport.Y * 2f) * tan;
        return new Vector3(x, y, 1f);
    }
}
