using System.Numerics;
using Vanguard.Content.Textures;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>
/// Collects a level's dirt and wear as flat quads lifted just off the surfaces they lie on, one mesh per ground cell,
/// and turns them into renderers that all share one see-through material.
/// </summary>
internal sealed class WearSheet
{
    // Marks stay on the level's ground: one that would hang over its edge is left out.
    private readonly Vector2 half;

    public WearSheet(Vector2 groundSize) => half = groundSize / 2f;

    private static readonly Lazy<Material> material = new(() => new Material("Wear", Color.white)
    {
        mainTexture = WearTextures.Atlas,
        transparent = true,
    });

    private readonly Dictionary<(int x, int z), List<MeshBuilder>> cells = new();

    public static Material Material => material.Value;

    public int quadCount { get; private set; }

    /// <summary>
    /// A mark standing on a wall: <paramref name="foot"/> is the middle of its lower edge on the wall's face, which
    /// faces <paramref name="outward"/>; it rises <paramref name="height"/> up the face and is
    /// <paramref name="width"/> wide along it.
    /// </summary>
    public void OnWall(WearMark mark, Vector3 foot, Vector3 outward, float width, float height, Color32 tint) =>
        Quad(mark, foot + outward * WearDecals.WallLift + Vector3.UnitY * (height / 2f), outward, Vector3.UnitY, width, height, tint, tint);

    /// <summary>
    /// A mark on the ground, centred on a point, <paramref name="length"/> long along a level direction and
    /// <paramref name="width"/> wide; the two alphas fade it from its back end to its front one.
    /// </summary>
    public void OnGround(WearMark mark, Vector3 centre, Vector3 along, float length, float width, Color32 tint, float backAlpha = 1f, float frontAlpha = 1f)
    {
        var at = new Vector3(centre.X, WearDecals.GroundLift, centre.Z);
        Quad(mark, at, Vector3.UnitY, along, width, length, WithAlpha(tint, backAlpha), WithAlpha(tint, frontAlpha));
    }

    /// <summary>The marks as meshes, one per ground cell (more where a cell holds more than a mesh may), each with its name.</summary>
    public WearMesh[] Meshes()
    {
        var meshes = new List<WearMesh>();
        foreach (var ((x, z), builders) in cells)
        foreach (var builder in builders)
        {
            var name = $"Wear {x},{z}";
            meshes.Add(new WearMesh(name, builder.ToMesh(name)));
        }
        cells.Clear();
        return [.. meshes];
    }

    /// <summary>Makes one renderer per mesh under the parent, all drawn with the marks' material.</summary>
    public static void Emit(Transform parent, WearMesh[] meshes)
    {
        foreach (var (name, mesh) in meshes)
        {
            var holder = new SceneObject(name, parent);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = Material;
            renderer.castShadows = false;
            renderer.isStatic = true;
        }
    }

    /// <summary>Wound like the faces of the props' boxes, so it faces the same way as the surface under it.</summary>
    private void Quad(WearMark mark, Vector3 centre, Vector3 normal, Vector3 up, float width, float height, Color32 bottomTint, Color32 topTint)
    {
        var right = Vector3.Normalize(Vector3.Cross(up, -normal)) * (width / 2f);
        var rise = Vector3.Normalize(up) * (height / 2f);
        var reach = new Vector2(MathF.Abs(right.X) + MathF.Abs(rise.X), MathF.Abs(right.Z) + MathF.Abs(rise.Z));
        if (MathF.Abs(centre.X) + reach.X > half.X || MathF.Abs(centre.Z) + reach.Y > half.Y) return;
        var (u, v, w, h) = WearTextures.Cell(mark);
        var builder = For(centre);
        var i0 = builder.AddVertex(centre - right - rise, normal, new Vector2(u, v + h), bottomTint);
        var i1 = builder.AddVertex(centre - right + rise, normal, new Vector2(u, v), topTint);
        var i2 = builder.AddVertex(centre + right + rise, normal, new Vector2(u + w, v), topTint);
        var i3 = builder.AddVertex(centre + right - rise, normal, new Vector2(u + w, v + h), bottomTint);
        builder.AddTriangle(i0, i1, i2);
        builder.AddTriangle(i0, i2, i3);
        quadCount++;
    }

    private MeshBuilder For(Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / LevelBatcher.CellSize), (int)MathF.Floor(at.Z / LevelBatcher.CellSize));
        if (!cells.TryGetValue(key, out var list)) cells.Add(key, list = [new MeshBuilder()]);
        if (list[^1].vertexCount + 4 > LevelBatcher.MaxVerticesPerMesh) list.Add(new MeshBuilder());
        return list[^1];
    }

    private static Color32 WithAlpha(Color32 tint, float alpha) => tint with { a = (byte)(tint.a * Mathf.Clamp01(alpha)) };
}
