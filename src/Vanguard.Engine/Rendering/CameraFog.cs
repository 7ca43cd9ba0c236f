using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// The fog a camera draws with: the scene's own, and for a camera that fades to its far plane, fog at least thick
/// enough that the world has melted into the horizon by the time the far plane would cut it off.
/// </summary>
public readonly record struct CameraFog(bool on, FogMode mode, float density, float start, float end, Color color)
{
    /// <summary>Squared-exponential fog leaves 2% of a colour at this many density-lengths.</summary>
    private const float FadedLengths = 1.98f;

    public static CameraFog For(Camera camera)
    {
        var scene = new CameraFog(RenderSettings.fog, RenderSettings.fogMode, RenderSettings.fogDensity, RenderSettings.fogStartDistance,
            RenderSettings.fogEndDistance, RenderSettings.fogColor);
        if (!camera.fadeToFarPlane || camera.farClipPlane <= 0f) return scene;
        var needed = FadedLengths / camera.farClipPlane;
        if (!scene.on) return new CameraFog(true, FogMode.ExponentialSquared, needed, 0f, camera.farClipPlane, RenderSettings.skyColorHorizon);
        return scene.mode switch
        {
            FogMode.Linear => scene with { end = MathF.Min(scene.end, camera.farClipPlane), start = MathF.Min(scene.start, camera.farClipPlane * 0.7f) },
            FogMode.Exponential => scene with { density = MathF.Max(scene.density, 3.9f / camera.farClipPlane) },
            _ => scene with { density = MathF.Max(scene.density, needed) },
        };
    }
}
