using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>
/// Reads one frame body as <see cref="WireFormat"/> describes. Every read checks the bytes left and every
/// count is checked against them before anything is allocated; a fault throws <see cref="WireFormatException"/>.
/// Objects and object arrays reserve at most <see cref="MaxReservedEntries"/> entries up front and grow only
/// with the entries actually read, so nested counts cannot each claim the whole frame again. Every entry made
/// (object, array, value, text) is charged against an allocation budget before it is made, so a frame of many
/// small real entries, which costs far more memory than bytes, is refused once it passes the budget.
/// </summary>
internal ref struct DataReader
{
    /// <summary>The most entries an object or an array of values reserves before its entries arrive.</summary>
    internal const int MaxReservedEntries = 16;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // What the entries cost on the heap, about (64-bit runtime): an object and its entry array's share of one
    // entry (key and value, twice over for the arrays left behind as it grows), an array and one element's share
    // of its list (likewise), a value array's header, a new string's header.
    internal const int ObjectCost = 40, EntryCost = 64, ArrayCost = 64, ElementCost = 48, ValueArrayCost = 24, TextCost = 24;

    readonly ReadOnlySpan<byte> _data;
    readonly int _maxDepth;
    readonly long _budget;
    readonly KnownTexts _known;
    int _pos;
    long _charged;

    /// <param name="budget">The bytes the entries of this frame may cost; past it the frame is refused.</param>
    public DataReader(ReadOnlySpan<byte> data, int maxDepth, long budget)
    {
        _data = data;
        _maxDepth = maxDepth;
        _budget = budget;
        _known = KnownTexts.ForThread();
        _pos = 0;
        _charged = 0;
    }

    public int Remaining => _data.Length - _pos;

    /// <summary>What the entries read so far cost, in bytes, as charged against the budget.</summary>
    public long Charged => _charged;

    void Charge(long bytes)
    {
        _charged += bytes;
        if (_charged > _budget) Fail(OverBudget(_budget));
    }

    /// <summary>Fails when bytes are left over after the last field.</summary>
    public void ExpectEnd()
    {
        if (_pos != _data.Length) throw new WireFormatException($"{Remaining} bytes left over after the message");
    }

    ReadOnlySpan<byte> Take(int n, string what)
    {
        int p = _pos;
        if ((uint)n > (uint)(_data.Length - p)) Fail(EndsInside(what));
        _pos = p + n;
        return _data.Slice(p, n);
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
        if (b > 1) Fail(NotABoolean(b));
        return b == 1;
    }

    /// <summary>A count whose elements take at least <paramref name="minElementSize"/> bytes each.</summary>
    public int ReadCount(int minElementSize)
    {
        uint v;
        // Most counts are under 128: one byte.
        if (_pos < _data.Length && _data[_pos] < 0x80) v = _data[_pos++];
        else v = ReadLongCount();
        // A count that cannot fit in the bytes left is refused before anything is allocated for it.
        if ((long)v * minElementSize > Remaining) Fail(CountOverMessage(v));
        return (int)v;
    }

    uint ReadLongCount()
    {
        uint v = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28) Fail("A count is longer than 5 bytes");
            byte b = ReadByte("a count");
            v |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        if (v > int.MaxValue) Fail("A count is over int.MaxValue");
        return v;
    }

    public string ReadText() => ReadText(out _);

    /// <summary>A text and a hash of its bytes, the same for equal texts.</summary>
    string ReadText(out uint hash)
    {
        var bytes = TakeText();
        // A text met before on this thread costs nothing new; the table's newcomers are charged like any other.
        if (_known.Get(bytes, out hash, out bool made) is { } known)
        {
            if (made) Charge(TextCost + 2L * known.Length);
            return known;
        }
        Charge(TextCost + 2L * bytes.Length);
        if (Ascii.IsValid(bytes)) return Encoding.ASCII.GetString(bytes);
        try { return StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { throw new WireFormatException("A text is not valid UTF-8"); }
    }

    /// <summary>The bytes of a text; a one-byte count that fits is taken with a single move of the position.</summary>
    ReadOnlySpan<byte> TakeText()
    {
        int p = _pos;
        var data = _data;
        if ((uint)p < (uint)data.Length)
        {
            int n = data[p];
            if (n < 0x80 && n < data.Length - p)
            {
                _pos = p + 1 + n;
                return data.Slice(p + 1, n);
            }
        }
        return Take(ReadCount(1), "a text");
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
        if (depth > _maxDepth) Fail(TooDeep(_maxDepth));
    }

    DataObject ReadObject(int depth)
    {
        CheckDepth(depth);
        // Each entry takes at least 3 bytes: an empty key's count, a tag and a one-byte payload.
        int n = ReadCount(3);
        Charge(ObjectCost + (long)EntryCost * Math.Min(n, MaxReservedEntries));
        var o = new DataObject(Math.Min(n, MaxReservedEntries));
        // One bit per key hash: a key whose bit is still clear cannot have come before, so only the others
        // are looked for among the keys already read.
        ulong seen = 0;
        for (int i = 0; i < n; i++)
        {
            if (i >= MaxReservedEntries) Charge(EntryCost);
            var key = ReadText(out uint hash);
            var value = ReadValue(depth);
            ulong bit = 1UL << (int)(hash & 63);
            if ((seen & bit) == 0) o.Append(key, value);
            else if (!o.TryAdd(key, value)) Fail(KeyTwice(key));
            seen |= bit;
        }
        return o;
    }

    DataArray ReadArray(int depth)
    {
        CheckDepth(depth);
        int n = ReadCount(2);
        Charge(ArrayCost + (long)ElementCost * Math.Min(n, MaxReservedEntries));
        var a = new DataArray(Math.Min(n, MaxReservedEntries));
        for (int i = 0; i < n; i++)
        {
            if (i >= MaxReservedEntries) Charge(ElementCost);
            a.Add(ReadValue(depth));
        }
        return a;
    }

    // The faults' texts are made apart from the reads, so the hot paths carry no text formatting.
    [DoesNotReturn, MethodImpl(MethodImplOptions.NoInlining)]
    static void Fail(string message) => throw new WireFormatException(message);

    [MethodImpl(MethodImplOptions.NoInlining)] static string EndsInside(string what) => $"The message ends inside {what}";
    [MethodImpl(MethodImplOptions.NoInlining)] static string NotABoolean(byte b) => $"A boolean holds {b}, not 0 or 1";
    [MethodImpl(MethodImplOptions.NoInlining)] static string CountOverMessage(uint v) => $"A count of {v} is more than the message holds";
    [MethodImpl(MethodImplOptions.NoInlining)] static string TooDeep(int maxDepth) => $"Objects and arrays nest deeper than {maxDepth} levels";
    [MethodImpl(MethodImplOptions.NoInlining)] static string KeyTwice(string key) => $"The key {Log.Quote(key)} appears twice";
    [MethodImpl(MethodImplOptions.NoInlining)] static string OverBudget(long budget) => $"The entries cost more than the {budget} bytes one frame may allocate";
    [MethodImpl(MethodImplOptions.NoInlining)] static string UnknownTag(byte tag) => $"Unknown value tag {tag}";

    // A value array's count, charged for the array about to be made (its texts are charged as they are read).
    int ValueArrayCount(int minElementSize, int elementSize = 0)
    {
        int n = ReadCount(minElementSize);
        // The heap rounds every array up to whole words.
        Charge((ValueArrayCost + (long)n * (elementSize == 0 ? minElementSize : elementSize) + 7) & ~7L);
        return n;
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
                var a = new bool[ValueArrayCount(1)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadBool();
                return DataValue.Of(DataType.BoolArray, a);
            }
            case DataType.IntArray:
            {
                var a = new int[ValueArrayCount(4)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadInt32();
                return DataValue.Of(DataType.IntArray, a);
            }
            case DataType.LongArray:
            {
                var a = new long[ValueArrayCount(8)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadInt64();
                return DataValue.Of(DataType.LongArray, a);
            }
            case DataType.UtfStringArray:
            {
                var a = new string[ValueArrayCount(1, IntPtr.Size)];
                for (int i = 0; i < a.Length; i++) a[i] = ReadText();
                return DataValue.Of(DataType.UtfStringArray, a);
            }
            case DataType.DataObject: return DataValue.Of(DataType.DataObject, ReadObject(depth + 1));
            case DataType.DataArray: return DataValue.Of(DataType.DataArray, ReadArray(depth + 1));
            default: Fail(UnknownTag(tag)); return default;
        }
    }
}

/// <summary>
/// The short ASCII texts met last on a thread (keys, commands, small values), so that decoding the
/// same keys message after message does not allocate a string for each: a small table indexed by a
/// hash of the bytes, where a newcomer replaces whatever had its place.
/// </summary>
internal sealed class KnownTexts
{
    public const int MaxLength = 32;
    const int SizeBits = 9;
    [ThreadStatic] static KnownTexts? _perThread;

    /// <summary>A known text with its bytes folded as <see cref="Fold"/> does.</summary>
    struct Slot
    {
        public string? Text;
        public ulong Head, Tail;
    }

    readonly Slot[] _slots = new Slot[1 << SizeBits];

    /// <summary>The calling thread's table, fetched once per message rather than once per text.</summary>
    public static KnownTexts ForThread() => _perThread ?? NewForThread();

    [MethodImpl(MethodImplOptions.NoInlining)]
    static KnownTexts NewForThread() => _perThread = new KnownTexts();

    /// <summary>
    /// The string of <paramref name="bytes"/> when they are ASCII and at most <see cref="MaxLength"/> long,
    /// else null; a text met before on this thread comes back without a new string. <paramref name="hash"/>
    /// is set for any bytes, the same for equal bytes.
    /// </summary>
    /// <param name="made">True when the string was made now (the text was not known on this thread).</param>
    public string? Get(ReadOnlySpan<byte> bytes, out uint hash, out bool made)
    {
        made = false;
        int n = bytes.Length;
        Fold(bytes, out ulong head, out ulong tail);
        hash = (uint)(((head ^ BitOperations.RotateLeft(tail, 23) ^ (ulong)n) * 0x9E3779B97F4A7C15UL) >> 32);
        if (n > MaxLength) return null;
        ref var slot = ref _slots[hash >> (32 - SizeBits)];
        // Up to 16 bytes the folded words are the bytes themselves, so equal words and length mean equal texts;
        // equal to a known ASCII string means the bytes are ASCII too.
        if (slot.Text is { } known && known.Length == n && slot.Head == head && slot.Tail == tail && (n <= 16 || Ascii.Equals(bytes, known)))
            return known;
        if (!Ascii.IsValid(bytes)) return null;
        var text = Encoding.ASCII.GetString(bytes);
        made = true;
        slot = new Slot { Text = text, Head = head, Tail = tail };
        return text;
    }

    /// <summary>
    /// Up to 16 bytes, two words that with the length say exactly which bytes they are (the first and last
    /// eight, four or single bytes, overlapping); longer texts mix their middle eight bytes in.
    /// </summary>
    static void Fold(ReadOnlySpan<byte> b, out ulong head, out ulong tail)
    {
        int n = b.Length;
        if (n >= 8)
        {
            head = BinaryPrimitives.ReadUInt64LittleEndian(b);
            tail = BinaryPrimitives.ReadUInt64LittleEndian(b[(n - 8)..]);
            if (n > 16) head += BitOperations.RotateLeft(BinaryPrimitives.ReadUInt64LittleEndian(b.Slice(n / 2 - 4, 8)), 41);
        }
        else if (n >= 4)
        {
            head = BinaryPrimitives.ReadUInt32LittleEndian(b) | (ulong)BinaryPrimitives.ReadUInt32LittleEndian(b[(n - 4)..]) << 32;
            tail = 0;
        }
        else
        {
            head = n == 0 ? 0 : b[0] | (ulong)b[n / 2] << 8 | (ulong)b[n - 1] << 16;
            tail = 0;
        }
    }
}
