namespace Vanguard.Content.Levels;

/// <summary>A laptop on its table; hacking it switches off every camera of the level for <see cref="camerasOffSeconds"/>.</summary>
public sealed record LaptopSpot(Placement placement, float camerasOffSeconds);
