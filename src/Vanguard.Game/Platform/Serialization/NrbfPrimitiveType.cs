namespace Vanguard.Game.Platform.Serialization;

/// <summary>The primitive types a member or a primitive array can hold, numbered as in the stream.</summary>
public enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Byte = 2,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
}
