namespace Vanguard.Content.Levels;

/// <summary>
/// A surveillance camera on its post: where the post stands, the way the middle of its sweep looks, and how high
/// the head sits. Its alarm wakes the level's reinforcements.
/// </summary>
public sealed record CameraSpot(Placement placement, float height = 3.2f);
