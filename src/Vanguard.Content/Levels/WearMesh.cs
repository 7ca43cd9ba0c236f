using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Levels;

/// <summary>The marks of one ground cell of a level as one mesh, and the name its renderer's object goes by.</summary>
internal sealed record WearMesh(string name, Mesh mesh);
