/*
 * Plays the looks and sounds of shots, panel hits and blasts in the weapon gallery, using objects
 * that are built once and reused. Awake builds them switched off or idle; Shoot, HitEveryPanel and
 * Blast place and start them, and Update moves the running ones on by the frame's time. A shot and
 * the sweep over the panels both end in Hit, which finds the surface from the x of the point.
 * Triggers and frames meet only in the fields: a trigger resets an age, a distance or a countdown,
 * and Update runs it out.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// Plays the effect assets in the gallery the simple way a development scene can: the flash and light of a shot
/// fading, a tracer flying to the wall, the impact, mark and sound of the panel it hits, cases arcing to the floor,
/// and blasts with their light. The game's own effect player does this for real.
/// </summary>
public sealed class GalleryEffects : Behaviour
{
    private const int MarksPerSurface = 16;
    private const int CaseCount = 24;
    /// <summary>
    /// Alpha lost per second: a flash that starts at 0.45 is gone after about 0.07 seconds.
    /// </summary>
    private const float FlashFadePerSecond = 6.5f;
    private const float LightFadePerSecond = 100f;
    /// <summary>
    /// Seconds the shot's light keeps its full strength before LightFadePerSecond starts to take it
    /// down.
    /// </summary>
    private const float LightHold = 0.05f;
    private const float BarrelSmokeTime = 1.2f;

    private readonly Dictionary<ImpactSurface, SceneObject> impacts = new();
    /// <summary>
    /// Holds only the surfaces whose bullet mark has a size above zero, as does nextMark; Hit
    /// leaves no mark on a surface missing here.
    /// </summary>
    private readonly Dictionary<ImpactSurface, Transform[]> marks = new();
    private readonly Dictionary<ImpactSurface, int> nextMark = new();
    /// <summary>
    /// A ring of cases used in turn. A velocity of exactly zero means the case lies still, and spin
    /// is in degrees per second.
    /// </summary>
    private readonly (Transform shell, Vector3 velocity, Vector3 spin)[] cases = new (Transform, Vector3, Vector3)[CaseCount];
    /// <summary>
    /// Looked up by kind, then by the same index as cases.
    /// </summary>
    private readonly Dictionary<ShellKind, MeshRenderer[]> caseRenderers = new();
    private SceneObject? tracer;
    private Vector3 tracerFrom;
    private Vector3 tracerTo;
    private float tracerTravelled = float.MaxValue;
    private ExplosionRig? blast;
    private SceneObject? scorchMark;
    /// <summary>
    /// float.MaxValue means no blast is running, since it is past any fade time.
    /// </summary>
    private float blastAge = float.MaxValue;
    private MeshRenderer? flash;
    private Light? muzzleLight;
    private float flashAlpha;
    /// <summary>
    /// float.MaxValue means the light has finished; FadeFlash tests for exactly that value.
    /// </summary>
    private float lightAge = float.MaxValue;
    private int nextCase;
    private ParticleEmitter? muzzleSmoke;
    private ParticleEmitter? barrelSmoke;
    /// <summary>
    /// Kept after the shot so that the barrel smoke follows the weapon as it moves.
    /// </summary>
    private Transform? smokingMuzzle;
    private float barrelSmokeLeft;

    /// <summary>
    /// Plays the shot and the explosion. Without it those are silent, but impacts still sound, as
    /// they play at their own point.
    /// </summary>
    public AudioSource? voice;

    /// <summary>The panels on the wall, left to right, with the surface each shows.</summary>
    public static IReadOnlyList<ImpactSurface> Panels { get; } = Enum.GetValues<ImpactSurface>();

    /// <summary>
    /// The other methods look up impacts and caseRenderers without checking, so the loops here must
    /// cover every surface and every shell kind.
    /// </summary>
    protected override void Awake()
    {
        foreach (var surface in Panels)
        {
            var effect = new SceneObject($"Impact {surface}", transform);
            ImpactPresets.Attach(effect, surface);
            impacts[surface] = effect;
            if (BulletMarks.Size(surface) <= 0f) continue;
            var pool = new Transform[MarksPerSurface];
            for (var i = 0; i < pool.Length; i++)
            {
                var mark = new SceneObject($"Mark {surface}", transform);
                BulletMarks.Attach(mark, surface);
                mark.SetActive(false);
                pool[i] = mark.transform;
            }
            marks[surface] = pool;
            nextMark[surface] = 0;
        }
        muzzleSmoke = SmokeEmitters.Muzzle(transform);
        barrelSmoke = SmokeEmitters.Barrel(transform);
        tracer = new SceneObject("Tracer", transform);
        Tracers.Attach(tracer);
        tracer.SetActive(false);
        var blastRoot = new SceneObject("Blast", transform);
        blastRoot.transform.Position = new Vector3(2.2f, 0f, GalleryStage.WallDistance - 1.2f);
        blast = Explosions.Attach(blastRoot);
        var scorch = new SceneObject("Scorch", transform);
        BulletMarks.AttachScorch(scorch);
        // The blast has one fixed place, so its scorch is laid once here and only shown later.
        BulletMarks.Place(scorch.transform, blastRoot.transform.Position, Vector3.UnitY, 30f);
        scorch.SetActive(false);
        scorchMark = scorch;
        foreach (var kind in Enum.GetValues<ShellKind>()) caseRenderers[kind] = new MeshRenderer[CaseCount];
        for (var i = 0; i < CaseCount; i++)
        {
            var shell = new SceneObject("Case", transform);
            // Each case has a look for every shell kind under one parent: Eject turns on the one
            // it needs, and only the parent is moved.
            foreach (var kind in Enum.GetValues<ShellKind>())
            {
                var look = new SceneObject(kind.ToString(), shell.transform);
                caseRenderers[kind][i] = ShellCasings.Attach(look, kind);
                look.SetActive(false);
            }
            shell.SetActive(false);
            cases[i] = (shell.transform, Vector3.Zero, Vector3.Zero);
        }
    }

    /// <summary>A shot of the weapon in the hands at the wall: flash, light, sound, tracer, a case, and the hit.</summary>
    public void Shoot(WeaponModel model, Vector3 eye, Vector3 forward)
    {
        var sounds = WeaponSoundSets.For(model.kind);
        if (sounds.fire != null) voice?.PlayOneShot(sounds.fire, 0.8f);
        flash = model.muzzleFlash;
        muzzleLight = model.muzzleLight;
        if (flash != null)
        {
            flash.enabled = true;
            flashAlpha = 0.45f;
            flash.material!.SetColor(Material.TintColorProperty, Color.white.WithAlpha(flashAlpha));
            // A random roll makes one flash differ from the next.
            flash.transform.LocalRotation = VectorMath.Euler(0f, 0f, World.Current.Random.Range(0f, 360f));
        }
        if (muzzleLight != null)
        {
            muzzleLight.enabled = true;
            muzzleLight.intensity = MuzzleLights.ShotIntensity;
            lightAge = 0f;
        }
        // Done before the muzzle check, so a weapon without a muzzle can still throw a case.
        if (model.shellEjectPort is { } port && ShellCasings.For(model.kind) is { } shell) Eject(port, shell);
        if (model.muzzle == null) return;
        Smoke(model.muzzle);
        // A shot along the wall or away from it never meets it, and a forward.Z near zero would
        // make the division below run off to huge values.
        if (forward.Z <= 0.01f) return;
        // Stretches forward until its z reaches the wall. With the eye at the origin and forward
        // (0.6, 0, 0.8) the factor is 7 / 0.8 = 8.75, which puts the hit at x 5.25, z 7.
        var hit = eye + forward * ((GalleryStage.WallDistance - eye.Z) / forward.Z);
        StartTracer(model.muzzle.Position, hit);
        // The hit plays at once, without waiting for the tracer to arrive. The normal points back
        // from the wall towards the viewer.
        Hit(hit, -Vector3.UnitZ);
    }

    /// <summary>One impact on every panel, with its mark and sound.</summary>
    public void HitEveryPanel()
    {
        for (var i = 0; i < Panels.Count; i++)
        {
            // A spread of 0.3 stays within half a panel's width (0.6), so SurfaceAt finds the
            // panel that was meant. The heights stay on the panel too, which spans 0.95 to 2.45.
            var point = new Vector3(PanelX(i) + World.Current.Random.Range(-0.3f, 0.3f), World.Current.Random.Range(1.1f, 2.1f), GalleryStage.WallDistance);
            Hit(point, -Vector3.UnitZ);
        }
    }

    /// <summary>
    /// Restarts the single blast, so a call during an earlier one starts the light's fade again
    /// from the top. The scorch stays visible afterwards.
    /// </summary>
    public void Blast()
    {
        if (blast == null) return;
        blast.Emit();
        blastAge = 0f;
        scorchMark?.SetActive(true);
        voice?.PlayOneShot(Audio.SoundLibrary.Explosion, 1f);
    }

    /// <summary>The x of a panel's centre on the wall.</summary>
    public static float PanelX(int index) => (index - (Panels.Count - 1) * 0.5f) * GalleryStage.PanelWidth;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        FadeFlash(dt);
        FlyTracer(dt);
        FallCases(dt);
        Wisp(dt);
        if (blast != null && blastAge < Explosions.LightFade)
        {
            blastAge += dt;
            // Falls in a straight line: halfway through LightFade the light has half its
            // intensity. Max stops the last step from going below zero.
            blast.light.intensity = Explosions.LightIntensity * MathF.Max(0f, 1f - blastAge / Explosions.LightFade);
            if (blastAge >= Explosions.LightFade) blast.light.enabled = false;
        }
    }

    private void Hit(Vector3 point, Vector3 normal)
    {
        var surface = SurfaceAt(point.X);
        // One effect serves all hits on a surface, so it has to be moved before it emits.
        var effect = impacts[surface];
        effect.transform.Position = point;
        effect.transform.Rotation = VectorMath.LookRotation(normal);
        ImpactPresets.Emit(effect);
        AudioSource.PlayClipAtPoint(ImpactPresets.Sound(surface), point, 0.8f);
        if (!marks.TryGetValue(surface, out var pool)) return;
        var index = nextMark[surface];
        // Marks are used in turn: after index 15 comes 0, so the seventeenth hit on a surface
        // moves its oldest mark.
        nextMark[surface] = (index + 1) % pool.Length;
        pool[index].sceneObject.SetActive(true);
        BulletMarks.Place(pool[index], point, normal, World.Current.Random.Range(0f, 360f));
    }

    /// <summary>
    /// The reverse of PanelX, rounded to the nearest panel. With nine panels, x = 1.3 gives 1.3 /
    /// 1.2 + 4 = 5.08, so index 5. A point past either end counts as the end panel.
    /// </summary>
    private static ImpactSurface SurfaceAt(float x)
    {
        var index = (int)MathF.Round(x / GalleryStage.PanelWidth + (Panels.Count - 1) * 0.5f);
        return Panels[Math.Clamp(index, 0, Panels.Count - 1)];
    }

    /// <summary>
    /// There is only one tracer, so a new shot cuts off one still in flight.
    /// </summary>
    private void StartTracer(Vector3 from, Vector3 to)
    {
        if (tracer == null) return;
        tracerFrom = from;
        tracerTo = to;
        tracerTravelled = Tracers.FirstShownAt;
        tracer.SetActive(true);
    }

    private void FlyTracer(float dt)
    {
        if (tracer == null || !tracer.activeSelf) return;
        var distance = Vector3.Distance(tracerFrom, tracerTo);
        tracerTravelled += Tracers.Speed * dt;
        // The flight ends when the tail, not the head, reaches the wall.
        if (tracerTravelled - Tracers.Length >= distance)
        {
            tracer.SetActive(false);
            return;
        }
        var along = Vector3.Normalize(tracerTo - tracerFrom);
        // The head stops at the wall while the tail flies on, so the streak shortens into it.
        // Early in the flight the tail is held at half of FirstShownAt, or it would lie behind the
        // muzzle.
        var head = tracerFrom + along * MathF.Min(tracerTravelled, distance);
        var tail = tracerFrom + along * MathF.Max(Tracers.FirstShownAt * 0.5f, tracerTravelled - Tracers.Length);
        Tracers.Place(tracer.transform, tail, head);
    }

    private void FadeFlash(float dt)
    {
        if (flash != null && flash.enabled)
        {
            flashAlpha = MathF.Max(0f, flashAlpha - FlashFadePerSecond * dt);
            flash.material!.SetColor(Material.TintColorProperty, Color.white.WithAlpha(flashAlpha));
            if (flashAlpha <= 0f) flash.enabled = false;
        }
        if (muzzleLight == null || lightAge == float.MaxValue) return;
        lightAge += dt;
        if (lightAge > LightHold) muzzleLight.intensity -= LightFadePerSecond * dt;
        if (muzzleLight.intensity > 0f) return;
        muzzleLight.enabled = false;
        lightAge = float.MaxValue;
    }

    /// <summary>A puff at the muzzle with the shot; the barrel keeps smoking a little while after.</summary>
    private void Smoke(Transform muzzle)
    {
        if (muzzleSmoke == null) return;
        muzzleSmoke.transform.SetPositionAndRotation(muzzle.Position, muzzle.Rotation);
        muzzleSmoke.Emit((int)MathF.Round(muzzleSmoke.emissionRate));
        smokingMuzzle = muzzle;
        barrelSmokeLeft = BarrelSmokeTime;
    }

    private void Wisp(float dt)
    {
        // With time stopped the countdown would stand still while smoke was still emitted every
        // frame, hence the test of dt.
        if (barrelSmoke == null || smokingMuzzle == null || barrelSmokeLeft <= 0f || dt <= 0f) return;
        barrelSmokeLeft -= dt;
        barrelSmoke.transform.SetPositionAndRotation(smokingMuzzle.Position, Quaternion.Identity);
        barrelSmoke.Emit((int)MathF.Round(barrelSmoke.emissionRate));
    }

    /// <summary>
    /// Takes the next case in the ring, even one still falling once all 24 have been used.
    /// </summary>
    private void Eject(Transform port, ShellKind kind)
    {
        var index = nextCase;
        nextCase = (nextCase + 1) % CaseCount;
        var (shell, _, _) = cases[index];
        foreach (var each in Enum.GetValues<ShellKind>()) caseRenderers[each][index].sceneObject.SetActive(each == kind);
        shell.sceneObject.SetActive(true);
        shell.Position = port.Position;
        shell.Rotation = port.Rotation * VectorMath.Euler(0f, 90f, 0f);
        var random = World.Current.Random;
        var velocity = port.Forward * random.Range(1.6f, 2.4f) + Vector3.UnitY * random.Range(0.6f, 1.2f);
        cases[index] = (shell, velocity, new Vector3(random.Range(400f, 900f), random.Range(-300f, 300f), 0f));
    }

    private void FallCases(float dt)
    {
        for (var i = 0; i < cases.Length; i++)
        {
            var (shell, velocity, spin) = cases[i];
            if (!shell.sceneObject.activeSelf || velocity == Vector3.Zero) continue;
            velocity += new Vector3(0f, -9.81f * dt, 0f);
            var position = shell.Position + velocity * dt;
            if (position.Y <= 0.006f)
            {
                position.Y = 0.006f;
                // Landing faster than 1.2 bounces the case with 0.3 of its falling speed: -5
                // becomes 1.5 up, then about -1.5 becomes 0.45 up, and the next landing is too
                // slow and stops it. The zero makes later frames pass it over.
                velocity = velocity.Y < -1.2f ? new Vector3(velocity.X * 0.4f, -velocity.Y * 0.3f, velocity.Z * 0.4f) : Vector3.Zero;
                spin *= 0.3f;
            }
            shell.Position = position;
            shell.Rotation *= VectorMath.Euler(spin * dt);
            // The tuple was copied out of the array, so the new values must be written back.
            cases[i] = (shell, velocity, spin);
        }
    }
}
