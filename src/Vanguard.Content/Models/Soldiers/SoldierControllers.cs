/*
 * Builds the state graphs that SoldierPoser gives to a soldier's legs and torso animators. Both
 * graphs hold callbacks into one shared SoldierSolver: as an animator advances, its active states
 * add their clips to the solver's sum with their blend weights. The poser therefore has to begin
 * the solver, advance the legs, settle them, advance the torso and only then solve. Parameters
 * steer the transitions, and the poser also reads several of them straight into the solver.
 */
using Vanguard.Engine.Animation;
using P = Vanguard.Game.Platform.Bodies.BodyParameters;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// The two state machines of a soldier, one per animator, their states posing that soldier. Legs: "Idle", "Walk",
/// "Run", "Crouch", "CrouchWalk" and "Dead", moving on the speed and the crouch, strides handing over in step.
/// Torso: "Carry", "Aim", "Fire", "Reload", "Flinch" and "Dead", on the aim, the shots, the reloads and the hits.
/// Every change cross-fades; "Die" wins over everything.
/// </summary>
internal static class SoldierControllers
{
    /// <summary>
    /// Starting and stopping use different speeds, so a speed hovering at one limit can't flip the
    /// state back and forth. At 0.2 a standing soldier stays idle, while a walking one keeps
    /// walking until it drops below 0.15.
    /// </summary>
    public const float MovingAbove = 0.3f;
    public const float StillBelow = 0.15f;
    /// <summary>
    /// The same gap separates walk and run: at 2.8 a walker still walks and a runner still runs.
    /// </summary>
    public const float RunningAbove = 3f;
    public const float WalkingBelow = 2.6f;

    public static AnimatorController Legs(SoldierSolver body, Action<int> footDown)
    {
        var c = new AnimatorController("Soldier legs");
        c.AddFloat(P.Speed);
        c.AddFloat(P.StrideRate);
        c.AddFloat(P.MoveX);
        // Starts at 1 so the move direction is forward until someone sets it. No transition tests
        // MoveX, MoveZ or FallForward; the poser reads them by name from this animator, so they
        // must stay declared here.
        c.AddFloat(P.MoveZ, 1f);
        c.AddBool(P.Crouch);
        c.AddBool(P.FallForward);
        var idle = c.AddState("Idle", 4f, loop: true).WithBlendedPose(body.AddStand);
        var walk = Stride(c, "Walk", body, footDown, crouched: false, running: false);
        var run = Stride(c, "Run", body, footDown, crouched: false, running: true);
        var crouch = c.AddState("Crouch", 4f, loop: true).WithBlendedPose(body.AddKneel);
        var crouchWalk = Stride(c, "CrouchWalk", body, footDown, crouched: true, running: false);
        // Length and fade match the torso's "Dead", which keeps both halves at the same point of
        // the fall when they are triggered together.
        var dead = c.AddState("Dead", 1.4f).WithBlendedPose(body.AddFall);
        c.AddAnyStateTransition(dead).WhenTrigger(P.Die).WithDuration(0.08f);

        // With the crouch set and a speed of 0.1, this condition and the next both hold, so the
        // narrower one is listed first. Run stands before walk below for the same reason, since a
        // speed of 4 passes both limits.
        idle.AddTransition(crouch).WhenBool(P.Crouch, true).WhenFloatLess(P.Speed, MovingAbove).WithDuration(0.35f);
        idle.AddTransition(crouchWalk).WhenBool(P.Crouch, true).WithDuration(0.3f);
        idle.AddTransition(run).WhenFloatGreater(P.Speed, RunningAbove).WithDuration(0.2f);
        idle.AddTransition(walk).WhenFloatGreater(P.Speed, MovingAbove).WithDuration(0.2f);
        // Keeping the clip position is meaningful only between stride states, whose cycles share a
        // length and foot timing; idle and crouch have no stride to carry over.
        walk.AddTransition(crouchWalk).WhenBool(P.Crouch, true).WithDuration(0.3f).KeepingClipPosition();
        walk.AddTransition(idle).WhenFloatLess(P.Speed, StillBelow).WithDuration(0.25f);
        walk.AddTransition(run).WhenFloatGreater(P.Speed, RunningAbove).WithDuration(0.25f).KeepingClipPosition();
        run.AddTransition(crouchWalk).WhenBool(P.Crouch, true).WithDuration(0.3f).KeepingClipPosition();
        run.AddTransition(idle).WhenFloatLess(P.Speed, StillBelow).WithDuration(0.3f);
        run.AddTransition(walk).WhenFloatLess(P.Speed, WalkingBelow).WithDuration(0.3f).KeepingClipPosition();
        crouch.AddTransition(idle).WhenBool(P.Crouch, false).WithDuration(0.35f);
        crouch.AddTransition(crouchWalk).WhenFloatGreater(P.Speed, MovingAbove).WithDuration(0.3f);
        // Rising at a speed of 0.2 leads to the walk, which holds there because it stops only
        // below 0.15; anything slower falls to the idle transition below.
        crouchWalk.AddTransition(walk).WhenBool(P.Crouch, false).WhenFloatGreater(P.Speed, StillBelow).WithDuration(0.3f).KeepingClipPosition();
        crouchWalk.AddTransition(idle).WhenBool(P.Crouch, false).WithDuration(0.3f);
        crouchWalk.AddTransition(crouch).WhenFloatLess(P.Speed, StillBelow).WithDuration(0.3f);
        return c;
    }

