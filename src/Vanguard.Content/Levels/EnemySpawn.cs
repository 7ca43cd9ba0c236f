using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>
/// An enemy of a level: its id (the index of its alive flag), where it stands, and the waypoints it walks in a
/// loop, starting with its own position.
/// </summary>
public sealed record EnemySpawn(int id, Placement placement, IReadOnlyList<Vector3> patrol)
{
    /// <summary>A reinforcement: absent until a camera's alarm calls it in.</summary>
    public bool waitsForAlarm { get; init; }
}
