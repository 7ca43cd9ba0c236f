namespace Vanguard.Game.Platform.Serialization;

/// <summary>One member of a class record: its name, its declared type and its value.</summary>
public sealed record NrbfMember(string Name, NrbfType Type, NrbfValue Value);
