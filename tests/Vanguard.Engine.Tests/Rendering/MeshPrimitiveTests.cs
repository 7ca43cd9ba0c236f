/*
 * Checks the geometry of the built-in shapes: valid triangles, unit normals, winding, size and
 * change tracking. Make turns a shape name into a mesh, so the theories can run one check over
 * many shapes and name the shape when it fails. The winding is tested twice, against the stored
 * normals and, for closed shapes, against the direction away from the centre. The second check
 * catches a shape whose normals and winding are both inside out.
 */
using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public class MeshPrimitiveTests
{
    /// <summary>
    /// Plane and quad are left out because they have no inside; the normals test adds them
    /// separately.
    /// </summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "sphere", "capsule", "cylinder", "cone" };

    /// <summary>
    /// The sizes are uneven and the segment counts low, and an unknown name throws, so a mistyped
    /// shape cannot pass by accident.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "sphere" => MeshBuilder.Sphere(0.5f, 12, 8),
        "capsule" => MeshBuilder.Capsule(0.4f, 1.8f, 12, 6),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 10),
        "cone" => MeshBuilder.Cone(0.5f, 1f, 10),
        "plane" => MeshBuilder.Plane(10f, 6f, 4),
        "quad" => MeshBuilder.Quad(2f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    [InlineData("plane")]
    [InlineData("quad")]
    public void Triangles_index_real_vertices_and_face_the_way_their_normals_point(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.triangleCount > 0);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        foreach (var n in mesh.normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
        var tris = mesh.triangles;
        // Three indices in a row form a triangle, so t / 3 in the messages is the triangle's
        // number.
        for (var t = 0; t < tris.Length; t += 3)
        {
            var (a, b, c) = (mesh.vertices[tris[t]], mesh.vertices[tris[t + 1]], mesh.vertices[tris[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Two equal corners, or three in a line, give a cross product of zero, which has no
            // facing to test.
            Assert.True(face.LengthSquared() > 0f, $"{shape}: degenerate triangle {t / 3}");
            // Corners of a curved surface can have different normals, so their sum stands for the
            // triangle's overall direction.
            var vertexNormals = mesh.normals[tris[t]] + mesh.normals[tris[t + 1]] + mesh.normals[tris[t + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{shape}: triangle {t / 3} winds against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards(string shape)
    {
        var mesh = Make(shape);
        var center = mesh.bounds.center;
        var tris = mesh.triangles;
        for (var t = 0; t < tris.Length; t += 3)
        {
            var (a, b, c) = (mesh.vertices[tris[t]], mesh.vertices[tris[t + 1]], mesh.vertices[tris[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // These shapes are convex, so the line from the centre of the bounds to the middle of
            // a triangle points outwards.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - center) > 0f, $"{shape}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Sizes_and_facing_follow_the_arguments()
    {
        var box = MeshBuilder.Box(new Vector3(2f, 1f, 3f));
        // Extents are half sizes, so a 2 by 1 by 3 box gives 1, 0.5 and 1.5.
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), box.bounds.extents);
        Assert.Equal(12, box.triangleCount);

        var capsule = MeshBuilder.Capsule(0.4f, 1.8f);
        // The height of 1.8 includes the round caps, so half of it is 0.9; caps added on top would
        // give 1.3.
        Assert.Equal(0.9f, capsule.bounds.extents.Y, 4);
        Assert.Equal(0.4f, capsule.bounds.extents.X, 3);

        Assert.All(MeshBuilder.Plane(10f, 6f, 4).normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(MeshBuilder.Quad().normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Every_change_bumps_the_version_and_bad_indices_are_refused()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        var before = mesh.version;
        // Assigning a new array is what raises the version. The bounds must follow too: half sizes
        // of 0.5 become 1.
        mesh.vertices = mesh.vertices.Select(v => v * 2f).ToArray();
        Assert.True(mesh.version > before);
        Assert.Equal(Vector3.One, mesh.bounds.extents);
        // Two indices do not make a whole triangle, and in the next case vertexCount is one past
        // the last valid index.
        Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1 });
        Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1, mesh.vertexCount });
    }
}
