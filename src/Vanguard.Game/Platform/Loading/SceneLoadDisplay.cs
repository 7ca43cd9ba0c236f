using System.Collections;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Platform.Loading;

/// <summary>
/// Follows a scene load on a radial fill and a percentage text, once a frame. A load reports 0.9 when its scene is
/// built; that is shown as a full radial and 100, and the scene is then let in.
/// </summary>
public static class SceneLoadDisplay
{
    private const float BuiltProgress = 0.9f;

    public static IEnumerator Follow(AsyncLoad load, Image? radial, Text? text, PercentLabels labels)
    {
        while (!load.isDone)
        {
            Show(load.progress, radial, text, labels);
            if (load.progress == BuiltProgress)
            {
                Show(1f, radial, text, labels);
                load.allowSceneActivation = true;
            }
            yield return null;
        }
    }

    public static void Show(float progress, Image? radial, Text? text, PercentLabels labels)
    {
        if (radial != null) radial.fillAmount = progress;
        if (text != null) text.text = labels.For(progress);
    }
}
