namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// A class instance: its full type name, the library that defines it (null for the runtime's own library)
/// and its members in stream order.
/// </summary>
public sealed record NrbfClass(string Name, string? LibraryName, IReadOnlyList<NrbfMember> Members) : NrbfValue;
