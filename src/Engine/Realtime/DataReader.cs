using System.Buffers.Binary;
using System.Text;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>
/// Reads one frame body as <see cref="WireFormat"/> describes. Every read checks the bytes left and every
/// count is checked against them before anything is allocated; a fault throws <see cref="WireFormatException"/>.
/// Objects and object arrays reserve at most <see cref="MaxReservedEntries"/> entries up front and grow only
/// with the entries actually read, so nested counts cannot each claim the whole frame again: what one frame
/// allocates stays a small multiple of its size.
/// </summary>
internal ref struct DataReader
{
    /// <summary>The most entries an object or an array of values reserves before its entries arrive.</summary>
    internal const int MaxReservedEntries = 16;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ReadOnlySpan<byte> _data;
    readonly int _maxDepth;
    int _pos;

    public DataReader(ReadOnlySpan<byte> data, int maxDepth)
    {
        _data = data;
        _maxDepth = maxDepth;
        _pos = 0;
    }

    public int Remaining => _data.Length - _pos;

    /// <summary>Fails when bytes are left over after the last field.</summary>
    public void ExpectEnd()
    {
        if (_pos != _data.Length) throw new WireFormatException($"{Remaining} bytes left over after the message");
    }

    ReadOnlySpan<byte> Take(int n, string what)
    {
        if (n > Remaining) throw new WireFormatException($"The message ends inside {what}");
        var s = _data.Slice(_pos, n);
        _pos += n;
        return s;
    }

    public byte ReadByte(string what = "a byte") => Take(1, what)[0];
    public short ReadInt16(string what = "an int16") => BinaryPrimitives.ReadInt16LittleEndian(Take(2, what));
    public ushort ReadUInt16(string what = "a uint16") => BinaryPrimitives.ReadUInt16LittleEndian(Take(2, what));
    public int ReadInt32(string what = "an int32") => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));
    public long ReadInt64(string what = "an int64") => BinaryPrimitives.ReadInt64LittleEndian(Take(8, what));
    public ReadOnlySpan<byte> ReadBytes(int n, string what) => Take(n, what);

    public bool ReadBool()
    {
        byte b = ReadByte("a boolean");
        if (b > 1) throw new WireFormatException($"A boolean holds {b}, not 0 or 1");
        return b == 1;
    }

    /// <summary>A count whose elements take at least <paramref name="minElementSize"/> bytes each.</summary>
    public int ReadCount(int minElementSize)
    {
        uint v = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28) throw new WireFormatException("A count is longer than 5 bytes");
            byte b = ReadByte("a count");
            v |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        if (v > int.MaxValue) throw new WireFormatException("A count is over int.MaxValue");
        // A count that cannot fit in the bytes left is refused before anything is allocated for it.
        if ((long)v * minElementSize > Remaining) throw new WireFormatException($"A count of {v} is more than the message holds");
        return (int)v;
    }

    public string ReadText()
    {
        int n = ReadCount(1);
        var bytes = Take(n, "a text");
        if (n <= KnownTexts.MaxLength && KnownTexts.TryGet(bytes, out var known)) return known;
        if (Ascii.IsValid(bytes)) return Encoding.ASCII.GetString(bytes);
        try { return StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { throw new WireFormatException("A text is not valid UTF-8"); }
    }

    /// <summary>Reads a parameter object (a tagged value that must be an object) at nesting level 1.</summary>
    public DataObject ReadParams()
    {
        byte tag = ReadByte("a value tag");
        if (tag != (byte)DataType.DataObject) throw new WireFormatException($"The parameters have tag {tag}, not an object");
        return ReadObject(1);
    }

    void CheckDepth(int depth)
    {
        if (depth > _maxDepth) throw new WireFormatException($"Objects and arrays nest deeper than {_maxDepth} levels");
    }

    DataObject ReadObject(int depth)
    {
        CheckDepth(depth);
        // Each entry takes at least 3 bytes: an empty key's count, a tag and a one-byte payload.
        int n = ReadCount(3);
        var o = new DataObject(Math.Min(n, MaxReservedEntries));
        for (int i = 0; i < n; i++)
        {
            var key = ReadText();
            var value = ReadValue(depth);
            if (!o.Values.TryAdd(key, value)) throw new WireFormatException($"The key {Log.Quote(key)} appears twice");
        }
        return o;
    }

    DataArray ReadArray(int depth)
    {
        CheckDepth(depth);
        int n = ReadCount(2);
        var a = new DataArray(Math.Min(n, MaxReservedEntries));
        for (int i = 0; i < n; i++) a.Add(ReadValue(depth));
        return a;
    }

    DataValue ReadValue(int depth)
    {
        byte tag = ReadByte("a value tag");
        switch ((DataType)tag)
        {
            case DataType.Bool: return DataValue.Of(ReadBool());
            case DataType.Byte: return DataValue.Of(ReadByte());
            case DataType.Short: return DataValue.Of(ReadInt16());
            case DataType.Int: return DataValue.Of(ReadInt32());
            case DataType.Long: return DataValue.Of(ReadInt64());
            case DataType.Float: return DataValue.Of(BitConverter.Int32BitsToSingle(ReadInt32("a float")));
            case DataType.Double: return DataValue.Of(BitConverter.Int64BitsToDouble(ReadInt64("a double")));
            case DataType.UtfString: return DataValue.Of(DataType.UtfString, ReadText());
            case DataType.BoolArray:
            {
                var a = new bool[ReadCount(1)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadBool();
                return DataValue.Of(DataType.BoolArray, a);
            }
            case DataType.IntArray:
            {
                var a = new int[ReadCount(4)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadInt32();
                return DataValue.Of(DataType.IntArray, a);
            }
            case DataType.LongArray:
            {
                var a = new long[ReadCount(8)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadInt64();
                return DataValue.Of(DataType.LongArray, a);
            }
            case DataType.UtfStringArray:
            {
                var a = new string[ReadCount(1)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadText();
                return DataValue.Of(DataType.UtfStringArray, a);
            }
            case DataType.DataObject: return DataValue.Of(DataType.DataObject, ReadObject(depth + 1));
            case DataType.DataArray: return DataValue.Of(DataType.DataArray, ReadArray(depth + 1));
            default: throw new WireFormatException($"Unknown value tag {tag}");
        }
    }
}

/// <summary>
/// The short ASCII texts met last on this thread (keys, commands, small values), so that decoding the
/// same keys message after message does not allocate a string for each: a small table indexed by a
/// hash of the bytes, where a newcomer replaces whatever had its place.
/// </summary>
internal static class KnownTexts
{
    public const int MaxLength = 32;
    const int Size = 512;
    [ThreadStatic] static string?[]? _table;

    /// <summary>
    /// The string of <paramref name="bytes"/> (at most <see cref="MaxLength"/> of them) when they are ASCII;
    /// a text met before on this thread comes back without a new string.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<byte> bytes, out string text)
    {
        var table = _table ??= new string?[Size];
        int n = bytes.Length;
        // A cheap hash: keys differ in their length and in their first, middle and last letters.
        uint h = n == 0 ? 0 : (uint)n * 31 + bytes[0] * 131u + bytes[n / 2] * 17u + bytes[n - 1] * 7919u;
        ref var slot = ref table[h & (Size - 1)];
        // Equal to a known ASCII string means the bytes are ASCII too.
        if (slot is { } known && known.Length == n && Ascii.Equals(bytes, known)) { text = known; return true; }
        if (!Ascii.IsValid(bytes)) { text = ""; return false; }
        text = slot = Encoding.ASCII.GetString(bytes);
        return true;
    }
}
