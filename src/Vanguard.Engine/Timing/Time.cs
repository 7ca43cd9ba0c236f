using Vanguard.Engine.Core;

namespace Vanguard.Engine.Timing;

/// <summary>The clock of the world current on this thread, in the words game code uses.</summary>
public static class Time
{
    internal static TimeState state => World.Current.Time;

    /// <summary>Seconds of game time since start (follows the time scale).</summary>
    public static float time => state.time;

    /// <summary>This frame's game-time step (the fixed step inside fixed updates).</summary>
    public static float deltaTime => state.deltaTime;

    public static float unscaledDeltaTime => state.unscaledDeltaTime;

    public static float unscaledTime => state.unscaledTime;

    public static float smoothDeltaTime => state.smoothDeltaTime;

    public static float fixedDeltaTime { get => state.fixedDeltaTime; set => state.fixedDeltaTime = value; }

    public static float fixedTime => state.fixedTime;

    /// <summary>Multiplier of game time: 0 pauses everything that runs on game time.</summary>
    public static float timeScale { get => state.timeScale; set => state.timeScale = value; }

    public static float timeSinceLevelLoad => state.timeSinceLevelLoad;

    public static int frameCount => state.frameCount;

    public static double realtimeSinceStartup => state.realtimeSinceStartup;
}
