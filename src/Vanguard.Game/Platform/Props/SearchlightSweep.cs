using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Props;

/// <summary>
/// Swings a searchlight's head from side to side about its resting heading, slowing at each end of the arc as a
/// guard cranking it round would. It follows game time, so it holds still while the game is paused.
/// </summary>
/// <remarks>Stepped each frame without a timed sequence, so a level full of searchlights allocates nothing.</remarks>
public sealed class SearchlightSweep : Behaviour
{
    /// <summary>Width of the sweep in degrees, from one end to the other.</summary>
    public float arc = 70f;
    /// <summary>Seconds from one end of the arc to the other and back.</summary>
    public float secondsPerSweep = 10f;
    /// <summary>Where in its sweep the head starts, as a share of a sweep (0..1), so neighbours do not swing in step.</summary>
    public float phase;

    private float elapsed;

    /// <summary>The head's turn away from its resting heading, in degrees, at this moment of the sweep.</summary>
    public float currentYaw => Yaw(elapsed);

    protected override void OnEnable() => transform.LocalRotation = VectorMath.Euler(0f, currentYaw, 0f);

    protected override void Update()
    {
        // Kept inside one sweep, so a level left running for hours swings as smoothly as in its first minute.
        elapsed = secondsPerSweep > 0f ? (elapsed + Time.deltaTime) % secondsPerSweep : 0f;
        transform.LocalRotation = VectorMath.Euler(0f, currentYaw, 0f);
    }

    private float Yaw(float seconds)
    {
        if (!(secondsPerSweep > 0f)) return 0f;
        return arc * 0.5f * MathF.Sin(MathF.Tau * (seconds / secondsPerSweep + phase));
    }
}
