using Raylib_cs;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// Draws the 3D world as the display options and the quality level ask: straight onto the window when it is drawn
/// at the window's own height without a grade (through the multisampled buffer when the quality level smooths edges),
/// otherwise into a picture of the internal height (the player's chosen one, else the quality level's share of the
/// window's; as wide as the window's shape asks) that is then scaled to the window, through the colour grade when it
/// is on.
/// </summary>
internal sealed class WorldFrame(MultisampleTarget? multisample = null) : IDisposable
{
    private readonly WorldTarget target = new();
    private readonly PostProcess post = new();

    private (int width, int height, bool graded) logged;

    public void Draw(SceneRenderer scene, RenderSystem system, int windowWidth, int windowHeight)
    {
        var options = system.Display;
        var quality = QualitySettings.current;
        // A frame with no world camera (the menus) has nothing to smooth or scale.
        var hasView = system.Cameras.Count > 0;
        var height = options.HeightFor(windowHeight, hasView ? quality.renderScale : 1f);
        if (height == windowHeight && !options.colorGrading)
        {
            Note(windowWidth, windowHeight, false, windowWidth, windowHeight);
            multisample?.Begin(hasView ? quality.antialiasingSamples : 0, windowWidth, windowHeight);
            scene.Draw(system, windowWidth, windowHeight);
            multisample?.End();
            return;
        }
        var width = Math.Max(1, (int)MathF.Round(windowWidth * (height / (float)windowHeight)));
        Note(width, height, options.colorGrading, windowWidth, windowHeight);
        // A picture scaled to the window is not smoothed: say so, for the frame-time line.
        multisample?.Begin(0, width, height);
        target.Begin(width, height);
        scene.Draw(system, width, height);
        target.End();
        post.Present(target.Picture, windowWidth, windowHeight, options.colorGrading);
        // The scaled picture is drawn here, not in the UI's first batch: the wait for the world to finish belongs to the world.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One line each time the picture's size or grade changes, so a run's log says how its frames were drawn.</summary>
    private void Note(int width, int height, bool graded, int windowWidth, int windowHeight)
    {
        if (logged == (width, height, graded)) return;
        logged = (width, height, graded);
        Log.Info($"The world is drawn at {width}x{height}{(graded ? ", colour graded," : string.Empty)} and shown at {windowWidth}x{windowHeight}.");
    }

    public void Dispose()
    {
        target.Dispose();
        post.Dispose();
    }
}
