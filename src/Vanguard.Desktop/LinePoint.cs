using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Desktop;

/// <summary>One end of a drawn line segment: where it is, how wide and what colour.</summary>
internal readonly record struct LinePoint(Vector3 position, float width, Color color)
{
    public static LinePoint Lerp(in LinePoint a, in LinePoint b, float t) =>
        new(Vector3.Lerp(a.position, b.position, t), Mathf.LerpUnclamped(a.width, b.width, t), Color.Lerp(a.color, b.color, t));
}
