using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>The shape of an object for physics queries, contacts and trigger volumes.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports bodies entering, staying and leaving instead of blocking them.</summary>
    public bool isTrigger { get; set; }
}
