using Vanguard.Engine.Rendering;

namespace Vanguard.Game.MissionObjects;

/// <summary>
/// One way a figure can look, for <see cref="RandomBody"/>: the mesh each of the figure's renderers takes (our
/// figures wear their colours in their meshes, so a look is a set of meshes rather than one material).
/// </summary>
public sealed class BodyLook
{
    public BodyLook(string name, IReadOnlyList<Mesh> meshes)
    {
        this.name = name;
        Meshes = meshes;
    }

    public string name { get; }

    /// <summary>A mesh per renderer of the figure, in the order of <see cref="RandomBody.meshes"/>.</summary>
    public IReadOnlyList<Mesh> Meshes { get; }

    public override string ToString() => name;
}
