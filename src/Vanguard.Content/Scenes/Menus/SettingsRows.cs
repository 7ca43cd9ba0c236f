using System.Numerics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>Lines of a settings page: a label on the left and its control on the right, in a column of the page.</summary>
internal static class SettingsRows
{
    public const float RowHeight = 58f;
    public const float ColumnWidth = 540f;

    /// <summary>The box of a line in one of the page's two columns (0 left, 1 right), rows counted from the top.</summary>
    public static UiRect Line(int column, int row) =>
        UiRect.At(new Vector2(column == 0 ? 0.25f : 0.75f, 0f), new Vector2(0, 24 + row * RowHeight), new Vector2(ColumnWidth, RowHeight - 10),
            new Vector2(0.5f, 0f));

    /// <summary>The box of a line across both columns.</summary>
    public static UiRect WideLine(int row) =>
        UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 24 + row * RowHeight), new Vector2(ColumnWidth * 2 + 40, RowHeight - 10), new Vector2(0.5f, 0f));

    public static UiElement Row(UiParent page, string name, int column, int row, string label) => Labelled(page, name, Line(column, row), label, 0.45f);

    private static UiElement Labelled(UiParent page, string name, UiRect rect, string label, float labelShare)
    {
        var line = UiBuilder.Element(page, name, rect);
        UiBuilder.Text(line, "Label", UiRect.Stretch(Vector2.Zero, new Vector2(labelShare, 1f)), label, 20f, MenuTheme.Ink, TextAnchor.MiddleLeft)
            .bold = true;
        return line;
    }

    public static Toggle Switch(UiParent page, string name, int column, int row, string label)
    {
        var line = Row(page, name, column, row, label);
        var toggle = UiBuilder.Toggle(line, "Toggle", UiRect.At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(40, 40), new Vector2(1f, 0.5f)),
            string.Empty);
        return toggle;
    }

    /// <summary>A choice of three options across the page, one on at a time; none is on until one is chosen or shown.</summary>
    public static (Toggle low, Toggle medium, Toggle high) Choice(UiParent page, string name, int row, string label, string[] options,
        bool optionsAreData)
    {
        var line = Labelled(page, name, WideLine(row), label, 0.3f);
        var group = line.sceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var toggle = UiBuilder.Toggle(line, options[i], UiRect.At(new Vector2(1f, 0.5f), new Vector2(-(2 - i) * 250f, 0), new Vector2(230, 36),
                new Vector2(1f, 0.5f)), options[i], false, group, 20f);
            if (optionsAreData && toggle.GetComponentInChildren<Text>(includeInactive: true) is { } caption) TextLocalization.MarkAsData(caption);
            toggles[i] = toggle;
        }
        return (toggles[0], toggles[1], toggles[2]);
    }

    /// <summary>A slider with its value written beside it.</summary>
    public static (Slider slider, Text value) Slider(UiParent page, string name, int column, int row, string label, float min, float max,
        float value, bool whole)
    {
        var line = Row(page, name, column, row, label);
        var slider = UiBuilder.Slider(line, "Slider", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-78, 0), new Vector2(220, 26), new Vector2(1f, 0.5f)),
            min, max, value, whole);
        var number = UiBuilder.Text(line, "Value", UiRect.At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(70, 36), new Vector2(1f, 0.5f)),
            string.Empty, 20f, MenuTheme.Accent, TextAnchor.MiddleRight);
        TextLocalization.MarkAsData(number);
        return (slider, number);
    }
}
