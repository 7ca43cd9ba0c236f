using System.Numerics;
using Vanguard.Engine.Input;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// Walks the player along a route over the level's walking grid with W, sprint and the mouse: plans to the goal,
/// turns onto the next corner and goes, plans again every few seconds, and when it stops moving tries a jump and
/// a step aside before it says it is stuck.
/// </summary>
internal sealed class BotWalker(BotHands hands, BotRoute route)
{
    private const float CornerReached = 0.7f;
    private const float ReplanSeconds = 2.5f;
    private const float StuckCheckSeconds = 1f;
    private const float StuckDistance = 0.35f;

    private List<Vector3> corners = [];
    private int next;
    private Vector3 goal;
    private float sincePlan = float.MaxValue;
    private float sinceCheck;
    private Vector3 checkedAt;
    private float unstick;
    private bool strafeLeft;

    /// <summary>Seconds in a row the player has not got anywhere while walking.</summary>
    public float stuckSeconds { get; private set; }

    /// <summary>The last corner of the current route: as near the goal as the grid lets the player get.</summary>
    public Vector3 routeEnd => corners.Count > 0 ? corners[^1] : goal;

    /// <summary>Forgets the route (a new objective, or play handed back after a cut-scene).</summary>
    public void Reset()
    {
        corners = [];
        sincePlan = float.MaxValue;
        stuckSeconds = 0f;
        sinceCheck = 0f;
    }

    /// <summary>One frame of walking towards the goal; true once the player stands within the given distance of it.</summary>
    public bool Walk(FirstPersonPlayer player, Vector3 target, float arrive, float dt)
    {
        var at = player.transform.Position;
        if (Flat(at, target) <= arrive)
        {
            Stop();
            return true;
        }
        sincePlan += dt;
        if (corners.Count == 0 || sincePlan > ReplanSeconds || Flat(goal, target) > 0.5f)
        {
            goal = target;
            corners = route.Plan(at, target);
            next = 0;
            sincePlan = 0f;
        }
        while (next < corners.Count - 1 && Flat(at, corners[next]) < CornerReached) next++;
        var aim = corners.Count > 0 && Flat(at, corners[next]) >= CornerReached ? corners[next] : target;
        var off = hands.TurnTowards(player, aim with { Y = player.cameraTransform!.Position.Y }, dt, level: true);
        hands.Hold(Key.W, off < 40f);
        hands.Hold(Key.LeftShift, off < 15f);
        Unstick(at, dt);
        return false;
    }

    public void Stop()
    {
        hands.Hold(Key.W, false);
        hands.Hold(Key.LeftShift, false);
        hands.Hold(Key.A, false);
        hands.Hold(Key.D, false);
        hands.Hold(Key.Space, false);
    }

    private void Unstick(Vector3 at, float dt)
    {
        sinceCheck += dt;
        if (unstick > 0f)
        {
            unstick -= dt;
            hands.Hold(strafeLeft ? Key.A : Key.D, unstick > 0f);
            hands.Hold(Key.Space, unstick > 0.4f);
        }
        if (sinceCheck < StuckCheckSeconds) return;
        var moved = Flat(at, checkedAt);
        checkedAt = at;
        sinceCheck = 0f;
        if (moved >= StuckDistance)
        {
            stuckSeconds = 0f;
            return;
        }
        stuckSeconds += StuckCheckSeconds;
        // Something the grid does not know (a closed gate, a crate, another soldier) is in the way: hop and sidestep.
        strafeLeft = !strafeLeft;
        unstick = 0.6f;
        sincePlan = float.MaxValue;
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
