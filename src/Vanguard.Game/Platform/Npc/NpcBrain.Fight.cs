using System.Numerics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Navigation;

namespace Vanguard.Game.Platform.Npc;

public sealed partial class NpcBrain
{
    private const int CoverCandidates = 16;
    private const int CoverSightChecks = 4;
    private const float CrouchedChestHeight = 0.75f;

    private FightStep fightStep;
    private CoverPoint cover;
    private Vector3 fightPoint;
    private bool hasFightPoint;
    private float stepUntil;
    private float stepStartTime;
    private int burstsAtPeek;
    private float nextRethinkTime;
    private bool exposed;
    private Vector3 rejectedCover = new(float.NaN);

    /// <summary>Metres round itself an enemy looks for cover when a fight starts.</summary>
    public float coverSearchRadius = 16f;
    /// <summary>Seconds an enemy stays hidden behind cover between two bursts, at least and at most.</summary>
    public float hideTimeMin = 1.2f;
    public float hideTimeMax = 2.4f;
    /// <summary>Seconds an enemy stays out of cover waiting for a burst before it ducks back.</summary>
    public float maxPeekTime = 3f;
    /// <summary>Seconds without sight of the player, outside cover, before a fighting enemy goes hunting again.</summary>
    public float fightLostSightTime = 1.5f;
    /// <summary>Least distance, in metres, between the spots two enemies fight from.</summary>
    public float spacing = 1.8f;
    /// <summary>Closest an enemy without a rifle of its own lets the player come; a gunner's stand-off wins.</summary>
    public float defaultStandOff = 6f;

    /// <summary>Closest the enemy lets the player come before it backs away: its rifle's liking.</summary>
    public float standOffDistance => gunner != null ? gunner.standOffDistance : defaultStandOff;

    /// <summary>Whether the enemy fights from cover: running to it, hidden behind it or stepping out of it to shoot.</summary>
    public bool usesCover => state == NpcState.Attack && fightStep is FightStep.ToCover or FightStep.Hidden or FightStep.Peeking;

    /// <summary>Whether the enemy is ducked behind its cover now.</summary>
    public bool inCover => state == NpcState.Attack && fightStep == FightStep.Hidden;

    /// <summary>The cover the enemy fights from, while <see cref="usesCover"/>.</summary>
    public CoverPoint currentCover => cover;

    /// <summary>Where the enemy means to stand in its fight, while it has one.</summary>
    internal Vector3 claimedPoint => fightPoint;

    internal bool hasClaim => hasFightPoint;

    /// <summary>Where the enemy steps out to shoot, while it fights from cover; its spot otherwise.</summary>
    internal Vector3 claimedPeek => usesCover ? cover.peek : fightPoint;

    private bool atFiringSpot =>
        fightStep is FightStep.Hold or FightStep.Peeking && (agent == null || agent.hasArrived);

    private void BeginFight()
    {
        waiting = false;
        state = NpcState.Attack;
        if (agent != null) agent.updateRotation = false;
        nextRethinkTime = 0f;
        ChooseFightPoint();
    }

    /// <summary>The player turned up somewhere the current spot does not suit: pick again, not more than twice a second.</summary>
    private void RethinkFight()
    {
        if (Time.time < nextRethinkTime) return;
        ChooseFightPoint();
    }

