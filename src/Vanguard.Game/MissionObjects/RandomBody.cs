using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.MissionObjects;

/// <summary>Dresses a figure in one of several looks, drawn from the world's random source each time the figure is switched on.</summary>
public sealed class RandomBody : Behaviour
{
    private int value;

    /// <summary>The figure's renderers; a look gives each its mesh, in order. A missing renderer is skipped.</summary>
    public MeshRenderer?[] meshes = [];

    /// <summary>The looks to choose from.</summary>
    public BodyLook[] mats = [];

    /// <summary>The index of the look chosen last.</summary>
    public int chosen => value;

    protected override void OnEnable()
    {
        if (mats.Length == 0) return;
        value = GameRandom.Range(0, mats.Length);
        var look = mats[value].Meshes;
        var count = Math.Min(meshes.Length, look.Count);
        for (var i = 0; i < count; i++)
            if (meshes[i] is { } renderer) renderer.mesh = look[i];
    }
}
