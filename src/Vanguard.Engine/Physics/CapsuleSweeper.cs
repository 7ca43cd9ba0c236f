using System.Numerics;

namespace Vanguard.Engine.Physics;

/// <summary>The collide-and-slide moves of a character's capsule, given by its centre point.</summary>
internal readonly struct CapsuleSweeper(PhysicsWorld physics, Collider self, float radius, float halfLength, float skin, float walkableNormalY)
{
    private const int Iterations = 4;

    /// <summary>Ground whose normal is this close to straight up counts as level.</summary>
    private const float LevelNormalY = 0.999f;

    public float Skin => skin;

    /// <summary>Up by the step height, across, then down again; refused when it would end on a slope too steep to stand on.</summary>
    public bool TryStepMove(Vector3 origin, Vector3 horizontal, float vertical, float stepHeight, out Vector3 end, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        var rise = stepHeight + MathF.Max(vertical, 0f);
        var raised = Cast(origin, Vector3.UnitY, rise, ref flags, out var climbed);
        var across = SlideMove(raised, horizontal, out var sideFlags);
        flags |= sideFlags;
        var drop = MathF.Max(climbed - vertical, 0f);
        end = across;
        if (drop > 0f && Sweep(across, -Vector3.UnitY, drop + skin, out var hitDistance, out var normal))
        {
            if (normal.Y < walkableNormalY) return false;
            end = across - Vector3.UnitY * MathF.Max(hitDistance - skin, 0f);
            flags |= CollisionFlags.Below;
        }
        else
        {
            end = across - Vector3.UnitY * drop;
        }
        return true;
    }

    /// <summary>
    /// Whether level ground lies right under the capsule's foot, no more than a skin below it, as it does after a
    /// step across a level floor; the capsule stays at its height. One ray down from the centre answers it, far
    /// cheaper than a sweep; anything else (a drop, a slope, a lip under the rim) says no, and a sweep decides.
    /// </summary>
    public bool OnLevelGround(Vector3 position)
    {
        var toFoot = halfLength + radius;
        if (!physics.RaycastForCharacter(self, position, -Vector3.UnitY, toFoot + 2f * skin, out var hitDistance, out var normal)) return false;
        var gap = hitDistance - toFoot;
        return normal.Y >= LevelNormalY && gap >= -0.001f && gap <= skin * 1.05f;
    }

    /// <summary>Drops onto walkable ground at most the given height below; stays put when there is none.</summary>
    public Vector3 SnapDown(Vector3 position, float height, ref CollisionFlags flags)
    {
        if (!Sweep(position, -Vector3.UnitY, height + skin, out var hitDistance, out var normal) || normal.Y < walkableNormalY) return position;
        flags |= CollisionFlags.Below;
        return position - Vector3.UnitY * MathF.Max(hitDistance - skin, 0f);
    }

    /// <summary>Moves along the motion, sliding along each surface met; steep surfaces act as walls.</summary>
    public Vector3 SlideMove(Vector3 position, Vector3 motion, out CollisionFlags flags) => SlideMove(position, motion, out flags, out _);

    /// <summary>Ground whose normal is this close to straight up counts as level.</summary>
    public static bool IsLevel(Vector3 normal) => normal.Y >= LevelNormalY;

    /// <summary>The same, telling also whether the move met anything but level ground or open air (a wall, a slope, a lip).</summary>
    public Vector3 SlideMove(Vector3 position, Vector3 motion, out CollisionFlags flags, out bool metUneven)
    {
        flags = CollisionFlags.None;
        metUneven = false;
        var remaining = motion;
        for (var i = 0; i < Iterations; i++)
        {
            var distance = remaining.Length();
            if (distance < 1e-5f) break;
            var direction = remaining / distance;
            if (!Sweep(position, direction, distance + skin, out var hitDistance, out var normal, out var struck))
            {
                position += remaining;
                break;
            }
            var travel = Math.Clamp(hitDistance - skin, 0f, distance);
            position += direction * travel;
            remaining -= direction * travel;
            flags |= Classify(normal);
            // Another character is never a step to climb.
            if (normal.Y < LevelNormalY && struck is not CharacterController) metUneven = true;
            var plane = normal;
            if (normal.Y < walkableNormalY && normal.Y > 0f)
            {
                var flat = new Vector3(normal.X, 0f, normal.Z);
                if (flat.LengthSquared() > 1e-8f) plane = Vector3.Normalize(flat);
            }
            var into = Vector3.Dot(remaining, plane);
            if (into < 0f) remaining -= plane * into;
        }
        return position;
    }

    private Vector3 Cast(Vector3 position, Vector3 direction, float distance, ref CollisionFlags flags, out float travelled)
    {
        travelled = distance;
        if (distance <= 0f) return position;
        if (Sweep(position, direction, distance + skin, out var hitDistance, out var normal))
        {
            travelled = Math.Clamp(hitDistance - skin, 0f, distance);
            flags |= Classify(normal);
        }
        return position + direction * travelled;
    }

    private CollisionFlags Classify(Vector3 normal)
    {
        if (normal.Y >= walkableNormalY) return CollisionFlags.Below;
        if (normal.Y < -0.1f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out float hitDistance, out Vector3 normal) =>
        Sweep(position, direction, distance, out hitDistance, out normal, out _);

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out float hitDistance, out Vector3 normal, out Collider? struck)
    {
        if (!physics.SweepCapsule(self, radius, halfLength, position, direction, distance, out hitDistance, out normal, out struck)) return false;
        if (normal.LengthSquared() < 1e-8f) normal = -direction;
        return true;
    }
}
