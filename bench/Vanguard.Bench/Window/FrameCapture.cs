using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Bench.Window;

/// <summary>
/// Everything a frame of the game's window drew, taken from the running world: the camera's place and heading, the
/// meshes with their materials and places, the sun, ambient light, fog and sky, and the UI draw commands.
/// </summary>
internal sealed class FrameCapture
{
    public Vector3 eye;
    public float yaw;
    public float pitch;
    public float fieldOfView;
    public float near;
    public float far;
    public Color background;
    public readonly List<(Mesh mesh, Material material, Matrix4x4 model, Bounds bounds)> meshes = new();
    public Vector3 sunDirection;
    public Vector3 sunColor;
    public Vector3 ambient;
    public Vector4 fog;
    public Vector3 fogColor;
    public Vector3 skyTop;
    public Vector3 skyHorizon;
    public UiDrawCommand[] ui = [];

    public static FrameCapture Take(Camera camera, float yaw, float pitch, RenderSystem rendering, IReadOnlyList<UiDrawCommand> ui)
    {
        var capture = new FrameCapture
        {
            eye = camera.transform.Position,
            yaw = yaw,
            pitch = pitch,
            fieldOfView = camera.fieldOfView,
            near = camera.nearClipPlane,
            far = camera.farClipPlane,
            background = camera.backgroundColor,
            ambient = ToVector(RenderSettings.ambientLight),
            fog = new Vector4(RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance,
                !RenderSettings.fog ? 0f : RenderSettings.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f }),
            fogColor = ToVector(RenderSettings.fogColor),
            skyTop = ToVector(RenderSettings.skyColorTop),
            skyHorizon = ToVector(RenderSettings.skyColorHorizon),
            ui = ui.ToArray(),
        };
        var sun = RenderSettings.sun;
        capture.sunDirection = sun != null && sun.isActiveAndEnabled ? sun.transform.Forward : -Vector3.UnitY;
        capture.sunColor = sun != null && sun.isActiveAndEnabled ? ToVector(sun.color) * sun.intensity : Vector3.Zero;
        foreach (var renderer in rendering.Renderers)
        {
            if (renderer.mesh == null || renderer.mesh.triangleCount == 0) continue;
            foreach (var material in renderer.materials) capture.meshes.Add((renderer.mesh, material, renderer.transform.LocalToWorld, renderer.bounds));
        }
        return capture;
    }

    private static Vector3 ToVector(Color c) => new(c.r, c.g, c.b);
}
