namespace Vanguard.Engine.Rendering;

/// <summary>Whether particles stay where they were emitted or move with the emitter.</summary>
public enum ParticleSimulationSpace
{
    World,
    Local,
}
