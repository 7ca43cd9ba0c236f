using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Navigation;

/// <summary>
/// Walks a character along a path over the ground: plans on the level's <see cref="NavGrid"/> (a straight line
/// without one), moves its <see cref="CharacterController"/> at <see cref="speed"/> with gravity and turns
/// towards where it goes.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>Most corners a planned path keeps; a longer route is re-planned as the agent goes.</summary>
    public const int MaxCorners = 64;

    private readonly Vector3[] corners = new Vector3[MaxCorners];
    private int cornerCount;
    private int cornerIndex;
    private CharacterController? controller;
    private Vector3 plannedFor;
    private bool replanPending;
    private float nextReplanTime;
    private float verticalSpeed;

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

    public Vector3 destination { get; private set; }

    /// <summary>Whether the agent has somewhere to go.</summary>
    public bool hasPath { get; private set; }

    /// <summary>Flat distance from the agent to its destination (0 when it has none).</summary>
    public float remainingDistance => hasPath ? Flat(destination - transform.Position).Length() : 0f;

    /// <summary>No destination, or within <see cref="stoppingDistance"/> of it.</summary>
    public bool hasArrived => !hasPath || remainingDistance <= stoppingDistance;

    /// <summary>How far the last frame moved the agent, per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Number of corners of the current path (for debugging views and tests).</summary>
    public int pathCornerCount => cornerCount;

    public Vector3 GetPathCorner(int index) => corners[index];

    /// <summary>
    /// Heads for a point. A destination that moved less than a grid cell, or less than a tenth of the way there,
    /// keeps the current plan: the agent plans again when it reaches the end of it.
    /// </summary>
    public void SetDestination(Vector3 target)
    {
        destination = target;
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
    }

    /// <summary>Turns about the vertical axis towards a point, by at most the given degrees per second this frame.</summary>
    public void FaceTowards(Vector3 point, float degreesPerSecond) => TurnTowards(transform, point, degreesPerSecond * Time.deltaTime);

    /// <summary>Turns a transform about the vertical axis towards a point by at most the given degrees.</summary>
    public static void TurnTowards(Transform subject, Vector3 point, float maxDegrees)
    {
        var to = Flat(point - subject.Position);
        if (to.LengthSquared() < 1e-6f) return;
        var goal = VectorMath.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        subject.Rotation = VectorMath.RotateTowards(subject.Rotation, goal, maxDegrees);
    }

    protected override void Awake() => controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (hasPath && replanPending && Time.time >= nextReplanTime && (grid == null || grid.TryTakeSearch(Time.frameCount))) Plan();
        var step = hasPath && !hasArrived ? Steer(dt) : Vector3.Zero;
        Move(step, dt);
        if (updateRotation && step.LengthSquared() > 1e-8f)
            TurnTowards(transform, transform.Position + step, angularSpeed * dt);
    }

    private Vector3 Steer(float dt)
    {
        if (cornerCount == 0) return Vector3.Zero;
        var position = transform.Position;
        while (cornerIndex < cornerCount - 1 && Flat(corners[cornerIndex] - position).LengthSquared() < 0.09f) cornerIndex++;
        var to = Flat(corners[cornerIndex] - position);
        var distance = to.Length();
        if (distance < 0.02f)
        {
            // The plan ended short of the destination (a long or partial route): plan again from here.
            replanPending = true;
            return Vector3.Zero;
        }
        return to / distance * MathF.Min(speed * dt, distance);
    }

    private void Move(Vector3 horizontal, float dt)
    {
        var before = transform.Position;
        if (controller != null && controller.isActiveAndEnabled)
        {
            verticalSpeed = controller.isGrounded ? -1f : verticalSpeed + Physics.gravity.Y * dt;
            controller.Move(horizontal + Vector3.UnitY * (verticalSpeed * dt));
        }
        else
        {
            transform.Position = before + horizontal;
        }
        velocity = (transform.Position - before) / dt;
    }

    private void Plan()
    {
        replanPending = false;
        nextReplanTime = Time.time + replanInterval;
        plannedFor = destination;
        cornerIndex = 0;
        cornerCount = grid?.FindPath(transform.Position, destination, corners) ?? 0;
        if (cornerCount > 0) return;
        corners[0] = destination;
        cornerCount = 1;
    }

    private float KeepPlanDistanceSquared(Vector3 target)
    {
        var keep = MathF.Max(MathF.Max(0.5f, grid?.cellSize ?? 0f), 0.1f * Flat(target - transform.Position).Length());
        return keep * keep;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
