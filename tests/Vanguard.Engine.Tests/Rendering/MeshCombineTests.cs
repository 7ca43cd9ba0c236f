/*
 * Checks how MeshBuilder merges several placed meshes into one, or into one per material. Combine
 * moves the vertices by each instance's matrix and appends them in the order given, so a part's
 * first vertex can be found from the vertex counts before it. CombineByMaterial sorts the
 * instances into groups by material first. The meshes used are centred on the origin, which the
 * bounds and facing checks rely on.
 */
using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public class MeshCombineTests
{
    private static readonly Material Concrete = new("Concrete", Color.gray);
    private static readonly Material Metal = new("Metal", Color.white);

    [Fact]
    public void Combine_keeps_every_triangle_and_places_each_mesh_by_its_matrix()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var cylinder = MeshBuilder.Cylinder();
        // Matrices apply from left to right: the cylinder is doubled in size first and then raised
        // by 5, so the offset itself is not scaled.
        var instances = new[]
        {
            new CombineInstance(box, Matrix4x4.CreateTranslation(10, 0, 0), Color32.white, Concrete),
            new CombineInstance(cylinder, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0, 5, 0), new Color32(255, 0, 0), Concrete),
        };
        var merged = MeshBuilder.Combine(instances);

        Assert.Equal(box.triangleCount + cylinder.triangleCount, merged.triangleCount);
        Assert.Equal(box.vertexCount + cylinder.vertexCount, merged.vertexCount);
        Assert.Equal(box.vertices[0] + new Vector3(10, 0, 0), merged.vertices[0]);
        // The cylinder's vertices follow the box's, so its first one sits at index
        // box.vertexCount.
        Assert.Equal(cylinder.vertices[0] * 2f + new Vector3(0, 5, 0), merged.vertices[box.vertexCount]);
        Assert.Equal(new Color32(255, 0, 0), merged.colors![box.vertexCount]);
        // The unit box moved to 10 reaches 10.5 on the right; the doubled cylinder, with radius 1,
        // reaches -1 on the left.
        Assert.Equal(10.5f, merged.bounds.max.X, 4);
        Assert.Equal(-1f, merged.bounds.min.X, 4);
    }

    [Fact]
    public void Rotated_and_mirrored_parts_still_face_outwards()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // Scaling X by -1 turns the winding of the triangles around, so Combine has to reverse
        // their corner order to keep them facing outwards.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0f);
        var merged = MeshBuilder.Combine(new[] { new CombineInstance(box, mirror, Color32.white, Concrete) });
        var tris = merged.triangles;
        for (var t = 0; t < tris.Length; t += 3)
        {
            var (a, b, c) = (merged.vertices[tris[t]], merged.vertices[tris[t + 1]], merged.vertices[tris[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The box stays centred on the origin, so the middle of a triangle also serves as its
            // outward direction. The next check compares the winding with the stored normal as
            // well.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f);
            Assert.True(Vector3.Dot(face, merged.normals[tris[t]]) > 0f);
        }
    }

    [Fact]
    public void Combine_by_material_makes_one_mesh_per_material()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var instances = Enumerable.Range(0, 6)
            .Select(i => new CombineInstance(box, Matrix4x4.CreateTranslation(i * 2, 0, 0), Color32.white, i % 3 == 0 ? Metal : Concrete))
            .ToArray();
        var groups = MeshBuilder.CombineByMaterial(instances);

        // Groups come in the order their material first appears: i = 0 and 3 are Metal, i = 1, 2,
        // 4 and 5 are Concrete, hence two boxes and four.
        Assert.Equal(new[] { Metal, Concrete }, groups.Select(g => g.material));
        Assert.Equal(2 * box.triangleCount, groups[0].mesh.triangleCount);
        Assert.Equal(4 * box.triangleCount, groups[1].mesh.triangleCount);
    }
}
