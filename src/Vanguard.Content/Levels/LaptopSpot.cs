namespace Vanguard.Content.Levels;

/// <summary>
/// A laptop on its table, its screen towards whoever comes from behind its placement's heading (yaw 0: from -z); hacking it
/// switches off every camera of the level for <see cref="camerasOffSeconds"/>, and <see cref="doneLine"/>, when the level
/// has one, is the objective line shown then.
/// </summary>
public sealed record LaptopSpot(Placement placement, float camerasOffSeconds, string? doneLine = null);
