using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>A target for the fade animation's closing event: the short cut-scene is over.</summary>
public sealed class AnimatorEvents : Behaviour
{
    public void AfterFade()
    {
        var controller = GameStateManager.instance;
        if (controller != null) controller.ShortSceneOff();
        else Log.Warning("A fade ended with no level controller to hand back to.");
    }
}
