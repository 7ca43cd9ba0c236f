namespace Vanguard.Game.Platform.Serialization;

/// <summary>A single-dimension array of strings, any of which may be null.</summary>
public sealed record NrbfStringArray(IReadOnlyList<string?> Values) : NrbfValue;
