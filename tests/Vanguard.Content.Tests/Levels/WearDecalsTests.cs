/*
 * Lays the ground and wall marks of a level through WearDecals.Lay and checks the resulting
 * geometry. Lay, the helper here, builds a scene root, has the marks laid under it and flattens
 * their meshes into Quad records, which both tests then measure. One test runs over the catalogue
 * levels and checks draw count, bounds, height and repeatability; the other uses a hand-made
 * building and gate whose openings must stay clear.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Levels;

public sealed class WearDecalsTests
{
    /// <summary>One quad of a mark: its four corners and which way it faces.</summary>
    private sealed record Quad(Vector3[] corners, Vector3 normal)
    {
        public float Min(Func<Vector3, float> axis) => corners.Min(axis);
        public float Max(Func<Vector3, float> axis) => corners.Max(axis);
    }

    private static List<Quad> Lay(Vector2 ground, LevelTheme theme, IReadOnlyList<PropPlacement> props, EscapeVehiclePlacement? vehicle, out int draws)
    {
        _ = new World(1);
        var root = new SceneObject("World");
        draws = WearDecals.Lay(root.transform, ground, ThemeLook.For(theme), props, vehicle);
        var quads = new List<Quad>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            Assert.True(renderer.material.transparent && !renderer.castShadows, "marks are see-through and cast no shadow");
            var mesh = renderer.mesh!;
            var vertices = mesh.vertices;
            // Four consecutive vertices make one quad, so a vertex count that is not a multiple of
            // four throws on the slice. The normal of the first corner stands for the whole quad.
            for (var i = 0; i < vertices.Length; i += 4) quads.Add(new Quad(vertices[i..(i + 4)], mesh.normals[i]));
        }
        return quads;
    }

    [Theory]
    [MemberData(nameof(LevelCases.All), MemberType = typeof(LevelCases))]
    public void Every_level_gets_its_marks_in_a_few_draws_lifted_off_the_ground_and_the_same_each_build(int story, int level)
    {
        var layout = LevelCatalog.For(story, level);
        var quads = Lay(layout.groundSize, layout.theme, layout.props, layout.vehicle, out var draws);
        var again = Lay(layout.groundSize, layout.theme, layout.props, layout.vehicle, out _);

        // A ground can straddle one more batch cell per axis than its size fills, hence the + 1: a
        // side 2.5 cells long rounds up to 3 and may touch 4.
        var cells = (int)(MathF.Ceiling(layout.groundSize.X / LevelBatcher.CellSize) + 1) * (int)(MathF.Ceiling(layout.groundSize.Y / LevelBatcher.CellSize) + 1);
        Assert.InRange(draws, 1, cells);
        Assert.True(quads.Count > 100, $"{layout.name}: only {quads.Count} marks");
        var half = layout.groundSize / 2f;
        foreach (var quad in quads)
        {
            Assert.True(quad.Max(c => MathF.Abs(c.X)) <= half.X + 1f && quad.Max(c => MathF.Abs(c.Z)) <= half.Y + 1f, $"{layout.name}: a mark off the ground at {quad.corners[0]}");
            // Only marks facing up are held to the ground lift; marks on walls have a sideways
            // normal and may sit at any height.
            if (quad.normal.Y > 0.99f) Assert.All(quad.corners, c => Assert.Equal(WearDecals.GroundLift, c.Y, 4));
        }
        // Compares corners in sequence, so a change in the order of laying fails as well as a
        // moved mark.
        Assert.Equal(quads.SelectMany(q => q.corners), again.SelectMany(q => q.corners));
    }

    [Fact]
    public void Marks_leave_doorways_and_gateways_clear_stand_off_the_faces_and_tracks_cross_a_wide_gate()
    {
        var building = new PropPlacement(PropKind.Building, Vector3.Zero, 0f, new Vector3(10f, 3.5f, 8f), Sides.Front);
        var gate = new PropPlacement(PropKind.Wall, new Vector3(0f, 0f, 20f), 0f, new Vector3(20f, 3f, Walls.Thickness), opening: 5f);
        var quads = Lay(new Vector2(80f, 80f), LevelTheme.DesertCompound, [building, gate], null, out _);

        // The building is 8 deep and centred on the origin, so its front face is at Z = -4. The
        // limit of 5 keeps out the gate's faces near Z = 20.
        var front = quads.Where(q => q.normal.Z < -0.99f && q.Max(c => MathF.Abs(c.Z)) < 5f).ToList();
        Assert.NotEmpty(front);
        Assert.All(front, q => Assert.Equal(-4f - WearDecals.WallLift, q.corners[0].Z, 4));
        var doorway = Building.DoorWidth / 2f;
        // Two spans overlap when each starts before the other ends, so this finds marks that cross
        // the door's width and begin below its top. Marks wholly above the door are allowed.
        Assert.DoesNotContain(front, q => q.Min(c => c.X) < doorway && q.Max(c => c.X) > -doorway && q.Min(c => c.Y) < Building.DoorHeight);

        var gateFaces = quads.Where(q => MathF.Abs(q.normal.Z) > 0.99f && MathF.Abs(q.corners[0].Z - 20f) < 1f).ToList();
        Assert.NotEmpty(gateFaces);
        Assert.All(gateFaces, q => Assert.Equal(Walls.Thickness / 2f + WearDecals.WallLift, MathF.Abs(q.corners[0].Z - 20f), 4));
        // The opening of 5 is centred on X = 0, so it runs from -2.5 to 2.5.
        Assert.DoesNotContain(gateFaces, q => q.Min(c => c.X) < 2.5f && q.Max(c => c.X) > -2.5f);
        Assert.Contains(quads, q => q.normal.Y > 0.99f && MathF.Abs(q.corners[0].X) < 2.5f && MathF.Abs(q.corners[0].Z - 20f) < 1f);
    }
}
