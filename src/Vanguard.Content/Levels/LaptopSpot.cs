namespace Vanguard.Content.Levels;

/// <summary>
/// A laptop on its table, its screen towards whoever comes from behind its placement's heading (yaw 0: from -z); hacking it
/// switches off every camera of the level for <see cref="camerasOffSeconds"/>.
/// </summary>
public sealed record LaptopSpot(Placement placement, float camerasOffSeconds);
