using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>Hand-made frame bodies that our own encoder would never produce.</summary>
static class RawBodies
{
    /// <summary>An extension response "C" whose parameters hold one key "k" with the given tag and payload.</summary>
    public static byte[] Response(byte tag, params byte[] payload) =>
        [(byte)MessageKind.ExtensionResponse, 1, (byte)'C', (byte)DataType.DataObject, 1, 1, (byte)'k', tag, .. payload];

    /// <summary>An extension request to the zone whose parameters hold one key "k" with the given tag and payload.</summary>
    public static byte[] Request(byte tag, params byte[] payload) =>
        [(byte)MessageKind.ExtensionRequest, 1, (byte)'C', 0xFF, 0xFF, 0xFF, 0xFF, (byte)DataType.DataObject, 1, 1, (byte)'k', tag, .. payload];

    /// <summary>
    /// An extension response "C" whose parameters hold one array "a" of <paramref name="count"/> entries, each
    /// the given bytes (13 0: an empty object; 9 0: an empty boolean array; 8 0: an empty text).
    /// </summary>
    public static byte[] SmallEntries(int count, params byte[] entry)
    {
        var body = new List<byte> { (byte)MessageKind.ExtensionResponse, 1, (byte)'C', (byte)DataType.DataObject, 1, 1, (byte)'a', (byte)DataType.DataArray };
        for (uint v = (uint)count; ; v >>= 7)
        {
            body.Add((byte)(v > 0x7F ? (v & 0x7F) | 0x80 : v));
            if (v <= 0x7F) break;
        }
        for (int i = 0; i < count; i++) body.AddRange(entry);
        return body.ToArray();
    }

    /// <summary>An extension response whose parameters nest objects <paramref name="levels"/> deep (the parameters count as one).</summary>
    public static byte[] Nested(int levels, MessageKind kind = MessageKind.ExtensionResponse)
    {
        var body = new List<byte> { (byte)kind, 1, (byte)'C' };
        if (kind == MessageKind.ExtensionRequest) body.AddRange([0xFF, 0xFF, 0xFF, 0xFF]);
        body.Add((byte)DataType.DataObject);
        for (int i = 1; i < levels; i++) body.AddRange([1, 1, (byte)'n', (byte)DataType.DataObject]);
        body.Add(0);
        return body.ToArray();
    }

    /// <summary>
    /// An extension response of <paramref name="size"/> bytes whose objects (or arrays) nest
    /// <paramref name="levels"/> deep, each declaring as many entries as the bytes left could hold, then zeros:
    /// every level's count passes the bytes-left check, and the innermost fails on its first entry.
    /// </summary>
    public static byte[] NestedCounts(int levels, int size, DataType container = DataType.DataObject)
    {
        var body = new List<byte>(size) { (byte)MessageKind.ExtensionResponse, 1, (byte)'C', (byte)DataType.DataObject };
        int minEntry = 3;
        for (int i = 1; i <= levels; i++)
        {
            // The parameter object is level 1; the levels under it are the chosen container.
            var here = i == 1 ? DataType.DataObject : container;
            minEntry = here == DataType.DataObject ? 3 : 2;
            AddCount(body, (size - body.Count - 5) / minEntry);
            if (i == levels) break;
            if (here == DataType.DataObject) body.AddRange([1, (byte)'n']);
            body.Add((byte)container);
        }
        while (body.Count < size) body.Add(0);
        return body.ToArray();
    }

    /// <summary>
    /// An extension response whose parameters hold <paramref name="keys"/> as given (repeats too), each with a
    /// one-byte value 7.
    /// </summary>
    public static byte[] ResponseWithKeys(IEnumerable<string> keys)
    {
        var list = keys.ToList();
        var body = new List<byte> { (byte)MessageKind.ExtensionResponse, 1, (byte)'C', (byte)DataType.DataObject };
        AddCount(body, list.Count);
        foreach (var key in list)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(key);
            AddCount(body, bytes.Length);
            body.AddRange(bytes);
            body.AddRange([(byte)DataType.Byte, 7]);
        }
        return body.ToArray();
    }

    static void AddCount(List<byte> body, int count)
    {
        for (uint v = (uint)count; ; v >>= 7)
        {
            body.Add((byte)(v > 0x7F ? (v & 0x7F) | 0x80 : v));
            if (v <= 0x7F) break;
        }
    }

    /// <summary>A body with its 4-byte big-endian length in front.</summary>
    public static byte[] Frame(byte[] body)
    {
        var frame = new byte[body.Length + 4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)body.Length);
        body.CopyTo(frame, 4);
        return frame;
    }
}
