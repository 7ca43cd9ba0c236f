namespace Vanguard.Engine.Rendering;

/// <summary>The merged geometry of one material.</summary>
public sealed record CombinedMesh(Material material, Mesh mesh);
