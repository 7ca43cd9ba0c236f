namespace Vanguard.Game.Platform.Serialization;

/// <summary>A string object.</summary>
public sealed record NrbfString(string Value) : NrbfValue;