    public static AnimatorController Torso(SoldierSolver body)
    {
        var c = new AnimatorController("Soldier torso");
        c.AddBool(P.Aim);
        c.AddFloat(P.AimPitch);
        c.AddFloat(P.HitX);
        c.AddFloat(P.HitZ, 1f);
        var carry = c.AddState("Carry", 6f, loop: true).WithBlendedPose((t, w) => body.AddTorso(TorsoClips.Carry, t, w));
        var aim = c.AddState("Aim", 4f, loop: true).WithBlendedPose((t, w) => body.AddTorso(TorsoClips.Aim, t, w));
        var fire = c.AddState("Fire", 0.16f).WithBlendedPose((t, w) => body.AddTorso(TorsoClips.Fire, t, w));
        var reload = c.AddState("Reload", 2.4f).WithBlendedPose(body.AddReload);
        var flinch = c.AddState("Flinch", 0.45f).WithBlendedPose((t, w) => body.AddTorso(TorsoClips.Flinch, t, w));
        var dead = c.AddState("Dead", 1.4f).WithBlendedPose((t, w) => body.AddTorso(TorsoClips.Fall, t, w));
        c.AddAnyStateTransition(dead).WhenTrigger(P.Die).WithDuration(0.08f);
        // A second hit during the 0.45 flinch restarts it, because the state may transition to
        // itself.
        c.AddAnyStateTransition(flinch).WhenTrigger(P.Flinch).AllowTransitionToSelf().WithDuration(0.05f);

        // Fire is in its own list, so a new shot restarts the clip. Reload and flinch are left
        // out, so a shot or reload trigger has no direct way out of them.
        foreach (var from in new[] { carry, aim, fire })
        {
            from.AddTransition(fire).WhenTrigger(P.Fire).WithDuration(0.03f);
            from.AddTransition(reload).WhenTrigger(P.Reload).WithDuration(0.2f);
        }
        carry.AddTransition(aim).WhenBool(P.Aim, true).WithDuration(0.3f);
        aim.AddTransition(carry).WhenBool(P.Aim, false).WithDuration(0.4f);
        // The two exits test opposite values of Aim, so exactly one applies once the clip has
        // played through.
        fire.AddTransition(aim).WithExitTime(1f).WhenBool(P.Aim, true).WithDuration(0.08f);
        fire.AddTransition(carry).WithExitTime(1f).WhenBool(P.Aim, false).WithDuration(0.3f);
        // A flinch that interrupts a reload returns to aim or carry, not to the reload.
        foreach (var from in new[] { reload, flinch })
        {
            from.AddTransition(aim).WithExitTime(1f).WhenBool(P.Aim, true).WithDuration(0.25f);
            from.AddTransition(carry).WithExitTime(1f).WhenBool(P.Aim, false).WithDuration(0.3f);
        }
        return c;
    }

    /// <summary>
    /// The cycle has a length of 1 and its speed is scaled by StrideRate, so a rate of 1.5 plays
    /// one and a half strides in the time of one. Foot 0 (left, as SoldierPoser.FootPosition reads
    /// it) lands at the start and foot 1 half-way; every gait built here shares that timing.
    /// </summary>
    private static AnimatorState Stride(AnimatorController c, string name, SoldierSolver body, Action<int> footDown, bool crouched, bool running) =>
        c.AddState(name, 1f, loop: true)
            .WithSpeedParameter(P.StrideRate)
            .WithBlendedPose((t, w) => body.AddStride(t, w, crouched, running))
            .AddEvent(0f, () => footDown(0))
            .AddEvent(0.5f, () => footDown(1));
}
