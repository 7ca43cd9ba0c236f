using System.Numerics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Platform.Npc;

public sealed partial class NpcBrain
{
    private const float ApproachInterval = 0.5f;
    private const float LookAroundSpeed = 90f;
    private const float SearchLegTime = 10f;

    private Vector3 approachPoint;
    private float nextApproachTime;
    private Vector3 searchPoint;
    private int searchLeg;
    private bool lookingAround;
    private float searchUntil;
    private float legUntil;
    private float doorwaySince = -1f;
    private float nextDoorwayCheck;
    private bool postsChecked;

    /// <summary>Seconds a search lasts at most before the enemy goes back to its post.</summary>
    public float searchTime = 16f;
    /// <summary>Metres round the last known position the enemy looks after reaching it.</summary>
    public float searchRadius = 7f;
    /// <summary>Places the search visits: the last known position first, then spots round it.</summary>
    public int searchLegs = 3;
    /// <summary>Seconds spent looking round at each place searched.</summary>
    public float lookAroundTime = 1.5f;
    /// <summary>Seconds an enemy may stand in a doorway before it steps out of the way.</summary>
    public float doorwayHoldTime = 1.5f;

    /// <summary>The side of the player's last known position this enemy approaches from, as a heading in radians, while hunting.</summary>
    public float flankBearing { get; private set; }

    internal bool hasFlank { get; private set; }

    /// <summary>Where the enemy is looking for the player now, while searching.</summary>
    public Vector3 searchPosition => searchPoint;

    /// <summary>
    /// A spot at a fighting distance from where the player was last seen, on this enemy's own side of it: the squad
    /// spreads round the player instead of coming at them in a file.
    /// </summary>
    private Vector3 ApproachPoint()
    {
        var now = Time.time;
        if (now < nextApproachTime && hasFlank) return approachPoint;
        nextApproachTime = now + ApproachInterval;
        var center = lastKnownTargetPosition;
        flankBearing = NpcSquad.FlankBearing(this, center);
        hasFlank = true;
        var near = standOffDistance + 1f;
        var distance = Math.Clamp(FlatDistance(transform.Position, center), near, MathF.Max(near, attackRange * 0.6f));
        var wanted = center + new Vector3(MathF.Sin(flankBearing), 0f, MathF.Cos(flankBearing)) * distance;
        approachPoint = StandingPoint(wanted, 4f);
        return approachPoint;
    }

    private void BeginSearch()
    {
        ReleaseFightPoint();
        hasFlank = false;
        if (agent != null) agent.updateRotation = true;
        waiting = false;
        state = NpcState.Search;
        searchLeg = 0;
        lookingAround = false;
        searchUntil = Time.time + searchTime;
        legUntil = Time.time + SearchLegTime;
        searchPoint = StandingPoint(lastKnownTargetPosition, 3f);
    }

    private void Search()
    {
        if (canSeeTarget)
        {
            Engage();
            return;
        }
        var now = Time.time;
        if (now >= searchUntil || agent == null)
        {
            BeginReturn();
            return;
        }
        if (!lookingAround)
        {
            agent.speed = searchLeg == 0 ? runSpeed : walkSpeed;
            agent.SetDestination(searchPoint);
            if (!agent.hasArrived && now < legUntil) return;
            lookingAround = true;
            legUntil = now + lookAroundTime;
            return;
        }
        NavAgent.TurnTowards(transform, transform.Position + Vector3.Transform(transform.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)),
            LookAroundSpeed * Time.deltaTime);
        if (now < legUntil) return;
        if (++searchLeg >= searchLegs)
        {
            BeginReturn();
            return;
        }
        lookingAround = false;
        legUntil = now + SearchLegTime;
        var offset = new Vector3(GameRandom.Range(-searchRadius, searchRadius), 0f, GameRandom.Range(-searchRadius, searchRadius));
        searchPoint = StandingPoint(lastKnownTargetPosition + offset, 3f);
    }

    /// <summary>Patrol posts authored in a doorway move to the nearest spot beside it, once, when the grid is known.</summary>
    private void KeepPostsOutOfDoorways()
    {
        var grid = agent?.grid;
        if (postsChecked || grid == null) return;
        postsChecked = true;
        for (var i = 0; i < waypoints.Length; i++)
            if (grid.IsDoorway(waypoints[i]) && grid.TryFindStandingPoint(waypoints[i], 3f, out var beside)) waypoints[i] = beside;
        if (grid.IsDoorway(home) && grid.TryFindStandingPoint(home, 3f, out var home2)) home = home2;
    }

    /// <summary>Doorways are for passing: an enemy that has stood in one for a moment, for whatever reason, steps out of it.</summary>
    private void KeepOutOfDoorways()
    {
        var now = Time.time;
        if (now < nextDoorwayCheck) return;
        nextDoorwayCheck = now + 0.25f;
        var grid = agent?.grid;
        if (grid == null) return;
        KeepPostsOutOfDoorways();
        var here = transform.Position;
        if (agent!.velocity.LengthSquared() > 0.04f || !grid.IsDoorway(here))
        {
            doorwaySince = -1f;
            return;
        }
        if (doorwaySince < 0f) doorwaySince = now;
        if (now - doorwaySince < doorwayHoldTime || !grid.TryFindStandingPoint(here, 4f, out var beside)) return;
        doorwaySince = -1f;
        switch (state)
        {
            case NpcState.Attack:
                fightStep = FightStep.Hold;
                Claim(beside);
                break;
            case NpcState.Suspicious:
                investigatePosition = beside;
                break;
            case NpcState.Search:
                searchPoint = beside;
                break;
        }
        agent.SetDestination(beside);
    }
}
