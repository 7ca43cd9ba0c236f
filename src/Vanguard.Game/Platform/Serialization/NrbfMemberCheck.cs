/*
 * Compares a member's value with its declared type and throws an ArgumentException naming both on
 * a mismatch. NrbfGraphWriter calls it for each member of a class before writing that class, and
 * relies on it for non-null class and library names.
 */
namespace Vanguard.Game.Platform.Serialization;

/// <summary>Rejects a member whose value cannot be written under its declared type, before any byte is written.</summary>
internal static class NrbfMemberCheck
{
    public static void Validate(NrbfClass owner, NrbfMember member)
    {
        var type = member.Type;
        var value = member.Value;
        // Object refuses primitives because the writer emits them without a type tag, which a
        // reader could not interpret there.
        var fits = type.Kind switch
        {
            NrbfBinaryType.Primitive => value is NrbfPrimitive primitive && primitive.Type == type.Primitive,
            NrbfBinaryType.String => value is NrbfString or NrbfNull,
            NrbfBinaryType.Object => value is not NrbfPrimitive,
            NrbfBinaryType.SystemClass => type.ClassName is not null && IsClassValue(value, type.ClassName, null),
            NrbfBinaryType.Class => type.ClassName is not null && type.LibraryName is not null && IsClassValue(value, type.ClassName, type.LibraryName),
            NrbfBinaryType.StringArray => value is NrbfStringArray or NrbfNull,
            NrbfBinaryType.PrimitiveArray => value is NrbfNull || (value is NrbfPrimitiveArray array && array.ElementType == type.Primitive),
            _ => false,
        };
        if (!fits)
        {
            throw new ArgumentException($"Member '{member.Name}' of {owner.Name} is declared {Describe(type)} but holds {value.GetType().Name}.");
        }
    }

    /// <summary>
    /// An array matches by its element name plus "[]": a member declared "Foo[]" accepts an array
    /// of "Foo" from the same library.
    /// </summary>
    private static bool IsClassValue(NrbfValue value, string className, string? libraryName) => value switch
    {
        NrbfNull => true,
        NrbfClass instance => instance.Name == className && instance.LibraryName == libraryName,
        NrbfClassArray array => array.ElementClassName + "[]" == className && array.LibraryName == libraryName,
        _ => false,
    };

    /// <summary>
    /// Without a class name the primitive is shown even when unset, so a string type reads "String
    /// 0".
    /// </summary>
    private static string Describe(NrbfType type) => type.ClassName is null ? $"{type.Kind} {type.Primitive}" : $"{type.Kind} {type.ClassName}";
}
