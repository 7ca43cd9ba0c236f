namespace Vanguard.Game.Platform.Player;

/// <summary>Something on an object tagged "Usable" that the player's use action hands the "PickUpItem" message to.</summary>
public interface IUsable
{
    void PickUpItem();
}
