/*
 * Compares two ways of building a navigation grid from the same boxes: the quick one that rasters
 * them and the one that probes every cell. The arena gets upright, stacked, turned, skewed and
 * sloping boxes, then both grids are built over the same bounds and compared cell by cell. The
 * probed grid is taken as the truth.
 */
using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Tests.Npc;

public sealed class NavGridBuildTests
{
    /// <summary>
    /// The second case uses coarser cells and shifts the bounds, so the cell edges fall differently
    /// against the box faces.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.8f, 0.13f)]
    public void The_box_raster_agrees_with_probing_every_cell(float cellSize, float shift)
    {
        var arena = new NpcArena();
        arena.Box(new Vector3(0f, 1.5f, 3f), new Vector3(8f, 3f, 0.5f));
        arena.Box(new Vector3(-6f, 3f, -6f), new Vector3(4f, 6f, 4f), "Building taller than the grid");
        arena.Box(new Vector3(5f, 0.5f, -4f), new Vector3(1.5f, 1f, 1.5f), "Crate");
        arena.Box(new Vector3(-4f, 0.15f, 6f), new Vector3(3f, 0.3f, 3f), "Step");
        arena.Box(new Vector3(-4f, 0.5f, 6f), new Vector3(1f, 1f, 1f), "Box on the step");
        arena.Box(new Vector3(2f, 3.25f, -8f), new Vector3(3f, 3.5f, 3f), "Upper storey over head height");
        // A quarter turn keeps the sides along the axes but swaps the footprint from 2 by 4 to 4
        // by 2; the crate after it, turned by 0.5 radians, lines up with neither axis.
        arena.Box(new Vector3(8f, 0.6f, 5f), new Vector3(2f, 1.2f, 4f), "Turned crate").transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        arena.Box(new Vector3(6f, 0.4f, 9f), new Vector3(1f, 0.8f, 1f), "Skewed crate").transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        arena.Box(new Vector3(0f, 0.5f, -3f), new Vector3(3f, 0.2f, 6f), "Ramp").transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
        arena.Seconds(0.05f);
        var bounds = Bounds.FromMinMax(new Vector3(-12f + shift, -0.5f, -12f + shift), new Vector3(12f + shift, 4f, 12f + shift));

        var fast = NavGrid.Build(bounds, cellSize);
        var exact = NavGrid.BuildByProbing(bounds, cellSize);

        for (var z = 0; z < exact.depth; z++)
        for (var x = 0; x < exact.width; x++)
        {
            var expected = exact.CellCenter(x, z);
            Assert.True(exact.IsWalkable(expected) == fast.IsWalkable(expected), $"cell ({x}, {z}) at {expected}");
            // Heights have to agree to three decimals, so a cell that is walkable in both grids
            // but sits on the wrong surface still fails.
            Assert.Equal(expected.Y, fast.CellCenter(x, z).Y, 3);
        }
        Assert.Equal(exact.walkableCount, fast.walkableCount);
        // Equal results alone would also pass if the quick build probed everything, so it must
        // probe fewer than a quarter as many cells.
        Assert.True(fast.probedCells < exact.probedCells / 4, $"{fast.probedCells} of {exact.probedCells} cells still probed");
    }
}
