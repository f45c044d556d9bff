/*
 * Holds a value together with its type tag, so that primitives are stored without boxing. The Of
 * overloads set the tag and the matching field, and the As members check the tag before decoding,
 * giving the type's default on a mismatch without converting: an Int 5 read through AsLong is 0. A
 * default instance has tag None, so it reads as a missing value everywhere.
 */
namespace Vorna.Engine.Realtime;

/// <summary>One typed value: numbers and booleans live in <see cref="Bits"/>, everything else in <see cref="Ref"/>.</summary>
internal readonly struct DataValue
{
    public readonly DataType Type;
    public readonly long Bits;
    public readonly object? Ref;

    DataValue(DataType type, long bits, object? reference)
    {
        Type = type;
        Bits = bits;
        Ref = reference;
    }

    public static DataValue Of(bool v) => new(DataType.Bool, v ? 1 : 0, null);
    public static DataValue Of(byte v) => new(DataType.Byte, v, null);
    public static DataValue Of(short v) => new(DataType.Short, v, null);
    public static DataValue Of(int v) => new(DataType.Int, v, null);
    public static DataValue Of(long v) => new(DataType.Long, v, null);
    /// <summary>
    /// The raw bits are kept, not the number: 1f is stored as 1065353216, and AsFloat casts back to
    /// int to recover the same 32 bits.
    /// </summary>
    public static DataValue Of(float v) => new(DataType.Float, BitConverter.SingleToInt32Bits(v), null);
    public static DataValue Of(double v) => new(DataType.Double, BitConverter.DoubleToInt64Bits(v), null);
    /// <summary>
    /// The tag is not checked against the reference here; the caller must pair them, or the cast in
    /// As throws.
    /// </summary>
    public static DataValue Of(DataType type, object reference) => new(type, 0, reference);

    public bool AsBool => Type == DataType.Bool && Bits != 0;
    public byte AsByte => Type == DataType.Byte ? (byte)Bits : (byte)0;
    public short AsShort => Type == DataType.Short ? (short)Bits : (short)0;
    public int AsInt => Type == DataType.Int ? (int)Bits : 0;
    public long AsLong => Type == DataType.Long ? Bits : 0;
    public float AsFloat => Type == DataType.Float ? BitConverter.Int32BitsToSingle((int)Bits) : 0f;
    public double AsDouble => Type == DataType.Double ? BitConverter.Int64BitsToDouble(Bits) : 0d;
    public T? As<T>(DataType type) where T : class => Type == type ? (T?)Ref : null;
}
