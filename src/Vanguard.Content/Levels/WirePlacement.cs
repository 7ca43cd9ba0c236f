using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>A barbed-wire crawl: its centre on the ground, the heading of the crawl, its width across and length along.</summary>
public sealed record WirePlacement(Vector3 center, float yaw, float width, float length);
