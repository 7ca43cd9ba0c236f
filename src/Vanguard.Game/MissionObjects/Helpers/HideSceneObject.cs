using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>A target for animation events: switches its own object off, or stops its own animator.</summary>
public sealed class HideSceneObject : Behaviour
{
    public void HideThis() => sceneObject.SetActive(false);

    public void HideAnimator()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.enabled = false;
    }
}
