/*
 * Advances one world's clock through BeginFrame, which turns the real delta into capped, scaled
 * and smoothed steps and adds them to running totals. BeginFixedStep and EndFixedStep bracket a
 * fixed step, and between them deltaTime reads fixedDeltaTime instead of the frame's step.
 * MarkLevelLoaded stores the current game time as the zero point of timeSinceLevelLoad.
 */
namespace Vanguard.Engine.Timing;

/// <summary>The clock of one world: scaled and unscaled frame time, fixed steps, time since the level loaded.</summary>
public sealed class TimeState
{
    private const float MaximumDeltaTime = 0.3333333f;
    private const float SmoothingFactor = 0.2f;
    private float frameDelta;
    private bool inFixedStep;
    private float levelLoadedAt;

    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float smoothDeltaTime { get; private set; }
    public float fixedTime { get; private set; }
    public float fixedDeltaTime { get; set; } = 0.02f;
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public float timeSinceLevelLoad => time - levelLoadedAt;

    /// <summary>The frame's game-time step, or the fixed step while fixed updates run.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;

    public bool inFixedTimeStep => inFixedStep;

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        realtimeSinceStartup += realDelta;
        // A 2 s stall adds 2 to realtimeSinceStartup above but only about 0.333 here, and game
        // time builds on this capped step.
        unscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        unscaledTime += unscaledDeltaTime;
        frameDelta = unscaledDeltaTime * Math.Max(0f, timeScale);
        time += frameDelta;
        // The first frame seeds the average, so this must precede the increment; later, 0.02
        // meeting 0.03 gives 0.022.
        smoothDeltaTime = frameCount == 0 ? frameDelta : smoothDeltaTime + (frameDelta - smoothDeltaTime) * SmoothingFactor;
        frameCount++;
    }

    internal void BeginFixedStep()
    {
        inFixedStep = true;
        fixedTime += fixedDeltaTime;
    }

    internal void EndFixedStep() => inFixedStep = false;

    internal void MarkLevelLoaded() => levelLoadedAt = time;
}
