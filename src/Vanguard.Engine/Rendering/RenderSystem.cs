using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>Keeps the render model of the world (renderers, cameras, lights, particles) for the host to draw.</summary>
public sealed class RenderSystem : EngineSystem
{
}
