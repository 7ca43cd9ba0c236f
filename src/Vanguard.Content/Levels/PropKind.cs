namespace Vanguard.Content.Levels;

/// <summary>The kinds of props a level is furnished with.</summary>
public enum PropKind
{
    Building,
    Wall,
    Fence,
    Crates,
    Barrel,
    Sandbags,
    Barrier,
    Container,
    HarbourWater,
    QuayEdge,
    Crane,
    RadarMast,
    Wagon,
    Rails,
    Ship,
    WatchTower,
    StreetLamp,
    Tree,
    Rock,
    StorageTank,
    Pipeline,
    Pumpjack,
    Derrick,
    SmokeColumn,
    DustDrift,
    Road,
    Palm,
}
