/*
 * Checks small menu behaviours on hand-built objects instead of the full menu scene: dragging a
 * model round, the ping-pong texture sweep, the rating dialog and the privacy panel. Each test
 * wires up just the component it needs and then advances the host's world by frames. Drag tests
 * share `RotationArea` for setup and `AssertRotation` for comparison. The sweep depends on a
 * static phase, `ImagePingPong.t`, which all its instances advance.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;
using Vanguard.Game.Tests.Support;

namespace Vanguard.Game.Tests.Frontend;

public sealed class MenuPresentationTests : IDisposable
{
    private const float Smoothing = 8f;
    /// <summary>
    /// Has to lie over the drag area, which fills the canvas, so that a press here starts a drag.
    /// </summary>
    private static readonly Vector2 AreaCentre = new(640, 360);
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sign and the axis come from the drag direction: 60 to the right turns by -1/8 radian
    /// about Y, and -60 vertically turns by +1/8 about Z. The distance does not scale the angle;
    /// the 50-unit drag in the next test gives the same 1/8.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 0f, 1f, 0f, -1f)]
    [InlineData(0f, -60f, 0f, 0f, 1f, 1f)]
    public void Each_drag_event_turns_the_model_by_one_step_in_the_dragged_direction(float dx, float dy, float ax, float ay, float az, float sign)
    {
        var (area, model) = RotationArea();

        host.World.Ui.InjectPointer(1, AreaCentre, down: true);
        host.Frames(1);
        host.World.Ui.InjectPointer(1, AreaCentre + new Vector2(dx, dy), down: true);
        host.Frames(1);

        var expected = Quaternion.CreateFromAxisAngle(new Vector3(ax, ay, az), sign / Smoothing);
        AssertRotation(expected, model.Rotation);

        // Another 60 units from the last position, so a second event adds a second equal step,
        // 0.25 radian in all.
        host.World.Ui.InjectPointer(1, AreaCentre + new Vector2(dx * 2f, dy * 2f), down: true);
        host.Frames(1);
        AssertRotation(expected * expected, model.Rotation);
        Assert.NotNull(area);
    }

    /// <summary>
    /// Pointer 1 owns the drag. Pointer 2 is pressed, moved by 80 and released without any turn,
    /// and pointer 1 must still turn the model afterwards, which proves that the release did not
    /// end its drag.
    /// </summary>
    [Fact]
    public void A_second_finger_neither_turns_the_model_nor_ends_the_tracked_touch()
    {
        var (_, model) = RotationArea();
        host.World.Ui.InjectPointer(1, AreaCentre, down: true);
        host.Frames(1);

        host.World.Ui.InjectPointer(2, AreaCentre + new Vector2(0, 40), down: true);
        host.Frames(1);
        host.World.Ui.InjectPointer(2, AreaCentre + new Vector2(0, 120), down: true);
        host.Frames(1);
        AssertRotation(Quaternion.Identity, model.Rotation);
        host.World.Ui.InjectPointer(2, AreaCentre + new Vector2(0, 120), down: false);
        host.Frames(1);

        host.World.Ui.InjectPointer(1, AreaCentre + new Vector2(50, 0), down: true);
        host.Frames(1);
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1f / Smoothing), model.Rotation);
    }

    [Fact]
    public void A_ping_pong_sweep_from_minus_one_to_one_takes_two_seconds_then_runs_back()
    {
        var material = new Material("Backdrop", Color.white);
        var pingPong = new SceneObject("PingPong").AddComponent<ImagePingPong>();
        pingPong.mat = material;

        var highest = float.MinValue;
        // A two-second sweep over a range of 2 moves 0.1 per frame of 0.1 seconds. After 19 frames
        // the offset is therefore about 0.9, or 0.8 if it is written before the phase advances,
        // and the accepted range covers both.
        for (var frame = 0; frame < 19; frame++)
        {
            host.World.Frame(0.1f);
            highest = Math.Max(highest, material.mainTextureOffset.Y);
        }
        Assert.Equal(-1f, pingPong.minimum);
        Assert.InRange(highest, 0.75f, 0.95f);

        // The sweep ends around the 20th frame; a second frame absorbs floating-point error in the
        // summed steps. At the end the two limits trade places, which is what makes the next sweep
        // run back.
        host.World.Frame(0.1f);
        host.World.Frame(0.1f);
        Assert.Equal(1f, pingPong.minimum);
        Assert.Equal(-1f, pingPong.maximum);
        host.World.Frame(0.1f);
        var back = material.mainTextureOffset.Y;
        host.World.Frame(0.1f);
        Assert.InRange(back, 0.85f, 1f);
        Assert.True(material.mainTextureOffset.Y < back);
    }

    /// <summary>
    /// Both components add to the same static phase, so it moves by 0.1 per frame instead of 0.05:
    /// about 0.9 after nine frames, and past the end within the next two. Only the component whose
    /// update meets the end swaps its limits, and the phase starts over for both.
    /// </summary>
    [Fact]
    public void Two_ping_pongs_share_the_phase_so_a_sweep_ends_after_one_second()
    {
        var first = new SceneObject("A").AddComponent<ImagePingPong>();
        var second = new SceneObject("B").AddComponent<ImagePingPong>();

        for (var frame = 0; frame < 9; frame++) host.World.Frame(0.1f);
        Assert.Equal(-1f, first.minimum);
        Assert.Equal(-1f, second.minimum);

        host.World.Frame(0.1f);
        host.World.Frame(0.1f);
        Assert.Single(new[] { first, second }, p => p.minimum == 1f);
        Assert.True(ImagePingPong.t < 0.15f);
    }

    [Fact]
    public void The_rating_dialog_opens_on_its_first_page_and_rating_sends_the_player_to_the_store()
    {
        var dialog = new SceneObject("RateDialog");
        var like = new SceneObject("Like", dialog.transform);
        var rate = new SceneObject("Rate", dialog.transform);
        // Kept inactive while the component is added and its screens are assigned, so that the
        // opening logic runs on a complete dialog.
        dialog.SetActive(false);
        var rateUs = dialog.AddComponent<RateUs>();
        rateUs.likeScreen = like;
        rateUs.rateScreen = rate;
        // Both pages start in the state opposite to the expected one, so the checks pass only if
        // opening the dialog really switches them.
        like.SetActive(false);

        dialog.SetActive(true);
        Assert.True(like.activeSelf);
        Assert.False(rate.activeSelf);

        rateUs.RateUsButton();
        Assert.Equal(ProfileManager.Yes, ProfileManager.GetRateGame());
        Assert.False(dialog.activeSelf);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.vanguardops.game", host.Platform.OpenedAddresses.Single().AbsoluteUri);
    }

    [Fact]
    public void The_privacy_panel_shows_its_agreement_text_when_it_opens()
    {
        var panel = new SceneObject("Privacy");
        panel.SetActive(false);
        var privacy = panel.AddComponent<PrivacyPolicy>();
        privacy.m_Text_privacyPolicy = new SceneObject("Body", panel.transform).AddComponent<Text>();
        privacy.AgrementText = "We keep your progress on this computer.";

        panel.SetActive(true);

        Assert.Equal("We keep your progress on this computer.", privacy.m_Text_privacyPolicy.text);
    }

    /// <summary>
    /// Builds a canvas-wide drag area that turns a separate model, and runs one frame so that the
    /// area is in place before the first pointer event.
    /// </summary>
    private (RotateObject area, Transform model) RotationArea()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var image = UiBuilder.Panel(canvas, "DragArea", UiRect.Fill, Color.clear);
        var area = image.sceneObject.AddComponent<RotateObject>();
        var model = new SceneObject("Soldier").transform;
        model.Position = new Vector3(2f, 0f, 5f);
        area.SetWhatToRotate(model);
        area.smoothing = Smoothing;
        host.Frames(1);
        return (area, model);
    }

    private static void AssertRotation(Quaternion expected, Quaternion actual)
    {
        // A quaternion and its negation describe the same rotation, hence the absolute value. The
        // limit of 0.9999 allows about 0.03 radian of difference, while one missing step of 1/8
        // radian gives about 0.998 and fails.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        Assert.True(dot > 0.9999f, $"rotation {actual} is not {expected}");
    }
}
