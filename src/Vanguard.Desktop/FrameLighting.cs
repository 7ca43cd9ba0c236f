using System.Numerics;

namespace Vanguard.Desktop;

/// <summary>The lighting, fog and sky of one frame as the shader takes them; arrays are reused from frame to frame.</summary>
internal sealed class FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 SunDirection = new(0.3f, -1f, 0.4f);
    public Vector3 SunColor;
    /// <summary>Ambient light from the sky (on surfaces facing up) and from the ground (facing down).</summary>
    public Vector3 Ambient;
    public Vector3 GroundAmbient;
    public int PointCount;
    /// <summary>xyz position, w range.</summary>
    public readonly Vector4[] PointPositions = new Vector4[LitShader.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShader.MaxPointLights];
    /// <summary>xyz the way a spot light shines, w the cosine of its cone's half angle (<see cref="LitShader.PointLightCone"/> for a point light).</summary>
    public readonly Vector4[] PointDirections = new Vector4[LitShader.MaxPointLights];
    /// <summary>x density, y start, z end, w mode (0 off, 1 linear, 2 exponential, 3 exponential squared).</summary>
    public Vector4 Fog;
    public Vector3 FogColor;
    public Vector3 SkyTop;
    public Vector3 SkyHorizon;
    public float Exposure = 1f;
    public float CloudCover;
    /// <summary>Seconds the clouds have drifted.</summary>
    public float Time;
    public bool SurfaceDetail;
}
