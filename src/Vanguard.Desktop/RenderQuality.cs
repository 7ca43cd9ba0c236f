namespace Vanguard.Desktop;

/// <summary>
/// What the window spends on a frame at each quality level (0 low, 3 medium, 5 high; the levels between count as
/// the one below): antialiasing samples and how many point lights (muzzle flashes, lamps) light the world.
/// </summary>
internal static class RenderQuality
{
    public const int Medium = 3;
    public const int High = 5;

    /// <summary>Samples per pixel: none at low, 2 at medium, 4 at high.</summary>
    public static int SamplesFor(int qualityLevel) => qualityLevel >= High ? 4 : qualityLevel >= Medium ? 2 : 0;

    /// <summary>Point lights in the shader: the nearest one at low, all the shader takes above.</summary>
    public static int PointLightsFor(int qualityLevel) => qualityLevel >= Medium ? LitShader.MaxPointLights : 1;
}
