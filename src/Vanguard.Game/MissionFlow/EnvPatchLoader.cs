using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>Switches the level's environment between its two variants.</summary>
public sealed class EnvPatchLoader : Behaviour
{
    public SceneObject[] patches = [];

    /// <summary>Values above 7 choose the second variant, the rest the first.</summary>
    public void DecidePatch(int value)
    {
        var variant = value > 7 ? 1 : 0;
        for (var i = 0; i < patches.Length; i++) patches[i]?.SetActive(i == variant);
    }
}
