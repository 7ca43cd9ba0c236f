using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>A checkpoint trigger volume: its centre and size.</summary>
public sealed record SavePointSpot(Vector3 position, Vector3 size);
