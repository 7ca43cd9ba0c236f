using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The look-sensitivity and view-distance sliders: they show the profile's values, store every change at once and
/// apply it to the player's look and to the main camera. Either slider may be missing.
/// </summary>
public sealed class SlidersScript : Behaviour
{
    public AudioSource? source;
    public Slider? sensitivitySlider;
    public Slider? farSlider;

    private float sensitivityValue;
    private float farValue;

    protected override void OnEnable() => Initialization();

    public void Initialization()
    {
        InitSensitivity();
        InitFOV();
    }

    /// <summary>The sensitivity slider moved: its value is stored as it stands.</summary>
    public void OnChangeSensitivity()
    {
        if (sensitivitySlider == null) return;
        source?.Play();
        ProfileManager.SetSensitivity(sensitivitySlider.value);
        ApplySensitivity();
    }

    /// <summary>The view-distance slider moved: its value is stored in whole units, a tie going to the even one.</summary>
    public void OnChangeFOV()
    {
        if (farSlider == null) return;
        source?.Play();
        ProfileManager.SetFAR((int)MathF.Round(farSlider.value, MidpointRounding.ToEven));
        ApplyFar();
    }

    // A profile without a value yet shows the look's default rather than an unusable zero.
    private void InitSensitivity()
    {
        if (sensitivitySlider == null) return;
        sensitivityValue = ProfileManager.GetSensitivity();
        sensitivitySlider.SetValueWithoutNotify(sensitivityValue > 0f ? sensitivityValue : LookController.DefaultSensitivity);
        ApplySensitivity();
    }

    private void InitFOV()
    {
        if (farSlider == null) return;
        farValue = ProfileManager.GetFAR();
        farSlider.SetValueWithoutNotify(farValue > 0f ? farValue : farSlider.maxValue);
        ApplyFar();
    }

    private static void ApplySensitivity()
    {
        var stored = ProfileManager.GetSensitivity();
        var look = SceneObject.FindFirst<LookController>();
        if (look != null && stored > 0f) look.sensitivity = stored;
    }

    private static void ApplyFar()
    {
        var far = ProfileManager.GetFAR();
        var camera = Camera.main;
        if (camera != null && far > 0) camera.farClipPlane = far;
    }
}
