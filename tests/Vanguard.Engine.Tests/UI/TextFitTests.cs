/*
 * Checks how text is sized to its box, first by calling TextFit.Fit directly and then through
 * scenes, where the result is read back from the draw commands. A measurer with simple arithmetic
 * replaces a real font, so expected sizes can be worked out by hand, and its call counter shows
 * whether a frame measured again. The other scene tests set no measurer and cover unfitted text,
 * the creation hook and the layout of a hidden element.
 */
using System.Numerics;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

public sealed class TextFitTests
{
    /// <summary>Every character half the size wide, lines the size high, wrapped at spaces.</summary>
    private sealed class EvenMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Goes up by one per Measure call, so an unchanged count after more frames means the
        /// fitted size was reused.
        /// </summary>
        public int Calls;

        public TextSize? Measure(string text, int size, bool bold, int wrapWidth, string? font)
        {
            Calls++;
            var advance = size * 0.5f;
            var lines = new List<float> { 0f };
            foreach (var word in text.Split(' '))
            {
                var width = word.Length * advance;
                // A word starts a new line when the space and the word would pass wrapWidth: at
                // size 20 and width 60, 50 + 10 + 50 = 110 breaks. A line still at zero takes its
                // word however wide, and a wrapWidth of 0 or less turns wrapping off.
                if (wrapWidth > 0 && lines[^1] > 0f && lines[^1] + advance + width > wrapWidth) lines.Add(width);
                else lines[^1] += (lines[^1] > 0f ? advance : 0f) + width;
            }
            return new TextSize(lines.Max(), lines.Count * size, lines.Count);
        }
    }

    [Theory]
    // 10 characters at 20 px take 100 px: they fit a 100 px box as they are.
    [InlineData("ABCDEFGHIJ", 20, false, 100f, 30f, 20)]
    // In 80 px the line shrinks to 16 px.
    [InlineData("ABCDEFGHIJ", 20, false, 80f, 30f, 16)]
    // Never below the floor, even when that still does not fit.
    [InlineData("ABCDEFGHIJ", 20, false, 40f, 30f, 12)]
    // A wrapping text keeps its size when two lines fit the box's height...
    [InlineData("ABCDE FGHIJ", 20, true, 60f, 40f, 20)]
    // ...and shrinks when they do not.
    [InlineData("ABCDE FGHIJ", 20, true, 60f, 30f, 15)]
    public void A_text_takes_the_largest_size_that_fits_its_box(string text, int size, bool wrap, float width, float height, int fitted)
    {
        Assert.Equal(fitted, TextFit.Fit(new EvenMeasurer(), text, size, 12, false, wrap, width, height, null));
    }

    [Fact]
    public void A_label_is_fitted_once_and_measured_again_only_when_its_text_or_box_changes()
    {
        var scene = new UiScene();
        var measurer = new EvenMeasurer();
        scene.Ui.TextMeasurer = measurer;
        var label = UiBuilder.Text(scene.Canvas, "Label", UiRect.Centered(new Vector2(80, 30)), "ABCDEFGHIJ", 20f);
        label.wrap = false;

        scene.Frame();
        // Ten characters at 16 px take 10 * 8 = 80 px, the box width. The window has the reference
        // size, so the drawn size equals the fitted one.
        Assert.Equal(16f, scene.CommandFor(label).fontSize);
        var calls = measurer.Calls;
        for (var i = 0; i < 10; i++) scene.Frame();
        Assert.Equal(calls, measurer.Calls);

        label.text = "ABCDE";
        scene.Frame();
        Assert.Equal(20f, scene.CommandFor(label).fontSize);
        Assert.True(measurer.Calls > calls);
    }

    [Fact]
    public void Without_a_measurer_texts_keep_their_size_and_new_texts_reach_the_creation_hook()
    {
        var scene = new UiScene();
        var made = new List<Text>();
        scene.Ui.TextCreated = made.Add;
        var label = UiBuilder.Text(scene.Canvas, "Label", UiRect.Centered(new Vector2(10, 10)), "A long text in a tiny box", 20f);
        var button = UiBuilder.Button(scene.Canvas, "Button", UiRect.Centered(new Vector2(100, 40)), "OK");
        scene.Frame();

        Assert.Equal(20f, scene.CommandFor(label).fontSize);
        // The hook sees texts in creation order, including the label that the button builder makes
        // itself.
        Assert.Equal([label, button.GetComponentInChildren<Text>()!], made);
    }

    [Fact]
    public void The_layout_box_of_a_hidden_element_is_where_it_would_be_shown()
    {
        var scene = new UiScene();
        var panel = UiBuilder.Element(scene.Canvas, "Panel", UiRect.At(Vector2.Zero, new Vector2(100, 50), new Vector2(400, 300)));
        var label = UiBuilder.Text(panel, "Label", UiRect.At(new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(80, 20), new Vector2(1f, 1f)), "x");
        panel.sceneObject.SetActive(false);

        // The label hangs from the panel's (1, 1) corner: 100 + 400 - 10 - 80 = 410 and 50 + 300 -
        // 10 - 20 = 320.
        Assert.Equal(new Vector4(410, 320, 80, 20), scene.Ui.LayoutRectOf(label.GetComponent<UiElement>()!));
    }
}
