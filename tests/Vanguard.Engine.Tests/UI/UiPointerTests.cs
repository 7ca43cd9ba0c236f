/*
 * Checks how pointer input reaches widgets: hit testing, clicks, bubbling, drags, touch pointers
 * and a locked cursor. Input is set either directly on World.Input, followed by a frame that
 * processes it, or through the test driver, whose calls run the needed frames themselves. Results
 * are read from click lists, from the button's state, or from the EventLog and ClickLog
 * components, which record the events they receive in order. Positions go in as window pixels,
 * while event data comes back in reference pixels.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

public sealed class UiPointerTests
{
    /// <summary>
    /// Builds a button 20 px from the window's (1, 1) corner; in the default window its centre is
    /// (1160, 660). One frame has run when it returns, so tests start from a button that is laid
    /// out, and each click adds one entry to the list.
    /// </summary>
    private static (UiScene scene, Button button, List<string> clicks) SceneWithButton(float width = 1280f, float height = 720f)
    {
        var scene = new UiScene(width, height);
        var button = UiBuilder.Button(scene.Canvas, "Play", UiRect.At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 80)), "PLAY");
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add("Play"));
        scene.Frame();
        return (scene, button, clicks);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1024f, 768f)]
    public void A_click_on_the_button_fires_once_on_release(float width, float height)
    {
        var (scene, button, clicks) = SceneWithButton(width, height);
        var centre = scene.Driver.CentreOf(button.sceneObject);
        scene.World.Input.SetMousePosition(centre);
        scene.World.Input.SetMouseButton(MouseButton.Left, true);
        scene.Frame();
        // The press alone only marks the button as pressed; the click comes with the release.
        Assert.Empty(clicks);
        Assert.True(button.isPressed);

        scene.World.Input.SetMouseButton(MouseButton.Left, false);
        scene.Frame();
        Assert.Equal(["Play"], clicks);
        // A further frame with the mouse button up must not repeat the click.
        scene.Frame();
        Assert.Single(clicks);
    }

    [Fact]
    public void The_driver_clicks_by_name_through_the_pointer()
    {
        var (scene, _, clicks) = SceneWithButton();
        scene.Driver.Click("Play");
        Assert.Equal(["Play"], clicks);
        Assert.Throws<InvalidOperationException>(() => scene.Driver.Click("Missing"));
    }

    /// <summary>
    /// A click needs both the press and the release on the button. The two drags cover each half:
    /// first out of the button, then into it.
    /// </summary>
    [Fact]
    public void Releasing_outside_the_button_or_pressing_outside_and_releasing_inside_does_not_click()
    {
        var (scene, button, clicks) = SceneWithButton();
        var centre = scene.Driver.CentreOf(button.sceneObject);
        scene.Driver.Drag(centre, new Vector2(100, 100));
        scene.Driver.Drag(new Vector2(100, 100), centre);
        Assert.Empty(clicks);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_is_covered_does_not_click()
    {
        var (scene, button, clicks) = SceneWithButton();
        button.interactable = false;
        scene.Driver.Click(button);
        Assert.Empty(clicks);

        button.interactable = true;
        // Added after the button on the same canvas, so it lies in front and takes the hit, even
        // though it is half transparent.
        var cover = UiBuilder.Panel(scene.Canvas, "Cover", UiRect.Fill, new Color(0, 0, 0, 0.5f));
        scene.Driver.Click(button);
        Assert.Empty(clicks);
        Assert.True(scene.Ui.IsPointerOverUi());
        Assert.Equal(cover.sceneObject, scene.Ui.ObjectUnderPointer());

        // Without raycastTarget the panel still draws but is skipped by the hit test, so the click
        // gets to the button below.
        cover.raycastTarget = false;
        scene.Driver.Click(button);
        Assert.Single(clicks);
    }

    [Fact]
    public void Canvas_groups_can_block_widgets_or_let_the_pointer_through()
    {
        var (scene, button, clicks) = SceneWithButton();
        var group = button.sceneObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        scene.Driver.Click(button);
        Assert.Empty(clicks);
        // The button's own interactable flag is still true here; the group alone is enough to
        // disable it and give it the disabled tint.
        Assert.Equal(button.disabledColor, button.CurrentTint());

        group.interactable = true;
        // Now the button would accept a click but is no longer hit. Nothing else lies at that
        // spot, so the pointer counts as not over the UI.
        group.blocksRaycasts = false;
        scene.Driver.Click(button);
        Assert.Empty(clicks);
        Assert.False(scene.Ui.IsPointerOverUi());
    }

    [Fact]
    public void A_higher_sorting_canvas_is_hit_first()
    {
        var (scene, button, clicks) = SceneWithButton();
        var overlay = UiBuilder.Canvas("Overlay", 10);
        // A clear panel produces no draw command but is still hit, so blocking depends on
        // raycastTarget and not on being visible.
        UiBuilder.Panel(overlay, "Blocker", UiRect.Fill, Color.clear);
        scene.Driver.Click(button);
        Assert.Empty(clicks);

        // The order is changed on the live canvas, and the next click must already follow it.
        overlay.sortingOrder = -10;
        scene.Driver.Click(button);
        Assert.Single(clicks);
    }

    [Fact]
    public void Inactive_objects_receive_no_events()
    {
        var (scene, button, clicks) = SceneWithButton();
        // Taken while the button is still active, since the same spot is clicked again after it
        // has been hidden.
        var centre = scene.Driver.CentreOf(button.sceneObject);
        button.sceneObject.SetActive(false);
        scene.Driver.ClickAt(centre);
        Assert.Empty(clicks);
        Assert.False(scene.Ui.IsPointerOverUi());

        button.sceneObject.SetActive(true);
        // Disabling the component differs from hiding the object: the face graphic is still hit,
        // so the pointer is over the UI, but no click is raised.
        button.enabled = false;
        scene.Driver.ClickAt(centre);
        Assert.Empty(clicks);
        Assert.True(scene.Ui.IsPointerOverUi());
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_that_handles_them()
    {
        var scene = new UiScene();
        var outer = UiBuilder.Panel(scene.Canvas, "Outer", UiRect.Fill, Color.gray);
        var outerLog = outer.sceneObject.AddComponent<EventLog>();
        var middle = UiBuilder.Panel(outer, "Middle", UiRect.Centered(new Vector2(300, 300)), Color.gray);
        var middleLog = middle.sceneObject.AddComponent<ClickLog>();
        // The leaf is hit but has no handlers, so its events have to travel up to middle.
        var leaf = UiBuilder.Image(middle, "Leaf", UiRect.Centered(new Vector2(100, 100)), UiSprites.Icon(UiIcon.Star), Color.white);

        scene.Driver.Click(leaf);

        Assert.Equal(["enter", "down", "up", "click"], middleLog.events);
        // Press, release and click stop at the nearest handler, so outer does not see them. Enter
        // is different and reaches both middle and outer, because the pointer is inside each.
        Assert.Equal(["enter"], outerLog.events);
        scene.Driver.MoveTo(new Vector2(5, 5));
        Assert.Equal("exit", middleLog.events[^1]);
        // At (5, 5) the pointer has left middle but is still over outer, so outer gets neither an
        // exit nor a second enter.
        Assert.Equal(["enter"], outerLog.events);
    }

    /// <summary>
    /// The scale is 1.5, so a drag of 300 window pixels is reported as 200 and the end point (600,
    /// 300) as (400, 200).
    /// </summary>
    [Fact]
    public void Dragging_reports_begin_moves_and_end_in_reference_pixels()
    {
        var scene = new UiScene(1920, 1080);
        var panel = UiBuilder.Panel(scene.Canvas, "Pad", UiRect.Fill, Color.gray);
        var log = panel.sceneObject.AddComponent<EventLog>();
        scene.Driver.Drag(new Vector2(300, 300), new Vector2(600, 300), steps: 3);

        Assert.Equal(1, log.events.Count(e => e == "begin"));
        Assert.Equal(1, log.events.Count(e => e == "end"));
        Assert.Equal(3, log.events.Count(e => e == "drag"));
        // The deltas add up to the full way, so the movement that starts the drag is not lost.
        Assert.Equal(new Vector2(200, 0), log.totalDragDelta);
        Assert.Equal(new Vector2(400, 200), log.lastPosition);
    }

    [Fact]
    public void A_touch_pointer_holds_a_button_while_the_mouse_moves_elsewhere()
    {
        var scene = new UiScene();
        var fire = UiBuilder.Button(scene.Canvas, "Fire", UiRect.At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(120, 120)), "FIRE");
        var log = fire.sceneObject.AddComponent<EventLog>();
        scene.Frame();
        var centre = scene.Driver.CentreOf(fire.sceneObject);

        // One call is enough to hold the pointer down; it stays pressed over the following frames
        // until it is injected again with false.
        scene.Ui.InjectPointer(3, centre, true);
        scene.Frame();
        scene.World.Input.SetMousePosition(new Vector2(100, 100));
        scene.World.Input.SetMouseButton(MouseButton.Left, true);
        scene.Frame();
        scene.World.Input.SetMouseButton(MouseButton.Left, false);
        scene.Frame();

        // The mouse was pressed and released at (100, 100) in the meantime, which must not affect
        // the button held by pointer 3.
        Assert.True(fire.isPressed);
        Assert.True(scene.Ui.IsPointerOverUi(3));
        Assert.False(scene.Ui.IsPointerOverUi(0));
        Assert.Equal(3, log.lastPointerId);

        scene.Ui.InjectPointer(3, centre, false);
        scene.Frame();
        Assert.False(fire.isPressed);
        // A lifted touch no longer hovers, so the inside flag clears in the same frame as the
        // press, although the position did not change.
        Assert.False(fire.isPointerInside);
        scene.Frame();
        // After one more frame the released pointer is gone altogether.
        Assert.False(scene.Ui.IsPointerOverUi(3));
        // Id 0 belongs to the mouse and cannot be injected.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Ui.InjectPointer(0, centre, true));
    }

    [Fact]
    public void A_locked_cursor_does_not_touch_the_ui()
    {
        var (scene, button, clicks) = SceneWithButton();
        scene.World.Input.cursorLocked = true;
        scene.Driver.Click(button);
        Assert.Empty(clicks);
        Assert.False(scene.Ui.IsPointerOverUi());
    }

    [Fact]
    public void A_failing_listener_is_logged_and_does_not_stop_the_frame()
    {
        var (scene, button, clicks) = SceneWithButton();
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        var errors = new List<string>();
        Vanguard.Engine.Platform.Log.WriteToConsole = false;
        // A named local function rather than a lambda in place, so that the same delegate can be
        // removed again below.
        void Listen(Vanguard.Engine.Platform.LogLevel level, string line) => errors.Add(line);
        Vanguard.Engine.Platform.Log.LineWritten += Listen;
        try
        {
            scene.Driver.Click(button);
        }
        finally
        {
            // The log event is static and outlives the test; left attached, the handler would go
            // on collecting lines from later tests.
            Vanguard.Engine.Platform.Log.LineWritten -= Listen;
        }
        // Reaching this line shows that the exception did not escape the click. The listener added
        // first had run normally, and the message went to the log.
        Assert.Single(clicks);
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// Adds click handling to EventLog. The split lets a test have a parent that handles presses
    /// but not clicks.
    /// </summary>
    private sealed class ClickLog : EventLog, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
    }

    /// <summary>
    /// Records pointer events as short words in the order they arrive, which lets a test compare a
    /// whole sequence at once.
    /// </summary>
    private class EventLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = new();
        public Vector2 totalDragDelta;
        public Vector2 lastPosition;
        /// <summary>
        /// Starts at -1, which is no pointer's id in these tests, so an unset value cannot pass for
        /// a real press.
        /// </summary>
        public int lastPointerId = -1;

        public void OnPointerEnter(PointerEventData eventData) => events.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => events.Add("exit");
        public void OnPointerDown(PointerEventData eventData) { events.Add("down"); lastPointerId = eventData.pointerId; }
        public void OnPointerUp(PointerEventData eventData) => events.Add("up");
        public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");
        public void OnDrag(PointerEventData eventData)
        {
            events.Add("drag");
            // Summed over the drag, while the position below is overwritten and ends up as the
            // last one reported.
            totalDragDelta += eventData.delta;
            lastPosition = eventData.position;
        }
        public void OnEndDrag(PointerEventData eventData) => events.Add("end");
    }
}
