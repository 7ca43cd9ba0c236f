using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionObjects.Helpers;

namespace Vanguard.Content.Scenes;

/// <summary>
/// The developers' tools that live through every scene: the frame-time line at the top left (F3, or on from the start
/// with the command line's --fps) and the screenshot key (F12, a PNG in the data folder).
/// </summary>
public static class DevelopmentTools
{
    public const string Name = "DevelopmentTools";
    private const int SortingOrder = 100;
    private const float ReferenceHeight = 720f;

    public static FPSDisplay Attach(bool showFrameTime)
    {
        var canvas = UiBuilder.Canvas(Name, SortingOrder);
        var root = canvas.sceneObject;
        SceneObject.DontDestroyOnLoad(root);
        var height = ReferenceHeight * FPSDisplay.HeightPercent / 100f;
        var label = UiBuilder.Text(canvas, "FrameTime", new UiRect(new System.Numerics.Vector2(0f, 0f), new System.Numerics.Vector2(1f, 0f),
            System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0f, height)), string.Empty,
            (int)ReferenceHeight * FPSDisplay.FontPercent / 100, new Color(0f, 0f, 0.5f, 1f), TextAnchor.UpperLeft);
        TextLocalization.MarkAsData(label);
        label.raycastTarget = false;
        var display = root.AddComponent<FPSDisplay>();
        display.label = label;
        display.shown = showFrameTime;
        label.sceneObject.SetActive(showFrameTime);
        root.AddComponent<Screenshot>();
        return display;
    }
}
