using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Pooling;

/// <summary>One pool: the object every copy is made from and how many copies are made when the pool is built.</summary>
public sealed record PoolDefinition(ObjectTemplate template, int capacity);
