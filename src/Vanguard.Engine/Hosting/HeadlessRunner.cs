using Vanguard.Engine.Core;

namespace Vanguard.Engine.Hosting;

/// <summary>
/// Drives a world frame by frame with a fixed step and no window: the harness for end-to-end tests and for
/// the program's --headless mode. Each step names what it waits for, so a failing script says where it stuck.
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(World world, float frameSeconds = 1f / 60f)
    {
        this.world = world;
        this.frameSeconds = frameSeconds;
    }

    public World world { get; }

    public float frameSeconds { get; }

    /// <summary>Runs one frame.</summary>
    public void Frame() => world.Frame(frameSeconds);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for the given seconds of real (unscaled) frame time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / frameSeconds));

    /// <summary>Runs frames until the stop condition holds or the frame limit (none when null) is reached; returns the frames run.</summary>
    public int RunUntilStopped(Func<bool> stop, int? frameLimit = null)
    {
        var frames = 0;
        while (!stop() && (frameLimit == null || frames < frameLimit))
        {
            Frame();
            frames++;
        }
        return frames;
    }

    /// <summary>Runs frames until the condition holds; fails with the step's description after maxSeconds.</summary>
    public int RunUntil(Func<bool> condition, float maxSeconds, string description)
    {
        var limit = (int)MathF.Ceiling(maxSeconds / frameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return i;
            Frame();
        }
        if (condition()) return limit;
        throw new TimeoutException($"Step '{description}' did not happen within {maxSeconds} s of frames.");
    }
}
