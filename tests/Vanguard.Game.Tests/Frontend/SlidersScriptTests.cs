/*
 * Checks that the settings sliders, the stored profile, the look controller and the main camera
 * agree with each other. The constructor builds a small world with in-memory settings and leaves
 * the sliders' holder inactive. A test first writes profile values if it needs them, then
 * activates the holder, which loads and applies them. Changes are made by setting a slider
 * silently and calling its handler.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Settings;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Frontend;

public sealed class SlidersScriptTests
{
    private readonly LookController look;
    private readonly Camera camera;
    private readonly SlidersScript sliders;

    public SlidersScriptTests()
    {
        // Comes before any scene object or profile access, since both depend on the world and its
        // settings store.
        new World(1).SettingsStore = new MemorySettingsStore();
        look = new SceneObject("Player").AddComponent<LookController>();
        var eye = new SceneObject("Eye") { tag = Camera.MainCameraTag };
        camera = eye.AddComponent<Camera>();
        var canvas = UiBuilder.Canvas("Canvas");
        var holder = new SceneObject("Sliders");
        // Inactive until a test opens it, so that both sliders are assigned and the profile is
        // prepared before the component reads them.
        holder.SetActive(false);
        sliders = holder.AddComponent<SlidersScript>();
        sliders.sensitivitySlider = UiBuilder.Slider(canvas, "Sensitivity", UiRect.Centered(new Vector2(300, 30)), 0.5f, 6f);
        sliders.farSlider = UiBuilder.Slider(canvas, "Far", UiRect.Centered(new Vector2(300, 30), new Vector2(0, 60)), 100f, 500f, wholeNumbers: false);
    }

    [Fact]
    public void Opening_shows_the_stored_values_and_applies_them_to_the_look_and_the_camera()
    {
        ProfileManager.SetSensitivity(3.5f);
        ProfileManager.SetFAR(320);

        sliders.sceneObject.SetActive(true);

        Assert.Equal(3.5f, sliders.sensitivitySlider!.value);
        Assert.Equal(320f, sliders.farSlider!.value);
        Assert.Equal(3.5f, look.sensitivity);
        Assert.Equal(320f, camera.farClipPlane);
    }

    /// <summary>
    /// A stored distance of 0 means none was chosen: the slider shows its maximum of 500, but
    /// neither the camera nor the profile is given that value.
    /// </summary>
    [Fact]
    public void A_profile_without_values_shows_the_default_look_and_the_farthest_view_and_changes_nothing()
    {
        var far = camera.farClipPlane;
        sliders.sceneObject.SetActive(true);

        Assert.Equal(LookController.DefaultSensitivity, sliders.sensitivitySlider!.value);
        Assert.Equal(500f, sliders.farSlider!.value);
        Assert.Equal(far, camera.farClipPlane);
        Assert.Equal(0, ProfileManager.GetFAR());
    }

    /// <summary>
    /// Ties go to the even neighbour, so 249.5 and 250.5 both store 250, while 251.5 stores 252.
    /// Rounding halves upwards would give 251 for the middle case.
    /// </summary>
    [Theory]
    [InlineData(249.5f, 250)]
    [InlineData(250.5f, 250)]
    [InlineData(251.5f, 252)]
    public void The_view_distance_is_stored_in_whole_units_ties_to_even_and_applied(float moved, int stored)
    {
        sliders.sceneObject.SetActive(true);
        // Set without notification, so the explicit handler call below is the one that stores and
        // applies the value.
        sliders.farSlider!.SetValueWithoutNotify(moved);

        sliders.OnChangeFOV();

        Assert.Equal(stored, ProfileManager.GetFAR());
        Assert.Equal(stored, camera.farClipPlane);
    }

    /// <summary>
    /// Unlike the view distance, the sensitivity keeps its fraction.
    /// </summary>
    [Fact]
    public void The_sensitivity_is_stored_as_it_stands_and_applied()
    {
        sliders.sceneObject.SetActive(true);
        sliders.sensitivitySlider!.SetValueWithoutNotify(2.6f);

        sliders.OnChangeSensitivity();

        Assert.Equal(2.6f, ProfileManager.GetSensitivity());
        Assert.Equal(2.6f, look.sensitivity);
    }
}
