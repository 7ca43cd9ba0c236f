namespace Vanguard.Content.Levels;

/// <summary>
/// A gate or door across a gap of the level: the middle of its closed leaf, the way its face looks, its width, and
/// for a gate-pass door the candidate codes and attempts of its puzzle.
/// </summary>
public sealed record GateSpot(GateKind kind, Placement placement, float width, int options = 1, int attempts = 3);
