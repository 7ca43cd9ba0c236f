/*
 * Checks the rules for building an AnimatorController: which definitions are refused, and when.
 * Bad names, lengths, condition types and targets throw at the builder call, but a transition with
 * neither condition nor exit time could still be given one, so it is refused when the controller
 * is assigned to an Animator. Once an assignment succeeds, adding states or transitions throws.
 */
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.Animation;

public sealed class AnimatorControllerTests
{
    [Fact]
    public void TransitionWithNothingToWaitForIsRejectedWhenUsed()
    {
        _ = new World(1);
        var controller = new AnimatorController("Broken");
        var a = controller.AddState("A", 1f);
        controller.AddState("B", 1f);
        a.AddTransition(controller.FindState("B")!);
        var animator = new SceneObject("Model").AddComponent<Animator>();
        var error = Assert.Throws<InvalidOperationException>(() => animator.runtimeAnimatorController = controller);
        Assert.Contains("A -> B", error.Message);
        // The refused controller is not left assigned.
        Assert.Null(animator.runtimeAnimatorController);
    }

    [Fact]
    public void ControllerInUseCannotChange()
    {
        _ = new World(1);
        var controller = new AnimatorController("Shared");
        var idle = controller.AddState("Idle", 1f, loop: true);
        new SceneObject("One").AddComponent<Animator>().runtimeAnimatorController = controller;
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Late", 1f));
        // States handed out earlier are closed too, not just the controller itself.
        Assert.Throws<InvalidOperationException>(() => idle.AddTransition(idle));
    }

    [Fact]
    public void DefinitionErrorsAreClear()
    {
        var controller = new AnimatorController("Weapon");
        var idle = controller.AddState("Idle", 1f);
        controller.AddFloat("Speed");
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle", 2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.AddState("Empty", 0f));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).WhenTrigger("Speed"));
        // Equality is refused for a float parameter, and the next line refuses a target state that
        // belongs to another controller.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).When("Speed", AnimatorConditionMode.Equals, 1f));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(new AnimatorController().AddState("Other", 1f)));
    }

    [Fact]
    public void ConditionsDeclareTheirParameters()
    {
        var controller = new AnimatorController("Door");
        var closed = controller.AddState("Closed", 1f);
        var open = controller.AddState("Open", 1f);
        // Both conditions name IsOpen; the first declares it as a Bool and the second reuses it,
        // so a single parameter remains.
        closed.AddTransition(open).WhenBool("IsOpen", true);
        open.AddTransition(closed).WhenBool("IsOpen", false);
        var parameter = Assert.Single(controller.Parameters);
        Assert.Equal(("IsOpen", AnimatorParameterType.Bool), (parameter.name, parameter.type));
    }
}
