namespace Vanguard.Engine.Timing;

/// <summary>Yield to wait the given seconds of game time (stands still while paused).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
