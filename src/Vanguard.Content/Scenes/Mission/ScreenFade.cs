using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionObjects.Traversal;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The full-screen fade of the short cut-scenes: each pull of "TeleportFade" dips the screen to black over
/// <see cref="DarkAt"/> seconds, holds it until <see cref="ClearFrom"/> and brings the picture back by
/// <see cref="Length"/>, so whatever the cut-scene moves a second after the pull is moved unseen.
/// </summary>
public static class ScreenFade
{
    public const float DarkAt = 0.6f;
    public const float ClearFrom = 1f;
    public const float Length = 1.6f;

    /// <summary>Builds the fade over the whole canvas, outside the HUD (which cut-scenes switch off).</summary>
    public static Animator Build(UiParent canvas)
    {
        var veil = UiBuilder.Panel(canvas, "ScreenFade", UiRect.Fill, Color.black);
        veil.raycastTarget = false;
        var group = veil.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var animator = veil.sceneObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(group);
        return animator;
    }

    private static AnimatorController Controller(CanvasGroup group)
    {
        var controller = new AnimatorController("ScreenFade");
        controller.AddTrigger(Teleport.FadeTrigger);
        var clear = controller.AddState("Clear", 1f, loop: true).WithPose(_ => group.alpha = 0f);
        var dip = controller.AddState("Dip", Length).WithPose(t => group.alpha = Alpha(t * Length));
        clear.AddTransition(dip).WhenTrigger(Teleport.FadeTrigger);
        dip.AddTransition(dip).WhenTrigger(Teleport.FadeTrigger).AllowTransitionToSelf();
        dip.AddTransition(clear).WithExitTime(1f);
        return controller;
    }

    private static float Alpha(float seconds) =>
        seconds < DarkAt ? seconds / DarkAt : seconds < ClearFrom ? 1f : 1f - (seconds - ClearFrom) / (Length - ClearFrom);
}
