using System.Numerics;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Weapons.Shapes;

/// <summary>
/// Writes the low-poly solids weapons are made of into one mesh: side profiles pushed out to a width with
/// chamfered edges, bevelled boxes, tubes and balls, each in the current colour and placement. Chamfers are
/// drawn a shade lighter, the way worn edges catch the light, so the shapes read at arm's length. A coarse writer,
/// for models seen only from afar, leaves the chamfers off and rounds with half the segments.
/// </summary>
internal sealed class ShapeWriter
{
    private const float EdgeLight = 1.28f;
    private readonly MeshBuilder builder = new();
    private readonly Stack<Matrix4x4> saved = new();
    private Matrix4x4 placement;
    private Matrix4x4 normalMatrix;

    private readonly bool coarse;

    /// <summary>Starts a mesh whose shapes are placed by a basis (the inverse of the part's rest pose).</summary>
    public ShapeWriter(Matrix4x4 basis, bool coarse = false)
    {
        this.coarse = coarse;
        Place(basis);
    }

    /// <summary>The colour of the shapes written next.</summary>
    public Color32 color { get; set; } = Color32.white;

    /// <summary>Places the shapes written until <see cref="Pop"/> by a further local matrix.</summary>
    public void Push(Matrix4x4 local)
    {
        saved.Push(placement);
        Place(local * placement);
    }

    public void Pop() => Place(saved.Pop());

    /// <summary>Places by a turn (degrees: pitch, yaw, roll) about a pivot, until <see cref="Pop"/>.</summary>
    public void PushTurn(Vector3 pivot, Vector3 degrees) =>
        Push(Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(VectorMath.Euler(degrees)) * Matrix4x4.CreateTranslation(pivot));

