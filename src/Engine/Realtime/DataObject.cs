namespace Vorna.Engine.Realtime;

/// <summary>
/// A typed key-value object, the parameter object of every request and response. Each value keeps its
/// type across the wire: an int put here is read back as an int, never as a long.
/// Reading rule: a getter returns the stored value only when the key holds exactly that type;
/// for a missing key or a value of another type it returns the type's default (0, false or null), never throws.
/// Not thread-safe: build it on one thread, then hand it over.
/// </summary>
/// <remarks>
/// The entries are kept in one array in the order their keys were first put, and looked up by a scan:
/// most objects hold a few keys, for which a scan costs less than hashing. Past
/// <see cref="IndexThreshold"/> keys a key-to-position index is kept beside the array, so lookups and
/// the decoder's duplicate check stay constant-time however many keys a frame brings.
/// </remarks>
public sealed class DataObject
{
    /// <summary>The most keys an object holds before it keeps an index beside its entries.</summary>
    internal const int IndexThreshold = 16;

    Entry[] _entries;
    int _count;
    Dictionary<string, int>? _index;

    public DataObject() => _entries = [];

    internal DataObject(int capacity) => _entries = capacity == 0 ? [] : new Entry[capacity];

    /// <summary>The number of keys.</summary>
    public int Size => _count;

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    /// <summary>The keys in the order they were first put (or decoded); a copy, so the object may change while it is read.</summary>
    public IReadOnlyCollection<string> GetKeys()
    {
        var keys = new string[_count];
        for (int i = 0; i < keys.Length; i++) keys[i] = _entries[i].Key;
        return keys;
    }

    /// <summary>The type held under <paramref name="key"/>, or <see cref="DataType.None"/> when the key is missing.</summary>
    public DataType GetDataType(string key) => Get(key).Type;

    /// <summary>Removes a key; true when it was present. The other keys keep their order.</summary>
    public bool Remove(string key)
    {
        int i = IndexOf(key);
        if (i < 0) return false;
        _count--;
        Array.Copy(_entries, i + 1, _entries, i, _count - i);
        _entries[_count] = default;
        if (_index != null)
        {
            _index = null;
            if (_count > IndexThreshold) BuildIndex();
        }
        return true;
    }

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

    /// <summary>One key and its value.</summary>
    internal readonly struct Entry(string key, DataValue value)
    {
        public readonly string Key = key;
        public readonly DataValue Value = value;
    }

    /// <summary>The entries in key order, for the writers; valid until the object changes.</summary>
    internal ReadOnlySpan<Entry> Entries => _entries.AsSpan(0, _count);

    internal DataValue Get(string key)
    {
        int i = IndexOf(key);
        return i >= 0 ? _entries[i].Value : default;
    }

    internal DataObject Put(string key, DataValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        int i = IndexOf(key);
        if (i >= 0) _entries[i] = new Entry(_entries[i].Key, value);
        else Append(key, value);
        return this;
    }

    /// <summary>Adds a key not yet present; false, changing nothing, when it is (the decoder refuses such frames).</summary>
    internal bool TryAdd(string key, DataValue value)
    {
        if (IndexOf(key) >= 0) return false;
        Append(key, value);
        return true;
    }

    int IndexOf(string key)
    {
        if (_index != null) return _index.TryGetValue(key, out int at) ? at : -1;
        var entries = _entries.AsSpan(0, _count);
        for (int i = 0; i < entries.Length; i++)
        {
            // Decoded keys are often the very instance asked for, so the reference is compared first.
            var k = entries[i].Key;
            if ((object)k == key || string.Equals(k, key, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>Adds a key the caller knows is not present.</summary>
    internal void Append(string key, DataValue value)
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, Math.Max(4, _count * 2));
        _entries[_count] = new Entry(key, value);
        _count++;
        if (_index != null) _index.Add(key, _count - 1);
        else if (_count > IndexThreshold) BuildIndex();
    }

    void BuildIndex()
    {
        _index = new Dictionary<string, int>(_count);
        for (int i = 0; i < _count; i++) _index.Add(_entries[i].Key, i);
    }

    DataObject PutRef(string key, DataType type, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Put(key, DataValue.Of(type, value));
    }
}