    private void Attack()
    {
        var now = Time.time;
        // Out of sight behind cover is expected; out of sight for a while after stepping out is not.
        var unseenFor = now - MathF.Max(lastSeenTime, stepStartTime);
        if (target == null || (!canSeeTarget && fightStep is FightStep.Hold or FightStep.Peeking && unseenFor > fightLostSightTime))
        {
            LeaveFight();
            return;
        }
        var player = target.transform.Position;
        var distance = FlatDistance(transform.Position, player);
        if (distance > attackRange * 1.15f)
        {
            LeaveFight();
            return;
        }
        // Wedged in the squad on the way to its spot, in sight of the player: it fights from where it stands, and takes
        // that spot as its own.
        if (agent != null && agent.isBlocked && fightStep is FightStep.Hold or FightStep.ToCover && FlatDistance(fightPoint, transform.Position) > 0.5f &&
            GoodEnoughHere(player))
        {
            fightStep = FightStep.Hold;
            Claim(transform.Position);
        }
        var face = canSeeTarget ? player : lastKnownTargetPosition;
        if (agent != null) agent.FaceTowards(face, turnSpeed);
        else NavAgent.TurnTowards(transform, face, turnSpeed * Time.deltaTime);
        switch (fightStep)
        {
            case FightStep.ToCover:
                if (agent != null && !agent.hasArrived) return;
                Hide(0.3f);
                return;
            case FightStep.Hidden:
                // The player has come round the cover: it no longer hides anything.
                if (canSeeTarget)
                {
                    // The player has come round the cover: shoot from here, then find another.
                    exposed = true;
                    Peek(inPlace: true);
                }
                else if (now >= stepUntil) Peek(inPlace: false);
                return;
            case FightStep.Peeking:
                if ((gunner == null || gunner.burstsFired <= burstsAtPeek) && now < stepUntil) return;
                if (!exposed)
                {
                    Hide(GameRandom.Range(hideTimeMin, hideTimeMax));
                    return;
                }
                exposed = false;
                rejectedCover = cover.position;
                nextRethinkTime = 0f;
                RethinkFight();
                return;
            default:
                if (distance < standOffDistance * 0.75f || now >= nextRethinkTime + 4f) RethinkFight();
                return;
        }
    }

    private void Hide(float seconds)
    {
        fightStep = FightStep.Hidden;
        stepStartTime = Time.time;
        stepUntil = Time.time + seconds;
        agent?.SetDestination(cover.position);
    }

    /// <summary>Ducked behind low cover: the body kneels and its hit zones go down with it.</summary>
    private bool crouchedInCover => state == NpcState.Attack && fightStep == FightStep.Hidden && cover.low;

    private void Peek(bool inPlace)
    {
        fightStep = FightStep.Peeking;
        stepStartTime = Time.time;
        stepUntil = Time.time + maxPeekTime;
        burstsAtPeek = gunner?.burstsFired ?? 0;
        if (!inPlace && !cover.low) agent?.SetDestination(cover.peek);
    }

    private void LeaveFight()
    {
        ReleaseFightPoint();
        if (agent != null) agent.updateRotation = true;
        state = NpcState.Chase;
    }

    private void ChooseFightPoint()
    {
        nextRethinkTime = Time.time + 0.5f;
        ReleaseFightPoint();
        if (target == null) return;
        var player = target.transform.Position;
        var slot = FlankSlot(player);
        if (TryFindCover(player, slot, out cover))
        {
            fightStep = FightStep.ToCover;
            Claim(cover.position);
            if (agent == null) return;
            agent.speed = runSpeed;
            agent.SetDestination(cover.position);
            return;
        }
        fightStep = FightStep.Hold;
        var point = HoldPoint(slot, player, out var free);
        // Every spot near its side taken: a crowded spot over there is no better than a crowded one here, in sight;
        // too close, it backs straight off rather than walking round the crowd to its side.
        if (!free) point = GoodEnoughHere(player) ? transform.Position : BackOffPoint(player);
        Claim(point);
        if (agent == null) return;
        agent.speed = runSpeed;
        if (FlatDistance(fightPoint, transform.Position) > 0.5f) agent.SetDestination(fightPoint);
        else agent.Stop();
    }

    /// <summary>
    /// This enemy's own side of the player, at a distance between its stand-off and its range: where it fights from
    /// when the squad shares out the sides.
    /// </summary>
    private Vector3 FlankSlot(Vector3 player)
    {
        flankBearing = NpcSquad.FlankBearing(this, player);
        hasFlank = true;
        var near = standOffDistance + 1f;
        var distance = Math.Clamp(FlatDistance(transform.Position, player), near, MathF.Max(near, attackRange));
        return player + new Vector3(MathF.Sin(flankBearing), 0f, MathF.Cos(flankBearing)) * distance;
    }

