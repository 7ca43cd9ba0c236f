/*
 * Checks the list of draw commands that the UI system builds from the scene each frame: order,
 * fill, tint, alpha, clipping, and which graphics are left out. Each test builds graphics with
 * UiBuilder, runs a frame and reads scene.Ui.DrawList, which reflects the state at the last frame
 * and so needs a new frame after a change. Tests that index into the list rely on parents coming
 * before their children. The last test instead drives the UI system's two frame hooks directly, to
 * measure their allocations.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    /// <summary>
    /// The last value is the amount expected in the command. A fill of 1.7 is cut to 1, and with
    /// FillMethod.None the 0.3 is ignored and the quad is drawn whole.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0.25f, false, 0.25f)]
    [InlineData(FillMethod.Horizontal, 0.6f, true, 0.6f)]
    [InlineData(FillMethod.Vertical, 1.7f, true, 1f)]
    [InlineData(FillMethod.None, 0.3f, true, 1f)]
    public void Fill_settings_reach_the_draw_command(FillMethod method, float amount, bool clockwise, float drawn)
    {
        var scene = new UiScene();
        var image = UiBuilder.Image(scene.Canvas, "Radial", UiRect.Centered(new Vector2(100, 100)), UiSprites.Circle(), Color.white);
        image.fillMethod = method;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;
        scene.Frame();

        var command = Assert.Single(scene.Ui.DrawList);
        Assert.Equal(UiDrawKind.Quad, command.kind);
        Assert.Equal(method, command.fillMethod);
        Assert.Equal(drawn, command.fillAmount, 5);
        Assert.Equal(clockwise, command.fillClockwise);
        Assert.Same(image.sprite, command.sprite);
    }

    /// <summary>
    /// The overlay is created before the panels and the lowest canvas last, so creation order alone
    /// would give a different result. Sorting by canvas gives -1, 0 and 5 only if the scene's
    /// canvas lies between them, and within it the parent Back comes before its child Front.
    /// </summary>
    [Fact]
    public void Commands_run_back_to_front_by_canvas_order_then_hierarchy()
    {
        var scene = new UiScene();
        var overlay = UiBuilder.Canvas("Overlay", sortingOrder: 5);
        UiBuilder.Panel(overlay, "OverlayPanel", UiRect.Fill, new Color(0, 0, 1));
        var back = UiBuilder.Panel(scene.Canvas, "Back", UiRect.Fill, new Color(1, 0, 0));
        UiBuilder.Panel(back, "Front", UiRect.Fill, new Color(0, 1, 0));
        // The image sits on the canvas object itself, which shows that a canvas root can draw too.
        UiBuilder.Canvas("Under", sortingOrder: -1).sceneObject.AddComponent<Image>().color = new Color(1, 1, 0);
        scene.Frame();

        var colours = scene.Ui.DrawList.Select(c => c.color).ToArray();
        Assert.Equal([new Color(1, 1, 0), new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)], colours);
    }

    /// <summary>
    /// A 1920x1080 window gives a scale of 1.5, so positions, sizes, clip boxes and font sizes in
    /// the commands are 1.5 times the reference values set here.
    /// </summary>
    [Fact]
    public void Canvas_group_alpha_multiplies_and_a_rect_mask_clips_in_window_pixels()
    {
        var scene = new UiScene(1920, 1080);
        var panel = UiBuilder.Panel(scene.Canvas, "Panel", UiRect.At(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100)), new Color(1, 1, 1, 0.8f));
        panel.sceneObject.AddComponent<RectMask>();
        var group = panel.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var child = UiBuilder.Text(panel, "Label", UiRect.Fill, "Hello", 20f, new Color(1, 0, 0, 1f));
        scene.Frame();

        var quad = scene.Ui.DrawList[0];
        var text = scene.Ui.DrawList[1];
        // The panel's own alpha times its group's: 0.8 * 0.5 = 0.4. The child has alpha 1 and gets
        // 0.5 from the same group.
        Assert.Equal(0.4f, quad.color.a, 4);
        // A mask clips its children but not the graphic on its own object, so the panel keeps the
        // whole window as its clip.
        Assert.Equal(new Vector4(0, 0, 1920, 1080), quad.clip);
        Assert.Equal(0.5f, text.color.a, 4);
        // The panel's box in window pixels: 100 * 1.5 = 150 for the offsets and 200 * 1.5 = 300
        // for the width.
        Assert.Equal(new Vector4(150, 150, 300, 150), text.clip);
        Assert.Equal(30f, text.fontSize, 4);
        Assert.Equal("Hello", text.text);
        // The command carries the label's own string instance, not a copy. UiScene.CommandFor
        // depends on this to find a text's command.
        Assert.Same(child.text, text.text);
    }

    [Fact]
    public void Nested_masks_intersect()
    {
        var scene = new UiScene();
        var outer = UiBuilder.Panel(scene.Canvas, "Outer", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(100, 100)), Color.gray);
        outer.sceneObject.AddComponent<RectMask>();
        var inner = UiBuilder.Panel(outer, "Inner", UiRect.At(Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100)), Color.gray);
        inner.sceneObject.AddComponent<RectMask>();
        UiBuilder.Panel(inner, "Leaf", UiRect.Fill, Color.red);
        scene.Frame();

        // Index 2 is the leaf, after outer and inner. Outer spans 0 to 100 and inner 50 to 150 on
        // both axes, so 50 to 100 remains, written as position and size.
        Assert.Equal(new Vector4(50, 50, 50, 50), scene.Ui.DrawList[2].clip);
    }

    /// <summary>
    /// Each panel or text before the last one is left out for a different reason, so the single
    /// command must be the green panel's.
    /// </summary>
    [Fact]
    public void Inactive_objects_disabled_graphics_and_transparent_colours_draw_nothing()
    {
        var scene = new UiScene();
        var hidden = UiBuilder.Panel(scene.Canvas, "Hidden", UiRect.Fill, Color.red);
        UiBuilder.Panel(hidden, "HiddenChild", UiRect.Fill, Color.red);
        hidden.sceneObject.SetActive(false);
        UiBuilder.Panel(scene.Canvas, "Disabled", UiRect.Fill, Color.red).enabled = false;
        UiBuilder.Panel(scene.Canvas, "Clear", UiRect.Fill, Color.clear);
        UiBuilder.Text(scene.Canvas, "Empty", UiRect.Fill, string.Empty);
        var faded = UiBuilder.Panel(scene.Canvas, "Faded", UiRect.Fill, Color.red);
        // The panel itself is opaque red; the group's zero alpha is what removes it.
        faded.sceneObject.AddComponent<CanvasGroup>().alpha = 0f;
        var visible = UiBuilder.Panel(scene.Canvas, "Visible", UiRect.Fill, Color.green);
        scene.Frame();

        var command = Assert.Single(scene.Ui.DrawList);
        Assert.Equal(visible.color, command.color);
        // Disabling the canvas component is enough to drop its graphics, though their objects stay
        // active.
        scene.Canvas.enabled = false;
        scene.Frame();
        Assert.Empty(scene.Ui.DrawList);
    }

    [Fact]
    public void Button_tint_is_applied_to_its_target_graphic()
    {
        var scene = new UiScene();
        // A white face makes the drawn colour equal to the tint, so it can be compared with the
        // button's state colours directly.
        var button = UiBuilder.Button(scene.Canvas, "Button", UiRect.Centered(new Vector2(200, 80)), "Go", Color.white);
        scene.Frame();
        Assert.Equal(button.normalColor, scene.Ui.DrawList[0].color);

        // The middle of the 1280x720 window, which is also the button's centre. The list is read
        // without another Frame call because MoveTo already runs one.
        scene.Driver.MoveTo(new Vector2(640, 360));
        Assert.Equal(button.highlightedColor, scene.Ui.DrawList[0].color);

        scene.World.Input.SetMouseButton(MouseButton.Left, true);
        scene.Frame();
        Assert.Equal(button.pressedColor, scene.Ui.DrawList[0].color);

        scene.World.Input.SetMouseButton(MouseButton.Left, false);
        // The pointer is still over the button, so this also shows that the disabled tint wins
        // over the highlighted one.
        button.interactable = false;
        scene.Frame();
        Assert.Equal(button.disabledColor, scene.Ui.DrawList[0].color);
    }

    /// <summary>
    /// Forty buttons with a face and a label each, plus one of several other widgets, make a list
    /// long enough for a small allocation per element to show up.
    /// </summary>
    [Fact]
    public void Building_the_draw_list_and_routing_a_hovering_pointer_allocate_nothing_in_steady_state()
    {
        var scene = new UiScene(1600, 900);
        var panel = UiBuilder.Panel(scene.Canvas, "Panel", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(20)), UiBuilder.PanelColor, 12f);
        panel.sceneObject.AddComponent<RectMask>();
        panel.sceneObject.AddComponent<CanvasGroup>().alpha = 0.9f;
        for (var i = 0; i < 40; i++)
            UiBuilder.Button(panel, "Button " + i, UiRect.At(Vector2.Zero, new Vector2(10 + i * 20, 10 + i * 10), new Vector2(120, 40)), "Item " + i);
        UiBuilder.Slider(panel, "Slider", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(400, 30)), 0, 10, 3, true);
        UiBuilder.Toggle(panel, "Toggle", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(200, 30)), "Sound", true);
        UiBuilder.Dropdown(panel, "Dropdown", UiRect.At(new Vector2(1f, 0f), new Vector2(-20, 20), new Vector2(200, 40)), ["Low", "High"]);
        UiBuilder.InputField(panel, "Name", UiRect.At(new Vector2(1f, 0f), new Vector2(-20, 80), new Vector2(200, 40)), "Name");
        var radial = UiBuilder.Image(panel, "Radial", UiRect.Centered(new Vector2(80, 80)), UiSprites.Circle(), Color.white);
        radial.fillMethod = FillMethod.Radial360;
        scene.World.Input.SetMousePosition(new Vector2(300, 200));
        // Lets first-time work such as layout, and the growth of buffers, happen before anything
        // is measured.
        for (var i = 0; i < 5; i++) scene.Frame();

        // An unmeasured run of the same sweep, so that one-time allocations on the hover path are
        // not counted in the second run.
        SweepPointer(scene, radial);
        var before = GC.GetAllocatedBytesForCurrentThread();
        SweepPointer(scene, radial);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(scene.Ui.DrawList.Count > 80);
        // The counter covers the current thread only, so other tests running in parallel do not
        // disturb it.
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Changes the fill and moves the pointer from x 300 to 357 in steps of 3, so that each pass
    /// has something new to draw and route. It calls the UI system's start and end hooks instead of
    /// World.Frame, which keeps the rest of the world's frame out of the measurement.
    /// </summary>
    private static void SweepPointer(UiScene scene, Image radial)
    {
        for (var i = 0; i < 20; i++)
        {
            radial.fillAmount = i / 20f;
            scene.World.Input.SetMousePosition(new Vector2(300 + i * 3, 200));
            scene.Ui.OnFrameStart();
            scene.Ui.OnFrameEnd();
        }
    }
}
