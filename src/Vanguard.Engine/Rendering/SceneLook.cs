using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>The look of one world's scene: ambient light, fog and sky; <see cref="RenderSettings"/> reads and writes it.</summary>
internal sealed class SceneLook
{
    public Light? sunOverride;
    public Color ambientLight = new(0.42f, 0.45f, 0.5f);
    public Color? ambientGroundLight;
    public float exposure = 1f;
    public float cloudCover = 0.35f;
    public bool fog;
    public Color fogColor = new(0.7f, 0.75f, 0.8f);
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogDensity = 0.01f;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    public Color skyColorTop = new(0.33f, 0.55f, 0.85f);
    public Color skyColorHorizon = new(0.75f, 0.83f, 0.9f);
}
