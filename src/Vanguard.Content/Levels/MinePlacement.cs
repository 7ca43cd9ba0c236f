using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>A land mine on the ground and the chance that it is there each time the level is played.</summary>
public sealed record MinePlacement(Vector3 position, float chance = 1f);
