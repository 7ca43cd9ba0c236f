namespace Vanguard.Game.Platform.Serialization;

/// <summary>
/// The declared type of a class member: its kind plus the extra information the stream carries for it
/// (the primitive type, or the class name and its library; a null library means the system library).
/// </summary>
public sealed record NrbfType(NrbfBinaryType Kind, NrbfPrimitiveType Primitive = default, string? ClassName = null, string? LibraryName = null)
{
    public static NrbfType Boolean { get; } = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);

    public static NrbfType Int32 { get; } = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);

    public static NrbfType Single { get; } = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Single);

    public static NrbfType String { get; } = new(NrbfBinaryType.String);

    public static NrbfType Object { get; } = new(NrbfBinaryType.Object);

    public static NrbfType StringArray { get; } = new(NrbfBinaryType.StringArray);

    public static NrbfType PrimitiveOf(NrbfPrimitiveType primitive) => new(NrbfBinaryType.Primitive, primitive);

    public static NrbfType PrimitiveArrayOf(NrbfPrimitiveType element) => new(NrbfBinaryType.PrimitiveArray, element);

    /// <summary>A class from a library of the game's own; arrays of such classes are named with a trailing "[]".</summary>
    public static NrbfType Class(string className, string libraryName) => new(NrbfBinaryType.Class, default, className, libraryName);

    /// <summary>A class of the runtime's own library, such as a generic list.</summary>
    public static NrbfType SystemClass(string className) => new(NrbfBinaryType.SystemClass, default, className);
}
