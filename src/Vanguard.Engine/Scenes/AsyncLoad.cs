using Vanguard.Engine.Timing;

namespace Vanguard.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while the scene is built and stays there until
/// activation is allowed; the scene then replaces the open ones, progress becomes 1 and the load is done.
/// </summary>
public sealed class AsyncLoad : IWaitCondition
{
    internal AsyncLoad(int buildIndex, string sceneName)
    {
        this.buildIndex = buildIndex;
        this.sceneName = sceneName;
    }

    public int buildIndex { get; }

    public string sceneName { get; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>When false, the built scene waits at progress 0.9.</summary>
    public bool allowSceneActivation { get; set; } = true;

    bool IWaitCondition.IsDone() => isDone;
}
