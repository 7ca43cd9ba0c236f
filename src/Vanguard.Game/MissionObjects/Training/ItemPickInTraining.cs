/*
 * Passes the player's entry to the tutorial manager as a gun or ammo pickup, then switches its own
 * object off.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>A training stage's volume: the player walking in moves the training on, once.</summary>
public sealed class ItemPickInTraining : Behaviour
{
    public string msg = string.Empty;
    public TutorialManager? tutManager;
    public PickUpType pickUpType;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Player)) return;
        switch (pickUpType)
        {
            case PickUpType.Gun: tutManager?.PickedGun(); break;
            case PickUpType.Ammo: tutManager?.PickedAmmo(); break;
        }
        // Reached for StandPosition too, which has no case above: such a volume disappears without
        // telling the manager.
        sceneObject.SetActive(false);
    }
}
