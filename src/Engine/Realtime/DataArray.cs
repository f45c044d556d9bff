namespace Vorna.Engine.Realtime;

/// <summary>
/// An ordered list of typed values (objects, texts, numbers, arrays, mixed freely). Same reading rule as
/// <see cref="DataObject"/>: an index out of range or a value of another type gives the type's default.
/// Not thread-safe: build it on one thread, then hand it over.
/// </summary>
public sealed class DataArray
{
    readonly List<DataValue> _values;

    public DataArray() => _values = new List<DataValue>();

    internal DataArray(int capacity) => _values = new List<DataValue>(capacity);

    /// <summary>The number of elements.</summary>
    public int Size => _values.Count;

    /// <summary>The type at <paramref name="index"/>, or <see cref="DataType.None"/> out of range.</summary>
    public DataType GetDataType(int index) => Get(index).Type;

    public bool GetBool(int index) => Get(index).AsBool;
    public byte GetByte(int index) => Get(index).AsByte;
    public short GetShort(int index) => Get(index).AsShort;
    public int GetInt(int index) => Get(index).AsInt;
    public long GetLong(int index) => Get(index).AsLong;
    public float GetFloat(int index) => Get(index).AsFloat;
    public double GetDouble(int index) => Get(index).AsDouble;
    public string? GetUtfString(int index) => Get(index).As<string>(DataType.UtfString);
    public bool[]? GetBoolArray(int index) => Get(index).As<bool[]>(DataType.BoolArray);
    public int[]? GetIntArray(int index) => Get(index).As<int[]>(DataType.IntArray);
    public long[]? GetLongArray(int index) => Get(index).As<long[]>(DataType.LongArray);
    public string[]? GetUtfStringArray(int index) => Get(index).As<string[]>(DataType.UtfStringArray);
    public DataObject? GetDataObject(int index) => Get(index).As<DataObject>(DataType.DataObject);
    public DataArray? GetDataArray(int index) => Get(index).As<DataArray>(DataType.DataArray);

    public DataArray AddBool(bool value) => Add(DataValue.Of(value));
    public DataArray AddByte(byte value) => Add(DataValue.Of(value));
    public DataArray AddShort(short value) => Add(DataValue.Of(value));
    public DataArray AddInt(int value) => Add(DataValue.Of(value));
    public DataArray AddLong(long value) => Add(DataValue.Of(value));
    public DataArray AddFloat(float value) => Add(DataValue.Of(value));
    public DataArray AddDouble(double value) => Add(DataValue.Of(value));
    public DataArray AddUtfString(string value) => AddRef(DataType.UtfString, value);
    public DataArray AddBoolArray(bool[] value) => AddRef(DataType.BoolArray, value);
    public DataArray AddIntArray(int[] value) => AddRef(DataType.IntArray, value);
    public DataArray AddLongArray(long[] value) => AddRef(DataType.LongArray, value);
    public DataArray AddUtfStringArray(string[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Array.IndexOf(value, null) >= 0) throw new ArgumentException("A text array may not hold null", nameof(value));
        return AddRef(DataType.UtfStringArray, value);
    }
    public DataArray AddDataObject(DataObject value) => AddRef(DataType.DataObject, value);
    public DataArray AddDataArray(DataArray value) => AddRef(DataType.DataArray, value);

    /// <summary>JSON text of this array.</summary>
    public string ToJson() => DataJson.Write(this);

    /// <summary>Builds an array from JSON text, typing values as <see cref="DataObject.FromJson"/> does.</summary>
    /// <exception cref="FormatException">The text is not a JSON array or holds null.</exception>
    public static DataArray FromJson(string json) => DataJson.ReadArray(json);

    public override string ToString() => ToJson();

    internal List<DataValue> Values => _values;

    internal DataValue Get(int index) => (uint)index < (uint)_values.Count ? _values[index] : default;

    internal DataArray Add(DataValue value)
    {
        _values.Add(value);
        return this;
    }

    DataArray AddRef(DataType type, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Add(DataValue.Of(type, value));
    }
}
