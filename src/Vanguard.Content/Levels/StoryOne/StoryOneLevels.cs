namespace Vanguard.Content.Levels.StoryOne;

/// <summary>The first story, in the desert outpost and the oil field by day, in the order it is played.</summary>
internal static class StoryOneLevels
{
    public static LevelLayout[] Create() =>
    [
        RoadsideCheckpoint.Build(),
        PumpingStation.Build(),
        TankFarm.Build(),
        PipelineJunction.Build(),
        PumpjackField.Build(),
        DesertAirstrip.Build(),
        WalledVillage.Build(),
        Refinery.Build(),
        DerrickCamp.Build(),
        CommandBunker.Build(),
    ];
}
