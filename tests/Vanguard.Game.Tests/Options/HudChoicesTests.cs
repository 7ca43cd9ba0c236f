/*
 * Checks that HUD choices stored in the profile reach the marker colours, the dialogue box and the
 * sight slider. The first two tests write a choice through ProfileManager and call
 * GameSettings.ApplyHud, which carries it over to the code that uses it. The slider test needs no
 * such call: its component picks up the selected gun when its object is activated.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.Options;

/// <summary>The HUD and sight choices of the settings: colour-safe markers, subtitles, the sight slider.</summary>
public sealed class HudChoicesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts in a fresh world; the
    /// scene objects below are created without naming one.
    /// </summary>
    public HudChoicesTests() => _ = new World(1);

    [Fact]
    public void Colour_safe_markers_turn_the_red_and_green_dots_orange_and_blue()
    {
        // Read before the choice is stored and applied, so these are the default colours.
        var red = MinimapMarker.ColorOf(MinimapMarkerKind.Enemy);
        var green = MinimapMarker.ColorOf(MinimapMarkerKind.EscapeVehicle);
        ProfileManager.SetColourSafe(ProfileManager.Yes);

        GameSettings.ApplyHud();

        var hostile = MinimapMarker.ColorOf(MinimapMarkerKind.Enemy);
        var way = MinimapMarker.ColorOf(MinimapMarkerKind.EscapeVehicle);
        Assert.True(red.r > 0.8f && red.g < 0.2f && green.g > 0.8f && green.r < 0.2f, "red and green by default");
        Assert.True(hostile.r > 0.8f && hostile.g > 0.3f && hostile.b < 0.1f, "enemies in orange");
        Assert.True(way.b > 0.9f && way.r < 0.3f, "the way out in blue");
    }

    [Fact]
    public void Without_subtitles_a_dialogue_is_not_shown_but_ends_at_once_so_what_waits_for_it_goes_on()
    {
        var box = new SceneObject("Dialogue").AddComponent<DialogueBox>();
        var panel = new SceneObject("Panel", box.transform);
        box.panel = panel;
        var ended = 0;
        // Subscribed before StartDialogue because the event comes during that call: the count is
        // already 1 with no frame run.
        box.DialogueEnded += () => ended++;
        ProfileManager.SetHideSubtitles(ProfileManager.Yes);
        GameSettings.ApplyHud();

        box.StartDialogue(new Dialogue("Sgt. Reyes", ["The gate is to the north."]));

        Assert.Equal(1, ended);
        Assert.False(box.isOpen);
        Assert.False(panel.activeSelf);
    }

    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 2f)]
    [InlineData(2, 8f)]
    [InlineData(3, 1f)]
    [InlineData(5, 0.5f)]
    public void The_sight_slider_starts_low_by_the_gun_carried_and_moved_off_its_top_holds_the_sight_zoomed(int gun, float minimum)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var holder = new SceneObject("Sight");
        // Kept inactive until the slider, its listener and the gun are in place, since activation
        // sets the minimum from the gun.
        holder.SetActive(false);
        var sight = holder.AddComponent<SliderSettings>();
        sight.slider = UiBuilder.Slider(canvas, "SightSlider", UiRect.Centered(new Vector2(200, 30)), 0.5f, 10f, 10f);
        sight.slider.onValueChanged.AddListener(_ => sight.OnChangeFunction());
        ProfileManager.SetCurrentlySelectedGun(gun);

        holder.SetActive(true);
        Assert.Equal(minimum, sight.slider.minValue);
        // For gun 2 the minimum is 8, so 7 lies below the range; the checks only need a value off
        // the top of 10.
        sight.slider.value = 7f;
        Assert.True(sight.shouldZoom);
        Assert.True(SightZoom.held);
        holder.SetActive(false);

        Assert.Equal(10f, sight.slider.value);
        Assert.False(sight.shouldZoom);
        Assert.False(SightZoom.held);
    }
}
