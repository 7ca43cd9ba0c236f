namespace Vanguard.Game.Platform.Player;

/// <summary>Something that answers being looked at by the player (a board that starts its briefing), told by the look-at check.</summary>
public interface ILookedAt
{
    void LookedAt();
}
