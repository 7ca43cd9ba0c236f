using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Frontend.Services;

/// <summary>One line of the achievements panel.</summary>
public sealed class AchievementRow
{
    public string id = string.Empty;
    public Image? progressBar;
    public Text? progressText;
    /// <summary>Shown once the achievement is unlocked.</summary>
    public SceneObject? unlockedMark;
    /// <summary>Shown while it is still locked.</summary>
    public SceneObject? lockedMark;
}
