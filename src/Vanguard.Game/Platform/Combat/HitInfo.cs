using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Combat;

/// <summary>
/// One hit as the receiver sees it: how much, where and which way, how hard it pushes, who dealt it and how.
/// A value, so a shotgun blast hands out one per pellet without allocating.
/// </summary>
public readonly struct HitInfo
{
    public HitInfo()
    {
    }

    /// <summary>Hit points to take off, before any body-part multiplier.</summary>
    public float damage { get; init; }

    /// <summary>Where the hit landed.</summary>
    public Vector3 point { get; init; }

    /// <summary>The struck surface's normal, facing the attacker; zero when the hit has no surface (a blast, a fall).</summary>
    public Vector3 normal { get; init; }

    /// <summary>The way the hit travelled (not normalised); zero for a blast, which pushes away from its centre.</summary>
    public Vector3 direction { get; init; }

    /// <summary>The push the hit gives a body that falls or flies from it.</summary>
    public float force { get; init; }

    /// <summary>Where the attacker stood (the shooter's eye, a blast's centre); enemies turn towards it.</summary>
    public Vector3 attackerPosition { get; init; }

    /// <summary>Who dealt the hit (the weapon or the enemy that fired), or null for a blast or a fall.</summary>
    public SceneObject? attacker { get; init; }

    /// <summary>Whether the player dealt it: only the player's hits show the hit marker and count for the player.</summary>
    public bool fromPlayer { get; init; }

    public HitKind kind { get; init; }

    /// <summary>The collider that was struck (a body-part zone for a character), when the hit came along a cast.</summary>
    public Collider? collider { get; init; }

    /// <summary>The damage factor of the body part struck, 1 until a hit zone passes the hit on.</summary>
    public float zoneMultiplier { get; init; } = 1f;

    public bool isExplosion => kind == HitKind.Explosion;

    /// <summary>A hit that came along a ray or sphere cast: point, normal and collider from the cast.</summary>
    public static HitInfo Cast(in RaycastHit cast, float damage, Vector3 direction, Vector3 attackerPosition, SceneObject? attacker,
        bool fromPlayer, HitKind kind = HitKind.Bullet, float force = 0f) => new()
    {
        damage = damage,
        point = cast.point,
        normal = cast.normal,
        direction = direction,
        force = force,
        attackerPosition = attackerPosition,
        attacker = attacker,
        fromPlayer = fromPlayer,
        kind = kind,
        collider = cast.collider,
    };

    /// <summary>A blast reaching the receiver at a point from its centre; no attacker.</summary>
    public static HitInfo Blast(float damage, Vector3 centre, Vector3 point) => new()
    {
        damage = damage,
        point = point,
        attackerPosition = centre,
        kind = HitKind.Explosion,
    };

    /// <summary>Plain damage coming from a place, with no cast behind it (a fall, a scripted hit).</summary>
    public static HitInfo From(float damage, Vector3 fromPosition, HitKind kind, SceneObject? attacker = null) => new()
    {
        damage = damage,
        point = fromPosition,
        attackerPosition = fromPosition,
        attacker = attacker,
        kind = kind,
    };

    /// <summary>The hit as the owner of a body-part zone takes it: the damage scaled by the zone, the zone as the part struck.</summary>
    public HitInfo ThroughZone(float multiplier, Collider? zone) =>
        this with { damage = damage * multiplier, zoneMultiplier = zoneMultiplier * multiplier, collider = zone ?? collider };
}
