using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Options;

/// <summary>
/// The sight slider of the level's HUD: its lower end depends on the gun carried, and moving it off its top end
/// holds the gun's sight zoomed until it is pushed back.
/// </summary>
public sealed class SliderSettings : Behaviour
{
    public Slider? slider;

    /// <summary>The slider is below its top end: the sight is zoomed.</summary>
    public bool shouldZoom;

    protected override void OnEnable()
    {
        if (slider == null) return;
        var minimum = MinimumFor(ProfileManager.GetCurrentlySelectedGun());
        if (minimum is { } value) slider.minValue = value;
    }

    protected override void OnDisable() => Reset();

    public void Reset()
    {
        slider?.SetValueWithoutNotify(slider.maxValue);
        SetZoom(false);
    }

    public void OnChangeFunction()
    {
        if (slider != null) SetZoom(slider.value != slider.maxValue);
    }

    /// <summary>The slider's lower end for a gun; null keeps the one it has.</summary>
    public static float? MinimumFor(int gun) => gun switch
    {
        0 => 6f,
        1 => 2f,
        2 => 8f,
        3 => 1f,
        _ => null,
    };

    private void SetZoom(bool zoom)
    {
        shouldZoom = zoom;
        SightZoom.held = zoom;
    }
}
