/*
 * Plays weapon and camera animations frame by frame in a bare world and checks what the parts do,
 * how long the clips last and that playing them allocates nothing. Build makes a first-person
 * model under a new world, and Step advances that world at a fixed rate, so every wait is a count
 * of frames. Tests set a trigger, step, and then read the animator's state or the parts'
 * positions. Clip lengths are read from the controller through StateOn, without playing anything.
 * Snapshot and Distance turn a pose into one number, the furthest that any part has moved.
 */
using System.Numerics;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Animation;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Tests.Weapons;

public sealed class WeaponAnimationTests
{
    /// <summary>
    /// Seconds per step. Frame counts in the tests convert through it, so 30 steps are half a
    /// second.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>Where a trigger leaves the model held until another trigger lets it go, and which trigger does.</summary>
    private static readonly Dictionary<string, string> Holds = new()
    {
        [WeaponStates.Sprint] = WeaponTriggers.SprintingReverse,
        [WeaponStates.PullHold] = WeaponTriggers.Fire,
    };

    /// <summary>
    /// Takes the values from the enum itself, so a new weapon kind enters these theories without an
    /// edit here.
    /// </summary>
    public static TheoryData<WeaponModelKind> Kinds() => new(Enum.GetValues<WeaponModelKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_trigger_plays_a_clip_that_moves_the_model_and_comes_back_to_rest(WeaponModelKind kind)
    {
        // One model goes through all the triggers in turn, so each must bring it back to idle or
        // the next would start from the wrong pose.
        var (world, model) = Build(kind);
        var rest = Snapshot(model);
        foreach (var trigger in WeaponTriggers.All)
        {
            Assert.NotNull(model.animator.runtimeAnimatorController!.FindParameter(trigger));
            model.animator.SetTrigger(trigger);
            // One frame is enough for the animator to consume the trigger; one still set
            // afterwards had no transition to take it.
            Step(world, 1);
            Assert.False(model.animator.IsTriggerSet(trigger), $"{kind} left '{trigger}' waiting");
            // Read straight after the trigger, since by the end of the loop the current state is
            // idle again.
            var state = model.animator.GetCurrentAnimatorStateInfo(0);
            var moved = 0f;
            // Gives up after about three seconds, so a clip that never ends fails the assertion
            // below instead of hanging the run.
            for (var t = 0f; t < 3f && !Resting(model); t += Frame)
            {
                moved = MathF.Max(moved, Distance(rest, Snapshot(model)));
                Step(world, 1);
                // A held state does not end by itself, so its release trigger is set here; without
                // it the sprint and the drawn pull would run into the time limit.
                if (Holds.TryGetValue(model.animator.GetCurrentAnimatorStateInfo(0).name, out var release)) model.animator.SetTrigger(release);
            }
            Assert.True(Resting(model), $"{kind} is still in '{model.animator.GetCurrentAnimatorStateInfo(0).name}' after '{trigger}'");
            // A trigger that leaves this kind in idle is excused from moving anything; any other
            // state must shift some part by more than a centimetre.
            if (!state.IsName(WeaponStates.Idle)) Assert.True(moved > 0.01f, $"{kind}'s '{state.name}' on '{trigger}' hardly moves ({moved:F4} m)");
            // Being in the idle state does not yet mean standing in the rest pose, so half a
            // second is allowed before the 6 mm comparison.
            Step(world, 30);
            Assert.True(Distance(rest, Snapshot(model)) < 0.006f, $"{kind} does not settle back after '{trigger}'");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Clip_lengths_are_the_timing_constants(WeaponModelKind kind)
    {
        var (_, model) = Build(kind);
        var controller = model.animator.runtimeAnimatorController!;
        var timing = model.timing;
        // Looks up the length of the state that the trigger leads to, so the clip is measured
        // without being played.
        float Length(string trigger) => StateOn(controller, trigger).length;

        // These comparisons have no tolerance: the clip must carry the very float that the timing
        // holds.
        Assert.Equal(timing.ready, Length(WeaponTriggers.Ready));
        Assert.Equal(timing.fire, Length(WeaponTriggers.Fire));
        Assert.Equal(timing.melee, Length(WeaponTriggers.Melee));
        // Works in both directions: a kind with a reload time must have a state named after the
        // trigger, and one without must send the trigger to some other state.
        Assert.Equal(timing.reload > 0f, StateOn(controller, WeaponTriggers.Reload).name == WeaponTriggers.Reload);
        if (timing.reload > 0f) Assert.Equal(timing.reload, Length(WeaponTriggers.Reload));
        // A kind without a last-reload time is still expected to answer Neutral, with a state of
        // the settle length.
        Assert.Equal(timing.reloadLast > 0f ? timing.reloadLast : WeaponTimings.Settle, Length(WeaponTriggers.Neutral));
        if (timing.swing > 0f) Assert.Equal(timing.swing, Length(WeaponTriggers.MeleeSwingLeft));
        if (timing.pull > 0f) Assert.Equal(timing.pull, Length(WeaponTriggers.Pull));
        Assert.Equal(WeaponTimings.SprintTurn, Length(WeaponTriggers.Sprinting));
    }

    [Theory]
    [InlineData(WeaponModelKind.Pistol, CameraTriggers.CamReloadPistol)]
    [InlineData(WeaponModelKind.AssaultRifle, CameraTriggers.CamReloadMP5)]
    [InlineData(WeaponModelKind.BullpupRifle, CameraTriggers.CamReloadMP5)]
    [InlineData(WeaponModelKind.Smg, CameraTriggers.CamReloadMP5)]
    [InlineData(WeaponModelKind.AkRifle, CameraTriggers.CamReloadAK47)]
    [InlineData(WeaponModelKind.MachineGun, CameraTriggers.CamReloadAK47)]
    [InlineData(WeaponModelKind.SniperRifle, CameraTriggers.CamReloadAK47)]
    [InlineData(WeaponModelKind.PumpShotgun, CameraTriggers.CamReloadSingle)]
    public void The_view_reloads_as_long_as_the_weapon_that_calls_for_it(WeaponModelKind kind, string cameraTrigger)
    {
        // The world is not stepped, but it is created before the scene object that the camera
        // animations are built on.
        _ = new World(1);
        var camera = CameraAnimations.Create(new SceneObject("CameraPivot").transform);
        Assert.Equal(WeaponTimings.For(kind).reload, StateOn(camera.runtimeAnimatorController!, cameraTrigger).length);
    }

    [Fact]
    public void Every_camera_trigger_moves_the_view_and_it_comes_back_to_idle()
    {
        var world = new World(1);
        var pivot = new SceneObject("CameraPivot").transform;
        var camera = CameraAnimations.Create(pivot);
        foreach (var trigger in CameraTriggers.All)
        {
            // The two swings run faster than normal. The speed is assigned on every pass, so a
            // swing's rate does not carry over to the next trigger.
            camera.speed = trigger == CameraTriggers.CamMeleeSwingLeft ? 1.6f : trigger == CameraTriggers.CamMeleeSwingRight ? 1.7f : 1f;
            camera.SetTrigger(trigger);
            Step(world, 1);
            Assert.False(camera.IsTriggerSet(trigger));
            var turned = 0f;
            // The cap of 200 frames is about 3.3 seconds; reaching it leaves the state away from
            // idle and fails the check below.
            for (var i = 0; i < 200 && !camera.GetCurrentAnimatorStateInfo(0).IsName(CameraTriggers.CamIdle); i++)
            {
                // Measured against no rotation at all, which works because the pivot is new and
                // starts unturned. The largest angle is kept, since the view ends where it began.
                turned = MathF.Max(turned, VectorMath.Angle(pivot.LocalRotation, Quaternion.Identity));
                Step(world, 1);
            }
            Assert.True(camera.GetCurrentAnimatorStateInfo(0).IsName(CameraTriggers.CamIdle), $"'{trigger}' never returns to idle");
            if (trigger != CameraTriggers.CamIdle) Assert.True(turned > 1f, $"'{trigger}' turns the view only {turned:F2} degrees");
        }
    }

    [Fact]
    public void The_last_shell_plays_through_after_the_shell_pushed_in_the_same_moment()
    {
        var (world, model) = Build(WeaponModelKind.PumpShotgun);
        // Both triggers are set before any frame runs, so the animator finds them waiting together
        // and must end up in the Neutral state rather than lose it.
        model.animator.SetTrigger(WeaponTriggers.Reload);
        model.animator.SetTrigger(WeaponTriggers.Neutral);
        Step(world, 3);
        Assert.True(model.animator.GetCurrentAnimatorStateInfo(0).IsName(WeaponTriggers.Neutral));
        // Halfway through the last shell's time the clip must still be playing; a reload that cut
        // in late would show up here.
        Step(world, (int)(WeaponTimings.LastShell * 0.5f / Frame));
        Assert.True(model.animator.GetCurrentAnimatorStateInfo(0).IsName(WeaponTriggers.Neutral));
    }

    /// <summary>
    /// The first number is the time after the trigger in seconds, the second the least distance in
    /// metres that the part must be from its rest position by then.
    /// </summary>
    [Theory]
    [InlineData(WeaponModelKind.AssaultRifle, WeaponTriggers.Reload, WeaponPart.Magazine, 0.6f, 0.1f)]
    [InlineData(WeaponModelKind.Pistol, WeaponTriggers.Fire, WeaponPart.Slide, 0.012f, 0.02f)]
    [InlineData(WeaponModelKind.PumpShotgun, WeaponTriggers.Fire, WeaponPart.Pump, 0.45f, 0.07f)]
    [InlineData(WeaponModelKind.SniperRifle, WeaponTriggers.Fire, WeaponPart.Bolt, 0.6f, 0.05f)]
    [InlineData(WeaponModelKind.Bow, WeaponTriggers.Pull, WeaponPart.Projectile, 0.5f, 0.3f)]
    [InlineData(WeaponModelKind.Grenade, WeaponTriggers.Pull, WeaponPart.Pin, 0.38f, 0.08f)]
    public void The_working_parts_move_where_the_clip_says(WeaponModelKind kind, string trigger, WeaponPart part, float at, float travel)
    {
        var (world, model) = Build(kind);
        var piece = model.Piece(part)!;
        // A local position, so movement of the part's parent does not count as travel of the part
        // itself.
        var rest = piece.LocalPosition;
        model.animator.SetTrigger(trigger);
        // One frame takes the trigger and the rest reach the moment: 0.6 s is 36 frames, so 37
        // steps, while 0.012 s rounds to one frame, so 2 steps.
        Step(world, 1 + (int)MathF.Round(at / Frame));
        Assert.True(Vector3.Distance(rest, piece.LocalPosition) > travel, $"{part} moved {Vector3.Distance(rest, piece.LocalPosition):F3} m");
    }

    [Fact]
    public void A_loosed_arrow_and_a_thrown_grenade_are_gone_until_the_next_is_in_hand()
    {
        foreach (var kind in new[] { WeaponModelKind.Bow, WeaponModelKind.Grenade })
        {
            var (world, model) = Build(kind);
            var projectile = model.Piece(WeaponPart.Projectile)!;
            model.animator.SetTrigger(WeaponTriggers.Pull);
            // Forty frames, about two thirds of a second, let the pull play before the shot.
            Step(world, 40);
            model.animator.SetTrigger(WeaponTriggers.Fire);
            // The projectile is hidden by scaling it to zero, not by removing it. It must be gone
            // 13 frames after the shot, about 0.22 s, and back at full size by frame 53, about
            // 0.88 s.
            Step(world, 13);
            Assert.Equal(Vector3.Zero, projectile.LocalScale);
            Step(world, 40);
            Assert.Equal(Vector3.One, projectile.LocalScale);
        }
    }

    [Fact]
    public void Animating_a_weapon_allocates_nothing()
    {
        var (world, model) = Build(WeaponModelKind.PumpShotgun);
        var camera = CameraAnimations.Create(new SceneObject("CameraPivot").transform);
        string[] triggers = [WeaponTriggers.Fire, WeaponTriggers.Reload, WeaponTriggers.Neutral, WeaponTriggers.Sprinting, WeaponTriggers.SprintingReverse];
        void Play(int frame)
        {
            // A new trigger every 40 frames, taken in order and wrapping round: frame 80 gives
            // index 2, Neutral, and frame 200 starts again at Fire.
            if (frame % 40 == 0) model.animator.SetTrigger(triggers[frame / 40 % triggers.Length]);
            if (frame % 70 == 0) camera.SetTrigger(CameraTriggers.CamReloadSingle);
            world.Frame(Frame);
        }
        // The first pass is a warm-up that takes the one-time allocations. The second repeats the
        // same 400 frames, two full rounds of the five triggers, so it should meet nothing new.
        for (var i = 0; i < 400; i++) Play(i);
        // The counter covers the current thread, so allocations made on other threads are not
        // seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++) Play(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (World world, WeaponModel model) Build(WeaponModelKind kind)
    {
        // The model is never handed this world, yet stepping the world animates it, so the world
        // has to exist before the scene objects are made.
        var world = new World(1);
        var model = WeaponModels.BuildFirstPerson(kind, new SceneObject("WeaponHolder").transform, Color.white);
        // Two frames run first, so callers take their rest pose from a model that has already been
        // stepped.
        Step(world, 2);
        return (world, model);
    }

    /// <summary>
    /// Returns the target of the first any-state transition with a condition on this trigger, so
    /// the order of transitions matters if several share it. Throws when none does, which names the
    /// missing trigger in the test output.
    /// </summary>
    private static AnimatorState StateOn(AnimatorController controller, string trigger)
    {
        foreach (var transition in controller.AnyStateTransitions)
            if (transition.Conditions.Any(c => c.parameter.name == trigger)) return transition.destination;
        throw new InvalidOperationException($"Nothing plays on '{trigger}'.");
    }

    private static bool Resting(WeaponModel model) => model.animator.GetCurrentAnimatorStateInfo(0).IsName(WeaponStates.Idle);

    /// <summary>
    /// One slot per enum value in a fixed order, with zero for a part the model lacks, so two
    /// snapshots line up by index and a missing part counts as unmoved.
    /// </summary>
    private static Vector3[] Snapshot(WeaponModel model) =>
        Enum.GetValues<WeaponPart>().Select(part => model.Piece(part)?.Position ?? Vector3.Zero).ToArray();

    /// <summary>
    /// Takes the largest single displacement, not a sum, so the limits in the tests are in metres
    /// for one part however many parts there are.
    /// </summary>
    private static float Distance(Vector3[] a, Vector3[] b)
    {
        var most = 0f;
        for (var i = 0; i < a.Length; i++) most = MathF.Max(most, Vector3.Distance(a[i], b[i]));
        return most;
    }

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.Frame(Frame);
    }
}
