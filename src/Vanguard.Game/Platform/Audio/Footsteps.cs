using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Effects;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Platform.Audio;

/// <summary>
/// The steps of a character on its character controller: one per stride over the ground actually covered, so the
/// cadence follows the speed, or, for a figure whose animation plants its feet, one each time a foot comes down
/// (<see cref="FootDown"/>), so the steps match the feet; each sounds like the surface under the feet, quieter crouched and quieter still
/// crawling; a fall ends in a landing thump. The player hears its own steps flat, everyone else's come from where
/// they walk.
/// </summary>
public sealed class Footsteps : Behaviour
{
    public FootstepSet? set;
    /// <summary>Level of a step at <see cref="referenceSpeed"/>; slower steps are softer, sprinting ones louder.</summary>
    public float volume = 0.55f;
    /// <summary>The speed of an ordinary walk, metres per second.</summary>
    public float referenceSpeed = 4f;
    /// <summary>Share of the level left crouched.</summary>
    public float crouchedVolume = 0.45f;
    /// <summary>Share of the level left crawling.</summary>
    public float proneVolume = 0.25f;
    /// <summary>Slower than this the character is standing, not walking.</summary>
    public float minimumSpeed = 0.4f;
    /// <summary>Falls shorter than this land without a thump.</summary>
    public float landingHeight = 0.4f;
    /// <summary>Steps come from the character's place (false: flat, the player's own).</summary>
    public bool placed = true;
    /// <summary>What the feet stand on when the ground under them names nothing.</summary>
    public SurfaceKind defaultSurface = SurfaceKind.Concrete;
    public int footingMask = LayerMasks.Footing;
    /// <summary>Steps are timed by the ground covered; off, they come only when <see cref="FootDown"/> is called.</summary>
    public bool timedByDistance = true;

    private const float ProbeLift = 0.4f;
    private const float ProbeLength = 1.2f;
    private CharacterController? controller;
    private PlayerMotor? motor;
    private AudioSource source = null!;
    private float travelled;
    private bool wasGrounded = true;
    private float airTop;
    private int take;

    /// <summary>Steps sounded so far (landings not counted).</summary>
    public int stepsTaken { get; private set; }

    public int landings { get; private set; }

    /// <summary>The surface of the last step or landing.</summary>
    public SurfaceKind lastSurface { get; private set; }

    /// <summary>The level of the last step or landing.</summary>
    public float lastVolume { get; private set; }

    /// <summary>Ground covered between two steps at a speed: longer strides as the character speeds up, short shuffles crawling.</summary>
    public static float StrideAt(float speed, bool crawling) => crawling ? 0.6f : Math.Clamp(0.6f + 0.2f * speed, 0.7f, 2.2f);

    protected override void Awake()
    {
        controller = GetComponent<CharacterController>();
        motor = GetComponent<PlayerMotor>();
        var feet = new SceneObject("Footsteps", transform);
        source = SoundClasses.Apply(feet.AddComponent<AudioSource>(), SoundClass.Footstep);
        source.playOnAwake = false;
    }

    protected override void Start()
    {
        if (!placed) source.spatialBlend = 0f;
    }

    protected override void OnEnable()
    {
        travelled = 0f;
        wasGrounded = true;
        airTop = transform.Position.Y;
    }

    protected override void Update()
    {
        if (controller == null || set == null || Time.deltaTime <= 0f) return;
        var y = transform.Position.Y;
        if (!controller.isGrounded)
        {
            airTop = wasGrounded ? y : MathF.Max(airTop, y);
            wasGrounded = false;
            return;
        }
        if (!wasGrounded)
        {
            wasGrounded = true;
            if (airTop - y >= landingHeight) Land(airTop - y);
            travelled = 0f;
        }
        if (!timedByDistance) return;
        var speed = GroundSpeed();
        var crawling = motor != null && motor.prone;
        var stride = StrideAt(speed, crawling);
        if (speed < minimumSpeed)
        {
            // The first step of a walk comes early in the first stride, not a whole stride after setting off.
            travelled = stride * 0.6f;
            return;
        }
        travelled += speed * Time.deltaTime;
        if (travelled < stride) return;
        travelled -= stride;
        Step(speed);
    }

    /// <summary>A foot of the figure has come down: a step, when it walks on the ground.</summary>
    public void FootDown()
    {
        if (set == null || !isActiveAndEnabled || Time.deltaTime <= 0f || (controller != null && !controller.isGrounded)) return;
        Step(GroundSpeed());
    }

    private float GroundSpeed()
    {
        if (controller == null) return referenceSpeed;
        var velocity = controller.velocity;
        return MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
    }

    private void Step(float speed)
    {
        var posture = motor == null ? 1f : motor.prone ? proneVolume : motor.crouched ? crouchedVolume : 1f;
        var level = volume * posture * Math.Clamp(speed / referenceSpeed, 0.5f, 1.3f);
        Sound(set!.Step(Underfoot(), NextTake()), level, GameRandom.Range(0.93f, 1.07f));
        stepsTaken++;
    }

    private void Land(float fall)
    {
        var level = volume * Math.Clamp(0.8f + fall * 0.15f, 0.8f, 1.6f);
        var surface = Underfoot();
        Sound(set!.Step(surface, NextTake()), level, GameRandom.Range(0.85f, 0.95f));
        if (set.landing != null) source.PlayOneShot(set.landing, level);
        landings++;
    }

    private void Sound(AudioClip clip, float level, float pitch)
    {
        source.pitch = pitch;
        source.PlayOneShot(clip, level);
        lastVolume = level;
    }

    /// <summary>A different take from the last, so no two steps in a row are the same.</summary>
    private int NextTake()
    {
        var takes = set!.TakesOf(lastSurface);
        take = takes <= 1 ? 0 : (take + GameRandom.Range(1, takes)) % takes;
        return take;
    }

    private SurfaceKind Underfoot()
    {
        var origin = transform.Position + Vector3.UnitY * ProbeLift;
        var ground = Physics.Raycast(origin, -Vector3.UnitY, out var hit, ProbeLength, footingMask, QueryTriggerInteraction.Ignore)
            ? SurfaceMaterial.KindOf(hit.collider, defaultSurface)
            : defaultSurface;
        lastSurface = ground;
        return ground;
    }
}
