using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>The opening cut-scene: the camera glides through the points in order, looking at one spot, over the given time.</summary>
public sealed record CutScenePath(IReadOnlyList<Vector3> points, Vector3 lookAt, float seconds);
