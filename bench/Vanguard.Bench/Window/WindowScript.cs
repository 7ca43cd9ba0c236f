using System.Diagnostics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Bench.Window;

/// <summary>
/// A window bench's script: one step a frame, each frame timed from one update to the next (the drawing of the frame
/// between them included); the program quits when the script ends.
/// </summary>
internal abstract class WindowScript : Behaviour
{
    private IEnumerator<bool>? script;
    private long lastUpdate;

    /// <summary>How long the last frame took, in milliseconds.</summary>
    protected double frameMs { get; private set; }

    protected internal override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        frameMs = lastUpdate == 0 ? 0 : Stopwatch.GetElapsedTime(lastUpdate, now).TotalMilliseconds;
        lastUpdate = now;
        script ??= Script();
        if (!script.MoveNext()) Application.Quit();
    }

    protected abstract IEnumerator<bool> Script();

    /// <summary>Frames until the briefing offers play, presses it, then frames until the player is in the level.</summary>
    protected static IEnumerable<bool> UntilInPlay()
    {
        while (GameStateManager.instance?.playButton?.activeInHierarchy != true) yield return true;
        GameStateManager.instance.OkButton();
        while (GameStateManager.instance.player == null) yield return true;
    }
}
