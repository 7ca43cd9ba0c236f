using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Content.Effects;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Effects;

namespace Vanguard.Content.Props;

/// <summary>
/// One prop being put together: its object, placed before any collider is added so static colliders start
/// where they belong, its geometry in local space, and simple box colliders.
/// </summary>
public sealed class PropAssembly
{
    private PropAssembly(SceneObject root) => this.root = root;

    /// <summary>The prop's object; its children hold the renderers.</summary>
    public SceneObject root { get; }

    public PropMesh mesh { get; } = new();

    /// <summary>Starts a prop under a parent at a position, turned by yaw degrees about +Y.</summary>
    public static PropAssembly Begin(Transform parent, string name, Vector3 position, float yaw, int layer = GameLayers.Default)
    {
        var root = new SceneObject(name, parent) { layer = layer };
        root.transform.LocalPosition = position;
        root.transform.LocalRotation = VectorMath.Euler(0f, yaw, 0f);
        return new PropAssembly(root);
    }

    /// <summary>A box seen and collided with.</summary>
    public void Solid(Material material, Vector3 center, Vector3 size, Color32 tint)
    {
        mesh.Box(material, center, size, tint);
        Collider(center, size);
    }

    /// <summary>A box collider in the prop's local space.</summary>
    public BoxCollider Collider(Vector3 center, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        return box;
    }

    /// <summary>
    /// Turns the collected geometry into renderers and returns the prop's object; shots at it strike what it is mostly
    /// made of, or the given surface when its detail outweighs its body (a bunker's many sandbags on its concrete).
    /// </summary>
    public SceneObject Finish(bool isStatic = true, Material? surface = null)
    {
        if (root.GetComponent<Collider>() != null && root.GetComponent<SurfaceMaterial>() == null)
            root.AddComponent<SurfaceMaterial>().kind = EffectPools.KindOf(ImpactSurfaces.ForMaterial(surface ?? mesh.mainMaterial));
        mesh.Emit(root, isStatic);
        return root;
    }
}
