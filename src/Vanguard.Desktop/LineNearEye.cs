using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Desktop;

/// <summary>
/// Keeps a streak (a tracer) that passes close to the eye from swelling into a beam across the view: its width is
/// held to a small angle as seen from the eye, and it fades out over the last stretch before the eye.
/// </summary>
internal static class LineNearEye
{
    /// <summary>The widest a line may look, in radians (about a third of a degree).</summary>
    public const float MaxAngularWidth = 0.006f;

    /// <summary>Closer than this a line is gone; it is whole again at <see cref="FadeEnd"/>, in metres.</summary>
    public const float FadeStart = 0.25f;
    public const float FadeEnd = 1.5f;

    /// <summary>The width drawn at a point of the line this far from the eye.</summary>
    public static float Width(float width, float distance) => MathF.Min(width, MathF.Max(0f, distance) * MaxAngularWidth);

    /// <summary>How much of the line's colour shows at a point this far from the eye.</summary>
    public static float Fade(float distance) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(FadeStart, FadeEnd, distance));

    /// <summary>Where along a to b (0 to 1) the segment comes nearest the eye.</summary>
    public static float NearestShare(Vector3 a, Vector3 b, Vector3 eye)
    {
        var along = b - a;
        var length = along.LengthSquared();
        return length < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(eye - a, along) / length, 0f, 1f);
    }
}
