using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The parts of the loading overlay the level selection drives.</summary>
internal sealed record LoadingOverlay(SceneObject Root, Image Radial, Text Percent);
