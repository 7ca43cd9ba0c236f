using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Platform.Npc;

/// <summary>
/// An enemy's mind: patrols its waypoints, walks over to shots it hears, hunts the player it has seen from a side
/// of its own, fights from cover within range at a distance its rifle likes, searches where the player was last
/// seen and goes back to its patrol when the player has been gone a while. It never stops in a doorway.
/// </summary>
public sealed partial class NpcBrain : Behaviour
{
    private NavAgent? agent;
    private NpcGunner? gunner;
    private NpcAnimator? animator;
    private Vector3 home;
    private bool homeSet;
    private Vector3 investigatePosition;
    private float waitUntil;
    private bool waiting;
    private float lastSeenTime = float.NegativeInfinity;
    private float lateShotTime = float.PositiveInfinity;
    private Vector3 lateShotPosition;

    /// <summary>Patrol route, walked in order and round again; set by the level after placing the enemy.</summary>
    public Vector3[] waypoints = Array.Empty<Vector3>();
    public float waypointWaitTime = 2f;
    /// <summary>Full width of the view cone in degrees.</summary>
    public float viewAngle = 110f;
    public float viewDistance = 35f;
    /// <summary>Closer than this the enemy notices the player whichever way it faces.</summary>
    public float closeAwarenessDistance = 1.5f;
    /// <summary>Within this distance, in sight, the enemy stops and fights.</summary>
    public float attackRange = 18f;
    /// <summary>Seconds without seeing the player before the enemy stops hunting and searches.</summary>
    public float loseTargetTime = 6f;
    /// <summary>Seconds spent looking around where a shot was heard.</summary>
    public float investigateTime = 4f;
    /// <summary>Seconds between two sight checks.</summary>
    public float sightInterval = 0.2f;
    public float eyeHeight = 1.6f;
    /// <summary>Height of the player's head above its position, the point sight lines aim at.</summary>
    public float targetHeadHeight = 1.6f;
    public float walkSpeed = 1.8f;
    public float runSpeed = 4f;
    /// <summary>Degrees per second the enemy turns to face the player while fighting.</summary>
    public float turnSpeed = 300f;
    /// <summary>Layers that block sight: level geometry, not the player or the characters.</summary>
    public int sightMask = LayerMasks.EnemySight;

    public NpcState state { get; private set; } = NpcState.Patrol;

    /// <summary>Whether the last sight check saw the player.</summary>
    public bool canSeeTarget { get; private set; }

    public Vector3 lastKnownTargetPosition { get; private set; }

    /// <summary>The player, found by its tag when the brain wakes.</summary>
    public SceneObject? target { get; private set; }

    /// <summary>The player's damage receiver, if it has one.</summary>
    public IDamageReceiver? targetDamage { get; private set; }

    public int currentWaypoint { get; private set; }

    /// <summary>True while the gunner should fire: fighting, standing at its firing spot and the player in sight.</summary>
    public bool wantsToFire => state == NpcState.Attack && canSeeTarget && atFiringSpot;

    /// <summary>Points the brain at a player (the level controller's), instead of the one found by tag.</summary>
    public void SetTarget(SceneObject? player)
    {
        target = player;
        targetDamage = FindDamage(player);
    }

    protected override void OnEnable()
    {
        agent ??= GetComponent<NavAgent>();
        gunner ??= GetComponent<NpcGunner>();
        animator ??= GetComponent<NpcAnimator>();
        if (!homeSet)
        {
            home = transform.Position;
            homeSet = true;
            KeepPostsOutOfDoorways();
        }
        if (target == null || target.isDestroyed) FindTarget();
        NpcHearing.Register(this);
        nextSightTime = Time.time + GameRandom.Range(0f, sightInterval);
        waiting = false;
        if (state == NpcState.Patrol) GoToWaypoint();
    }

    protected override void OnDisable()
    {
        NpcHearing.Unregister(this);
        canSeeTarget = false;
        ReleaseFightPoint();
        if (animator != null) animator.crouching = false;
        if (agent == null) return;
        agent.Stop();
        agent.updateRotation = true;
    }

    protected override void Update()
    {
        TickSight();
        switch (state)
        {
            case NpcState.Patrol: Patrol(); break;
            case NpcState.Suspicious: Investigate(); break;
            case NpcState.Chase: Chase(); break;
            case NpcState.Attack: Attack(); break;
            case NpcState.Return: ReturnToPatrol(); break;
            case NpcState.Search: Search(); break;
        }
        KeepOutOfDoorways();
        if (animator != null) animator.crouching = crouchedInCover;
    }

    /// <summary>A shot was heard at a position: go and look, or, in a fight, take it as the player's whereabouts.</summary>
    public void HearShot(Vector3 position) => HearShot(position, fromAlly: false);

