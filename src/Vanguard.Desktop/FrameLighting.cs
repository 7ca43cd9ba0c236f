using System.Numerics;

namespace Vanguard.Desktop;

/// <summary>The lighting and fog of one frame as the shader takes them; arrays are reused from frame to frame.</summary>
internal sealed class FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 SunDirection = new(0.3f, -1f, 0.4f);
    public Vector3 SunColor;
    public Vector3 Ambient;
    public int PointCount;
    public readonly Vector4[] PointPositions = new Vector4[LitShader.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShader.MaxPointLights];
    /// <summary>x density, y start, z end, w mode (0 off, 1 linear, 2 exponential, 3 exponential squared).</summary>
    public Vector4 Fog;
    public Vector3 FogColor;
    public Vector3 SkyTop;
    public Vector3 SkyHorizon;
}
