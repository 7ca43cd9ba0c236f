/*
 * Checks how anchors, offsets and the window size turn into boxes. Two units are in play:
 * UiElement.rect is in reference pixels, while WindowRectOf and the draw commands are in window
 * pixels, which are reference pixels times Ui.Scale. Tests of pure layout call Ui.Refresh, and
 * those about timing run whole frames. Boxes are compared through AssertRect as position in X and
 * Y and size in Z and W.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

public sealed class UiLayoutTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1024x768 that is min(0.8,
    /// 1.067) = 0.8, giving a canvas of 1280x960; for 2560x1080 it is min(2, 1.5) = 1.5, giving
    /// about 1707x720.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(1920f, 1080f, 1.5f)]
    [InlineData(1024f, 768f, 0.8f)]
    [InlineData(1600f, 1200f, 1.25f)]
    [InlineData(2560f, 1080f, 1.5f)]
    [InlineData(1024f, 600f, 0.8f)]
    [InlineData(640f, 360f, 0.5f)]
    public void Scale_matches_the_width_of_a_tall_window_and_the_height_of_a_wide_one_and_the_canvas_fills_the_window(float width, float height, float scale)
    {
        var scene = new UiScene(width, height);
        scene.Ui.Refresh();

        Assert.Equal(scale, scene.Ui.Scale, 4);
        // The whole reference layout always fits: the canvas is at least 1280x720 reference pixels.
        Assert.True(scene.Ui.CanvasSize.X >= 1280f - Tolerance && scene.Ui.CanvasSize.Y >= 720f - Tolerance, $"canvas {scene.Ui.CanvasSize}");
        AssertRect(new Vector4(0, 0, width, height), scene.Ui.WindowRectOf(scene.Canvas.GetComponent<UiElement>()!));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1024f, 768f)]
    public void Anchored_edges_follow_the_window(float width, float height)
    {
        var scene = new UiScene(width, height);
        // The expected scale is worked out here on its own rather than read from Ui.Scale, so a
        // wrong scale cannot cancel itself out.
        var s = MathF.Min(width / 1280f, height / 720f);
        var topBar = UiBuilder.Panel(scene.Canvas, "TopBar", UiRect.Stretch(new Vector2(0, 0), new Vector2(1, 0)) with { sizeDelta = new Vector2(0, 80), pivot = new Vector2(0.5f, 0f) }, Color.black);
        var corner = UiBuilder.Panel(scene.Canvas, "Corner", UiRect.At(new Vector2(1, 1), new Vector2(-10, -20), new Vector2(100, 50)), Color.red);
        var centre = UiBuilder.Panel(scene.Canvas, "Centre", UiRect.Centered(new Vector2(200, 100), new Vector2(0, 50)), Color.green);
        var inset = UiBuilder.Panel(scene.Canvas, "Inset", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(10, 20, 30, 40)), Color.blue);
        scene.Ui.Refresh();

        AssertRect(new Vector4(0, 0, width, 80 * s), RectOf(scene, topBar));
        // No pivot is passed, and the expected box needs it at the anchor corner: the far edge is
        // 10 from the window's, so the near one is 10 + 100 = 110 away. In the other axis it is 20
        // + 50 = 70.
        AssertRect(new Vector4(width - 110 * s, height - 70 * s, 100 * s, 50 * s), RectOf(scene, corner));
        AssertRect(new Vector4(width / 2 - 100 * s, height / 2 - 50 * s + 50 * s, 200 * s, 100 * s), RectOf(scene, centre));
        // The inset's four numbers are the gaps at low x, low y, high x and high y, so the width
        // loses 10 + 30 and the height 20 + 40.
        AssertRect(new Vector4(10 * s, 20 * s, width - 40 * s, height - 60 * s), RectOf(scene, inset));
    }

    [Fact]
    public void Children_are_placed_in_their_parents_box_and_a_box_less_object_fills_its_parent()
    {
        var scene = new UiScene();
        var panel = UiBuilder.Panel(scene.Canvas, "Panel", UiRect.At(Vector2.Zero, new Vector2(100, 50), new Vector2(400, 200)), Color.black);
        var child = UiBuilder.Panel(panel, "Child", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(40, 20), new Vector2(0.5f, 1f)), Color.red);
        // This object has no UiElement. Inner fills its parent's box, so it shows that the panel's
        // box is passed through unchanged.
        var plain = new SceneObject("Plain", panel.transform);
        var inner = UiBuilder.Panel(plain, "Inner", UiRect.Fill, Color.blue);
        scene.Ui.Refresh();

        // Half the parent's width minus half the child's own gives x = 280; the parent's high edge
        // minus the gap and the child's height gives y = 220.
        AssertRect(new Vector4(100 + 200 - 20, 50 + 200 - 10 - 20, 40, 20), child.GetComponent<UiElement>()!.rect);
        AssertRect(new Vector4(100, 50, 400, 200), inner.GetComponent<UiElement>()!.rect);
    }

    [Fact]
    public void A_change_made_in_update_shows_in_the_same_frames_draw_list()
    {
        var scene = new UiScene();
        var panel = UiBuilder.Panel(scene.Canvas, "Panel", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(10, 10)), Color.red);
        var mover = panel.sceneObject.AddComponent<MoveInUpdate>();
        scene.Frame();

        Assert.Equal(mover.x, scene.Ui.DrawList[0].rect.X, 3);
        // Guards the check above, which would also pass with both values at 0 if Update had not
        // run.
        Assert.True(mover.x > 0);
    }

    [Fact]
    public void A_window_resize_relayouts_on_the_next_frame()
    {
        var scene = new UiScene();
        var panel = UiBuilder.Panel(scene.Canvas, "Right", UiRect.At(new Vector2(1, 0), Vector2.Zero, new Vector2(100, 100)), Color.red);
        scene.Frame();
        scene.World.Input.screenSize = new Vector2(1920, 1080);
        scene.Frame();

        // At scale 1.5 the 100 px panel is drawn 150 wide, against the new window edge. The canvas
        // is still 1280x720, so the element's own rect stays at 1180.
        AssertRect(new Vector4(1920 - 150, 0, 150, 150), scene.Ui.DrawList[0].rect);
        AssertRect(new Vector4(1280 - 100, 0, 100, 100), panel.GetComponent<UiElement>()!.rect);
    }

    private static Vector4 RectOf(UiScene scene, Component component) => scene.Ui.WindowRectOf(component.GetComponent<UiElement>()!);

    /// <summary>
    /// Treats the two boxes as points in four dimensions and allows a distance of 0.1, which
    /// absorbs float rounding from the scale.
    /// </summary>
    private static void AssertRect(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < Tolerance * 10, $"Expected {expected}, got {actual}");
    }

    /// <summary>
    /// Moves its element by 7 each Update, so one frame puts it at x = 7 unless layout ran before
    /// the update.
    /// </summary>
    private sealed class MoveInUpdate : Behaviour
    {
        public float x;

        protected internal override void Update()
        {
            x += 7f;
            GetComponent<UiElement>()!.anchoredPosition = new Vector2(x, 0);
        }
    }
}
