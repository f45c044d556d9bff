namespace Vorna.Engine.Realtime;

/// <summary>
/// The type of one value in a <see cref="DataObject"/> or <see cref="DataArray"/>. The numbers are the
/// type tags on the wire (see <see cref="WireFormat"/>), so they must never be renumbered.
/// </summary>
public enum DataType : byte
{
    /// <summary>No value: a missing key or an index out of range.</summary>
    None = 0,
    Bool = 1,
    Byte = 2,
    Short = 3,
    Int = 4,
    Long = 5,
    Float = 6,
    Double = 7,
    UtfString = 8,
    BoolArray = 9,
    IntArray = 10,
    LongArray = 11,
    UtfStringArray = 12,
    DataObject = 13,
    DataArray = 14,
}
