using Vanguard.Engine.Core;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>A sign or a briefing board: the first time the player looks at it, it starts its dialogue.</summary>
public sealed class Instructions : Behaviour, ILookedAt
{
    public Dialogue? dialogue;
    public bool opened;

    public void DialougeBox()
    {
        if (opened) return;
        opened = true;
        DialogueTrigger.Say(name, dialogue);
    }

    public void LookedAt() => DialougeBox();
}
