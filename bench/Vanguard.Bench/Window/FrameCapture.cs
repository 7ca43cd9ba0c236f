using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Bench.Window;

/// <summary>
/// Everything a frame of the game's window drew, taken from the running world: the camera's place and heading, the
/// meshes with their materials and places (and which are the weapon in hand, drawn last), the sun and its shadows,
/// ambient light, the lamps that light the view, fog, sky and exposure, and the UI draw commands.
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
    public readonly List<CapturedMesh> meshes = new();
    public readonly List<(Vector4 position, Vector3 color, Vector4 direction)> lamps = new();
    public Vector3 sunDirection;
    public Vector3 sunColor;
    public bool shadows;
    public Vector3 ambient;
    public Vector3 groundAmbient;
    public float exposure;
    public float cloudCover;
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
            groundAmbient = ToVector(RenderSettings.ambientGroundLight),
            exposure = RenderSettings.exposure,
            cloudCover = RenderSettings.cloudCover,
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
        capture.shadows = QualitySettings.current.shadows && sun != null && sun.isActiveAndEnabled && sun.intensity > 0f;
        var fine = QualitySettings.current.detailedViewModel;
        foreach (var renderer in rendering.Renderers)
        {
            if (renderer.mesh == null || renderer.mesh.triangleCount == 0 || (renderer.fineDetail && !fine)) continue;
            var inHand = camera.foregroundRoot != null && !renderer.isStatic && IsUnder(renderer.transform, camera.foregroundRoot);
            var casts = renderer.castShadows && Desktop.ShadowMap.CastsShadow(renderer);
            // A renderer casts its shadow once, whatever number of materials it draws with.
            for (var m = 0; m < renderer.materials.Length; m++)
                capture.meshes.Add(new CapturedMesh(renderer.mesh, renderer.materials[m], renderer.transform.LocalToWorld, renderer.bounds, renderer.isStatic,
                    inHand, casts && m == 0));
        }
        CaptureLamps(capture, rendering.Lights, sun);
        return capture;
    }

    /// <summary>The lamps nearest the eye (counted from the edge of their reach), as many as the quality level lights a surface with.</summary>
    private static void CaptureLamps(FrameCapture capture, IReadOnlyList<Light> lights, Light? sun)
    {
        var slots = Math.Min(QualitySettings.current.maxPointLights, Desktop.LitShader.MaxPointLights);
        var nearest = lights.Where(l => l != sun && l.type != LightType.Directional && l.intensity > 0f)
            .OrderBy(l => Vector3.Distance(l.transform.Position, capture.eye) - l.range).Take(slots);
        foreach (var light in nearest)
            capture.lamps.Add((new Vector4(light.transform.Position, MathF.Max(0.01f, light.range)), ToVector(light.color) * light.intensity,
                light.type == LightType.Spot
                    ? new Vector4(light.transform.Forward, MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad))
                    : new Vector4(0f, -1f, 0f, Desktop.LitShader.PointLightCone)));
    }

    private static bool IsUnder(Vanguard.Engine.Core.Transform transform, Vanguard.Engine.Core.Transform root)
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    private static Vector3 ToVector(Color c) => new(c.r, c.g, c.b);
}
