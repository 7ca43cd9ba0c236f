using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Rendering;

/// <summary>The running world's graphics quality: the profile of the level last set with <see cref="Application.SetQualityLevel"/>.</summary>
public static class QualitySettings
{
    /// <summary>The current profile; the renderer and the effects read it every time, so a change shows in the next frame.</summary>
    public static QualityProfile current => QualityProfile.ForLevel(World.HasCurrent ? Application.qualityLevel : QualityProfile.HighestLevel);
}
