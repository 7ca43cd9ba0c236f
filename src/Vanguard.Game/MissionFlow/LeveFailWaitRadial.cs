using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Game.MissionFlow;

/// <summary>A countdown radial that empties over five seconds of game time and then raises <see cref="Radial"/>.</summary>
public sealed class LeveFailWaitRadial : Behaviour
{
    private const float CountdownSeconds = 5f;

    private static readonly WorldLocal<WaitRadial?> listeners = new();

    /// <summary>Raised when a countdown of the running world runs out.</summary>
    public static event WaitRadial? Radial
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public Image? radial;

    private bool stop;

    protected override void OnEnable()
    {
        stop = false;
        if (radial == null) return;
        radial.enabled = true;
        radial.fillAmount = 1f;
    }

    protected override void Update()
    {
        if (stop || radial == null || radial.fillAmount <= 0f) return;
        radial.fillAmount -= Time.deltaTime / CountdownSeconds;
        if (radial.fillAmount <= 0f) listeners.Value?.Invoke();
    }

    /// <summary>Stops the countdown and hides the radial (the failure screen's buttons).</summary>
    public void Stop()
    {
        stop = true;
        if (radial == null) return;
        radial.enabled = false;
        radial.fillAmount = 1f;
    }
}
