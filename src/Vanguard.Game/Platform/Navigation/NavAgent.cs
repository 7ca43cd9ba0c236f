using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// Walks a character along a path over the ground: plans on the level's <see cref="NavGrid"/> (a straight line
/// without one), moves its <see cref="CharacterController"/> at <see cref="speed"/> with gravity, keeps its
/// distance from the other agents and turns towards where it goes.
/// </summary>
/// <remarks>
/// Routes come from the grid's search queue, which spends a fixed amount of work a frame on all of its agents; an
/// agent keeps walking its old route until the new one is ready. An agent standing on the ground leaves its
/// controller alone, apart from a look at the ground now and then, so a squad waiting in place costs no sweeps.
/// </remarks>
public sealed class NavAgent : Behaviour
{
    /// <summary>Most corners a planned path keeps; a longer route is re-planned as the agent goes.</summary>
    public const int MaxCorners = 64;

    /// <summary>Seconds between two checks that a standing agent still has ground under it.</summary>
    public const float GroundCheckInterval = 0.5f;

    /// <summary>Seconds over which a walking agent in a crowd must get closer to its destination, or give up and stand.</summary>
    public const float ProgressInterval = 1f;

    /// <summary>Metres an agent must get closer to its destination in <see cref="ProgressInterval"/> to keep walking in a crowd.</summary>
    public const float ProgressNeeded = 0.3f;

    /// <summary>Seconds a crowd-blocked agent stands before it tries again (the crowd may have thinned).</summary>
    public const float RetryTime = 3f;

    /// <summary>Degrees off a heading that count as facing it.</summary>
    private const float FacingTolerance = 0.05f;

    private readonly Vector3[] corners = new Vector3[MaxCorners];
    private int cornerCount;
    private int cornerIndex;
    private CharacterController? controller;
    private Vector3 plannedFor;
    private bool replanPending;
    private float nextReplanTime;
    private float verticalSpeed;
    private float nextGroundCheck;
    private bool destinationTaken;
    private CrowdProgress progress;

    internal int crowdSlot = -1;
    internal bool routeQueued;

    /// <summary>The level's walkable grid, set by the level builder; without it the agent walks straight.</summary>
    public NavGrid? grid;
    /// <summary>Metres per second.</summary>
    public float speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 360f;
    /// <summary>The agent counts as arrived this close to its destination.</summary>
    public float stoppingDistance = 0.4f;
    /// <summary>Least seconds between two plans while chasing a moving destination.</summary>
    public float replanInterval = 0.5f;
    /// <summary>Whether the agent turns towards where it walks.</summary>
    public bool updateRotation = true;
    /// <summary>Metres the agent keeps from other agents, walking or standing; 0 lets it walk into them.</summary>
    public float separationDistance = 1.4f;
    /// <summary>How hard the agent steers away from a neighbour at no distance, as a share of its speed.</summary>
    public float separationWeight = 0.8f;

    public Vector3 destination { get; private set; }

    /// <summary>Whether the agent has somewhere to go.</summary>
    public bool hasPath { get; private set; }

    /// <summary>Flat distance from the agent to its destination (0 when it has none).</summary>
    public float remainingDistance => hasPath ? Flat(destination - transform.Position).Length() : 0f;

    /// <summary>
    /// No destination, or within <see cref="stoppingDistance"/> of it; or, where another agent already stands on
    /// the destination, within <see cref="separationDistance"/> of that agent's place.
    /// </summary>
    public bool hasArrived => !hasPath || isBlocked || remainingDistance <= stoppingDistance + (destinationTaken ? separationDistance : 0f);

    /// <summary>
    /// Whether the agent has stopped short of its destination because a crowd stands between: pressed by its
    /// neighbours for a whole <see cref="ProgressInterval"/> without getting <see cref="ProgressNeeded"/> closer.
    /// It stands (and counts as arrived) for <see cref="RetryTime"/>, or until its destination moves away.
    /// </summary>
    public bool isBlocked => progress.isBlocked;

    /// <summary>How far the last frame moved the agent, per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Number of corners of the current path (for debugging views and tests).</summary>
    public int pathCornerCount => cornerCount;

    /// <summary>Whether the agent is waiting for the grid to find it a route.</summary>
    public bool isWaitingForRoute => routeQueued;

    public Vector3 GetPathCorner(int index) => corners[index];

    /// <summary>Whether the agent stood still in its last frame.</summary>
    internal bool isStanding => velocity.LengthSquared() < 0.01f;

    /// <summary>Whether the agent still wants the route it asked for (it may have stopped or been put away since).</summary>
    internal bool wantsRoute => hasPath && isActiveAndEnabled;

    /// <summary>
    /// Heads for a point. A destination that moved less than a grid cell, or less than a tenth of the way there,
    /// keeps the current plan: the agent plans again when it reaches the end of it.
    /// </summary>
    public void SetDestination(Vector3 target)
    {
        destination = target;
        progress.DestinationChanged(target);
        if (hasPath && Vector3.DistanceSquared(target, plannedFor) < KeepPlanDistanceSquared(target)) return;
        if (!hasPath) nextReplanTime = 0f;
        hasPath = true;
        replanPending = true;
    }

