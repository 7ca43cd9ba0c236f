namespace Vanguard.Game.Platform.Player;

/// <summary>What the HUD's action button does, chosen by the device the player looks at.</summary>
public enum Actions
{
    ladder = 0,
    door = 1,
    gatePass = 2,
    laptop = 3,
    bomb = 4,
    escapetruck = 5,
}
