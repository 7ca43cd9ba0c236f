using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, queries and trigger volumes, stepped each fixed step.</summary>
public sealed class PhysicsWorld : EngineSystem
{
}
