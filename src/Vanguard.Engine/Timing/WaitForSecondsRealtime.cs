namespace Vanguard.Engine.Timing;

/// <summary>Yield to wait the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
