using System.Numerics;

namespace Vanguard.Engine.Rendering;

/// <summary>One mesh to merge: where it goes, the tint baked into its vertex colours, and its material.</summary>
public struct CombineInstance
{
    public CombineInstance(Mesh mesh, Matrix4x4 transform, Color32 color, Material material)
    {
        this.mesh = mesh;
        this.transform = transform;
        this.color = color;
        this.material = material;
    }

    public Mesh mesh;
    public Matrix4x4 transform;
    public Color32 color;
    public Material material;
}
