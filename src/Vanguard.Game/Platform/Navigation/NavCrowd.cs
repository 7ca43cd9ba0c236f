using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// The walking agents of the running world, sorted once a frame into square buckets on the ground, so each agent
/// finds its near neighbours without a physics query and steers clear of them: a squad that converges on one
/// point spreads round it instead of piling into a knot of capsules pressing on each other.
/// </summary>
internal sealed class NavCrowd
{
    /// <summary>Side of a bucket in metres: no agent keeps its distance from anyone farther away than this.</summary>
    public const float BucketSize = 2f;

    /// <summary>Slots the buckets are hashed into; several buckets may share one, and a search sorts them apart.</summary>
    private const int Slots = 1024;

    private static readonly WorldLocal<NavCrowd> current = new(static () => new NavCrowd());

    private readonly List<NavAgent> agents = new(64);
    private readonly int[] firstInSlot = new int[Slots];
    private Vector3[] positions = new Vector3[256];
    private bool[] standing = new bool[256];
    private int[] nextInSlot = new int[256];
    private int[] bucketX = new int[256];
    private int[] bucketZ = new int[256];
    private int sortedFrame = -1;

    public static NavCrowd Current => current.Value;

    public int Count => agents.Count;

    public void Add(NavAgent agent)
    {
        if (agent.crowdSlot >= 0) return;
        agent.crowdSlot = agents.Count;
        agents.Add(agent);
        sortedFrame = -1;
        // Room for every agent is made as agents come, not in the frame that sorts them.
        if (positions.Length >= agents.Count) return;
        var size = agents.Count * 2;
        positions = new Vector3[size];
        standing = new bool[size];
        nextInSlot = new int[size];
        bucketX = new int[size];
        bucketZ = new int[size];
    }

    public void Remove(NavAgent agent)
    {
        var slot = agent.crowdSlot;
        if (slot < 0) return;
        var last = agents[^1];
        agents[slot] = last;
        last.crowdSlot = slot;
        agents.RemoveAt(agents.Count - 1);
        agent.crowdSlot = -1;
        sortedFrame = -1;
    }

    /// <summary>
    /// How strongly, and which way, an agent at a position is pushed away from the others within the given distance:
    /// each neighbour adds a flat push that grows from nothing at that distance to one at no distance. Also tells
    /// whether an agent standing still is within the distance of a point.
    /// </summary>
    public Vector3 Push(NavAgent self, float distance, Vector3 point, out bool pointTaken)
    {
        Sort(World.Current.Time.frameCount);
        pointTaken = false;
        var position = self.transform.Position;
        var push = Vector3.Zero;
        var reach = distance * distance;
        BucketOf(position, out var bx, out var bz);
        Span<int> searched = stackalloc int[9];
        var slotsSearched = 0;
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            // Two of the nine buckets may share a slot: each slot is walked once, for agents of any of the nine.
            var slot = SlotOf(bx + dx, bz + dz);
            if (searched[..slotsSearched].Contains(slot)) continue;
            searched[slotsSearched++] = slot;
            for (var i = firstInSlot[slot]; i >= 0; i = nextInSlot[i])
            {
                if (i == self.crowdSlot || Math.Abs(bucketX[i] - bx) > 1 || Math.Abs(bucketZ[i] - bz) > 1) continue;
                var other = positions[i];
                if (standing[i] && FlatDistanceSquared(other, point) < reach) pointTaken = true;
                var away = new Vector3(position.X - other.X, 0f, position.Z - other.Z);
                var squared = away.LengthSquared();
                if (squared >= reach) continue;
                if (squared < 1e-8f)
                {
                    // Two agents on one spot part along a fixed direction: the one in the later slot steps aside.
                    away = i < self.crowdSlot ? Vector3.UnitX : -Vector3.UnitX;
                    squared = 1f;
                }
                var length = MathF.Sqrt(squared);
                push += away / length * (1f - MathF.Min(length, distance) / distance);
            }
        }
        return push;
    }

    private void Sort(int frame)
    {
        if (frame == sortedFrame) return;
        sortedFrame = frame;
        Array.Fill(firstInSlot, -1);
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            positions[i] = agent.transform.Position;
            standing[i] = agent.isStanding;
            BucketOf(positions[i], out var bx, out var bz);
            bucketX[i] = bx;
            bucketZ[i] = bz;
            var slot = SlotOf(bx, bz);
            nextInSlot[i] = firstInSlot[slot];
            firstInSlot[slot] = i;
        }
    }

    private static void BucketOf(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor(position.X / BucketSize);
        z = (int)MathF.Floor(position.Z / BucketSize);
    }

    private static int SlotOf(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) & (Slots - 1));

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
