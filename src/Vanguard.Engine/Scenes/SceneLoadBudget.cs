using System.Diagnostics;

namespace Vanguard.Engine.Scenes;

/// <summary>
/// How much of an asynchronous scene build runs in one frame: a fixed number of build steps, so a headless run
/// plays back the same way every time, or a slice of wall-clock time, so a windowed frame never stalls.
/// </summary>
public readonly record struct SceneLoadBudget
{
    private SceneLoadBudget(int stepsPerFrame, double millisecondsPerFrame)
    {
        this.stepsPerFrame = stepsPerFrame;
        this.millisecondsPerFrame = millisecondsPerFrame;
    }

    /// <summary>Build steps per frame; 0 when the budget is wall-clock time.</summary>
    public int stepsPerFrame { get; }

    /// <summary>Milliseconds of building per frame; 0 when the budget is counted in steps.</summary>
    public double millisecondsPerFrame { get; }

    /// <summary>A fixed number of build steps per frame (at least one).</summary>
    public static SceneLoadBudget Steps(int perFrame) => new(Math.Max(1, perFrame), 0);

    /// <summary>Build steps until this much wall-clock time has gone in the frame (always at least one step).</summary>
    public static SceneLoadBudget WallClock(double milliseconds) => new(0, Math.Max(0, milliseconds));

    /// <summary>Whether a frame that has run this many steps since the timestamp has used its budget up.</summary>
    internal bool IsSpent(int stepsRun, long startedAt) => stepsPerFrame > 0
        ? stepsRun >= stepsPerFrame
        : Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds > millisecondsPerFrame;
}
