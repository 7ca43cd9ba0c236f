using Vanguard.Engine.Mathematics;
using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// The walkable ground of a level as a grid of square cells, probed once from the level's static colliders:
/// a cell is walkable where there is ground under it and nothing solid within the agent's radius above it.
/// Route searches run A* on buffers made once per grid, so planning allocates nothing; the grid's agents share a
/// budget of search work per frame.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] walkable;
    private readonly float[] heights;

    private NavGrid(Vector3 origin, float cellSize, int width, int depth, float maxStep, bool[]? walkable = null, float[]? heights = null)
    {
        this.origin = origin;
        this.cellSize = cellSize;
        this.width = width;
        this.depth = depth;
        this.maxStep = maxStep;
        this.walkable = walkable ?? new bool[width * depth];
        this.heights = heights ?? new float[width * depth];
    }

    /// <summary>The corner of cell (0, 0) with the lowest x and z, at the bottom of the probed box.</summary>
    public Vector3 origin { get; }

    public float cellSize { get; }

    /// <summary>Cells along x.</summary>
    public int width { get; }

    /// <summary>Cells along z.</summary>
    public int depth { get; }

    /// <summary>The largest height difference between neighbouring cells an agent walks over.</summary>
    public float maxStep { get; }

    public int walkableCount { get; private set; }

    /// <summary>
    /// Probes the box's static colliders on the obstacle layers into a grid of cells of the given size, for an
    /// upright agent of the given radius and height that steps up at most maxStep.
    /// </summary>
    public static NavGrid Build(Bounds bounds, float cellSize, float agentRadius = 0.35f, float agentHeight = 1.8f,
        float maxStep = 0.4f, int obstacleMask = LayerMasks.NavObstacles) =>
        Create(bounds, cellSize, agentRadius, agentHeight, maxStep, obstacleMask, probeEveryCell: false);

    /// <summary>The same grid with physics queries for every cell: the reference the box raster is held to.</summary>
    internal static NavGrid BuildByProbing(Bounds bounds, float cellSize, float agentRadius = 0.35f, float agentHeight = 1.8f,
        float maxStep = 0.4f, int obstacleMask = LayerMasks.NavObstacles) =>
        Create(bounds, cellSize, agentRadius, agentHeight, maxStep, obstacleMask, probeEveryCell: true);

    private static NavGrid Create(Bounds bounds, float cellSize, float agentRadius, float agentHeight, float maxStep, int obstacleMask,
        bool probeEveryCell)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells must be larger than 0 m.");
        if (!(agentRadius > 0f) || !(agentHeight > 2f * agentRadius))
            throw new ArgumentOutOfRangeException(nameof(agentRadius), "The agent needs a radius above 0 and a height above twice its radius.");
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.size.X / cellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling(bounds.size.Z / cellSize));
        if ((long)width * depth > 4_000_000) throw new ArgumentException("The grid would have more than 4 million cells; use larger cells.", nameof(cellSize));
        var grid = new NavGrid(bounds.min, cellSize, width, depth, maxStep);
        var probe = new NavGridProbe(bounds, agentRadius, agentHeight, maxStep, obstacleMask);
        if (probeEveryCell)
        {
            probe.Fill(grid);
            grid.probedCells = width * depth;
        }
        else new NavGridRaster(grid, probe, bounds, agentRadius, agentHeight, obstacleMask).Fill();
        grid.MarkDoorways();
        return grid;
    }

    /// <summary>How many cells the build answered with physics queries rather than from box extents.</summary>
    internal int probedCells { get; set; }

    /// <summary>Whether the cell under a world position is walkable.</summary>
    public bool IsWalkable(Vector3 position) => TryGetCell(position, out var x, out var z) && walkable[z * width + x];

    /// <summary>The cell under a world position, if it is on the grid.</summary>
    public bool TryGetCell(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - origin.X) / cellSize);
        z = (int)MathF.Floor((position.Z - origin.Z) / cellSize);
        return x >= 0 && z >= 0 && x < width && z < depth;
    }

    /// <summary>The centre of a cell on its ground.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new(origin.X + (x + 0.5f) * cellSize, heights[z * width + x], origin.Z + (z + 0.5f) * cellSize);

    internal void SetCell(int x, int z, bool isWalkable, float height)
    {
        var index = z * width + x;
        if (walkable[index]) walkableCount--;
        walkable[index] = isWalkable;
        heights[index] = height;
        if (isWalkable) walkableCount++;
    }

    internal float Height(int x, int z) => heights[z * width + x];

    internal float HeightAt(int cell) => heights[cell];

    private bool Walkable(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth && walkable[z * width + x];

    /// <summary>Whether an agent can step from a walkable cell with the given ground height to a neighbouring one.</summary>
    internal bool Connected(float fromHeight, int x, int z) =>
        Walkable(x, z) && MathF.Abs(heights[z * width + x] - fromHeight) <= maxStep;
}