    /// <summary>
    /// The cover nearest its side of the player that stands between its spot and the player, at a fighting distance, not taken by another
    /// enemy, hiding a soldier standing there and letting one stepping out see the player.
    /// </summary>
    private bool TryFindCover(Vector3 player, Vector3 slot, out CoverPoint found)
    {
        found = default;
        var map = agent?.grid?.cover;
        if (map == null) return false;
        Span<int> near = stackalloc int[CoverCandidates];
        var count = map.FindNear(slot, coverSearchRadius, near);
        var head = player + Vector3.UnitY * targetHeadHeight;
        var toPlayerFromHere = FlatDistance(transform.Position, player);
        var checks = 0;
        for (var i = 0; i < count && checks < CoverSightChecks; i++)
        {
            var candidate = map[near[i]];
            var to = new Vector3(player.X - candidate.position.X, 0f, player.Z - candidate.position.Z);
            var distance = to.Length();
            if (distance < standOffDistance || distance > attackRange || distance > toPlayerFromHere + 4f) continue;
            if (Vector3.Dot(candidate.shield, to / distance) < 0.4f) continue;
            if (MathF.Abs(candidate.position.Y - transform.Position.Y) > NavGrid.StandingHeightTolerance) continue;
            if (FlatDistance(candidate.position, rejectedCover) < 0.5f || !NpcSquad.IsFree(this, candidate.position, spacing) ||
                !NpcSquad.IsFree(this, candidate.peek, spacing)) continue;
            checks++;
            // Hidden where its own eyes could not see the player's head: then the player cannot see its head either.
            if (!Hidden(candidate, head)) continue;
            if (Physics.Linecast(candidate.peek + Vector3.UnitY * eyeHeight, head, sightMask, QueryTriggerInteraction.Ignore)) continue;
            found = candidate;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a soldier at the cover is out of the player's sight: standing behind tall cover, and a little towards
    /// its edge too, since no soldier stands quite on the spot; crouched behind low cover.
    /// </summary>
    private bool Hidden(in CoverPoint candidate, Vector3 head)
    {
        if (candidate.low) return Physics.Linecast(candidate.position + Vector3.UnitY * CrouchedChestHeight, head, sightMask, QueryTriggerInteraction.Ignore);
        var eyes = candidate.position + Vector3.UnitY * eyeHeight;
        var edgeward = Vector3.Normalize(candidate.peek - candidate.position) * 0.3f;
        return Physics.Linecast(eyes, head, sightMask, QueryTriggerInteraction.Ignore) &&
               Physics.Linecast(eyes + edgeward, head, sightMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Straight away from the player, just beyond the distance the enemy keeps.</summary>
    private Vector3 BackOffPoint(Vector3 player)
    {
        var away = new Vector3(transform.Position.X - player.X, 0f, transform.Position.Z - player.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -transform.Forward;
        return StandingPoint(player + away * (standOffDistance + 1f), 3f);
    }

    /// <summary>Whether the enemy sees the player from where it stands, no closer than it likes, and not in a doorway.</summary>
    private bool GoodEnoughHere(Vector3 player)
    {
        var here = transform.Position;
        return canSeeTarget && FlatDistance(here, player) >= standOffDistance * 0.75f && agent?.grid?.IsDoorway(here) != true;
    }

    /// <summary>
    /// Where to stand and shoot without cover: its side of the player, or beside it when that is taken; the side
    /// itself, not free, when both are (<paramref name="free"/> false).
    /// </summary>
    private Vector3 HoldPoint(Vector3 slot, Vector3 player, out bool free)
    {
        free = true;
        var away = new Vector3(slot.X - player.X, 0f, slot.Z - player.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -transform.Forward;
        var side = new Vector3(away.Z, 0f, -away.X);
        // Already on its side: a step to the middle of a cell is not worth the time out of the fight.
        var here = transform.Position;
        if (FlatDistance(here, slot) < 1.5f && agent?.grid?.IsDoorway(here) != true && NpcSquad.IsFree(this, here, spacing)) return here;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var offset = attempt == 0 ? Vector3.Zero : side * (attempt == 1 ? spacing : -spacing);
            var point = StandingPoint(slot + offset, 3f);
            if (NpcSquad.IsFree(this, point, spacing)) return point;
        }
        free = false;
        return StandingPoint(slot, 3f);
    }

    private void Claim(Vector3 point)
    {
        fightPoint = point;
        hasFightPoint = true;
    }

    private void ReleaseFightPoint() => hasFightPoint = false;

    /// <summary>The nearest spot round a point where an enemy may stop (no doorway); the point itself without a grid.</summary>
    private Vector3 StandingPoint(Vector3 near, float radius)
    {
        var grid = agent?.grid;
        return grid != null && grid.TryFindStandingPoint(near, radius, out var point) ? point : near;
    }

    private enum FightStep
    {
        /// <summary>Stands where it is (or where it backed off to) and shoots.</summary>
        Hold,
        ToCover,
        Hidden,
        Peeking,
    }
}
