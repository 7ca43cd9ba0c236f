namespace Vanguard.Game.MissionFlow;

/// <summary>The actions the level data runs, in order, when something happens (a task done, a volume entered).</summary>
public sealed class CompletionActions : List<CompletionAction>
{
    public void Invoke()
    {
        for (var i = 0; i < Count; i++) this[i].Invoke();
    }
}
