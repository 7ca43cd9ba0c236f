using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Desktop;

/// <summary>Where the host gets the frame's UI commands from.</summary>
public static class UiDrawListSource
{
    /// <summary>The world's UI draw list for this frame.</summary>
    public static IReadOnlyList<UiDrawCommand> Of(World world) => Array.Empty<UiDrawCommand>();
}