    /// <summary>Drops the destination; the agent stands still (gravity still applies).</summary>
    public void Stop()
    {
        hasPath = false;
        replanPending = false;
        cornerCount = 0;
        cornerIndex = 0;
        destinationTaken = false;
        progress.Release();
    }

    /// <summary>Turns about the vertical axis towards a point, by at most the given degrees per second this frame.</summary>
    public void FaceTowards(Vector3 point, float degreesPerSecond) => TurnTowards(transform, point, degreesPerSecond * Time.deltaTime);

    /// <summary>Turns a transform about the vertical axis towards a point by at most the given degrees.</summary>
    public static void TurnTowards(Transform subject, Vector3 point, float maxDegrees)
    {
        var to = Flat(point - subject.Position);
        if (to.LengthSquared() < 1e-6f) return;
        var goal = VectorMath.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        var rotation = subject.Rotation;
        // Already facing it: leaving the rotation alone spares the body parts and hit zones a move.
        if (VectorMath.Angle(rotation, goal) < FacingTolerance) return;
        subject.Rotation = VectorMath.RotateTowards(rotation, goal, maxDegrees);
    }

    protected override void Awake() => controller = GetComponent<CharacterController>();

    protected override void OnEnable() => NavCrowd.Current.Add(this);

    protected override void OnDisable()
    {
        NavCrowd.Current.Remove(this);
        velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (hasPath && replanPending && Time.time >= nextReplanTime) AskForRoute();
        grid?.Planner.Advance(Time.frameCount, grid.searchBudgetPerFrame, grid.searchBudgetCeiling);
        var push = separationDistance > 0f ? NavCrowd.Current.Push(this, separationDistance, destination, out destinationTaken) : Vector3.Zero;
        if (!hasPath) destinationTaken = false;
        progress.Watch(Time.time, hasPath && !hasArrived && cornerCount > 0, push, remainingDistance, destination);
        var step = hasPath && !hasArrived ? Steer(dt, push) : Sidestep(dt, push);
        Move(step, dt);
        if (updateRotation && hasPath && step.LengthSquared() > 1e-8f)
            TurnTowards(transform, transform.Position + step, angularSpeed * dt);
    }

    /// <summary>The grid's queue hands the route over when it is found.</summary>
    internal void ReceiveRoute(Vector3[] route, int count)
    {
        cornerIndex = 0;
        if (count > 0)
        {
            Array.Copy(route, corners, count);
            cornerCount = count;
            return;
        }
        corners[0] = destination;
        cornerCount = 1;
    }

    /// <summary>The grid's queue starts searching this agent's route, for where its destination is now.</summary>
    internal void RouteStarted() => plannedFor = destination;

    private void AskForRoute()
    {
        replanPending = false;
        nextReplanTime = Time.time + replanInterval;
        if (grid != null)
        {
            grid.Planner.Request(this);
            return;
        }
        plannedFor = destination;
        ReceiveRoute(corners, 0);
    }

    private Vector3 Steer(float dt, Vector3 push)
    {
        if (cornerCount == 0) return Vector3.Zero;
        var position = transform.Position;
        while (cornerIndex < cornerCount - 1 && Flat(corners[cornerIndex] - position).LengthSquared() < 0.09f) cornerIndex++;
        var to = Flat(corners[cornerIndex] - position);
        var distance = to.Length();
        if (distance < 0.02f)
        {
            // The plan ended short of the destination (a long or partial route): plan again from here.
            if (!routeQueued) replanPending = true;
            return Vector3.Zero;
        }
        var heading = to / distance + push * separationWeight;
        var length = heading.Length();
        if (length > 1f) heading /= length;
        return heading * MathF.Min(speed * dt, distance);
    }

    /// <summary>A standing agent that another has walked into steps aside, slowly.</summary>
    private Vector3 Sidestep(float dt, Vector3 push)
    {
        var strength = push.Length();
        if (strength < 0.3f) return Vector3.Zero;
        return push / strength * MathF.Min(strength, 1f) * (speed * 0.25f * dt);
    }

    private void Move(Vector3 horizontal, float dt)
    {
        var before = transform.Position;
        if (controller != null && controller.isActiveAndEnabled)
        {
            var standingStill = horizontal.LengthSquared() < 1e-10f && controller.isGrounded;
            if (standingStill && Time.time < nextGroundCheck)
            {
                velocity = Vector3.Zero;
                return;
            }
            nextGroundCheck = Time.time + GroundCheckInterval;
            verticalSpeed = controller.isGrounded ? -1f : verticalSpeed + Physics.gravity.Y * dt;
            controller.Move(horizontal + Vector3.UnitY * (verticalSpeed * dt));
        }
        else
        {
            transform.Position = before + horizontal;
        }
        velocity = (transform.Position - before) / dt;
    }

    private float KeepPlanDistanceSquared(Vector3 target)
    {
        var keep = MathF.Max(MathF.Max(0.5f, grid?.cellSize ?? 0f), 0.1f * Flat(target - transform.Position).Length());
        return keep * keep;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
