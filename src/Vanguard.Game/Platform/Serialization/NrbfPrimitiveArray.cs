/*
 * Pairs an array with the primitive type its elements are written as; the Of overloads set both,
 * so the unboxing in WritePrimitive matches.
 */
namespace Vanguard.Game.Platform.Serialization;

/// <summary>A single-dimension array of one primitive type; build it with an <c>Of</c> overload.</summary>
public sealed record NrbfPrimitiveArray : NrbfValue
{
    private NrbfPrimitiveArray(NrbfPrimitiveType elementType, Array values)
    {
        ElementType = elementType;
        Values = values;
    }

    public NrbfPrimitiveType ElementType { get; }

    /// <summary>
    /// This is the caller's array, not a copy, so changes made before writing reach the stream.
    /// </summary>
    public Array Values { get; }

    public static NrbfPrimitiveArray Of(bool[] values) => new(NrbfPrimitiveType.Boolean, values);

    public static NrbfPrimitiveArray Of(byte[] values) => new(NrbfPrimitiveType.Byte, values);

    public static NrbfPrimitiveArray Of(int[] values) => new(NrbfPrimitiveType.Int32, values);

    public static NrbfPrimitiveArray Of(float[] values) => new(NrbfPrimitiveType.Single, values);
}
