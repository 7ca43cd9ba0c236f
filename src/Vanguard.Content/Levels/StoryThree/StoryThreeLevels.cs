namespace Vanguard.Content.Levels.StoryThree;

/// <summary>The third story, at the mountain base by night in the snow, in the order it is played.</summary>
internal static class StoryThreeLevels
{
    public static LevelLayout[] Create() =>
    [
        ValleyRoadBlock.Build(),
        CableCarStation.Build(),
        RadarRidge.Build(),
        BunkerLine.Build(),
        AvalancheGallery.Build(),
        FrozenLakeAirstrip.Build(),
        TunnelPortal.Build(),
        BarracksInThePines.Build(),
        MissileSilo.Build(),
        SummitCommandPost.Build(),
    ];
}
