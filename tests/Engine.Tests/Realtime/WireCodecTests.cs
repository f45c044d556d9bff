/*
 * Checks the binary message codec in both directions. Messages built by the WireMessage factories
 * come out as a frame with a four-byte length in front, which is cut off before WireMessage.Decode
 * sees the body; malformed bodies are written by hand or by RawBodies and go to Decode directly. A
 * bad body must end in WireFormatException, while a message that cannot be sent must end in
 * InvalidOperationException at the encoder. The allocation tests read the current thread's
 * allocation counter before and after a decode, so they hold only while decoding runs on the
 * calling thread.
 */
using System.Buffers.Binary;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

public class WireCodecTests
{
    /// <summary>
    /// Several tests build bodies from the RealtimeSettings.Default constants and decode them with
    /// this instance, so it has to keep the defaults; a custom limit here would shift the edges
    /// they probe.
    /// </summary>
    static readonly RealtimeSettings Settings = new();

    /// <summary>Encodes a response frame and decodes its body again.</summary>
    static DataObject RoundTrip(DataObject o)
    {
        var frame = WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, "Cmd", o);
        // The length prefix is big-endian and counts the body only, so a frame of 20 bytes
        // announces 16.
        Assert.Equal(frame.Length - 4, (int)BinaryPrimitives.ReadUInt32BigEndian(frame));
        var m = WireMessage.Decode(frame.AsSpan(4), Settings);
        Assert.Equal(MessageKind.ExtensionResponse, m.Kind);
        Assert.Equal("Cmd", m.Text);
        return m.Params!;
    }

    /// <summary>
    /// Each entry is a label and an object to send. Many values sit at the edges of their types:
    /// both ends of the integer ranges, NaN, negative zero, empty texts and arrays. The 300-letter
    /// key has a length that does not fit in one byte, and the last entry includes the empty key,
    /// since its lengths run from 0 to 16.
    /// </summary>
    public static TheoryData<string, DataObject> Values => new()
    {
        { "bool", new DataObject().PutBool("v", true).PutBool("w", false) },
        { "byte", new DataObject().PutByte("v", 0).PutByte("w", 255) },
        { "short", new DataObject().PutShort("v", short.MinValue).PutShort("w", short.MaxValue) },
        { "int extremes", new DataObject().PutInt("v", int.MinValue).PutInt("w", int.MaxValue).PutInt("z", 0) },
        { "long extremes", new DataObject().PutLong("v", long.MinValue).PutLong("w", long.MaxValue).PutLong("one", 1) },
        { "float", new DataObject().PutFloat("v", 3.25f).PutFloat("nan", float.NaN).PutFloat("inf", float.NegativeInfinity) },
        { "double", new DataObject().PutDouble("v", Math.PI).PutDouble("tiny", double.Epsilon).PutDouble("neg0", -0.0) },
        { "text", new DataObject().PutUtfString("v", "").PutUtfString("cn", "你好，世界 玩家一号").PutUtfString("emoji", "a😀b") },
        { "bool array", new DataObject().PutBoolArray("v", [true, false, true]).PutBoolArray("e", []) },
        { "int array", new DataObject().PutIntArray("v", [int.MinValue, 0, int.MaxValue]).PutIntArray("e", []) },
        { "long array", new DataObject().PutLongArray("v", [long.MinValue, -1, long.MaxValue]) },
        { "text array", new DataObject().PutUtfStringArray("v", ["D1", "", "黑桃"]) },
        { "empty object", new DataObject() },
        { "nested", new DataObject().PutDataObject("a", new DataObject().PutDataObject("b", new DataObject().PutInt("c", 1)).PutDataObject("empty", new DataObject())) },
        { "object array", new DataObject().PutDataArray("v", new DataArray().AddDataObject(new DataObject().PutUtfString("combi", "Pair")).AddDataObject(new DataObject())) },
        { "mixed array", new DataObject().PutDataArray("v", new DataArray().AddInt(1).AddLong(1).AddUtfString("1").AddBool(true).AddDataArray(new DataArray())) },
        { "long key", new DataObject().PutInt(new string('k', 300), 1).PutInt("中文键", 2) },
        // Short texts are remembered between messages; these differ only in the letters between the first, middle and last.
        { "look-alike keys", new DataObject().PutInt("aXcd", 1).PutInt("aYcd", 2).PutUtfString("t", "aXcd").PutUtfString("u", "aZcd") },
        { "look-alike keys again", new DataObject().PutInt("aYcd", 3).PutInt("aZcd", 4).PutUtfString("t", "aYcd").PutUtfString("u", "aXcd") },
        { "a short non-ASCII text after ASCII ones", new DataObject().PutUtfString("aXcd", "aé") },
        // Thirty letters that differ only between the first, middle and last eight share a hash and a slot.
        { "long look-alike keys", new DataObject().PutInt("abcdefghXjklmnopqrstuvwxyz0123", 1).PutInt("abcdefghYjklmnopqrstuvwxyz0123", 2) },
        { "keys of every length up to sixteen", Enumerable.Range(0, 17).Aggregate(new DataObject(), (o, n) => o.PutInt(new string('k', n), n)) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_type_survives_the_wire_with_its_type(string name, DataObject o)
    {
        Assert.NotNull(name);
        // Comparing dumps proves the types only if Typed.Dump writes int 1, long 1 and text 1
        // differently, which the mixed array case depends on.
        Assert.Equal(Typed.Dump(o), Typed.Dump(RoundTrip(o)));
    }

    [Fact]
    public void A_room_sized_object_with_four_seats_survives_the_wire()
    {
        var room = SampleMessages.RoomInfo();
        Assert.Equal(Typed.Dump(room), Typed.Dump(RoundTrip(room)));
    }

    /// <summary>
    /// Each message is read back through the fields its kind fills, so a swapped or dropped field
    /// shows up as an unequal tuple. short.MinValue and the id -1 check that signs survive. Logout
    /// is checked by its kind alone, as it is built from nothing but the settings.
    /// </summary>
    [Fact]
    public void Every_message_kind_round_trips()
    {
        var login = Decode(WireMessage.Login(Settings, "Zone中", "12345", "tok"));
        Assert.Equal(("Zone中", "12345", "tok"), (login.Text, login.Name, login.Password));
        var ok = Decode(WireMessage.LoginOk(Settings, 77, "12345", "Zone"));
        Assert.Equal((77, "12345", "Zone"), (ok.Id, ok.Name, ok.Zone));
        var err = Decode(WireMessage.Error(Settings, MessageKind.LoginError, short.MinValue, "no"));
        Assert.Equal((short.MinValue, "no"), (err.Code, err.Text));
        var req = Decode(WireMessage.ExtensionRequest(Settings, "JoinRoom", -1, new DataObject().PutInt("RoomKey", 3)));
        Assert.Equal(("JoinRoom", -1, 3), (req.Text, req.Id, req.Params!.GetInt("RoomKey")));
        var room = Decode(WireMessage.RoomJoined(Settings, 9, "Table 9"));
        Assert.Equal((9, "Table 9"), (room.Id, room.Name));
        Assert.Equal(MessageKind.Logout, Decode(WireMessage.Logout(Settings)).Kind);
        Assert.Equal(WireFormat.Version, Decode(WireMessage.Handshake(Settings)).Version);
    }

    static WireMessage Decode(byte[] frame) => WireMessage.Decode(frame.AsSpan(4), Settings);

    [Fact]
    public void Every_truncation_of_a_message_is_refused()
    {
        var frame = WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, "RoomInfo", SampleMessages.RoomInfo());
        var body = frame.AsSpan(4).ToArray();
        // Runs from the empty body to one byte short of the whole; the full length is left out
        // because it decodes.
        for (int n = 0; n < body.Length; n++)
        {
            int cut = n;
            Assert.Throws<WireFormatException>(() => WireMessage.Decode(body.AsSpan(0, cut), Settings));
        }
    }

    /// <summary>
    /// FF FF FF 7F carries 28 set bits in groups of seven, a count of 268,435,455 with no bytes
    /// behind it; the next case goes on past the fifth count byte. C3 opens a two-byte UTF-8
    /// sequence that 28 cannot finish. The duplicate key body reads: command C, object tag 13, a
    /// count of 2, then twice the key length 1, the letter k and a two-byte value.
    /// </summary>
    public static TheoryData<string, byte[]> BadBodies => new()
    {
        { "unknown kind", [0x7F] },
        { "unknown value tag", RawBodies.Response(0x63) },
        { "bool that is 2", RawBodies.Response((byte)DataType.Bool, 2) },
        { "parameters that are not an object", [(byte)MessageKind.ExtensionResponse, 1, (byte)'C', (byte)DataType.Int, 0, 0, 0, 0] },
        { "count beyond the bytes", RawBodies.Response((byte)DataType.IntArray, 0xFF, 0xFF, 0xFF, 0x7F) },
        { "count longer than 5 bytes", RawBodies.Response((byte)DataType.IntArray, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01) },
        { "invalid utf-8", RawBodies.Response((byte)DataType.UtfString, 2, 0xC3, 0x28) },
        { "bytes left over", [.. WireMessage.Logout(Settings).AsSpan(4), 0] },
        { "duplicate key", [(byte)MessageKind.ExtensionResponse, 1, (byte)'C', 13, 2, 1, (byte)'k', 2, 0, 1, (byte)'k', 2, 0] },
        { "too deep", RawBodies.Nested(RealtimeSettings.DefaultMaxDepth + 1) },
        { "bad handshake magic", [(byte)MessageKind.Handshake, (byte)'X', (byte)'Y', (byte)'Z', 1, 0] },
    };

    static IEnumerable<string> Keys(int n) => Enumerable.Range(0, n).Select(i => "key" + i);

    // Objects past the index threshold are checked through their index, and past 64 keys every hash bit is taken.
    public static TheoryData<string, int, int> DuplicateKeyShapes => new()
    {
        { "the second key repeats the first", 2, 0 },
        { "the last of sixteen repeats the first", DataObject.IndexThreshold, 0 },
        { "the key after the threshold repeats the middle", DataObject.IndexThreshold + 1, DataObject.IndexThreshold / 2 },
        { "the last of two hundred repeats the first", 200, 0 },
        { "the last of two hundred repeats the one before", 200, 198 },
    };

    [Theory]
    [MemberData(nameof(DuplicateKeyShapes))]
    public void A_repeated_key_is_refused_however_many_keys_come_before(string name, int count, int repeated)
    {
        Assert.NotNull(name);
        // The count includes the repeat: with count 2 and repeated 0 the keys are key0, key0. The
        // repeated number must stay below count - 1, or the last key would be a new one and
        // nothing would be refused.
        var keys = Keys(count - 1).Append("key" + repeated);
        Assert.Throws<WireFormatException>(() => WireMessage.Decode(RawBodies.ResponseWithKeys(keys), Settings));
        // The same keys without the repeat decode, in their order.
        var o = WireMessage.Decode(RawBodies.ResponseWithKeys(Keys(count)), Settings).Params!;
        Assert.Equal(Keys(count), o.GetKeys());
        Assert.All(Keys(count), k => Assert.Equal(7, o.GetByte(k)));
    }

    [Theory]
    [InlineData("a long key", "a key longer than the thirty-two letters of a remembered text")]
    [InlineData("a non-ASCII key", "座位")]
    public void A_repeated_key_that_is_not_remembered_between_messages_is_refused(string name, string key)
    {
        Assert.NotNull(name);
        // Another key stands between the two equal ones, so comparing each key with its neighbour
        // alone would miss the repeat.
        Assert.Throws<WireFormatException>(() => WireMessage.Decode(RawBodies.ResponseWithKeys([key, "other", key]), Settings));
    }

    [Fact]
    public void A_frame_full_of_distinct_keys_with_a_repeat_at_the_end_is_refused_within_a_bounded_allocation()
    {
        // As many keys as a frame of the default size holds (ten bytes an entry), all different, then the first again.
        int count = (RealtimeSettings.DefaultMaxFrameSize - 16) / 10;
        // Each key is k and six digits, so an entry takes ten bytes: one for the key's length,
        // seven for its letters, two for the tag and value. The repeat comes last, so the decoder
        // has to take in count - 1 different keys before it can refuse.
        var body = RawBodies.ResponseWithKeys(Enumerable.Range(0, count - 1).Select(i => "k" + i.ToString("D6")).Append("k000000"));
        Assert.True(body.Length <= RealtimeSettings.DefaultMaxFrameSize, $"{body.Length} bytes");
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<WireFormatException>(() => WireMessage.Decode(body, Settings));
        // The bound below allows 32 bytes for each byte of the body, or 320 for a ten-byte entry;
        // the exception and the assertion's own allocations are counted in it too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Each ten-byte entry costs its key's string, its place in the entries and in the index (about 200 bytes):
        // a fixed multiple of the frame, never a count the frame only claims.
        Assert.True(allocated < 32L * body.Length, $"decoding a {body.Length}-byte frame allocated {allocated} bytes");
    }

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void Bodies_that_break_the_format_are_refused(string name, byte[] body)
    {
        Assert.NotNull(name);
        Assert.Throws<WireFormatException>(() => WireMessage.Decode(body, Settings));
    }

    [Fact]
    public void Nesting_up_to_the_limit_is_accepted()
    {
        // The counterpart of the too deep case in BadBodies, which asks for one level more:
        // together they fix the limit exactly.
        var m = WireMessage.Decode(RawBodies.Nested(RealtimeSettings.DefaultMaxDepth), Settings);
        Assert.Equal(1, m.Params!.Size);
    }

    [Fact]
    public void Encoding_refuses_too_deep_cyclic_or_oversized_messages_at_the_caller()
    {
        var deep = new DataObject();
        var inner = deep;
        // Hangs DefaultMaxDepth objects below the root, one inside the other, which makes
        // DefaultMaxDepth + 1 levels with the root counted.
        for (int i = 0; i < RealtimeSettings.DefaultMaxDepth; i++)
        {
            var next = new DataObject();
            inner.PutDataObject("n", next);
            inner = next;
        }
        Assert.Throws<InvalidOperationException>(() => WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, "C", deep));
        // The object reaches itself through an array, so a walk without a limit would never end.
        var self = new DataObject();
        self.PutDataArray("a", new DataArray().AddDataObject(self));
        Assert.Throws<InvalidOperationException>(() => WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, "C", self));
        // An int takes four bytes on the wire, so this array's values alone pass the limit: with a
        // limit of 1000 it would hold 251 ints, 1004 bytes.
        var big = new DataObject().PutIntArray("v", new int[Settings.MaxFrameSize / 4 + 1]);
        var e = Assert.Throws<InvalidOperationException>(() => WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, "C", big));
        Assert.Contains("MaxFrameSize", e.Message);
    }

    public static TheoryData<string, DataType> NestedCountShapes => new()
    {
        { "objects", DataType.DataObject },
        { "arrays", DataType.DataArray },
    };

    [Theory]
    [MemberData(nameof(NestedCountShapes))]
    public void Nested_counts_that_each_claim_the_whole_frame_allocate_no_more_than_the_frame(string name, DataType container)
    {
        Assert.NotNull(name);
        // A decoder that reserved room by the claimed count would pay for a whole frame again at
        // each level, and the bound of one body length below would catch it.
        var body = RawBodies.NestedCounts(RealtimeSettings.DefaultMaxDepth, RealtimeSettings.DefaultMaxFrameSize, container);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<WireFormatException>(() => WireMessage.Decode(body, Settings));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < body.Length, $"decoding a {body.Length}-byte frame allocated {allocated} bytes");
    }

    // Each shape with whether a whole frame of it costs more than the budget's multiple of its size.
    public static TheoryData<string, byte[], bool> SmallEntryShapes => new()
    {
        { "empty objects", [13, 0], true },
        { "empty boolean arrays", [9, 0], true },
        { "empty texts", [8, 0], true },
        { "one-int arrays", [10, 1, 1, 0, 0, 0], false },
    };

    [Theory]
    [MemberData(nameof(SmallEntryShapes))]
    public void A_frame_of_many_small_real_entries_is_refused_once_it_passes_its_allocation_budget(string name, byte[] entry, bool overBudget)
    {
        Assert.NotNull(name);
        // Leaves 16 bytes for what stands before the entries, then fills the frame: a two-byte
        // entry such as [13, 0] fits (size - 16) / 2 times.
        int count = (RealtimeSettings.DefaultMaxFrameSize - 16) / entry.Length;
        var body = RawBodies.SmallEntries(count, entry);
        if (!overBudget)
        {
            Assert.Equal(count, WireMessage.Decode(body, Settings).Params!.GetDataArray("a")!.Size);
            return;
        }
        var e = Assert.Throws<WireFormatException>(() => WireMessage.Decode(body, Settings));
        // Malformed bodies throw the same type, so the text is what shows that the budget caused
        // the refusal.
        Assert.Contains("may allocate", e.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string, byte[]> EntryShapes => new()
    {
        { "empty objects", [13, 0] },
        { "empty boolean arrays", [9, 0] },
        { "empty texts", [8, 0] },
        { "one-int arrays", [10, 1, 1, 0, 0, 0] },
        { "objects of one int", [13, 1, 1, (byte)'k', 4, 1, 0, 0, 0] },
    };

    /// <summary>
    /// DecodedBytes is the decoder's own charge for a frame. If it fell below the real allocation,
    /// a frame could stay within its budget and still cost more than the budget permits, so the
    /// measured bytes must not pass the charge by more than a fixed 2048.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntryShapes))]
    public void What_a_decoded_frame_is_charged_covers_what_it_allocates(string name, byte[] entry)
    {
        Assert.NotNull(name);
        var body = RawBodies.SmallEntries(1000, entry);
        WireMessage.Decode(body, Settings); // the thread's known texts are made once, outside the measure
        long before = GC.GetAllocatedBytesForCurrentThread();
        var m = WireMessage.Decode(body, Settings);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1000, m.Params!.GetDataArray("a")!.Size);
        // The message and its parameter object are all that is made outside the entries.
        Assert.InRange(allocated, 0, m.DecodedBytes + 2048);
    }

    [Fact]
    public void A_large_ordinary_reply_decodes_within_its_budget()
    {
        var list = new DataObject();
        for (int i = 0; i < 2000; i++)
            list.PutDataObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture), new DataObject()
                .PutInt("user_id", 100_000 + i).PutUtfString("nick", "Player" + i).PutBool("IsOnline", i % 2 == 0).PutBool("IsPlayingGame", false));
        var frame = WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, "ListMyFriends", list);
        var m = WireMessage.Decode(frame.AsSpan(4), Settings);
        Assert.Equal(2000, m.Params!.Size);
        // The charge has to be at least the frame's size, so it cannot pass by counting next to
        // nothing, and at most the budget, which is computed from the body without its four length
        // bytes.
        Assert.InRange(m.DecodedBytes, frame.Length, Settings.FrameBudget(frame.Length - 4));
    }
}
