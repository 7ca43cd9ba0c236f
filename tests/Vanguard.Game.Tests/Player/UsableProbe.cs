/*
 * Counts pick-ups, so a test can check how many happened.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

internal sealed class UsableProbe : Behaviour, IUsable
{
    public int pickUps;

    public void PickUpItem() => pickUps++;
}
