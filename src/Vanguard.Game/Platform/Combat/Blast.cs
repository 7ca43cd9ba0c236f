using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Platform.Combat;

/// <summary>
/// The blast of a grenade or a barrel: everything within its radius that level geometry does not shield takes
/// damage falling off with distance, once per receiver (an enemy is hurt once, not once per body part), and every
/// loose body and corpse is thrown away from the centre. Owned by what explodes; it keeps its buffers between blasts.
/// </summary>
public sealed class Blast
{
    private readonly Collider[] touched;
    private readonly List<object> done;

    public Blast(int capacity = 96)
    {
        touched = new Collider[capacity];
        done = new List<object>(capacity);
    }

    /// <summary>Layers whose solid shapes shield a receiver from the blast.</summary>
    public int shieldMask = LayerMasks.NavObstacles;

    /// <summary>How many receivers the last blast damaged.</summary>
    public int receiversHit { get; private set; }

    /// <summary>How many bodies the last blast pushed.</summary>
    public int bodiesPushed { get; private set; }

    /// <summary>Sets off a blast at a centre: full damage and push (a change of speed, metres per second) at the centre, none at the radius.</summary>
    public void Detonate(Vector3 centre, float radius, float damage, float force, float upwards, SceneObject? ignore = null)
    {
        receiversHit = 0;
        bodiesPushed = 0;
        if (!(radius > 0f)) return;
        var count = Physics.OverlapSphere(centre, radius, touched, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        done.Clear();
        for (var i = 0; i < count; i++)
        {
            var collider = touched[i];
            touched[i] = null!;
            if (ignore != null && collider.transform.root == ignore.transform) continue;
            var point = collider.ClosestPointOnBounds(centre);
            var distance = Vector3.Distance(point, centre);
            if (distance > radius || Shielded(centre, point, collider)) continue;
            var share = 1f - distance / radius;
            Push(collider, centre, radius, force, upwards);
            Hurt(collider, HitInfo.Blast(damage * share, centre, point) with { force = force * share, collider = collider });
        }
        done.Clear();
    }

    private void Push(Collider collider, Vector3 centre, float radius, float force, float upwards)
    {
        var body = collider.attachedRigidbody;
        if (body == null || body.isKinematic || done.Contains(body)) return;
        done.Add(body);
        body.AddExplosionForce(force, centre, radius, upwards, ForceMode.VelocityChange);
        bodiesPushed++;
    }

    private void Hurt(Collider collider, in HitInfo hit)
    {
        var receiver = Receiver(collider);
        if (receiver == null || done.Contains(receiver)) return;
        done.Add(receiver);
        receiver.ApplyDamage(hit);
        receiversHit++;
    }

    /// <summary>A body part's owner takes the blast itself, unscaled by the part.</summary>
    private static IDamageReceiver? Receiver(Collider collider)
    {
        var zone = collider.GetComponent<NpcHitZone>();
        if (zone != null) return zone.health ?? (IDamageReceiver)zone;
        return collider.GetComponent<IDamageReceiver>() ?? collider.attachedRigidbody?.GetComponent<IDamageReceiver>();
    }

    private bool Shielded(Vector3 centre, Vector3 point, Collider target)
    {
        if (!Physics.Linecast(centre, point, out var hit, shieldMask, QueryTriggerInteraction.Ignore)) return false;
        return hit.collider != target && hit.distance < Vector3.Distance(centre, point) - 0.05f;
    }
}
