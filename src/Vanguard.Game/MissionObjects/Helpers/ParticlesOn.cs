using Vanguard.Engine.Core;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Scenery that belongs to the first story only (its dust and smoke columns): elsewhere it takes itself away.</summary>
public sealed class ParticlesOn : Behaviour
{
    private const int OwnStory = 1;

    protected override void Start()
    {
        if (ProfileManager.GetMap() != OwnStory) sceneObject.SetActive(false);
    }
}
