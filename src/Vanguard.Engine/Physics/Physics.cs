/*
 * Forwards each static call to the PhysicsWorld of the running world, so callers need no reference
 * to it. It keeps no state of its own: the world is looked up again on every call, so gravity, the
 * trigger setting and ignored pairs belong to that world. Ray, line and sphere casts default to a
 * mask without layer 2, while sphere overlaps and checks default to every layer. Trigger handling
 * defaults to UseGlobal, which falls back on queriesHitTriggers.
 */
using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>Physics queries and settings of the running world (<see cref="World.Current"/>).</summary>
public static class Physics
{
    /// <summary>Layer 2: colliders that queries skip unless their mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>
    /// Default mask of the overlap tests: a collider on layer 2 is found by a default OverlapSphere
    /// though a default Raycast passes through it.
    /// </summary>
    public const int AllLayers = LayerMask.Everything;

    /// <summary>
    /// Written as Core.World because this property hides the type name World inside the class. It
    /// is read on each call, so no reference to an earlier world is held here.
    /// </summary>
    private static PhysicsWorld World => Core.World.Current.Physics;

    /// <summary>
    /// Goes to whichever world is current at the time, so a value set before a switch stays with
    /// the earlier world.
    /// </summary>
    public static Vector3 gravity { get => World.gravity; set => World.gravity = value; }

    /// <summary>Whether queries report triggers by default (off).</summary>
    public static bool queriesHitTriggers { get => World.queriesHitTriggers; set => World.queriesHitTriggers = value; }

    /// <summary>
    /// Runs the same nearest-hit search as the overload below and drops the details, so it costs
    /// the same.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The direction may have any usable length because the world normalizes it; a zero direction
    /// or a maxDistance not above zero gives false and a default hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every hit along the ray into the buffer, nearest first; returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// A radius not above zero gives false. The hit's distance is how far the sphere's centre
    /// travelled, not the distance to the contact point.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Becomes a ray with the segment's length as its limit, so nothing beyond end is reported and
    /// equal points give false.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Linecast(start, end, out hitInfo, layerMask, queryTriggerInteraction);

    /// <summary>Colliders touching the sphere into the buffer; returns the count.</summary>
    public static int OverlapSphere(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Stops at the first collider that passes, so it needs no buffer and does less work than
    /// OverlapSphere for a yes or no.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>Stops (or restores) contacts and trigger reports between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);

    /// <summary>Stops (or restores) contacts and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);
}
