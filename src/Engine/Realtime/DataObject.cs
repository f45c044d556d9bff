namespace Vorna.Engine.Realtime;

/// <summary>
/// A typed key-value object, the parameter object of every request and response. Each value keeps its
/// type across the wire: an int put here is read back as an int, never as a long.
/// Reading rule: a getter returns the stored value only when the key holds exactly that type;
/// for a missing key or a value of another type it returns the type's default (0, false or null), never throws.
/// Not thread-safe: build it on one thread, then hand it over.
/// </summary>
public sealed class DataObject
{
    readonly Dictionary<string, DataValue> _values;

    public DataObject() => _values = new Dictionary<string, DataValue>();

    internal DataObject(int capacity) => _values = new Dictionary<string, DataValue>(capacity);

    /// <summary>The number of keys.</summary>
    public int Size => _values.Count;

    public bool ContainsKey(string key) => _values.ContainsKey(key);

    /// <summary>The keys in the order they were first put (or decoded).</summary>
    public IReadOnlyCollection<string> GetKeys() => _values.Keys;

    /// <summary>The type held under <paramref name="key"/>, or <see cref="DataType.None"/> when the key is missing.</summary>
    public DataType GetDataType(string key) => _values.TryGetValue(key, out var v) ? v.Type : DataType.None;

    /// <summary>Removes a key; true when it was present.</summary>
    public bool Remove(string key) => _values.Remove(key);

    public bool GetBool(string key) => Get(key).AsBool;
    public byte GetByte(string key) => Get(key).AsByte;
    public short GetShort(string key) => Get(key).AsShort;
    public int GetInt(string key) => Get(key).AsInt;
    public long GetLong(string key) => Get(key).AsLong;
    public float GetFloat(string key) => Get(key).AsFloat;
    public double GetDouble(string key) => Get(key).AsDouble;
    public string? GetUtfString(string key) => Get(key).As<string>(DataType.UtfString);
    public bool[]? GetBoolArray(string key) => Get(key).As<bool[]>(DataType.BoolArray);
    public int[]? GetIntArray(string key) => Get(key).As<int[]>(DataType.IntArray);
    public long[]? GetLongArray(string key) => Get(key).As<long[]>(DataType.LongArray);
    public string[]? GetUtfStringArray(string key) => Get(key).As<string[]>(DataType.UtfStringArray);
    /// <summary>A nested object, or null.</summary>
    public DataObject? GetDataObject(string key) => Get(key).As<DataObject>(DataType.DataObject);
    /// <summary>A nested array of objects or of mixed values, or null.</summary>
    public DataArray? GetDataArray(string key) => Get(key).As<DataArray>(DataType.DataArray);

    public DataObject PutBool(string key, bool value) => Put(key, DataValue.Of(value));
    public DataObject PutByte(string key, byte value) => Put(key, DataValue.Of(value));
    public DataObject PutShort(string key, short value) => Put(key, DataValue.Of(value));
    public DataObject PutInt(string key, int value) => Put(key, DataValue.Of(value));
    public DataObject PutLong(string key, long value) => Put(key, DataValue.Of(value));
    public DataObject PutFloat(string key, float value) => Put(key, DataValue.Of(value));
    public DataObject PutDouble(string key, double value) => Put(key, DataValue.Of(value));
    public DataObject PutUtfString(string key, string value) => PutRef(key, DataType.UtfString, value);
    /// <summary>Stores the array itself, not a copy: do not change it afterwards.</summary>
    public DataObject PutBoolArray(string key, bool[] value) => PutRef(key, DataType.BoolArray, value);
    /// <summary>Stores the array itself, not a copy: do not change it afterwards.</summary>
    public DataObject PutIntArray(string key, int[] value) => PutRef(key, DataType.IntArray, value);
    /// <summary>Stores the array itself, not a copy: do not change it afterwards.</summary>
    public DataObject PutLongArray(string key, long[] value) => PutRef(key, DataType.LongArray, value);
    /// <summary>Stores the array itself, not a copy; every element must be non-null.</summary>
    public DataObject PutUtfStringArray(string key, string[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Array.IndexOf(value, null) >= 0) throw new ArgumentException("A text array may not hold null", nameof(value));
        return PutRef(key, DataType.UtfStringArray, value);
    }
    public DataObject PutDataObject(string key, DataObject value) => PutRef(key, DataType.DataObject, value);
    public DataObject PutDataArray(string key, DataArray value) => PutRef(key, DataType.DataArray, value);

    /// <summary>JSON text of this object (types are not kept: numbers are numbers).</summary>
    public string ToJson() => DataJson.Write(this);

    /// <summary>
    /// Builds an object from JSON text: whole numbers become ints (longs when outside the int range),
    /// other numbers doubles; arrays of only ints, longs, booleans or texts become typed arrays, any
    /// other array (objects, mixed values, empty) a <see cref="DataArray"/>. Null is refused.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object or holds null.</exception>
    public static DataObject FromJson(string json) => DataJson.ReadObject(json);

    public override string ToString() => ToJson();

    internal Dictionary<string, DataValue> Values => _values;

    internal DataValue Get(string key) => _values.TryGetValue(key, out var v) ? v : default;

    internal DataObject Put(string key, DataValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        return this;
    }

    DataObject PutRef(string key, DataType type, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Put(key, DataValue.Of(type, value));
    }
}
