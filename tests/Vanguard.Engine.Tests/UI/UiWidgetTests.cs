/*
 * Checks the ready-made widgets from UiBuilder: toggles, sliders, dropdowns, input fields, scroll
 * views and the look of disabled buttons. Most tests add a listener, run a first frame, act
 * through the driver as a user would, and then compare both the widget's state and the
 * notifications it sent. What is on screen is read from the draw list of the last frame. Times and
 * Drawn help to compare the expected colours with the drawn ones.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

public sealed class UiWidgetTests
{
    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_only_when_on()
    {
        var scene = new UiScene();
        var toggle = UiBuilder.Toggle(scene.Canvas, "Music", UiRect.Centered(new Vector2(240, 40)), "Music", isOn: true);
        var changes = new List<bool>();
        toggle.onValueChanged.AddListener(changes.Add);
        scene.Frame();
        var check = (Image)toggle.graphic!;

        // Neither the background nor the label is the toggle itself; clicks on these children have
        // to bubble up to it.
        scene.Driver.Click(toggle.sceneObject.transform.Find("Background")!.sceneObject);
        Assert.False(toggle.isOn);
        // The mark is looked for by its sprite: when the toggle is off, no command at all is
        // issued for it.
        Assert.DoesNotContain(scene.Ui.DrawList, c => c.sprite == check.sprite);

        scene.Driver.Click(toggle.sceneObject.transform.Find("Label")!.sceneObject);
        Assert.True(toggle.isOn);
        Assert.Contains(scene.Ui.DrawList, c => c.sprite == check.sprite);
        Assert.Equal([false, true], changes);

        toggle.SetIsOnWithoutNotify(false);
        // The value was changed by code without a notification, so the two entries from the clicks
        // remain.
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void A_disabled_widget_dims_its_label_and_icon_with_its_face_and_brightens_again()
    {
        var scene = new UiScene();
        // The widgets sit at different places with different sizes because Drawn finds a command
        // by its exact box.
        var button = UiBuilder.Button(scene.Canvas, "Continue", UiRect.Centered(new Vector2(200, 60), new Vector2(0, -100)), "CONTINUE",
            new Color(0.2f, 0.6f, 0.3f));
        var face = (Image)button.targetGraphic!;
        var label = button.GetComponentInChildren<Text>()!;
        var gear = UiBuilder.IconButton(scene.Canvas, "Gear", UiRect.Centered(new Vector2(80, 80), new Vector2(0, 100)), UiSprites.Icon(UiIcon.Gear));
        // The icon is the first child of the button, a separate graphic from the face that the
        // button tints.
        var glyph = gear.transform.GetChild(0).sceneObject.GetComponent<Image>()!;
        // A card whose face is a child graphic: the face shows the disabled tint once, its caption dims with it.
        var edge = UiBuilder.Panel(scene.Canvas, "Card", UiRect.Centered(new Vector2(300, 120), new Vector2(300, 0)), new Color(0.5f, 0.5f, 0.5f));
        var cardFace = UiBuilder.Panel(edge, "Face", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(4f)), new Color(0.1f, 0.1f, 0.1f));
        var caption = UiBuilder.Text(cardFace, "Caption", UiRect.Centered(new Vector2(200, 30)), "LOCKED", 20f);
        var card = edge.sceneObject.AddComponent<Button>();
        // Makes the inner panel, not the panel that holds the Button, the face to be tinted.
        card.targetGraphic = cardFace;

        button.interactable = gear.interactable = card.interactable = false;
        scene.Frame();

        var dim = button.disabledColor;
        Assert.Equal(Times(face.color, dim), Drawn(scene, face).color);
        // Label, icon and caption are not target graphics, yet they get the same factor as the
        // face, so a disabled widget fades as one.
        Assert.Equal(Times(label.color, dim), Drawn(scene, label).color);
        Assert.Equal(Times(glyph.color, dim), Drawn(scene, glyph).color);
        // Exactly one factor is expected: the face is both the target graphic and a child of the
        // button, and dimming it for each role would square the tint.
        Assert.Equal(Times(cardFace.color, dim), Drawn(scene, cardFace).color);
        Assert.Equal(Times(caption.color, dim), Drawn(scene, caption).color);
        // The outer panel carries the Button but is not its target graphic, so it keeps its own
        // colour.
        Assert.Equal(edge.color, Drawn(scene, edge).color);

        button.interactable = gear.interactable = card.interactable = true;
        scene.Frame();

        Assert.Equal(label.color, Drawn(scene, label).color);
        Assert.Equal(glyph.color, Drawn(scene, glyph).color);
        Assert.Equal(caption.color, Drawn(scene, caption).color);
        // Once enabled again, the face is back to its normal tint, while the label, icon and
        // caption above have their plain colours.
        Assert.Equal(Times(face.color, button.normalColor), Drawn(scene, face).color);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_refuses_to_switch_it_off()
    {
        var scene = new UiScene();
        var group = scene.Canvas.sceneObject.AddComponent<ToggleGroup>();
        var low = UiBuilder.Toggle(scene.Canvas, "Low", UiRect.Centered(new Vector2(200, 40), new Vector2(0, -60)), "Low", true, group);
        var high = UiBuilder.Toggle(scene.Canvas, "High", UiRect.Centered(new Vector2(200, 40), new Vector2(0, 60)), "High", false, group);
        scene.Frame();

        // Low was on. Turning high on must turn low off without a click on it.
        scene.Driver.Click(high);
        Assert.True(high.isOn);
        Assert.False(low.isOn);
        Assert.Same(high, group.ActiveToggle());

        // The second click would normally switch the toggle off, but that would leave the group
        // with none on, so it is refused until allowSwitchOff is set.
        scene.Driver.Click(high);
        Assert.True(high.isOn);

        group.allowSwitchOff = true;
        scene.Driver.Click(high);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_and_rounds_to_whole_numbers()
    {
        var scene = new UiScene(1920, 1080);
        var slider = UiBuilder.Slider(scene.Canvas, "Sensitivity", UiRect.At(new Vector2(0, 0), new Vector2(100, 100), new Vector2(400, 40)), 1, 11, 1, wholeNumbers: true);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        scene.Frame();
        var rect = scene.Driver.RectOf(slider.sceneObject);
        // A point at the fraction t of the slider's width and half its height, in window pixels. A
        // t above 1 lies past the far end.
        Vector2 At(float t) => new(rect.X + rect.Z * t, rect.Y + rect.W / 2);

        scene.Driver.ClickAt(At(0.5f));
        // A press on the track jumps to that spot: 1 + 0.5 * 10 = 6.
        Assert.Equal(6f, slider.value);

        scene.Driver.Drag(At(0.5f), At(0.83f));
        // 1 + 0.83 * 10 = 9.3, which rounds to 9.
        Assert.Equal(9f, slider.value);
        // Distinct leaves out repeated notifications; what matters is that the drag passes 7 and 8
        // on its way.
        Assert.Equal([6f, 7f, 8f, 9f], values.Distinct());

        // Ends 40 percent of the width past the slider; the value stops at the maximum of 11.
        scene.Driver.Drag(At(0.83f), At(1.4f));
        Assert.Equal(11f, slider.value);
        var fill = slider.fillRect!;
        Assert.Equal(1f, fill.anchorMax.X);
        // At the maximum, the far edge of the fill meets the far edge of the slider.
        Assert.Equal(rect.X + rect.Z, scene.Ui.WindowRectOf(fill).X + scene.Ui.WindowRectOf(fill).Z, 2);
    }

    /// <summary>
    /// With whole numbers, 3.6 rounds to 4. A value of -5 is raised to 0, and NaN also ends at 0
    /// instead of being stored. In the last row the limits are given in reverse, and 4 is still
    /// accepted as lying between them.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.37f, 0.37f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, false, -5f, 0f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(10f, 0f, false, 4f, 4f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float input, float expected)
    {
        // Provides the world that the bare SceneObject below is created in; the scene is not
        // needed otherwise.
        _ = new UiScene();
        var slider = new SceneObject("Slider").AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.value = input;
        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_a_chosen_option_becomes_the_value()
    {
        var scene = new UiScene();
        var dropdown = UiBuilder.Dropdown(scene.Canvas, "Quality", UiRect.Centered(new Vector2(240, 40)), ["Low", "Medium", "High"], 1);
        var values = new List<int>();
        dropdown.onValueChanged.AddListener(values.Add);
        scene.Frame();
        Assert.Equal("Medium", dropdown.captionText!.text);

        scene.Driver.Click(dropdown);
        Assert.True(dropdown.isExpanded);
        // The list items are named by index counting from 0, so this is the third option, High.
        scene.Driver.Click("Item 2");

        Assert.False(dropdown.isExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal([2], values);
        Assert.Equal("High", dropdown.captionText.text);
        // The open list is made of scene objects, which are removed when it closes and can no
        // longer be found.
        Assert.Null(SceneObject.Find("Item 2"));
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_without_choosing()
    {
        var scene = new UiScene();
        // Placed against the high-y edge of the window, so the list has to open towards lower y.
        var dropdown = UiBuilder.Dropdown(scene.Canvas, "Quality", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(240, 40), new Vector2(0.5f, 1f)), ["Low", "High"]);
        var behind = UiBuilder.Button(scene.Canvas, "Behind", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(100, 100)), "X");
        var behindClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        var values = new List<int>();
        dropdown.onValueChanged.AddListener(values.Add);
        scene.Frame();

        scene.Driver.Click(dropdown);
        var options = SceneObject.Find("Options")!.GetComponent<UiElement>()!;
        // The list's high edge may touch the dropdown's low edge but not overlap it; 0.01 allows
        // for rounding.
        Assert.True(options.rect.Y + options.rect.W <= dropdown.GetComponent<UiElement>()!.rect.Y + 0.01f);
        scene.Driver.Click(behind);

        Assert.False(dropdown.isExpanded);
        Assert.Empty(values);
        // The click that closes the list is used up by it. The button at the same spot must not
        // react as well.
        Assert.Equal(0, behindClicks);
    }

    [Fact]
    public void An_input_field_takes_typing_after_a_click_and_reports_the_end_of_the_edit()
    {
        var scene = new UiScene();
        var field = UiBuilder.InputField(scene.Canvas, "Name", UiRect.Centered(new Vector2(300, 50)), "Enter name", characterLimit: 6);
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        scene.Frame();
        var placeholder = (Text)field.placeholder!;
        Assert.Contains(scene.Ui.DrawList, c => c.text == "Enter name");

        // The field has no focus yet, so typed text must not reach it.
        scene.Driver.Type("ignored");
        Assert.Equal(string.Empty, field.text);

        scene.Driver.Click(field);
        Assert.True(field.isFocused);
        Assert.Same(field, scene.Ui.focusedInputField);
        scene.Driver.Type("Ali\tce99");
        // The tab is dropped, and the limit of six characters cuts the second 9: Ali + ce9.
        Assert.Equal("Alice9", field.text);
        scene.Driver.PressKey(Key.Backspace);
        Assert.Equal("Alice", field.text);
        // The shown text carries the caret while the field is being edited; field.text never
        // contains it here.
        Assert.Equal("Alice|", field.textComponent!.text);
        // The placeholder is hidden by its alpha once there is text.
        Assert.Equal(0f, placeholder.shownAlpha);

        scene.Driver.PressKey(Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(["Alice"], ends);
        // The typed run was reported once as a whole, and Backspace once more. Ending the edit
        // adds no change.
        Assert.Equal(["Alice9", "Alice"], changes);
        Assert.Equal("Alice", field.textComponent.text);
    }

    [Fact]
    public void Escape_restores_the_text_and_a_click_elsewhere_ends_the_edit()
    {
        var scene = new UiScene();
        var field = UiBuilder.InputField(scene.Canvas, "Code", UiRect.Centered(new Vector2(300, 50)), "Code");
        field.text = "1234";
        var ends = new List<string>();
        field.onEndEdit.AddListener(ends.Add);
        scene.Frame();

        scene.Driver.Click(field);
        scene.Driver.Type("56");
        scene.Driver.PressKey(Key.Escape);
        // Escape goes back to the text the field had when it got the focus, not to an empty one.
        Assert.Equal("1234", field.text);

        scene.Driver.Click(field);
        scene.Driver.Type("9");
        scene.Driver.ClickAt(new Vector2(10, 10));
        Assert.False(field.isFocused);
        // The cancelled edit is reported too, with the restored text. The second ends through the
        // click outside, with the 9 added at the end.
        Assert.Equal(["1234", "12349"], ends);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_drag_and_wheel_within_its_content_and_a_drag_does_not_click_an_item()
    {
        var scene = new UiScene();
        // A view of 200 over a content of 500 leaves 300 to scroll, so the content's y runs from 0
        // to -300.
        var scroll = UiBuilder.ScrollView(scene.Canvas, "List", UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(300, 200)), contentHeight: 500);
        var item = UiBuilder.Button(scroll.content!, "Item", UiRect.At(Vector2.Zero, new Vector2(0, 50), new Vector2(300, 60)), "Item");
        var clicks = 0;
        item.onClick.AddListener(() => clicks++);
        scene.Frame();

        // Starts on the item, which spans y 50 to 110, so a plain press and release here would
        // have clicked it. The content follows the pointer by the full 100 px.
        scene.Driver.Drag(new Vector2(150, 80), new Vector2(150, -20), steps: 4);
        Assert.Equal(0, clicks);
        Assert.Equal(-100f, scroll.content!.anchoredPosition.Y, 2);

        // Asks for 1000 px more than the -100 already scrolled; the content must stop at -300.
        scene.Driver.Drag(new Vector2(150, 150), new Vector2(150, -850), steps: 4);
        scene.Frame();
        Assert.Equal(-300f, scroll.content.anchoredPosition.Y, 2);

        scene.World.Input.SetMousePosition(new Vector2(150, 100));
        // The pointer has to be over the view for the wheel to reach it. The amount is large
        // enough to bring the content back to its start, where it stops at 0.
        scene.World.Input.AddScroll(10f);
        scene.Frame();
        scene.Frame();
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 2);

        var itemDraw = scene.Ui.DrawList.First(c => c.text == "Item");
        // The item is clipped to the view's box, not to the longer content.
        Assert.Equal(new Vector4(0, 0, 300, 200), itemDraw.clip);
    }

    /// <summary>
    /// Multiplies each channel, alpha included, which is how a tint is expected to combine with a
    /// graphic's own colour.
    /// </summary>
    private static Color Times(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>The draw command of a graphic: the one of its kind over its box.</summary>
    private static UiDrawCommand Drawn(UiScene scene, Graphic graphic)
    {
        var box = scene.Ui.WindowRectOf(graphic.GetComponent<UiElement>()!);
        var kind = graphic is Text ? UiDrawKind.Text : UiDrawKind.Quad;
        // Single fails both when nothing matches and when two commands of one kind share a box, so
        // each graphic checked needs a box of its own. The kind keeps a label apart from a face
        // with the same box.
        return scene.Ui.DrawList.Single(c => c.kind == kind && c.rect == box);
    }
}
