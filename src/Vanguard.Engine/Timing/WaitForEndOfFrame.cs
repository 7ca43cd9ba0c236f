namespace Vanguard.Engine.Timing;

/// <summary>Yield to resume at the end of this frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
