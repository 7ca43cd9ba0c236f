namespace Vanguard.Bench.Shots;

/// <summary>
/// One view the look is judged by: a name for its file, the story and level it stands in (story 0: the menus), and
/// what the camera is aimed at there.
/// </summary>
internal sealed record ShotView(string name, int story, int level, ShotAim aim)
{
    public static ShotView[] All => Environment.GetEnvironmentVariable("SHOT_ONLY") is { } only ? Views.Where(v => v.name == only).ToArray() : Views;

    private static readonly ShotView[] Views =
    [
        new("menu", 0, 0, ShotAim.Menu),
        new("desert-noon", 2, 0, ShotAim.Overview),
        new("harbour-night", 2, 1, ShotAim.Overview),
        new("interior", 2, 0, ShotAim.Interior),
        new("enemy-2m", 2, 0, ShotAim.EnemyNear),
        new("enemy-30m", 2, 0, ShotAim.EnemyFar),
        new("snow-base", 1, 0, ShotAim.Overview),
        new("jungle-plant", 3, 0, ShotAim.Overview),
        new("desert-building", 2, 0, ShotAim.Facade),
        new("harbour-quay", 2, 1, ShotAim.Containers),
        new("snow-bunker", 1, 0, ShotAim.Facade),
        new("searchlight-15m", 3, 3, ShotAim.SearchlightNear),
        new("searchlight-40m", 3, 3, ShotAim.SearchlightFar),
        new("bunker-10m", 3, 3, ShotAim.BunkerNear),
        new("bunker-40m", 3, 3, ShotAim.BunkerFar),
        new("bunker-door", 3, 3, ShotAim.BunkerDoor),
        new("wire-crawl", 3, 3, ShotAim.WireCrawl),
        new("wire-30m", 3, 3, ShotAim.WireFar),
    ];
}
