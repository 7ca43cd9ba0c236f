using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// The look of the running world's scene: ambient light, fog, sky colours and the sun. Every new world starts
/// from a clear daytime look.
/// </summary>
public static class RenderSettings
{
    private static SceneLook Look => World.Current.Rendering.look;

    public static Color ambientLight { get => Look.ambientLight; set => Look.ambientLight = value; }

    /// <summary>
    /// The ambient light that reaches a surface from below (light thrown back by the ground); surfaces in between get
    /// a blend of the two. Unset, it is a darker share of <see cref="ambientLight"/>.
    /// </summary>
    public static Color ambientGroundLight
    {
        get => Look.ambientGroundLight ?? Look.ambientLight * 0.55f;
        set => Look.ambientGroundLight = value;
    }

    /// <summary>How bright the picture is exposed before its highlights are rolled off: above 1 lifts a night scene.</summary>
    public static float exposure { get => Look.exposure; set => Look.exposure = MathF.Max(0.05f, value); }

    /// <summary>How much of the sky clouds cover, 0 clear to 1 overcast.</summary>
    public static float cloudCover { get => Look.cloudCover; set => Look.cloudCover = Math.Clamp(value, 0f, 1f); }

    public static bool fog { get => Look.fog; set => Look.fog = value; }

    public static Color fogColor { get => Look.fogColor; set => Look.fogColor = value; }

    public static FogMode fogMode { get => Look.fogMode; set => Look.fogMode = value; }

    public static float fogDensity { get => Look.fogDensity; set => Look.fogDensity = value; }

    public static float fogStartDistance { get => Look.fogStartDistance; set => Look.fogStartDistance = value; }

    public static float fogEndDistance { get => Look.fogEndDistance; set => Look.fogEndDistance = value; }

    public static Color skyColorTop { get => Look.skyColorTop; set => Look.skyColorTop = value; }

    public static Color skyColorHorizon { get => Look.skyColorHorizon; set => Look.skyColorHorizon = value; }

    /// <summary>The light that acts as the sun: the one set here, else the first enabled directional light.</summary>
    public static Light? sun
    {
        get
        {
            if (!World.HasCurrent) return null;
            var rendering = World.Current.Rendering;
            return Component.IsAlive(rendering.look.sunOverride) ? rendering.look.sunOverride : rendering.FirstDirectionalLight;
        }
        set => Look.sunOverride = value;
    }
}
