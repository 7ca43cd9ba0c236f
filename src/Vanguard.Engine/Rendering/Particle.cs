using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>One live particle; colour and size are those of its current age.</summary>
public struct Particle
{
    /// <summary>Position in the emitter's simulation space.</summary>
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>Where the host draws it, in world space.</summary>
    public Vector3 worldPosition;
    public float age;
    public float lifetime;
    public float size;
    public Color color;
    /// <summary>This particle's own random number in 0..1: its size variation and its drawn angle.</summary>
    public float seed;
}
