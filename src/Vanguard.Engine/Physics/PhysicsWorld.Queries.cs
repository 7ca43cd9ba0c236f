/*
 * Answers ray, sphere, capsule and overlap queries against Jitter's broadphase trees. Each query
 * first calls BeginQuery, which stores the mask, trigger rule and caller in fields that
 * AcceptProxy reads while shapes are tested. Public queries search the main tree and then, if
 * SearchesTargets agrees, the separate tree of targets, and merge the two results; the character
 * helpers search only the main tree. The filter fields, the RaycastAll fields and the candidates
 * list are shared by the queries, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Vanguard.Engine.Physics;

/// <summary>Ray, sphere and overlap queries. Filters are delegates made once, reading the query state from fields, so a query allocates nothing.</summary>
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPostNearest;
    private readonly DynamicTree.RayCastFilterPost rayPostAll;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPostMoving;
    /// <summary>
    /// Scratch list reused by the overlap queries and Depenetrate. Starting a query while walking
    /// it could clear it under the loop, so finish with it first.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new(256);
    /// <summary>
    /// This and the next three fields describe the query in progress. They keep their values after
    /// it ends, so a query that skips BeginQuery would run with the previous filter.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;
    private Collider? querySelf;
    private bool queryMoves;
    /// <summary>
    /// The caller's buffer during RaycastAll and null otherwise; CollectRayHit stores nothing while
    /// it is null.
    /// </summary>
    private RaycastHit[]? allHits;
    private int allCount;
    private Vector3 allOrigin;
    private Vector3 allDirection;

    /// <summary>The nearest collider along a ray; rays starting inside a collider do not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // Written as !(maxDistance > 0f) so that NaN is turned away along with zero and negative
        // distances; infinity passes.
        if (jitter == null || !TryNormalize(direction, out var dir) || !(maxDistance > 0f)) return false;
        BeginQuery(layerMask, queryTriggerInteraction, null);
        var start = origin.ToJ();
        var along = dir.ToJ();
        var got = jitter.DynamicTree.RayCast(start, along, maxDistance, rayPre, rayPostNearest, out var proxy, out var normal, out var lambda);
        // A hit in the main tree shortens the search of the targets: with a wall at 12, targets
        // are only looked for up to 12.
        var reach = got ? lambda : maxDistance;
        // On a tie the main tree's hit stays, since a target must be strictly nearer. When the
        // main tree had no hit, lambda holds no usable distance, so got is tested first.
        if (SearchesTargets(layerMask, QueryReach.Along(origin, dir, reach)) && targets!.DynamicTree.RayCast(start, along, reach, rayPre, rayPostNearest,
                out var targetProxy, out var targetNormal, out var targetLambda) && (!got || targetLambda < lambda))
        {
            (proxy, normal, lambda) = (targetProxy, targetNormal, targetLambda);
            got = true;
        }
        if (!got) return false;
        // The cast is true only for proxies let through by the filter, which must keep out
        // anything that is not an IColliderShape, or this conversion throws. As dir has unit
        // length, lambda is a distance in world units.
        hit = new RaycastHit(((IColliderShape)proxy!).Owner, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>Every collider along a ray, nearest first, into the buffer; returns how many were stored (the nearest ones if it is full).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (jitter == null || results.Length == 0 || !TryNormalize(direction, out var dir) || !(maxDistance > 0f)) return 0;
        BeginQuery(layerMask, queryTriggerInteraction, null);
        allHits = results;
        allCount = 0;
        allOrigin = origin;
        allDirection = dir;
        // The outputs are dropped because the hits arrive through the filter, which writes them to
        // allHits.
        jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, rayPostAll, out _, out _, out _);
        // The targets are searched over the full distance, as hits behind the nearest one count
        // too. Both casts fill the same buffer, so its limit holds for the two trees together.
        if (SearchesTargets(layerMask, QueryReach.Along(origin, dir, maxDistance)))
            targets!.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, rayPostAll, out _, out _, out _);
        var count = allCount;
        // Lets go of the caller's array so the world does not keep it alive.
        allHits = null;
        // Hits arrive in tree order, and the replacement of far hits mixes them further, so
        // sorting waits until both trees are done.
        SortByDistance(results, count);
        return count;
    }

    /// <summary>Sweeps a sphere along a ray; colliders the sphere already overlaps at the start are not reported.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (jitter == null || !(radius > 0f) || !TryNormalize(direction, out var dir) || !(maxDistance > 0f)) return false;
        BeginQuery(layerMask, queryTriggerInteraction, null);
        var start = origin.ToJ();
        var sweep = dir.ToJ();
        var got = jitter.DynamicTree.SweepCastSphere(radius, start, sweep, maxDistance, sweepPre, sweepPostMoving,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        // As in Raycast, targets are swept only up to the main hit; the radius goes into the reach
        // so that targets beside the centre line are not left out.
        var reach = got ? lambda : maxDistance;
        if (SearchesTargets(layerMask, QueryReach.Along(origin, dir, reach, radius)) && targets!.DynamicTree.SweepCastSphere(radius, start, sweep, reach, sweepPre,
                sweepPostMoving, out var targetProxy, out _, out var targetPoint, out var targetNormal, out var targetLambda) && (!got || targetLambda < lambda))
        {
            (proxy, pointB, normal, lambda) = (targetProxy, targetPoint, targetNormal, targetLambda);
            got = true;
        }
        if (!got) return false;
        // The point is where the sphere touches the collider, while lambda is the travel of the
        // sphere's centre: a sphere of radius 0.5 meeting a wall 3 ahead head-on reports 2.5.
        hit = new RaycastHit(((IColliderShape)proxy!).Owner, pointB.ToNumerics(), FacingCaster(normal.ToNumerics(), dir), lambda);
        return true;
    }

    /// <summary>The nearest collider on the segment from start to end.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var delta = end - start;
        var length = delta.Length();
        // Equal points would divide by zero below. A NaN length passes this test but is refused by
        // TryNormalize inside Raycast.
        if (length <= 0f)
        {
            hit = default;
            return false;
        }
        // From (0,0,0) to (0,0,4) this is a ray along z limited to 4, so the hit's distance is
        // measured from start in world units.
        return Raycast(start, delta / length, out hit, length, layerMask, queryTriggerInteraction);
    }

    /// <summary>Colliders touching or inside a sphere, into the buffer; returns how many were stored.</summary>
    public int OverlapSphere(Vector3 position, float radius, Collider[] results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return OverlapSphere(position, radius, results, results.Length, layerMask, queryTriggerInteraction);
    }

    /// <summary>Whether any collider touches the sphere.</summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(position, radius, null, 1, layerMask, queryTriggerInteraction) > 0;

    /// <summary>Capsule sweeps the characters' moves have made in this world (for benches and tests).</summary>
    public long capsuleSweeps { get; private set; }

    /// <summary>Sweeps a character's upright capsule, ignoring its own collider and triggers.</summary>
    internal bool SweepCapsule(Collider self, float radius, float halfLength, Vector3 position, Vector3 direction, float distance,
        out float hitDistance, out Vector3 normal, out Collider? struck)
    {
        // Counted before the check for a world, so a sweep that returns early is included.
        capsuleSweeps++;
        hitDistance = 0f;
        normal = Vector3.Zero;
        struck = null;
        if (jitter == null) return false;
        // The mask comes from the layers the character's own layer collides with, not from the
        // caller; triggers are left out whatever queriesHitTriggers says.
        BeginQuery(CollidingLayers(self.sceneObject.layer), QueryTriggerInteraction.Ignore, self, moving: true);
        var orientation = JQuaternion.Identity;
        var start = position.ToJ();
        var sweep = direction.ToJ();
        // The direction is used as given, so it must have unit length for distance and hitDistance
        // to be world units. On a miss the outputs keep the zero and null set above.
        if (!jitter.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, start, sweep, distance, sweepPre, sweepPostMoving,
                out var proxy, out _, out _, out var n, out var lambda))
            return false;
        hitDistance = lambda;
        normal = FacingCaster(n.ToNumerics(), direction);
        struck = (proxy as IColliderShape)?.Owner;
        return true;
    }

    /// <summary>A ray through what blocks a character, ignoring its own collider and triggers.</summary>
    internal bool RaycastForCharacter(Collider self, Vector3 origin, Vector3 direction, float distance, out float hitDistance, out Vector3 normal)
    {
        hitDistance = 0f;
        normal = Vector3.Zero;
        if (jitter == null) return false;
        BeginQuery(CollidingLayers(self.sceneObject.layer), QueryTriggerInteraction.Ignore, self, moving: true);
        if (!jitter.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), distance, rayPre, rayPostNearest, out _, out var n, out var lambda)) return false;
        hitDistance = lambda;
        // Passed on as the ray cast gives it, without the turn towards the caster that the sweeps
        // apply.
        normal = n.ToNumerics();
        return true;
    }

    /// <summary>Pushes a character's capsule out of the solid colliders it overlaps, leaving a margin.</summary>
    internal Vector3 Depenetrate(Collider self, float radius, float halfLength, Vector3 position, float margin)
    {
        if (jitter == null) return position;
        BeginQuery(CollidingLayers(self.sceneObject.layer), QueryTriggerInteraction.Ignore, self, moving: true);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        // Leaving one collider can push the capsule into another, as in a corner, so the search is
        // repeated from the new position, at most three times. An overlap may remain after the
        // third pass.
        for (var pass = 0; pass < 3; pass++)
        {
            // Half the size of the capsule's box plus the margin: radius 0.4, halfLength 0.5 and
            // margin 0.01 give 0.41 by 0.91 by 0.41.
            var reach = new Vector3(radius, radius + halfLength, radius) + new Vector3(margin);
            GatherCandidates(position - reach, position + reach);
            var moved = false;
            for (var i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not RigidBodyShape shape || !AcceptProxy(shape) || shape.RigidBody is not { } body) continue;
                // Read again for each candidate because an earlier one in this pass may have moved
                // the capsule.
                var center = position.ToJ();
                // The boolean test is far cheaper than the penetration solve and almost always says "apart".
                if (!NarrowPhase.Overlap(capsule, shape, JQuaternion.Identity, body.Orientation, center, body.Position)) continue;
                if (!NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, body.Orientation, center, body.Position,
                        out _, out _, out var n, out var penetration) || penetration < 0f)
                    continue;
                // The normal points from the capsule into the shape, so subtracting it moves the
                // capsule out. A penetration of 0.05 with a margin of 0.01 moves it 0.06.
                position -= n.ToNumerics() * (penetration + margin);
                moved = true;
            }
            candidates.Clear();
            // Nothing overlapped, so another pass would find the same.
            if (!moved) break;
        }
        return position;
    }

    /// <summary>Whether two colliders' shapes overlap now.</summary>
    internal static bool ShapesOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        // A shape without a body has no pose to test and counts as apart. Layers, triggers and
        // ignored pairs are not looked at here; that is left to the caller.
        if (a.RigidBody is not { } bodyA || b.RigidBody is not { } bodyB) return false;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>Collects the proxies whose boxes touch the world box, targets apart; callers clear <see cref="candidates"/> after use.</summary>
    internal List<IDynamicTreeProxy> GatherCandidates(Vector3 min, Vector3 max)
    {
        // Returns the shared list itself, not a copy, so the result is valid only until the next
        // gathering. Boxes in the tree can be looser than the shapes, so callers still need an
        // exact test.
        candidates.Clear();
        var box = new JBoundingBox(min.ToJ(), max.ToJ());
        var sink = new ProxySink(candidates);
        Jitter.DynamicTree.Query(ref sink, box);
        return candidates;
    }

    /// <summary>
    /// Does the work for OverlapSphere and CheckSphere. Without a results array it only counts, and
    /// the capacity of 1 from CheckSphere ends it at the first match.
    /// </summary>
    private int OverlapSphere(Vector3 position, float radius, Collider[]? results, int capacity, int layerMask, QueryTriggerInteraction interaction)
    {
        if (jitter == null || !(radius > 0f) || capacity <= 0) return 0;
        BeginQuery(layerMask, interaction, null);
        GatherCandidates(position - new Vector3(radius), position + new Vector3(radius));
        if (SearchesTargets(layerMask, QueryReach.Around(position, radius)))
            GatherTargets(new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ()));
        var sphere = SupportPrimitives.CreateSphere(radius);
        var center = position.ToJ();
        var count = 0;
        // Stops when the buffer is full. Candidates come in tree order, so the colliders stored
        // are then not necessarily the nearest.
        for (var i = 0; i < candidates.Count && count < capacity; i++)
        {
            if (candidates[i] is not RigidBodyShape shape || !AcceptProxy(shape) || shape.RigidBody is not { } body) continue;
            var owner = ((IColliderShape)shape).Owner;
            // A collider may have several shapes, such as a mesh's triangles, but is stored once.
            // Checking this before the exact test saves that test for its remaining shapes.
            if (results != null && Array.IndexOf(results, owner, 0, count) >= 0) continue;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, center, body.Position)) continue;
            if (results != null) results[count] = owner;
            count++;
        }
        candidates.Clear();
        return count;
    }

    /// <summary>Sets the filter of the next query; a character's own moves (moving) pass through what does not block characters.</summary>
    private void BeginQuery(int layerMask, QueryTriggerInteraction interaction, Collider? self, bool moving = false)
    {
        queryMask = layerMask;
        // Collide and Ignore decide for themselves; only UseGlobal looks at queriesHitTriggers.
        queryTriggers = interaction == QueryTriggerInteraction.Collide || (interaction == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        querySelf = self;
        queryMoves = moving;
    }

    /// <summary>
    /// Decides whether a shape takes part in the current query, from the fields BeginQuery set. The
    /// cheap checks come first and the lookup of the ignored pair last.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape tagged) return false;
        var collider = tagged.Owner;
        if (!collider.registered || collider == querySelf || (queryMoves && !collider.blocksCharacters)) return false;
        // The & 31 keeps the shift within the mask's 32 bits. A collider on layer 3 passes only if
        // the mask has bit 8 set.
        if ((queryMask & (1 << (collider.sceneObject.layer & 31))) == 0) return false;
        if (collider.isTrigger && !queryTriggers) return false;
        // Ignored pairs matter only to queries made for a character; a plain ray has no collider
        // of its own to pair with.
        return querySelf == null || ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(querySelf, collider));
    }

    /// <summary>
    /// Stores a hit and returns false every time, which tells the tree to discard it and go on;
    /// returning true would let a hit shorten the ray and lose those behind it.
    /// </summary>
    private bool CollectRayHit(DynamicTree.RayCastResult result)
    {
        // A hit with a zero normal is skipped, which is how a ray that starts inside a shape shows
        // up.
        if (result.Normal.LengthSquared() <= 0f || allHits == null || result.Entity is not IColliderShape tagged) return false;
        var hit = new RaycastHit(tagged.Owner, allOrigin + allDirection * result.Lambda, result.Normal.ToNumerics(), result.Lambda);
        if (allCount < allHits.Length)
        {
            allHits[allCount++] = hit;
            return false;
        }
        // With the buffer full, the farthest stored hit gives way to a nearer one: if it holds 5
        // and 9, a hit at 7 replaces the 9, and one at 12 is dropped.
        var farthest = 0;
        for (var i = 1; i < allCount; i++)
            if (allHits[i].distance > allHits[farthest].distance) farthest = i;
        if (hit.distance < allHits[farthest].distance) allHits[farthest] = hit;
        return false;
    }

    /// <summary>
    /// Insertion sort on the first count entries, in place and without allocating; entries after
    /// them are left alone. For 9, 5, 7 it gives 5, 9, 7 and then 5, 7, 9. Equal distances keep
    /// their order.
    /// </summary>
    private static void SortByDistance(RaycastHit[] hits, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var item = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].distance > item.distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = item;
        }
    }

    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        // The negated test also catches NaN. Very large components, such as 1e20, overflow to an
        // infinite length when squared and are refused too.
        if (!(length > 1e-12f) || float.IsInfinity(length))
        {
            unit = Vector3.Zero;
            return false;
        }
        unit = direction / length;
        return true;
    }

    /// <summary>
    /// Turns a normal that points along the motion back against it: moving down (0,-1,0), a normal
    /// of (0,-1,0) has a dot product of 1 and becomes (0,1,0). A perpendicular normal is left as it
    /// is.
    /// </summary>
    private static Vector3 FacingCaster(Vector3 normal, Vector3 direction) => Vector3.Dot(normal, direction) > 0f ? -normal : normal;

    /// <summary>
    /// Adapts the list to the tree's query. As a struct passed by reference it needs no allocation,
    /// and the results land in the caller's list.
    /// </summary>
    private struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
