using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>The running world's display options, read by the host each frame it draws.</summary>
public static class DisplaySettings
{
    /// <summary>The lowest internal height the host draws at; smaller requests are raised to it.</summary>
    public const int MinimumRenderHeight = 240;

    private static DisplayOptions Options => World.Current.Rendering.Display;

    /// <summary>The height the 3D world is drawn at (0: the window's height); the host scales it to the window.</summary>
    public static int renderHeight
    {
        get => Options.renderHeight;
        set => Options.renderHeight = value <= 0 ? 0 : Math.Max(MinimumRenderHeight, value);
    }

    public static bool colorGrading { get => Options.colorGrading; set => Options.colorGrading = value; }
}
