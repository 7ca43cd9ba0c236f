/*
 * Builds a six-state animation graph in a fresh world and steps that world by whole frames, so a
 * test can count exactly when a transition fires. The constructor wires states and conditions,
 * lets the caller extend the graph, and then hands it to an Animator on a new object. Tests move
 * time with Frames or Seconds and read State, which asks layer 0 again on each access.
 */
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.Animation;

/// <summary>A weapon-like controller stepped at 1/64 s, a step that adds up exactly in binary.</summary>
internal sealed class WeaponAnimatorFixture
{
    public const float Step = 1f / 64f;

    public WeaponAnimatorFixture(Action<AnimatorController>? extend = null)
    {
        World = new World(1);
        Controller = new AnimatorController("Weapon");
        var idle = Controller.AddState("Idle", 1f, loop: true);
        var fire = Controller.AddState("Fire", 0.5f);
        var reload = Controller.AddState("Reload", 2f);
        var sprint = Controller.AddState("Sprint", 1f, loop: true);
        var walk = Controller.AddState("Walk", 1f, loop: true);
        var holster = Controller.AddState("Holster", 1f, speed: 2f);
        idle.AddTransition(fire).WhenTrigger("Fire");
        fire.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(sprint).WhenBool("Sprinting", true);
        sprint.AddTransition(idle).WhenBool("Sprinting", false);
        idle.AddTransition(walk).WhenFloatGreater("Speed", 0.1f);
        walk.AddTransition(idle).WhenFloatLess("Speed", 0.1f);
        Controller.AddAnyStateTransition(reload).WhenTrigger("Reload");
        reload.AddTransition(idle).WithExitTime(1f);
        Controller.AddAnyStateTransition(holster).WhenInteger("Mode", 3);
        // Runs before the controller is assigned, so what the caller adds is in the graph when the
        // animator receives it.
        extend?.Invoke(Controller);
        Animator = new SceneObject("Weapon").AddComponent<Animator>();
        Animator.runtimeAnimatorController = Controller;
    }

    public World World { get; }

    public AnimatorController Controller { get; }

    public Animator Animator { get; }

    public AnimatorStateInfo State => Animator.GetCurrentAnimatorStateInfo(0);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(Step);
    }

    /// <summary>
    /// Rounds to the nearest whole step: 0.5 s gives 32 frames, and 0.01 s is 0.64 of a step, so
    /// one frame.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / Step));
}
