using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform.Player;

/// <summary>
/// Decides each frame what the player is looking at: a usable item (the pick-up button) or a device that offers
/// an action (<see cref="IActionTarget"/>: the HUD's action button), else something that answers being looked at
/// (<see cref="ILookedAt"/>). Nothing in reach hides the action button; any other object leaves the HUD as it is.
/// </summary>
internal sealed class LookAtCheck
{
    private IActionHud? pickUpHud;
    private bool pickUpShown;

    /// <summary>The usable object in reach in front of the player, or null.</summary>
    public SceneObject? usableTarget { get; private set; }

    /// <summary>The object the ray hit this frame, or null.</summary>
    public SceneObject? lookTarget { get; private set; }

    public void Run(Vector3 origin, Vector3 direction, float reach, int layerMask, IActionHud? hud)
    {
        if (!Physics.Raycast(origin, direction, out var hit, reach, layerMask, QueryTriggerInteraction.Ignore))
        {
            lookTarget = null;
            usableTarget = null;
            hud?.InteractionButton(false);
            ShowPickUp(hud, false);
            return;
        }
        var target = hit.sceneObject;
        lookTarget = target;
        if (target.CompareTag(GameTags.Usable))
        {
            usableTarget = target;
            ShowPickUp(hud, true);
            return;
        }
        usableTarget = null;
        ShowPickUp(hud, false);
        var device = target.GetComponent<IActionTarget>();
        if (device == null)
        {
            target.GetComponent<ILookedAt>()?.LookedAt();
            return;
        }
        if (hud == null) return;
        hud.SetTarget(device);
        if (device.actionAvailable) hud.InteractionButton(true);
    }

    /// <summary>Forgets the target (the player died or left play), hiding the pick-up button.</summary>
    public void Clear(IActionHud? hud)
    {
        lookTarget = null;
        usableTarget = null;
        ShowPickUp(hud, false);
    }

    private void ShowPickUp(IActionHud? hud, bool show)
    {
        if (hud == null || (hud == pickUpHud && pickUpShown == show)) return;
        pickUpHud = hud;
        pickUpShown = show;
        hud.ShowPickUpButton(show);
    }
}
