using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>Lays out the canvases, routes pointer events to widgets and produces the frame's UI draw list.</summary>
public sealed class UiSystem : EngineSystem
{
}
