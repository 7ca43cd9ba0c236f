using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>Straight compound walls and wire fences along their local X axis, each with an optional centred gateway.</summary>
public static class Walls
{
    public const float Thickness = 0.5f;

    /// <summary>A solid wall centred on the position, capped with a coping; the opening is a gap in the middle.</summary>
    public static SceneObject Wall(Transform parent, Vector3 position, float yaw, float length, float height, float opening, BuildingStyle style)
    {
        var p = PropAssembly.Begin(parent, "Wall", position, yaw);
        foreach (var (center, piece) in Pieces(length, opening))
        {
            p.Solid(style.wall, new Vector3(center, height / 2f, 0f), new Vector3(piece, height, Thickness), style.wallTint);
            p.mesh.Box(style.roof, new Vector3(center, height + 0.08f, 0f), new Vector3(piece + 0.1f, 0.16f, Thickness + 0.16f), style.trimTint);
        }
        if (opening > 0f)
        {
            var post = new Vector3(0.7f, height + 0.5f, 0.7f);
            p.Solid(style.wall, new Vector3(-opening / 2f - 0.35f, post.Y / 2f, 0f), post, style.trimTint);
            p.Solid(style.wall, new Vector3(opening / 2f + 0.35f, post.Y / 2f, 0f), post, style.trimTint);
        }
        return p.Finish();
    }

    /// <summary>A chain-link fence on steel posts; it blocks walking but not sight.</summary>
    public static SceneObject Fence(Transform parent, Vector3 position, float yaw, float length, float height, float opening)
    {
        var p = PropAssembly.Begin(parent, "Fence", position, yaw);
        var steel = new Color32(120, 124, 120);
        var mesh = new Color32(150, 155, 150);
        foreach (var (center, piece) in Pieces(length, opening))
        {
            var posts = Math.Max(1, (int)MathF.Ceiling(piece / 2.5f));
            for (var i = 0; i <= posts; i++)
            {
                var x = center - piece / 2f + piece * i / posts;
                p.mesh.Cylinder(PropMaterials.Metal, new Vector3(x, height / 2f, 0f), 0.05f, 0.05f, height, 6, steel);
            }
            p.mesh.Box(PropMaterials.Metal, new Vector3(center, height - 0.05f, 0f), new Vector3(piece, 0.06f, 0.06f), steel);
            p.mesh.Box(PropMaterials.Corrugated, new Vector3(center, height / 2f, 0f), new Vector3(piece, height - 0.2f, 0.02f), mesh);
            p.Collider(new Vector3(center, height / 2f, 0f), new Vector3(piece, height, 0.2f));
        }
        return p.Finish();
    }

    /// <summary>The solid stretches of a run of the given length with a centred gap of the given width.</summary>
    internal static IEnumerable<(float center, float length)> Pieces(float length, float opening)
    {
        if (opening <= 0f || opening >= length)
        {
            yield return (0f, length);
            yield break;
        }
        var piece = (length - opening) / 2f;
        yield return (-(opening + piece) / 2f, piece);
        yield return ((opening + piece) / 2f, piece);
    }
}
