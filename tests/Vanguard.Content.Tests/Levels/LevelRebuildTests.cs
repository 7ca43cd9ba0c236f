/*
 * Builds the same content more than once, each time in a new world, and compares mesh references
 * to tell a reused mesh from a new one. Two tests build a copy of a catalogue level through Build
 * and compare the lists it returns. The third calls LevelBatcher directly on two small boxes,
 * changing one input at a time: first the position, then the material object. Reference checks
 * matter throughout, since an equal but separate mesh would not show reuse.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Levels;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class in this collection
/// builds while these tests compare meshes.
/// </summary>
[Collection(SharedBuildCaches.Name)]
public sealed class LevelRebuildTests
{
    /// <summary>What a built level draws: each renderer's name, material, shadow casting and mesh.</summary>
    private static List<(string name, Material material, bool casts, Mesh mesh)> Build(LevelLayout layout)
    {
        var world = new World(1);
        LevelGeometry.Build(new SceneObject(layout.name), layout);
        world.Frame(1f / 60f);
        // Sorting by name lets two builds be compared index by index. The sort is stable, so
        // renderers with equal names keep the order in which the world lists them.
        return [.. world.Rendering.Renderers.Where(r => r.isStatic).Select(r => (r.name, r.material!, r.castShadows, r.mesh!)).OrderBy(r => r.name)];
    }

    [Fact]
    public void A_level_built_again_draws_what_it_drew_with_the_meshes_its_last_build_made()
    {
        var original = LevelCatalog.For(2, 0);
        // A layout and props of this test's own, so no other level's build shares their entries.
        var layout = original with { props = [.. original.props] };

        var first = Build(layout);
        var again = Build(layout);

        Assert.Contains(first, r => r.name.StartsWith("Merged ", StringComparison.Ordinal));
        Assert.Contains(first, r => r.name.StartsWith("Wear ", StringComparison.Ordinal));
        Assert.Equal(first.Count, again.Count);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].name, again[i].name);
            Assert.Same(first[i].material, again[i].material);
            Assert.Equal(first[i].casts, again[i].casts);
            Assert.Same(first[i].mesh, again[i].mesh);
        }
    }

    [Fact]
    public void A_level_with_one_more_prop_draws_meshes_of_its_own()
    {
        var original = LevelCatalog.For(2, 0);
        var layout = original with { props = [.. original.props] };
        var first = Build(layout);
        var crates = new PropPlacement(PropKind.Crates, new Vector3(3f, 0f, 3f), 20f, Vector3.One, count: 3);
        var more = layout with { props = [.. layout.props, crates] };

        var changed = Build(more);

        // One mesh absent from the first build is enough here; the pieces the added crates do not
        // touch may still share theirs. The vertex sum below shows that the crates are really
        // drawn.
        Assert.Contains(changed, r => !first.Any(f => ReferenceEquals(f.mesh, r.mesh)));
        Assert.True(changed.Sum(r => r.mesh.vertexCount) > first.Sum(r => r.mesh.vertexCount));
    }

    [Fact]
    public void A_merge_reuses_its_meshes_only_for_the_same_pieces_of_the_same_level()
    {
        // This object stands for the level in each merge below, so the level stays the same and
        // just the pieces vary.
        var level = new object();
        var concrete = new Material("Concrete", Color.white);
        var merged = (Vector3 crate, Material material) =>
        {
            _ = new World(1);
            var root = new SceneObject("World");
            Piece(root, Vector3.Zero, concrete);
            Piece(root, crate, material);
            LevelBatcher.Combine(root, level);
            // Two pieces of one material must come down to one mesh, so the renderers left
            // disabled after the merge are filtered out.
            return root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.enabled).Select(r => r.mesh!).ToList();
        };

        var first = merged(new Vector3(4f, 0f, 0f), concrete);
        Assert.Single(first);
        Assert.Same(first[0], merged(new Vector3(4f, 0f, 0f), concrete).Single());

        var moved = merged(new Vector3(5f, 0f, 0f), concrete);
        Assert.NotSame(first[0], moved[0]);
        // A unit box centred at x = 5 ends at 5.5, which proves the new mesh holds the moved
        // piece.
        Assert.Equal(5.5f, moved[0].vertices.Max(v => v.X), 3);

        // An equal material that is another object: what draws with it now must not be drawn with the old one.
        var lookalike = new Material("Concrete", Color.white);
        var repainted = merged(new Vector3(5f, 0f, 0f), lookalike);
        // Pieces with different material objects cannot share a renderer, so one merged mesh
        // becomes two.
        Assert.Equal(2, repainted.Count);
        Assert.DoesNotContain(repainted, mesh => moved.Contains(mesh));
    }

    private static void Piece(SceneObject root, Vector3 at, Material material)
    {
        var piece = new SceneObject("Piece", root.transform);
        piece.transform.LocalPosition = at;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Box(Vector3.One);
        renderer.material = material;
        renderer.isStatic = true;
    }
}
