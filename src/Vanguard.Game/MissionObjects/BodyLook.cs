using Vanguard.Engine.Rendering;

namespace Vanguard.Game.MissionObjects;

/// <summary>
/// One way a figure can look, for <see cref="RandomBody"/>: the mesh each of the figure's renderers takes (our
/// figures wear their colours in their meshes, so a look is a set of meshes rather than one material).
/// </summary>
public sealed class BodyLook
{
    private readonly Task<Mesh[]>? baking;

    /// <summary>A look of its meshes and, when it can be drawn whole far off, its whole-body frames baking away from the frame.</summary>
    public BodyLook(string name, IReadOnlyList<Mesh> meshes, Task<Mesh[]>? frames = null)
    {
        this.name = name;
        Meshes = meshes;
        baking = frames;
    }

    public string name { get; }

    /// <summary>A mesh per renderer of the figure, in the order of <see cref="RandomBody.meshes"/>.</summary>
    public IReadOnlyList<Mesh> Meshes { get; }

    /// <summary>
    /// The whole figure in each of a few poses as one mesh, for drawing it far off in one draw; empty when it has none,
    /// while they are still being baked, and when the baking failed (the figure is then drawn in its pieces).
    /// </summary>
    public IReadOnlyList<Mesh> frames => baking is { IsCompletedSuccessfully: true } ? baking.Result : [];

    /// <summary>Waits for the frames to be baked, for tools and tests that need them at once; false when they will not come.</summary>
    public bool WaitForFrames(TimeSpan timeout)
    {
        if (baking == null) return false;
        try
        {
            return baking.Wait(timeout);
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    public override string ToString() => name;
}
