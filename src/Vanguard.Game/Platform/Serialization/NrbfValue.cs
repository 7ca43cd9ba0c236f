namespace Vanguard.Game.Platform.Serialization;

/// <summary>A value in a record tree handed to <see cref="NrbfWriter"/>.</summary>
/// <remarks>
/// Class and array values are objects with an identity in the stream: one instance placed in two members is
/// written once and referenced twice. Strings are written where they stand.
/// </remarks>
public abstract record NrbfValue;
