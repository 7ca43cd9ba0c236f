using Vanguard.Content.Levels;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Tests.Mission;

/// <summary>
/// Every label of the mission canvas reads on any ground: its colour against what lies right under it (its outline,
/// or the plates behind it laid over the ground) has a contrast of at least 4.5:1 on the darkest and the brightest
/// ground of the level themes.
/// </summary>
public sealed class HudContrastTests
{
    private const double Needed = 4.5;

    [Fact]
    public void Every_mission_label_with_its_outline_or_plate_reads_on_the_darkest_and_brightest_ground()
    {
        using var scene = new StoryScene(2, 0);
        scene.Frames(2);
        var (darkest, brightest) = Grounds();
        var canvas = GameStateManager.instance!.playerUIManager!.canvasObj!;
        var texts = canvas.GetComponentsInChildren<Text>(includeInactive: true);
        Assert.True(texts.Count > 100, $"only {texts.Count} labels found");
        var problems = new List<string>();
        foreach (var text in texts)
            foreach (var ground in new[] { darkest, brightest })
            {
                var ratio = ContrastOn(scene.world, canvas, text, text.color, ground);
                if (ratio < Needed) problems.Add($"{PathOf(text, canvas)} \"{text.text}\" {ratio:0.0}:1 on {ground}");
            }
        // The clock turns red in the last half minute: that colour must read too.
        var controller = GameStateManager.instance!;
        foreach (var ground in new[] { darkest, brightest })
        {
            var ratio = ContrastOn(scene.world, canvas, controller.timeText!, controller.lowTimeColor, ground);
            if (ratio < Needed) problems.Add($"the low-time clock {ratio:0.0}:1 on {ground}");
        }
        Assert.True(problems.Count == 0, problems.Count + " labels do not read:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void A_bare_light_label_on_snow_fails_and_the_same_label_outlined_passes()
    {
        using var scene = new StoryScene(2, 0);
        var canvas = UiBuilder.Canvas("Probe").sceneObject;
        var label = UiBuilder.Text(canvas, "Label", UiRect.Centered(new System.Numerics.Vector2(200, 40)), "AUTO FIRE", 16f, new Color(0.93f, 0.94f, 0.9f));
        var snow = Grounds().brightest;
        Assert.True(ContrastOn(scene.world, canvas, label, label.color, snow) < Needed);
        label.outline = new Color(0f, 0f, 0f, 0.9f);
        Assert.True(ContrastOn(scene.world, canvas, label, label.color, snow) >= Needed);
    }

    /// <summary>The darkest and brightest colour behind the HUD in any theme: ground texture pixels (tinted) and the sky.</summary>
    private static (Color darkest, Color brightest) Grounds()
    {
        var colours = new List<Color>();
        foreach (var theme in Enum.GetValues<LevelTheme>())
        {
            var look = ThemeLook.For(theme);
            Color tint = look.groundTint;
            var pixels = look.ground.mainTexture!.pixels;
            for (var i = 0; i < pixels.Length; i += 4)
                colours.Add(new Color(pixels[i] / 255f * tint.r * look.ground.color.r, pixels[i + 1] / 255f * tint.g * look.ground.color.g,
                    pixels[i + 2] / 255f * tint.b * look.ground.color.b));
            colours.Add(look.skyTop);
            colours.Add(look.skyHorizon);
            colours.Add(look.fogColor);
        }
        return (colours.MinBy(Luminance), colours.MaxBy(Luminance));
    }

    /// <summary>The label's colour against its outline, or against its plates laid over the ground.</summary>
    private static double ContrastOn(World world, SceneObject canvas, Text text, Color colour, Color ground)
    {
        var box = world.Ui.LayoutRectOf(text.GetComponent<UiElement>()!);
        // Plates are drawn before the label: on the label's own object and its parents, and on the siblings before each
        // of them (a card's face is the first child of its frame).
        var plates = new List<Color>();
        for (var t = text.transform; t != null && t.sceneObject != canvas; t = t.parent)
        {
            foreach (var image in ImagesOn(t.sceneObject)) AddPlate(world, plates, image, box);
            var siblings = t.parent?.Children;
            if (siblings == null) continue;
            var at = 0;
            while (siblings[at] != t) at++;
            for (var i = at - 1; i >= 0; i--)
                // A button beside the label is never under it (the layout test sees to that); it only stands in for it at times.
                if (siblings[i].sceneObject.activeSelf && siblings[i].sceneObject.GetComponent<Selectable>() == null)
                    foreach (var image in ImagesOn(siblings[i].sceneObject)) AddPlate(world, plates, image, box);
        }
        var under = ground;
        for (var i = plates.Count - 1; i >= 0; i--) under = Over(plates[i], under);
        if (text.outline.a > 0f) under = Over(text.outline, under);
        return Ratio(Over(colour, under), under);
    }

    private static void AddPlate(World world, List<Color> plates, Image image, System.Numerics.Vector4 box)
    {
        if (image.enabled && image.sprite == null && image.color.a > 0f && Covers(world.Ui.LayoutRectOf(image.GetComponent<UiElement>()!), box))
            plates.Add(image.color);
    }

    private static List<Image> ImagesOn(SceneObject o)
    {
        var images = new List<Image>();
        o.GetComponents(images);
        return images;
    }

    private static bool Covers(System.Numerics.Vector4 plate, System.Numerics.Vector4 box) =>
        plate.X <= box.X + 1f && plate.Y <= box.Y + 1f && plate.X + plate.Z >= box.X + box.Z - 1f && plate.Y + plate.W >= box.Y + box.W - 1f;

    private static Color Over(Color top, Color under) =>
        new(top.r * top.a + under.r * (1f - top.a), top.g * top.a + under.g * (1f - top.a), top.b * top.a + under.b * (1f - top.a));

    private static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static string PathOf(Component component, SceneObject root)
    {
        var names = new List<string>();
        for (var t = component.transform; t != null && t.sceneObject != root; t = t.parent) names.Add(t.sceneObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
