using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Effects;

/// <summary>Names what an object is made of, for the impact effects of the shots that hit it and the steps that cross it.</summary>
public sealed class SurfaceMaterial : Component
{
    public SurfaceKind kind = SurfaceKind.Concrete;

    /// <summary>What a collider's object is made of: flesh and water by tag or layer, otherwise its surface (or its body's), else the fallback.</summary>
    public static SurfaceKind KindOf(Collider? collider, SurfaceKind fallback)
    {
        if (collider == null) return fallback;
        var obj = collider.sceneObject;
        if (obj.CompareTag(GameTags.Flesh)) return SurfaceKind.Flesh;
        if (obj.CompareTag(GameTags.Water) || obj.layer == GameLayers.Water) return SurfaceKind.Water;
        var named = obj.GetComponent<SurfaceMaterial>() ?? collider.attachedRigidbody?.GetComponent<SurfaceMaterial>();
        return named?.kind ?? fallback;
    }
}
