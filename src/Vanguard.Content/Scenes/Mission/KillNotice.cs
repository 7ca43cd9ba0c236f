/*
 * Builds a banner that stays in the scene and is shown or hidden only through the alpha of its
 * CanvasGroup. Build makes the banner and returns its Animator; Controller supplies the states
 * whose poses write that alpha. Whoever holds the animator drives it through one bool.
 */
using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The kill notification: a banner that fades in while the roster's animator holds "IsOpen" and fades out after.
/// </summary>
internal static class KillNotice
{
    /// <summary>
    /// Code that sets the bool must use this exact name.
    /// </summary>
    public const string OpenParameter = "IsOpen";
    private const float FadeIn = 0.15f;
    private const float FadeOut = 0.35f;

    public static Animator Build(UiParent parent)
    {
        var banner = HudStyle.Card(parent, "KillNotice", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(300f, 46f), new Vector2(0.5f, 0f)));
        banner.raycastTarget = false;
        var group = banner.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // The banner is present even at alpha 0, so it must let the pointer through.
        group.blocksRaycasts = false;
        var text = HudStyle.Label(banner, "Text", UiRect.Fill, "ENEMY DOWN   +50", 24f, HudStyle.Accent, bold: true);
        text.raycastTarget = false;
        var animator = banner.sceneObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(group);
        return animator;
    }

    /// <summary>
    /// The poses capture this group, so each banner needs its own controller.
    /// </summary>
    private static AnimatorController Controller(CanvasGroup group)
    {
        var controller = new AnimatorController("KillNotice");
        controller.AddBool(OpenParameter);
        var hidden = controller.AddState("Hidden", 1f, loop: true).WithPose(_ => group.alpha = 0f);
        var shown = controller.AddState("Shown", FadeIn).WithPose(t => group.alpha = t);
        var hiding = controller.AddState("Hiding", FadeOut).WithPose(t => group.alpha = 1f - t);
        hidden.AddTransition(shown).WhenBool(OpenParameter, true);
        shown.AddTransition(hiding).WhenBool(OpenParameter, false);
        // Reopening during the fade-out returns to Shown without passing through Hidden.
        hiding.AddTransition(shown).WhenBool(OpenParameter, true);
        hiding.AddTransition(hidden).WithExitTime(1f);
        return controller;
    }
}
