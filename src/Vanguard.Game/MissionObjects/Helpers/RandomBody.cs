using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Gives a character one of several looks, drawn anew each time it is switched on.</summary>
public sealed class RandomBody : Behaviour
{
    public MeshRenderer[] meshes = [];
    public Material[] mats = [];

    private int value;

    /// <summary>The look chosen last.</summary>
    public int chosen => value;

    protected override void OnEnable()
    {
        if (mats.Length == 0)
        {
            Log.Warning($"Random looks '{name}' has no looks to choose from.");
            return;
        }
        value = GameRandom.Range(0, mats.Length);
        foreach (var mesh in meshes)
            if (mesh != null) mesh.material = mats[value];
    }
}
