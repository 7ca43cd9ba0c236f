namespace Vanguard.Game.MissionObjects.Bombs;

/// <summary>What a bomb device asks of the player.</summary>
public enum PlantOrDifuse
{
    /// <summary>An empty site where a bomb is to be planted.</summary>
    Plant = 0,
    /// <summary>A planted bomb to be defused.</summary>
    Diffuse = 1,
    /// <summary>A bomb lying on the ground, to be picked up.</summary>
    PickUp = 2,
}
