namespace Vanguard.Game.Platform.Player;

/// <summary>The meanings of the HUD's action button, numbered as the HUD's actions are.</summary>
public static class ActionCodes
{
    public const int Ladder = 0;
    public const int Door = 1;
    public const int GatePass = 2;
    public const int Laptop = 3;
    public const int Bomb = 4;
    public const int EscapeTruck = 5;
}
