namespace Vanguard.Engine.Rendering;

/// <summary>A component kept in one of the render system's lists; the slot makes removal constant time.</summary>
internal interface IRenderRegistered
{
    int registrySlot { get; set; }
}
