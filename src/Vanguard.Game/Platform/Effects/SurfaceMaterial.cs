using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Effects;

/// <summary>Names what an object is made of, for the impact effects of the shots that hit it.</summary>
public sealed class SurfaceMaterial : Component
{
    public SurfaceKind kind = SurfaceKind.Concrete;
}
