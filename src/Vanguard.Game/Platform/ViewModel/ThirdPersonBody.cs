using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.ViewModel;

/// <summary>
/// The player's body as others would see it: the low-poly figure under the player, turned with the player's
/// heading. The third-person view and the flashlight placement in it read its transform.
/// </summary>
public sealed class ThirdPersonBody : Behaviour
{
    /// <summary>The body's animation controller, when it has one.</summary>
    public Animator? bodyAnimator;

    /// <summary>Whether the body is drawn (only in the third-person view; the first-person camera sits inside it).</summary>
    public bool visible = true;
}
