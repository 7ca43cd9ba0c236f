using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.MissionObjects;

/// <summary>
/// A device's own view for its cut-scene or close-up: while it is on, the scene is seen through its camera and the
/// camera it took over is off; switched off, it hands the view back.
/// </summary>
public sealed class CloseUpView : Behaviour
{
    private Camera? own;
    private Camera? replaced;

    protected override void Awake() => own = GetComponent<Camera>();

    protected override void OnEnable()
    {
        var current = Camera.main;
        if (current == null || current == own) return;
        replaced = current;
        replaced.enabled = false;
    }

    protected override void OnDisable()
    {
        if (IsAlive(replaced)) replaced!.enabled = true;
        replaced = null;
    }
}
