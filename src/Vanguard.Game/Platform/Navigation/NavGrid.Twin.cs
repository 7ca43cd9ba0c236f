namespace Vanguard.Game.Platform.Navigation;

public sealed partial class NavGrid
{
    private NavGrid(NavGrid ground)
        : this(ground.origin, ground.cellSize, ground.width, ground.depth, ground.maxStep, ground.walkable, ground.heights)
    {
        // Only what describes the ground is taken over; whatever else a grid holds starts fresh, as in one just built.
        doorway = ground.doorway;
        walkableCount = ground.walkableCount;
        doorwayCount = ground.doorwayCount;
        probedCells = ground.probedCells;
        cover = ground.cover;
    }

    /// <summary>
    /// A grid over the same ground with route searches of its own. The cells, doorways and cover never change once
    /// a grid is built, so the twin shares them instead of copying: another load of the same level gets its ground
    /// at no cost, from any thread, while the grid it came from goes on serving its own agents.
    /// </summary>
    public NavGrid Twin() => new(this);
}
