namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// A single-dimension array of class instances of one element type (null library for the runtime's own);
/// null entries are allowed, as in the unused tail of a list's backing array.
/// </summary>
public sealed record NrbfClassArray(string ElementClassName, string? LibraryName, IReadOnlyList<NrbfClass?> Items) : NrbfValue;
