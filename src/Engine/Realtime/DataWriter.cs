/*
 * Encodes a message into one reusable buffer and hands out the finished frame as a separate array.
 * A sender takes the thread's writer with ForThread, calls BeginFrame, writes the fields in wire
 * order, then calls EndFrame, which can only fill in the length prefix once the body size is
 * known. The write methods share _buffer and _length: they make room first, then advance _length
 * past what they wrote. Numbers in the body are little-endian, while the length prefix is
 * big-endian. Nested objects and arrays recurse through WriteValue, which carries the nesting
 * depth along.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Vorna.Engine.Realtime;

/// <summary>
/// Writes values and frames as <see cref="WireFormat"/> describes into a growing buffer.
/// One writer per thread (<see cref="ForThread"/>) so sending allocates only the finished frame.
/// </summary>
internal sealed class DataWriter
{
    /// <summary>
    /// Created lazily, because an initializer on a thread-static field runs on only one thread and
    /// the others would see null.
    /// </summary>
    [ThreadStatic] static DataWriter? _perThread;

    byte[] _buffer = new byte[1024];
    int _length;
    int _maxDepth = RealtimeSettings.DefaultMaxDepth;

    /// <summary>The calling thread's writer, emptied.</summary>
    public static DataWriter ForThread(int maxDepth)
    {
        // The same instance comes back on each call from a thread, so a second call before
        // EndFrame wipes the frame in progress. It also discards the partial bytes left when an
        // earlier encoding threw.
        var w = _perThread ?? NewForThread();
        w.Reset(maxDepth);
        return w;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static DataWriter NewForThread() => _perThread = new DataWriter();

    public void Reset(int maxDepth)
    {
        _length = 0;
        _maxDepth = maxDepth;
        // Don't keep a huge buffer alive after one large message.
        if (_buffer.Length > 256 * 1024) _buffer = new byte[1024];
    }

    public int Length => _length;
    /// <summary>
    /// A view into the live buffer, not a copy: a later write may overwrite it or move on to a
    /// larger array, so use it before writing again.
    /// </summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    /// <summary>Reserves the length prefix; <see cref="EndFrame"/> fills it in.</summary>
    public void BeginFrame(MessageKind kind)
    {
        Ensure(WireFormat.LengthPrefixSize + 1);
        _length = WireFormat.LengthPrefixSize;
        _buffer[_length++] = (byte)kind;
    }

    /// <summary>Fills in the length prefix and returns the frame as its own array.</summary>
    public byte[] EndFrame(int maxFrameSize)
    {
        // The body counts the kind byte but not the prefix, which matches what FramedSocket
        // expects when it reads. A body of exactly maxFrameSize passes.
        int body = _length - WireFormat.LengthPrefixSize;
        if (body > maxFrameSize)
            throw new InvalidOperationException($"The message is {body} bytes, over the frame limit of {maxFrameSize} (RealtimeSettings.MaxFrameSize)");
        BinaryPrimitives.WriteUInt32BigEndian(_buffer, (uint)body);
        // The copy is what lets a frame wait in a send queue while this thread's writer is already
        // encoding the next one.
        return _buffer.AsSpan(0, _length).ToArray();
    }

    void Ensure(int more)
    {
        if (_length + more > _buffer.Length) Grow(more);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Grow(int more)
    {
        // Computed in long so that doubling cannot overflow. Doubling keeps repeated small writes
        // cheap, and the second term covers one large write: with 1024 bytes allocated, 1000 used
        // and 5000 more needed, the size becomes 6000 rather than 2048.
        long size = Math.Max((long)_buffer.Length * 2, (long)_length + more);
        if (size > Array.MaxLength) throw new InvalidOperationException("The message is too large to encode");
        Array.Resize(ref _buffer, (int)size);
    }

    public void WriteByte(byte v)
    {
        Ensure(1);
        _buffer[_length++] = v;
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        Ensure(bytes.Length);
        bytes.CopyTo(_buffer.AsSpan(_length));
        _length += bytes.Length;
    }

    public void WriteInt16(short v)
    {
        Ensure(2);
        BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_length), v);
        _length += 2;
    }

    public void WriteUInt16(ushort v)
    {
        Ensure(2);
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(_length), v);
        _length += 2;
    }

    public void WriteInt32(int v)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_length), v);
        _length += 4;
    }

    public void WriteInt64(long v)
    {
        Ensure(8);
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.AsSpan(_length), v);
        _length += 8;
    }

    /// <summary>
    /// Writes seven bits per byte, lowest first, with the high bit set while more bytes follow. 300
    /// becomes AC 02: the low seven bits 2C plus the flag, then 300 &gt;&gt; 7 = 2. A 32-bit value
    /// needs at most five bytes, hence the Ensure(5).
    /// </summary>
    public void WriteCount(int count)
    {
        Ensure(5);
        uint v = (uint)count;
        while (v >= 0x80)
        {
            _buffer[_length++] = (byte)(v | 0x80);
            v >>= 7;
        }
        _buffer[_length++] = (byte)v;
    }

    /// <summary>
    /// The prefix counts UTF-8 bytes, not chars. Below 128 ASCII chars the two are equal and the
    /// count fits in one byte, exactly as WriteCount would write it.
    /// </summary>
    public void WriteText(string s)
    {
        int n = s.Length;
        if (n < 128)
        {
            // The common case: ASCII keys and commands, one byte per char, checked and copied in one pass.
            var span = Claim(1 + n);
            span[0] = (byte)n;
            if (Ascii.FromUtf16(s, span[1..], out _) == System.Buffers.OperationStatus.Done) return;
            // A non-ASCII char was met, so the claim is taken back and the text is written again
            // from the same position. "é" first claims 2 bytes, gives them back, then becomes 02
            // C3 A9.
            _length -= 1 + n;
        }
        int bytes = Encoding.UTF8.GetByteCount(s);
        WriteCount(bytes);
        Ensure(bytes);
        _length += Encoding.UTF8.GetBytes(s, _buffer.AsSpan(_length));
    }

    /// <summary>Writes a parameter object as a tagged value at nesting level 1.</summary>
    public void WriteParams(DataObject o)
    {
        WriteByte((byte)DataType.DataObject);
        WriteObject(o, 1);
    }

    /// <summary>
    /// The parameter object is level 1 and each container inside it adds one. With a limit of 2, an
    /// object within the parameters is accepted and a further one inside that throws.
    /// </summary>
    void CheckDepth(int depth)
    {
        // Also stops an object that contains itself from writing forever.
        if (depth > _maxDepth) TooDeep(_maxDepth);
    }

    [DoesNotReturn, MethodImpl(MethodImplOptions.NoInlining)]
    static void TooDeep(int maxDepth) =>
        throw new InvalidOperationException($"Objects and arrays nest deeper than {maxDepth} levels (RealtimeSettings.MaxDepth)");

    void WriteObject(DataObject o, int depth)
    {
        CheckDepth(depth);
        WriteCount(o.Size);
        foreach (ref readonly var e in o.Entries)
        {
            WriteText(e.Key);
            WriteValue(in e.Value, depth);
        }
    }

    void WriteArray(DataArray a, int depth)
    {
        CheckDepth(depth);
        WriteCount(a.Size);
        // The span reads the list's storage directly, so the list must not gain or lose items
        // while it is being encoded.
        foreach (ref readonly var value in CollectionsMarshal.AsSpan(a.Values)) WriteValue(in value, depth);
    }

    /// <summary>The next <paramref name="n"/> bytes of the buffer, counted as written.</summary>
    Span<byte> Claim(int n)
    {
        Ensure(n);
        var span = _buffer.AsSpan(_length, n);
        _length += n;
        return span;
    }

    /// <summary>
    /// Fixed-size values claim tag and payload together, so they need one capacity check and return
    /// early. The others write the tag first and then a payload whose size depends on its content.
    /// </summary>
    void WriteValue(in DataValue v, int depth)
    {
        byte tag = (byte)v.Type;
        Span<byte> s;
        switch (v.Type)
        {
            case DataType.Bool:
            case DataType.Byte:
                s = Claim(2);
                s[0] = tag;
                s[1] = (byte)v.Bits;
                return;
            case DataType.Short:
                s = Claim(3);
                s[0] = tag;
                BinaryPrimitives.WriteInt16LittleEndian(s[1..], (short)v.Bits);
                return;
            case DataType.Int:
            // Float shares the Int path, and Double the Long path, because Bits is written as a
            // raw bit pattern with no numeric conversion.
            case DataType.Float:
                s = Claim(5);
                s[0] = tag;
                BinaryPrimitives.WriteInt32LittleEndian(s[1..], (int)v.Bits);
                return;
            case DataType.Long:
            case DataType.Double:
                s = Claim(9);
                s[0] = tag;
                BinaryPrimitives.WriteInt64LittleEndian(s[1..], v.Bits);
                return;
        }
        WriteByte(tag);
        switch (v.Type)
        {
            case DataType.UtfString: WriteText((string)v.Ref!); break;
            case DataType.BoolArray:
                var bools = (bool[])v.Ref!;
                WriteCount(bools.Length);
                // Reserves room for the whole array, since the loop below stores into the buffer
                // without checking.
                Ensure(bools.Length);
                foreach (var b in bools) _buffer[_length++] = b ? (byte)1 : (byte)0;
                break;
            case DataType.IntArray:
                var ints = (int[])v.Ref!;
                WriteCount(ints.Length);
                foreach (var i in ints) WriteInt32(i);
                break;
            case DataType.LongArray:
                var longs = (long[])v.Ref!;
                WriteCount(longs.Length);
                foreach (var l in longs) WriteInt64(l);
                break;
            case DataType.UtfStringArray:
                var texts = (string[])v.Ref!;
                WriteCount(texts.Length);
                foreach (var t in texts) WriteText(t);
                break;
            case DataType.DataObject: WriteObject((DataObject)v.Ref!, depth + 1); break;
            case DataType.DataArray: WriteArray((DataArray)v.Ref!, depth + 1); break;
            default: throw new InvalidOperationException($"Unknown value type {v.Type}");
        }
    }
}
