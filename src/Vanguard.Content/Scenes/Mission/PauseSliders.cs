/*
 * Keeps two sliders, the player's profile and the running scene in step. Each enable loads the
 * stored values into the sliders and applies them, while a move by the player plays the sound,
 * stores the value and then applies it. Both paths apply from the profile rather than from the
 * slider, so storing has to come first.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The pause screen's look-sensitivity and view-distance sliders: they show the profile's values, store every
/// change at once and apply it to the player's look and to the main camera.
/// </summary>
public sealed class PauseSliders : Behaviour, ISensitivitySliders
{
    public AudioSource? source;
    public Slider? sensitivitySlider;
    public Slider? farSlider;

    protected override void Awake()
    {
        // The slider fields must be set before Awake runs, because a null slider is skipped here
        // and not hooked up later.
        sensitivitySlider?.onValueChanged.AddListener(_ => OnChangeSensitivity());
        farSlider?.onValueChanged.AddListener(_ => OnChangeFOV());
    }

    protected override void OnEnable() => Initialization();

    public void Initialization()
    {
        if (sensitivitySlider != null)
        {
            var stored = ProfileManager.GetSensitivity();
            // Set without notifying, or opening the screen would play the sound and write the
            // shown default into the profile.
            sensitivitySlider.SetValueWithoutNotify(stored > 0f ? stored : LookController.DefaultSensitivity);
            ApplySensitivity();
        }
        if (farSlider != null)
        {
            var far = ProfileManager.GetFAR();
            // With nothing stored (zero or less) the slider shows its maximum, and ApplyFar leaves
            // the camera as it is.
            farSlider.SetValueWithoutNotify(far > 0 ? far : farSlider.maxValue);
            ApplyFar();
        }
    }

    public void OnChangeSensitivity()
    {
        if (sensitivitySlider == null) return;
        source?.Play();
        ProfileManager.SetSensitivity(sensitivitySlider.value);
        ApplySensitivity();
    }

    public void OnChangeFOV()
    {
        if (farSlider == null) return;
        source?.Play();
        // The profile holds whole units; a half goes to the even neighbour, so 250.5 is stored as
        // 250 and 251.5 as 252.
        ProfileManager.SetFAR((int)MathF.Round(farSlider.value, MidpointRounding.ToEven));
        ApplyFar();
    }

    private static void ApplySensitivity()
    {
        var stored = ProfileManager.GetSensitivity();
        // Looked up on each call, so a player object created or replaced since the last change is
        // still found; with none in the scene only the profile changes.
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
