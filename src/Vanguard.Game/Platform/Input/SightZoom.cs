using Vanguard.Engine.Core;

namespace Vanguard.Game.Platform.Input;

/// <summary>
/// The on-screen zoom slider of the running world: while it is moved off its rest, the gun's sight is held zoomed
/// as if the zoom button were held.
/// </summary>
public static class SightZoom
{
    private static readonly WorldLocal<bool> zoomed = new();

    /// <summary>The sight is held zoomed by the slider.</summary>
    public static bool held { get => zoomed.Value; set => zoomed.Value = value; }
}
