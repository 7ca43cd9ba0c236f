/*
 * Sets up the world, canvas and test driver that the UI tests share, and gives them a fixed frame
 * step and a way to find a graphic's draw command.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

/// <summary>A world with a window size and one canvas, plus a driver that clicks through the real pointer path.</summary>
internal sealed class UiScene
{
    public UiScene(float width = 1280f, float height = 720f)
    {
        // Comes first because the canvas builder is given no world, yet its canvas must end up in
        // this one.
        World = new World(1);
        World.Input.screenSize = new Vector2(width, height);
        Canvas = UiBuilder.Canvas("Canvas");
        Driver = new UiTestDriver(World);
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public UiTestDriver Driver { get; }

    public UiSystem Ui => World.Ui;

    public void Frame() => World.Frame(1f / 60f);

    /// <summary>
    /// Returns the first match in the last frame's list. Texts match by string instance and images
    /// by sprite and drawn colour, so graphics that share these cannot be told apart. A graphic
    /// that was not drawn leads to the exception.
    /// </summary>
    public UiDrawCommand CommandFor(Graphic graphic)
    {
        foreach (var command in Ui.DrawList)
        {
            if (command.kind == UiDrawKind.Text && graphic is Text text && ReferenceEquals(command.text, text.text)) return command;
            if (command.kind == UiDrawKind.Quad && graphic is Image image && command.sprite == image.sprite && command.color == image.drawnColor) return command;
        }
        throw new InvalidOperationException($"No draw command for '{graphic.name}'.");
    }
}