    /// <summary>
    /// A shot heard; an ally's shot is not where the player is, so a hunting enemy pays it no heed, but one on its
    /// post comes over to help.
    /// </summary>
    internal void HearShot(Vector3 position, bool fromAlly)
    {
        if (!isActiveAndEnabled) return;
        lateShotTime = float.PositiveInfinity;
        if (state is NpcState.Chase or NpcState.Attack or NpcState.Search)
        {
            if (fromAlly || canSeeTarget) return;
            lastKnownTargetPosition = position;
            if (state == NpcState.Search) BeginSearch();
            return;
        }
        investigatePosition = position;
        waiting = false;
        state = NpcState.Suspicious;
    }

    /// <summary>A shot heard too far back in the squad to come at once: the enemy comes over after a delay, if it is still on its post then.</summary>
    internal void HearShotLater(Vector3 position, float delay)
    {
        if (!isActiveAndEnabled || state is not (NpcState.Patrol or NpcState.Return)) return;
        var when = Time.time + delay;
        if (when >= lateShotTime) return;
        lateShotTime = when;
        lateShotPosition = position;
    }

    /// <summary>Something hurt the enemy from a position: it hunts there at once.</summary>
    public void Alert(Vector3 attackerPosition)
    {
        if (!isActiveAndEnabled) return;
        lastKnownTargetPosition = attackerPosition;
        lastSeenTime = Time.time;
        if (state != NpcState.Attack) state = NpcState.Chase;
        // Shot at from somewhere it cannot see while standing in the open: find a better spot.
        else if (!canSeeTarget && !usesCover) RethinkFight();
    }

    private void Patrol()
    {
        if (canSeeTarget)
        {
            Engage();
            return;
        }
        if (Time.time >= lateShotTime)
        {
            HearShot(lateShotPosition);
            return;
        }
        if (agent == null || waypoints.Length == 0) return;
        if (waiting)
        {
            if (Time.time < waitUntil) return;
            waiting = false;
            currentWaypoint = (currentWaypoint + 1) % waypoints.Length;
            GoToWaypoint();
            return;
        }
        if (!agent.hasPath)
        {
            // The route may have been given after the enemy woke.
            GoToWaypoint();
            return;
        }
        if (agent.hasArrived)
        {
            waiting = true;
            waitUntil = Time.time + waypointWaitTime;
        }
    }

    private void Investigate()
    {
        if (canSeeTarget)
        {
            Engage();
            return;
        }
        if (agent == null) return;
        if (!waiting)
        {
            agent.speed = walkSpeed;
            agent.SetDestination(investigatePosition);
            if (!agent.hasArrived) return;
            waiting = true;
            waitUntil = Time.time + investigateTime;
            return;
        }
        if (Time.time >= waitUntil) BeginReturn();
    }

    private void Chase()
    {
        if (canSeeTarget && target != null && Vector3.Distance(transform.Position, target.transform.Position) <= attackRange)
        {
            BeginFight();
            return;
        }
        if (Time.time - lastSeenTime > loseTargetTime)
        {
            BeginSearch();
            return;
        }
        if (agent == null) return;
        agent.speed = runSpeed;
        var approach = ApproachPoint();
        agent.SetDestination(approach);
        if (canSeeTarget || !agent.hasArrived || FlatDistance(transform.Position, approach) > 1.5f) return;
        // At its own side of where the player was: look that way, and with still no sight of the player, go and search.
        agent.FaceTowards(lastKnownTargetPosition, turnSpeed);
        if (Time.time - lastSeenTime > fightLostSightTime) BeginSearch();
    }

    private void ReturnToPatrol()
    {
        if (canSeeTarget)
        {
            Engage();
            return;
        }
        if (Time.time >= lateShotTime)
        {
            HearShot(lateShotPosition);
            return;
        }
        if (agent == null)
        {
            state = NpcState.Patrol;
            return;
        }
        agent.speed = walkSpeed;
        agent.SetDestination(PatrolPoint());
        if (!agent.hasArrived) return;
        state = NpcState.Patrol;
        waiting = waypoints.Length > 0;
        waitUntil = Time.time + waypointWaitTime;
    }

    private void Engage()
    {
        waiting = false;
        state = NpcState.Chase;
        Chase();
    }

    private void BeginReturn()
    {
        waiting = false;
        ReleaseFightPoint();
        if (agent != null) agent.updateRotation = true;
        state = NpcState.Return;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private void GoToWaypoint()
    {
        if (agent == null || waypoints.Length == 0) return;
        if (currentWaypoint >= waypoints.Length) currentWaypoint = 0;
        agent.speed = walkSpeed;
        agent.SetDestination(waypoints[currentWaypoint]);
    }

    private Vector3 PatrolPoint()
    {
        if (waypoints.Length == 0) return home;
        if (currentWaypoint >= waypoints.Length) currentWaypoint = 0;
        return waypoints[currentWaypoint];
    }
}
