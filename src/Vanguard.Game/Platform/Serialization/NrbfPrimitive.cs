namespace Vanguard.Game.Platform.Serialization;

/// <summary>A primitive member value; build it with one of the <c>Of</c> overloads so type and value agree.</summary>
public sealed record NrbfPrimitive : NrbfValue
{
    private NrbfPrimitive(NrbfPrimitiveType type, object value)
    {
        Type = type;
        Value = value;
    }

    public NrbfPrimitiveType Type { get; }

    /// <summary>The boxed value, of the CLR type matching <see cref="Type"/>.</summary>
    public object Value { get; }

    public static NrbfPrimitive Of(bool value) => new(NrbfPrimitiveType.Boolean, value);

    public static NrbfPrimitive Of(byte value) => new(NrbfPrimitiveType.Byte, value);

    public static NrbfPrimitive Of(short value) => new(NrbfPrimitiveType.Int16, value);

    public static NrbfPrimitive Of(int value) => new(NrbfPrimitiveType.Int32, value);

    public static NrbfPrimitive Of(long value) => new(NrbfPrimitiveType.Int64, value);

    public static NrbfPrimitive Of(float value) => new(NrbfPrimitiveType.Single, value);

    public static NrbfPrimitive Of(double value) => new(NrbfPrimitiveType.Double, value);
}
