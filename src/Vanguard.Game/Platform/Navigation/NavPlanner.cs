using System.Diagnostics;
using System.Numerics;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// The queue of a grid's agents waiting for a route. Each frame it spends the grid's search budget on them in the
/// order they asked, one search at a time; a search the budget cannot finish goes on in the next frame, and its
/// agent gets the corners when it is done.
/// </summary>
internal sealed class NavPlanner(NavSearch search)
{
    // Room for every agent of a crowded level: an agent waits in it at most once, and the queue never grows mid-frame.
    private readonly Queue<NavAgent> queue = new(256);
    private readonly Vector3[] scratch = new Vector3[NavAgent.MaxCorners];
    private NavAgent? current;
    private bool restart;
    private int frame = -1;

    /// <summary>Search work done in the latest frame, in expansions.</summary>
    public int lastFrameWork { get; private set; }

    /// <summary>Wall-clock time the latest frame's searches took, in milliseconds.</summary>
    public double lastFrameMilliseconds { get; private set; }

    public int waiting => queue.Count + (current != null ? 1 : 0);

    /// <summary>Puts an agent in the queue, unless it is waiting already; its route is searched from where it then stands.</summary>
    public void Request(NavAgent agent)
    {
        if (agent.routeQueued) return;
        agent.routeQueued = true;
        queue.Enqueue(agent);
    }

    /// <summary>A search made outside the queue used the buffers: the one in progress starts again.</summary>
    public void Interrupt()
    {
        if (current == null) return;
        search.Cancel();
        restart = true;
    }

    /// <summary>
    /// Spends one frame's budget, once per frame however many agents call it: the base budget, and as much again
    /// for every few agents waiting, up to the ceiling, so a long queue does not leave agents standing for seconds.
    /// </summary>
    public void Advance(int frameCount, int budget, int ceiling)
    {
        if (frameCount == frame) return;
        frame = frameCount;
        lastFrameWork = 0;
        lastFrameMilliseconds = 0;
        if (current == null && queue.Count == 0) return;
        var started = Stopwatch.GetTimestamp();
        budget = Math.Max(budget, Math.Min(ceiling, budget + budget * (queue.Count / NavGrid.WaitersPerExtraBudget)));
        var left = budget;
        while (left > 0)
        {
            if (current != null && !current.wantsRoute)
            {
                Drop();
                continue;
            }
            if (current == null || restart)
            {
                restart = false;
                if (!StartNext()) break;
                continue;
            }
            if (!search.Run(ref left)) break;
            Deliver(search.CornerCount);
        }
        lastFrameWork = budget - left;
        lastFrameMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private bool StartNext()
    {
        if (current == null)
        {
            while (queue.Count > 0 && current == null)
            {
                var next = queue.Dequeue();
                if (next.wantsRoute) current = next;
                else next.routeQueued = false;
            }
            if (current == null) return false;
        }
        current.RouteStarted();
        // A start or goal off the grid gets a straight walk to the destination.
        if (!search.Begin(current.transform.Position, current.destination, scratch)) Deliver(0);
        return true;
    }

    private void Deliver(int count)
    {
        var agent = current!;
        current = null;
        agent.routeQueued = false;
        agent.ReceiveRoute(scratch, count);
    }

    private void Drop()
    {
        search.Cancel();
        current!.routeQueued = false;
        current = null;
    }
}
