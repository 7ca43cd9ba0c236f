using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Static level geometry from a triangle list in the object's local space. Triangles face the side from which
/// their corners run clockwise; rays hit only that side. It never moves with a rigid body.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];

    /// <summary>Sets the triangles: three indices into the vertices per triangle.</summary>
    public void SetTriangles(Vector3[] meshVertices, int[] triangleIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(triangleIndices);
        if (triangleIndices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangleIndices));
        foreach (var index in triangleIndices)
            if ((uint)index >= (uint)meshVertices.Length) throw new ArgumentException($"Triangle index {index} is outside the {meshVertices.Length} vertices.", nameof(triangleIndices));
        vertices = meshVertices;
        indices = triangleIndices;
        Rebuild();
    }

    public int triangleCount => indices.Length / 3;

    internal override bool CanAttachToRigidbody => false;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        if (indices.Length == 0) return;
        var scaled = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) scaled[i] = (vertices[i] * placement.Scale).ToJ();
        var mesh = new TriangleMesh(scaled, indices, true);
        for (var i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangleShape(this, mesh, i));
    }
}
