using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Game.Platform.Effects;

/// <summary>
/// An ejected cartridge case: thrown out of the breech, it tumbles, bounces off the ground with a tinkle, comes to
/// rest and goes back to its pool after its lifetime. It flies on its own cheap arc rather than in the physics
/// world, so a long burst costs a ray per case and nothing else.
/// </summary>
public sealed class ShellCasing : Behaviour
{
    /// <summary>Mass in kilograms: the weapon's ejection impulse divided by it gives the throw speed.</summary>
    public float mass = 0.1f;
    /// <summary>Share of speed kept at a bounce.</summary>
    public float bounce = 0.35f;
    /// <summary>Below this speed, in metres per second, a case on the ground lies still.</summary>
    public float restSpeed = 0.4f;
    public int collisionMask = LayerMasks.NavObstacles;
    public AudioClip? bounceSound;
    public int soundPool;

    private PooledObject? pooled;
    private PooledObjectService? sounds;
    private Vector3 velocity;
    private Vector3 spin;
    private float releaseAt;
    private bool resting;
    private bool tinkled;

    /// <summary>The weapon that threw this case.</summary>
    public Behaviour? weapon { get; private set; }

    public SceneObject? playerObject { get; private set; }

    public bool dzAiming { get; private set; }

    public int poolIndex { get; private set; }

    public Vector3 currentVelocity => velocity;

    protected override void Awake() => pooled = GetComponent<PooledObject>();

    /// <summary>The case's context: who threw it and from which pool, before it is thrown.</summary>
    public void SetContext(SceneObject? player, bool deadZoneAiming, Behaviour? owner, int pool, PooledObjectService? soundService)
    {
        playerObject = player;
        dzAiming = deadZoneAiming;
        weapon = owner;
        poolIndex = pool;
        sounds = soundService;
    }

    /// <summary>Stops the case where it is (the weapon then throws it).</summary>
    public void ResetMotion()
    {
        velocity = Vector3.Zero;
        spin = Vector3.Zero;
    }

    /// <summary>Adds an impulse, in kilogram metres per second.</summary>
    public void AddImpulse(Vector3 impulse) => velocity += impulse / MathF.Max(0.001f, mass);

    /// <summary>Throws the case: it spins by the given amounts (turns per second about its up and side axes) and lasts the given seconds.</summary>
    public void Initialize(float rotateUp, float rotateSide, float duration, Vector3 carrierVelocity)
    {
        velocity += carrierVelocity;
        spin = new Vector3(rotateSide * 360f * 4f, rotateUp * 360f * 4f, 0f);
        releaseAt = Time.time + MathF.Max(0.1f, duration);
        resting = false;
        tinkled = false;
    }

    protected override void Update()
    {
        if (Time.time >= releaseAt)
        {
            pooled?.Release();
            return;
        }
        var dt = Time.deltaTime;
        if (resting || dt <= 0f) return;
        velocity.Y -= 9.81f * dt;
        var position = transform.Position;
        var step = velocity * dt;
        var distance = step.Length();
        if (distance > 1e-5f && Physics.Raycast(position, step / distance, out var hit, distance + 0.01f, collisionMask, QueryTriggerInteraction.Ignore))
        {
            position = hit.point + hit.normal * 0.01f;
            velocity = Vector3.Reflect(velocity, hit.normal) * bounce;
            spin *= bounce;
            if (!tinkled)
            {
                tinkled = true;
                PositionalSound.PlayClipAt(sounds, soundPool, bounceSound, position, SoundClass.Casing, 0.35f);
            }
            if (velocity.Length() < restSpeed && hit.normal.Y > 0.7f)
            {
                resting = true;
                transform.Position = position;
                transform.Rotation = VectorMath.LookRotation(VectorMath.ProjectOnPlane(transform.Forward, hit.normal), hit.normal) *
                                     Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                return;
            }
        }
        else
        {
            position += step;
        }
        transform.Position = position;
        transform.Rotation *= VectorMath.Euler(spin * dt);
    }
}
