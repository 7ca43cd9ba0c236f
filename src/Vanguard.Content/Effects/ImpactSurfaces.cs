using Vanguard.Content.Props;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>Which impact a surface of the world gives: the levels' shared materials mapped to their surface.</summary>
public static class ImpactSurfaces
{
    /// <summary>The surface of a prop material; anything unknown counts as concrete.</summary>
    public static ImpactSurface ForMaterial(Material? material)
    {
        if (material == null) return ImpactSurface.Concrete;
        if (material == PropMaterials.Metal || material == PropMaterials.Corrugated || material == PropMaterials.Camo) return ImpactSurface.Metal;
        if (material == PropMaterials.Wood || material == PropMaterials.Bark || material == PropMaterials.Foliage) return ImpactSurface.Wood;
        if (material == PropMaterials.Rubber) return ImpactSurface.Dirt;
        if (material == PropMaterials.Sand || material == PropMaterials.Sandbag) return ImpactSurface.Sand;
        if (material == PropMaterials.Snow) return ImpactSurface.Snow;
        if (material == PropMaterials.Water) return ImpactSurface.Water;
        if (material == PropMaterials.Window) return ImpactSurface.Glass;
        return ImpactSurface.Concrete;
    }
}
