namespace Vanguard.Engine.Timing;

/// <summary>Something a sequence can yield to wait until it reports done (a scene load, for example).</summary>
public interface IWaitCondition
{
    bool IsDone();
}