    /// <summary>A side profile (z forward, y up; convex, either winding) pushed out from x0 to x1, its edges chamfered.</summary>
    public void Side(float x0, float x1, float bevel, ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        if (count < 3) throw new ArgumentException("A profile needs at least three corners.", nameof(outline));
        CheckConvex(outline);
        var faceColor = color;
        if (coarse && bevel > 0f)
        {
            bevel = 0f;
            faceColor = Worn(color);
        }
        var center2 = Vector2.Zero;
        foreach (var p in outline) center2 += p;
        center2 /= count;
        var centre = new Vector3((x0 + x1) * 0.5f, center2.Y, center2.X);
        bevel = MathF.Min(bevel, MathF.Abs(x1 - x0) * 0.45f);
        Span<Vector2> inset = stackalloc Vector2[count];
        Inset(outline, center2, bevel, inset);
        var inner0 = x0 + bevel;
        var inner1 = x1 - bevel;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            quad[0] = At(inner0, outline[i]);
            quad[1] = At(inner1, outline[i]);
            quad[2] = At(inner1, outline[j]);
            quad[3] = At(inner0, outline[j]);
            Face(quad, centre, faceColor);
            if (bevel <= 0f) continue;
            var light = Lighter(color);
            quad[0] = At(x0, inset[i]);
            quad[1] = At(inner0, outline[i]);
            quad[2] = At(inner0, outline[j]);
            quad[3] = At(x0, inset[j]);
            Face(quad, centre, light);
            quad[0] = At(x1, inset[i]);
            quad[1] = At(inner1, outline[i]);
            quad[2] = At(inner1, outline[j]);
            quad[3] = At(x1, inset[j]);
            Face(quad, centre, light);
        }
        Span<Vector3> cap = stackalloc Vector3[count];
        for (var i = 0; i < count; i++) cap[i] = At(x0, inset[i]);
        Face(cap, centre, faceColor);
        for (var i = 0; i < count; i++) cap[i] = At(x1, inset[i]);
        Face(cap, centre, faceColor);
    }

    /// <summary>A box centred on a point with every edge chamfered by the bevel.</summary>
    public void Bevel(Vector3 center, Vector3 size, float bevel)
    {
        var h = Vector3.Abs(size) * 0.5f;
        if (h.X < 1e-5f || h.Y < 1e-5f || h.Z < 1e-5f) return;
        if (coarse)
        {
            var plain = color;
            color = Worn(plain);
            Box(center, size);
            color = plain;
            return;
        }
        var cut = MathF.Min(bevel, MathF.Min(h.Y, h.Z) * 0.9f);
        Span<Vector2> outline =
        [
            new(center.Z - h.Z + cut, center.Y - h.Y), new(center.Z + h.Z - cut, center.Y - h.Y),
            new(center.Z + h.Z, center.Y - h.Y + cut), new(center.Z + h.Z, center.Y + h.Y - cut),
            new(center.Z + h.Z - cut, center.Y + h.Y), new(center.Z - h.Z + cut, center.Y + h.Y),
            new(center.Z - h.Z, center.Y + h.Y - cut), new(center.Z - h.Z, center.Y - h.Y + cut),
        ];
        Side(center.X - h.X, center.X + h.X, bevel, outline);
    }

    /// <summary>A plain box centred on a point.</summary>
    public void Box(Vector3 center, Vector3 size) =>
        builder.AddBox(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * placement, color);

    /// <summary>A closed tube (or a cone when the end radius differs) from one point to another.</summary>
    public void Tube(Vector3 from, Vector3 to, float radius, int segments = 10, float endRadius = -1f)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-5f) return;
        var turn = FromUp(axis / length);
        var matrix = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((from + to) * 0.5f) * placement;
        builder.AddCylinder(matrix, radius, endRadius < 0f ? radius : endRadius, length, Rounding(segments), color);
    }

    /// <summary>
    /// An open ring from one point to another: outer and inner walls and the rims between them, and nothing across
    /// the middle, so it can be looked through (a scope tube, an aperture).
    /// </summary>
    public void Ring(Vector3 from, Vector3 to, float radius, float wall, int segments = 12, float endRadius = -1f)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-5f) return;
        var along = axis / length;
        var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, along);
        var end = endRadius < 0f ? radius : endRadius;
        Span<Vector3> quad = stackalloc Vector3[4];
        segments = Rounding(segments);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = side * MathF.Cos(a0) + up * MathF.Sin(a0);
            var d1 = side * MathF.Cos(a1) + up * MathF.Sin(a1);
            var mid = (d0 + d1) * 0.5f;
            // Outer wall faces out, inner wall faces the axis, rims face along it.
            quad[0] = from + d0 * radius; quad[1] = to + d0 * end; quad[2] = to + d1 * end; quad[3] = from + d1 * radius;
            Face(quad, (from + to) * 0.5f, color);
            quad[0] = from + d0 * (radius - wall); quad[1] = to + d0 * (end - wall); quad[2] = to + d1 * (end - wall); quad[3] = from + d1 * (radius - wall);
            Face(quad, (from + to) * 0.5f + mid * radius * 2f, color);
            quad[0] = from + d0 * radius; quad[1] = from + d0 * (radius - wall); quad[2] = from + d1 * (radius - wall); quad[3] = from + d1 * radius;
            Face(quad, from + along, color);
            quad[0] = to + d0 * end; quad[1] = to + d0 * (end - wall); quad[2] = to + d1 * (end - wall); quad[3] = to + d1 * end;
            Face(quad, to - along, color);
        }
    }

    /// <summary>A ball stretched to a size, centred on a point.</summary>
    public void Ball(Vector3 center, Vector3 size, int segments = 10) =>
        builder.AddSphere(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * placement, Rounding(segments), Math.Max(3, Rounding(segments) / 2 + 1), color);

    /// <summary>A flat quad seen from both sides (a fletching, a reticle card): corners in order around it.</summary>
    public void Card(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<Vector3> quad = [a, b, c, d];
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var mid = (a + b + c + d) * 0.25f;
        Face(quad, mid - normal, color);
        Face(quad, mid + normal, color);
    }

    public Mesh ToMesh(string name) => builder.ToMesh(name);

    private int Rounding(int segments) => coarse ? Math.Max(5, segments / 2) : segments;

    private void Place(Matrix4x4 matrix)
    {
        placement = matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        normalMatrix = Matrix4x4.Transpose(inverse);
    }

    private static Vector3 At(float x, Vector2 zy) => new(x, zy.Y, zy.X);

    /// <summary>A flat convex face whose front looks away from the solid's centre, fanned into triangles.</summary>
    private void Face(ReadOnlySpan<Vector3> corners, Vector3 inside, Color32 faceColor)
    {
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length && normal.LengthSquared() < 1e-14f; i++)
            normal = Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        if (normal.LengthSquared() < 1e-14f) return;
        normal = Vector3.Normalize(normal);
        var mid = Vector3.Zero;
        foreach (var corner in corners) mid += corner;
        mid /= corners.Length;
        if (Vector3.Dot(normal, mid - inside) < 0f) normal = -normal;
        var worldNormal = VectorMath.SafeNormalize(Vector3.TransformNormal(normal, normalMatrix));
        var first = builder.vertexCount;
        foreach (var corner in corners) builder.AddVertex(Vector3.Transform(corner, placement), worldNormal, Vector2.Zero, faceColor);
        for (var i = 1; i + 1 < corners.Length; i++) builder.AddTriangleFacingNormals(first, first + i, first + i + 1);
    }

    /// <summary>The chamfer and the caps are only right for convex outlines; a dent is an authoring slip worth a clear error.</summary>
    private static void CheckConvex(ReadOnlySpan<Vector2> outline)
    {
        var count = outline.Length;
        var sign = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = outline[(i + 1) % count] - outline[i];
            var b = outline[(i + 2) % count] - outline[(i + 1) % count];
            var turn = a.X * b.Y - a.Y * b.X;
            if (MathF.Abs(turn) < 1e-7f) continue;
            if (sign == 0f) sign = MathF.Sign(turn);
            else if (MathF.Sign(turn) != sign) throw new ArgumentException($"A profile must be convex; it bends back at corner {(i + 1) % count}.", nameof(outline));
        }
    }

    /// <summary>Moves each corner of a convex outline inwards so every edge lies the given distance further in.</summary>
    private static void Inset(ReadOnlySpan<Vector2> outline, Vector2 centre, float distance, Span<Vector2> result)
    {
        var count = outline.Length;
        for (var i = 0; i < count; i++)
        {
            var previous = outline[(i + count - 1) % count];
            var next = outline[(i + 1) % count];
            var n1 = OutwardNormal(previous, outline[i], centre);
            var n2 = OutwardNormal(outline[i], next, centre);
            var bisector = n1 + n2;
            var scale = 1f + Vector2.Dot(n1, n2);
            result[i] = scale < 1e-3f ? outline[i] : outline[i] - bisector / scale * distance;
        }
    }

    private static Vector2 OutwardNormal(Vector2 a, Vector2 b, Vector2 centre)
    {
        var edge = b - a;
        var normal = edge.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        return Vector2.Dot(normal, (a + b) * 0.5f - centre) < 0f ? -normal : normal;
    }

    private static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(dot));
    }

    /// <summary>A face standing in for itself and its chamfers seen from afar: a little of the edges' light mixed in.</summary>
    private static Color32 Worn(Color32 c)
    {
        var edge = Lighter(c);
        return new((byte)((c.r * 3 + edge.r) / 4), (byte)((c.g * 3 + edge.g) / 4), (byte)((c.b * 3 + edge.b) / 4), c.a);
    }

    private static Color32 Lighter(Color32 c) =>
        new((byte)Math.Min(255, c.r * EdgeLight + 6), (byte)Math.Min(255, c.g * EdgeLight + 6), (byte)Math.Min(255, c.b * EdgeLight + 6), c.a);
}
