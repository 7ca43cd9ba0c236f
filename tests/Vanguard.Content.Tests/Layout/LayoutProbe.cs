using System.Numerics;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Tests.Layout;

/// <summary>
/// Looks at what a screen shows at one window size: every shown control and the ink of every shown label, each as a
/// box in reference pixels, and reports two that overlap (one inside the other is nesting, not overlap) and any
/// that leaves the canvas.
/// </summary>
internal static class LayoutProbe
{
    /// <summary>Boxes may touch; a sliver under this many reference pixels is not an overlap.</summary>
    private const float Slack = 1f;

    private static readonly SkiaTextMeasurer Measurer = SkiaTextMeasurer.LoadShipped();

    /// <summary>Sets the window size and lays the UI out for it.</summary>
    public static void Resize(World world, Vector2 size)
    {
        world.Input.screenSize = size;
        world.Ui.TextMeasurer = Measurer;
        world.Ui.Refresh();
    }

    /// <summary>The problems of what shows under the given roots, named with the state they were seen in.</summary>
    public static List<string> Check(World world, string state, params SceneObject[] roots)
    {
        world.Ui.Refresh();
        var canvas = world.Ui.CanvasSize;
        var items = new List<(SceneObject owner, Vector4 box, string what)>();
        var covered = new HashSet<SceneObject>();
        foreach (var root in roots)
        {
            if (!root.activeInHierarchy) continue;
            foreach (var selectable in root.GetComponentsInChildren<Selectable>())
            {
                if (!selectable.isActiveAndEnabled || Clipped(selectable.sceneObject, Box(selectable.sceneObject)) is not { } box) continue;
                if (Covered(world, selectable.sceneObject, box)) covered.Add(selectable.sceneObject);
                else items.Add((selectable.sceneObject, box, "control " + selectable.name));
            }
            foreach (var text in root.GetComponentsInChildren<Text>())
                if (text.isActiveAndEnabled && !string.IsNullOrWhiteSpace(text.text) && !Within(text.sceneObject, covered)
                    && Clipped(text.sceneObject, Ink(text)) is { } box)
                    items.Add((text.sceneObject, box, $"label \"{text.text}\""));
        }
        var problems = new List<string>();
        foreach (var (owner, box, what) in items)
            if (box.X < -Slack || box.Y < -Slack || box.X + box.Z > canvas.X + Slack || box.Y + box.W > canvas.Y + Slack)
                problems.Add($"{state}: {what} at {Describe(box)} leaves the {canvas.X:0}x{canvas.Y:0} canvas ({PathOf(owner)})");
        for (var i = 0; i < items.Count; i++)
            for (var j = i + 1; j < items.Count; j++)
            {
                var (a, b) = (items[i], items[j]);
                if (Nested(a.owner, b.owner) || !Overlap(a.box, b.box)) continue;
                problems.Add($"{state}: {a.what} ({PathOf(a.owner)}) overlaps {b.what} ({PathOf(b.owner)})");
            }
        return problems;
    }

    /// <summary>
    /// A control hidden for good under an opaque panel that takes the pointer (a locked card's lock over its buttons)
    /// is not shown: it can neither be seen nor pressed.
    /// </summary>
    private static bool Covered(World world, SceneObject control, Vector4 box)
    {
        var centre = new Vector2(box.X + box.Z / 2f, box.Y + box.W / 2f) * world.Ui.Scale;
        if (world.Ui.Raycast(centre) is not { } hit || Within(hit.sceneObject, [control])) return false;
        var over = Box(hit.sceneObject);
        return hit.drawnColor.a >= 0.95f && over.X <= box.X && over.Y <= box.Y && over.X + over.Z >= box.X + box.Z && over.Y + over.W >= box.Y + box.W;
    }

    private static bool Within(SceneObject owner, IReadOnlyCollection<SceneObject> roots)
    {
        for (var t = owner.transform; t != null; t = t.parent)
            if (roots.Contains(t.sceneObject)) return true;
        return false;
    }

    private static Vector4 Box(SceneObject owner) => owner.GetComponent<UiElement>()!.rect;

    /// <summary>Where a label's letters are: its measured lines placed in its box by its alignment.</summary>
    private static Vector4 Ink(Text text)
    {
        var box = Box(text.sceneObject);
        var size = text.FittedSize(Measurer, box.Z, box.W, 1f);
        if (Measurer.Measure(text.text, size, text.bold, text.wrap ? Math.Max(1, (int)MathF.Round(box.Z)) : 0, text.font) is not { } ink) return box;
        var column = (int)text.alignment % 3;
        var row = (int)text.alignment / 3;
        var x = column switch { 1 => box.X + (box.Z - ink.width) / 2f, 2 => box.X + box.Z - ink.width, _ => box.X };
        var y = row switch { 1 => box.Y + (box.W - ink.height) / 2f, 2 => box.Y + box.W - ink.height, _ => box.Y };
        return new Vector4(x, y, ink.width, ink.height);
    }

    /// <summary>The part inside every mask above it; null when a mask hides it all (a scrolled-away row).</summary>
    private static Vector4? Clipped(SceneObject owner, Vector4 box)
    {
        for (var t = owner.transform.parent; t != null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<RectMask>() is not { isActiveAndEnabled: true }) continue;
            var mask = Box(t.sceneObject);
            var left = Math.Max(box.X, mask.X);
            var top = Math.Max(box.Y, mask.Y);
            var right = Math.Min(box.X + box.Z, mask.X + mask.Z);
            var bottom = Math.Min(box.Y + box.W, mask.Y + mask.W);
            if (right <= left || bottom <= top) return null;
            box = new Vector4(left, top, right - left, bottom - top);
        }
        return box;
    }

    private static bool Overlap(Vector4 a, Vector4 b) =>
        Math.Min(a.X + a.Z, b.X + b.Z) - Math.Max(a.X, b.X) > Slack && Math.Min(a.Y + a.W, b.Y + b.W) - Math.Max(a.Y, b.Y) > Slack;

    /// <summary>One is part of the other: a button's own label, a toggle's caption, a slider's handle.</summary>
    private static bool Nested(SceneObject a, SceneObject b)
    {
        for (var t = a.transform; t != null; t = t.parent)
            if (t.sceneObject == b) return true;
        for (var t = b.transform; t != null; t = t.parent)
            if (t.sceneObject == a) return true;
        return false;
    }

    private static string Describe(Vector4 box) => $"({box.X:0},{box.Y:0} {box.Z:0}x{box.W:0})";

    private static string PathOf(SceneObject owner)
    {
        var names = new List<string>();
        for (var t = owner.transform; t != null; t = t.parent) names.Add(t.sceneObject.name);
        names.Reverse();
        return string.Join("/", names.Skip(Math.Max(0, names.Count - 4)));
    }
}
