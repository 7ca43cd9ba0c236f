using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>The look of the whole scene: ambient light, fog, sky colours and the sun.</summary>
public static class RenderSettings
{
    private static Light? sunOverride;

    public static Color ambientLight { get; set; }

    public static bool fog { get; set; }

    public static Color fogColor { get; set; }

    public static FogMode fogMode { get; set; }

    public static float fogDensity { get; set; }

    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; }

    public static Color skyColorTop { get; set; }

    public static Color skyColorHorizon { get; set; }

    /// <summary>The light that acts as the sun: the one set here, else the first enabled directional light.</summary>
    public static Light? sun
    {
        get
        {
            if (Component.IsAlive(sunOverride)) return sunOverride;
            return World.HasCurrent ? World.Current.Rendering.FirstDirectionalLight : null;
        }
        set => sunOverride = value;
    }

    /// <summary>Back to a clear daytime look; every new world starts from here.</summary>
    public static void Reset()
    {
        sunOverride = null;
        ambientLight = new Color(0.42f, 0.45f, 0.5f);
        fog = false;
        fogColor = new Color(0.7f, 0.75f, 0.8f);
        fogMode = FogMode.ExponentialSquared;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        skyColorTop = new Color(0.33f, 0.55f, 0.85f);
        skyColorHorizon = new Color(0.75f, 0.83f, 0.9f);
    }
}
