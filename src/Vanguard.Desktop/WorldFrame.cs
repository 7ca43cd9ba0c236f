using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// Draws the 3D world as the display options ask: straight onto the window when it is drawn at the window's own
/// height without a grade, otherwise into a picture of the internal height (as wide as the window's shape asks)
/// that is then scaled to the window, through the colour grade when it is on.
/// </summary>
internal sealed class WorldFrame : IDisposable
{
    private readonly WorldTarget target = new();
    private readonly PostProcess post = new();

    /// <summary>The size the world was drawn at in the last frame.</summary>
    public (int width, int height) DrawnSize { get; private set; }

    public void Draw(SceneRenderer scene, RenderSystem system, int windowWidth, int windowHeight)
    {
        var options = system.Display;
        var height = options.HeightFor(windowHeight);
        if (height == windowHeight && !options.colorGrading)
        {
            DrawnSize = (windowWidth, windowHeight);
            scene.Draw(system, windowWidth, windowHeight);
            return;
        }
        var width = Math.Max(1, (int)MathF.Round(windowWidth * (height / (float)windowHeight)));
        DrawnSize = (width, height);
        target.Begin(width, height);
        scene.Draw(system, width, height);
        target.End();
        post.Present(target.Picture, windowWidth, windowHeight, options.colorGrading);
    }

    public void Dispose()
    {
        target.Dispose();
        post.Dispose();
    }
}
