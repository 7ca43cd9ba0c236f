using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>
/// Muzzle flashes: a star facing down the barrel and two flame cards crossed along it, so the flash reads from the
/// shooter's eye and from the side. Additive and unlit; its "_TintColor" alpha is the flash's strength.
/// </summary>
public static class MuzzleFlashes
{
    private static readonly Dictionary<MuzzleFlashSize, Mesh> Meshes = new();

    /// <summary>
    /// Adds a hidden flash at a muzzle (forward along the shot), with a material of its own so each weapon's flash
    /// fades by itself. Show the renderer and set "_TintColor" (white, alpha about 0.45) for a shot; roll the object
    /// about its forward axis so no two flashes look alike.
    /// </summary>
    public static MeshRenderer Build(Transform muzzle, MuzzleFlashSize size)
    {
        var holder = new SceneObject("MuzzleFlash", muzzle) { layer = muzzle.sceneObject.layer };
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFor(size);
        renderer.material = NewMaterial();
        renderer.castShadows = false;
        renderer.enabled = false;
        return renderer;
    }

    /// <summary>A flash material: unlit, additive, both sides, the tint's alpha at 0 (dark until a shot).</summary>
    public static Material NewMaterial()
    {
        var material = new Material("MuzzleFlash", Color.white)
        {
            mainTexture = FlashTextures.Atlas,
            emissive = true,
            transparent = true,
            additive = true,
            doubleSided = true,
        };
        material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0f));
        return material;
    }

    /// <summary>The flash cards of a size: the star's width, and the flame's length and width.</summary>
    public static (float star, float length, float width) Dimensions(MuzzleFlashSize size) => size switch
    {
        MuzzleFlashSize.Small => (0.14f, 0.18f, 0.1f),
        MuzzleFlashSize.Medium => (0.2f, 0.3f, 0.14f),
        MuzzleFlashSize.Large => (0.26f, 0.42f, 0.18f),
        _ => (0.34f, 0.3f, 0.3f),
    };

    private static Mesh MeshFor(MuzzleFlashSize size)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue(size, out var mesh)) return mesh;
            var (star, length, width) = Dimensions(size);
            var b = new MeshBuilder();
            var h = star * 0.5f;
            Card(b, new Vector3(-h, -h, 0.005f), new Vector3(h, -h, 0.005f), new Vector3(h, h, 0.005f), new Vector3(-h, h, 0.005f), 0f, FlashTextures.Split);
            var w = width * 0.5f;
            Card(b, new Vector3(0f, -w, 0f), new Vector3(0f, -w, length), new Vector3(0f, w, length), new Vector3(0f, w, 0f), FlashTextures.Split, 1f);
            Card(b, new Vector3(-w, 0f, 0f), new Vector3(-w, 0f, length), new Vector3(w, 0f, length), new Vector3(w, 0f, 0f), FlashTextures.Split, 1f);
            mesh = b.ToMesh($"MuzzleFlash {size}");
            Meshes.Add(size, mesh);
            return mesh;
        }
    }

    /// <summary>One card; corners go along u from its first edge (a, d) to its second (b, c), v from bottom (a, b) to top.</summary>
    private static void Card(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, float u0, float u1)
    {
        var normal = Vector3.Normalize(Vector3.Cross(bb - a, d - a));
        var i0 = b.AddVertex(a, normal, new Vector2(u0, 1f), Color32.white);
        var i1 = b.AddVertex(bb, normal, new Vector2(u1, 1f), Color32.white);
        var i2 = b.AddVertex(c, normal, new Vector2(u1, 0f), Color32.white);
        var i3 = b.AddVertex(d, normal, new Vector2(u0, 0f), Color32.white);
        b.AddTriangle(i0, i1, i2);
        b.AddTriangle(i0, i2, i3);
    }
}
