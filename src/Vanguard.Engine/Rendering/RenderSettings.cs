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
