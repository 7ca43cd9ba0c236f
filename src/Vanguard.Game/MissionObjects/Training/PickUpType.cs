namespace Vanguard.Game.MissionObjects.Training;

/// <summary>What a training pickup volume stands for.</summary>
public enum PickUpType
{
    Gun = 0,
    Ammo = 1,
    StandPosition = 2,
}
