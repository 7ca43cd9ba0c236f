namespace Vanguard.Game.Platform.Serialization;

/// <summary>The declared kind of a class member, numbered as in the stream.</summary>
public enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    StringArray = 6,
    PrimitiveArray = 7,
}
