using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.Platform.Effects;

/// <summary>A small lamp that blinks on and off (an armed charge's light), on game time.</summary>
public sealed class BlinkingLight : Behaviour
{
    /// <summary>Seconds for one on-and-off.</summary>
    public float period = 1f;

    private MeshRenderer? lamp;

    protected override void Awake() => lamp = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (lamp == null || period <= 0f) return;
        var on = Time.time % period < period * 0.5f;
        if (lamp.enabled != on) lamp.enabled = on;
    }
}
