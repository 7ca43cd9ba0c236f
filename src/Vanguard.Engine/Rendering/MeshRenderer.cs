using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>Draws a mesh with its materials at the object's transform while enabled.</summary>
public sealed class MeshRenderer : Behaviour, IRenderRegistered
{
    private int slot = -1;
    private Material[] materialList = Array.Empty<Material>();
    private Bounds cachedBounds;
    private int boundsTransformVersion = -1;
    private int boundsMeshVersion = -1;
    private Mesh? boundsMesh;

    public Mesh? mesh;
    public bool castShadows = true;
    /// <summary>Never moves; static renderers can be merged when the scene is built.</summary>
    public bool isStatic;
    /// <summary>A small piece (a trigger, a charging handle) drawn only at quality levels with detailed models.</summary>
    public bool fineDetail;

    /// <summary>The first material, shared with every renderer that uses it.</summary>
    public Material? material
    {
        get => materialList.Length > 0 ? materialList[0] : null;
        set
        {
            if (value == null) materialList = Array.Empty<Material>();
            else if (materialList.Length == 0) materialList = new[] { value };
            else materialList[0] = value;
        }
    }

    public Material? sharedMaterial { get => material; set => material = value; }

    /// <summary>Every material; the mesh is drawn once with each, in order.</summary>
    public Material[] materials
    {
        get => materialList;
        set => materialList = value ?? Array.Empty<Material>();
    }

    /// <summary>World-space box of the mesh, recomputed only after the object or the mesh changed.</summary>
    public Bounds bounds
    {
        get
        {
            if (mesh == null) return new Bounds(transform.Position, default);
            if (boundsMesh != mesh || boundsMeshVersion != mesh.version || boundsTransformVersion != transform.version)
            {
                cachedBounds = mesh.bounds.Transformed(transform.LocalToWorld);
                boundsMesh = mesh;
                boundsMeshVersion = mesh.version;
                boundsTransformVersion = transform.version;
            }
            return cachedBounds;
        }
    }

    int IRenderRegistered.registrySlot { get => slot; set => slot = value; }

    protected internal override void Awake() => World.Current.Rendering.Reserve(this);

    protected internal override void OnEnable() => World.Current.Rendering.Register(this);

    protected internal override void OnDestroy() => World.Current.Rendering.Release(this);

    protected internal override void OnDisable() => World.Current.Rendering.Unregister(this);
}
