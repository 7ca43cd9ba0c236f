using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.MissionObjects.Traversal;

/// <summary>
/// Carried with the player: while the body touches barbed wire (a volume with the wire's tag) the player is held
/// prone, and let up the moment it is clear.
/// </summary>
public sealed class AutoProne : Behaviour
{
    public InputState? inputControl;
    public string tagName = GameTags.BarbedWire;

    // Wire often comes in overlapping stretches: only leaving the last one lets the player up.
    private int touching;

    protected override void OnTriggerEnter(Collider other)
    {
        if (inputControl == null || !other.CompareTag(tagName)) return;
        touching++;
        inputControl.custonProneInput = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (inputControl == null || !other.CompareTag(tagName)) return;
        touching = Math.Max(0, touching - 1);
        if (touching == 0) inputControl.custonProneInput = false;
    }

    protected override void OnDisable()
    {
        touching = 0;
        if (inputControl != null) inputControl.custonProneInput = false;
    }
}
