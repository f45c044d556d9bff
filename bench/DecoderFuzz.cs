using System.Diagnostics;
using System.Globalization;
using Vorna.Engine.Realtime;

namespace Vorna.Bench;

/// <summary>
/// A bounded fuzz run of the real-time decoder (the one the servers and the client share), run by hand:
/// "dotnet run -c Release --project bench -- fuzz [--frames N] [--seed S]" (1,000,000 frames by default).
/// Each frame is a valid message of one of the shapes the game sends, mutated: bytes flipped, counts
/// inflated, bytes cut, inserted or repeated, two frames spliced; among the seeds are frames of many small real
/// entries (empty objects, small arrays, short texts). A decode may succeed or refuse with the format's own
/// error; anything else is a crash. Reports the crashes (the first few as hex), the largest allocation of one
/// frame and the worst ratio of memory to frame size, the time per frame, and what whole frames of each small
/// entry cost. Not run in CI.
/// </summary>
public static class DecoderFuzz
{
    const int ShownCrashes = 5;

    public static int Run(string[] args)
    {
        long frames = 1_000_000;
        int seed = 1;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") frames = long.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        var settings = new RealtimeSettings();
        var seeds = Seeds(settings);
        var random = new Random(seed);
        long refused = 0, decoded = 0, crashes = 0, peakBytes = 0, peakFrameSize = 0;
        double peakRatio = 0, slowestMs = 0;
        var shown = new List<string>();
        var total = Stopwatch.StartNew();
        var one = new Stopwatch();
        for (long n = 0; n < frames; n++)
        {
            var body = Mutate(seeds, random, settings.MaxFrameSize);
            long before = GC.GetAllocatedBytesForCurrentThread();
            one.Restart();
            try
            {
                WireMessage.Decode(body, settings);
                decoded++;
            }
            catch (WireFormatException)
            {
                refused++;
            }
            catch (Exception e)
            {
                if (crashes++ < ShownCrashes) shown.Add($"{e.GetType().Name}: {e.Message}\n    {Convert.ToHexString(body.AsSpan(0, Math.Min(body.Length, 96)))}");
            }
            one.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            slowestMs = Math.Max(slowestMs, one.Elapsed.TotalMilliseconds);
            if (allocated > peakBytes) (peakBytes, peakFrameSize) = (allocated, body.Length);
            peakRatio = Math.Max(peakRatio, (double)allocated / Math.Max(body.Length, 1024));
        }
        total.Stop();
        Console.WriteLine($"Decoder fuzz: {frames:N0} frames (seed {seed}), {decoded:N0} decoded, {refused:N0} refused, {crashes:N0} crashes");
        foreach (var c in shown) Console.WriteLine("  crash " + c);
        Console.WriteLine($"  allocation peak: {peakBytes:N0} bytes for a frame of {peakFrameSize:N0} bytes; largest ratio to the frame (1 KiB at least, for the refusal's own exception): {peakRatio:0.0}x");
        Console.WriteLine($"  time: {total.Elapsed.TotalMicroseconds / frames:0.00} us per frame on average, slowest {slowestMs:0.000} ms");
        Console.WriteLine($"Frames of many small entries (the budget: {settings.FrameAllocationFactor}x the frame + {settings.FrameAllocationSlack:N0} bytes, at most {settings.MaxFrameAllocation:N0}):");
        ReportSmallEntryFrames(settings);
        return crashes == 0 ? 0 : 1;
    }

    // Frame bodies (no length prefix) of every kind, with every value type, nested objects and arrays.
    static List<byte[]> Seeds(RealtimeSettings s)
    {
        var seat = new DataObject().PutInt("user_id", 1001).PutBool("isWaitNextGame", false).PutLong("Coins", 1_234_567L)
            .PutUtfString("nick", "Dewi 一").PutInt("Gender", 1).PutIntArray("Cards", [1, 2, 3]).PutLongArray("L", [5L, -6L])
            .PutUtfStringArray("Texts", ["a", "", "一二"]).PutBoolArray("Flags", [true, false]).PutShort("S", -3).PutByte("B", 7)
            .PutFloat("F", 1.5f).PutDouble("D", -2.25);
        var room = new DataObject().PutInt("PlayingStatus", 7).PutLong("BaseBet", 500L);
        for (int i = 0; i < 4; i++) room.PutDataObject(i.ToString(CultureInfo.InvariantCulture), seat);
        var nested = new DataObject().PutDataArray("A", new DataArray().AddDataObject(seat).AddInt(3).AddDataArray(new DataArray().AddUtfString("x")));
        byte[][] frames =
        [
            WireMessage.Handshake(s), WireMessage.Login(s, "ZuvanMasterExtension", "1001", "token"), WireMessage.LoginOk(s, 1001, "1001", "Z"),
            WireMessage.Error(s, MessageKind.LoginError, 2, "refused"), WireMessage.Logout(s), WireMessage.RoomJoined(s, 1001, "Room1001"),
            WireMessage.ExtensionRequest(s, "JoinRoom", -1, new DataObject().PutInt("RoomKey", 1001)),
            WireMessage.TextAndParams(s, MessageKind.ExtensionResponse, "RoomInfo", room),
            WireMessage.TextAndParams(s, MessageKind.AdminMessage, "Notice", nested),
            WireMessage.TextAndParams(s, MessageKind.ExtensionResponse, "Big", new DataObject().PutIntArray("v", new int[60_000]).PutDataObject("o", room)),
            // Many small real entries: cheap on the wire, dear once decoded.
            SmallEntries(s, 20_000, a => a.AddDataObject(new DataObject())),
            SmallEntries(s, 20_000, a => a.AddBoolArray(new bool[16])),
            SmallEntries(s, 20_000, a => a.AddUtfString("ab")),
            SmallEntries(s, 20_000, a => a.AddDataArray(new DataArray())),
        ];
        return frames.Select(f => f[WireFormat.LengthPrefixSize..]).ToList();
    }

    static byte[] SmallEntries(RealtimeSettings s, int count, Action<DataArray> add)
    {
        var array = new DataArray();
        for (int i = 0; i < count; i++) add(array);
        return WireMessage.TextAndParams(s, MessageKind.ExtensionResponse, "Small", new DataObject().PutDataArray("a", array));
    }

    // Whole frames of one small entry repeated to the frame limit, decoded once each: what each costs against its size.
    static void ReportSmallEntryFrames(RealtimeSettings s)
    {
        (string Name, byte[] Entry)[] shapes =
            [("empty objects", [13, 0]), ("empty arrays", [14, 0]), ("empty boolean arrays", [9, 0]), ("boolean arrays of 16", [9, 16, .. new byte[16]]),
             ("empty texts", [8, 0]), ("texts of 2", [8, 2, 97, 98]), ("one-int arrays", [10, 1, 1, 0, 0, 0])];
        foreach (var (name, entry) in shapes)
        {
            var head = new List<byte> { (byte)MessageKind.ExtensionResponse, 1, (byte)'C', 13, 1, 1, (byte)'a', 14 };
            int count = (s.MaxFrameSize - 16) / entry.Length;
            for (uint v = (uint)count; ; v >>= 7)
            {
                head.Add((byte)(v > 0x7F ? (v & 0x7F) | 0x80 : v));
                if (v <= 0x7F) break;
            }
            var body = new byte[head.Count + count * entry.Length];
            head.CopyTo(body);
            for (int i = 0; i < count; i++) entry.CopyTo(body, head.Count + i * entry.Length);
            long before = GC.GetAllocatedBytesForCurrentThread();
            string outcome;
            try
            {
                WireMessage.Decode(body, s);
                outcome = "decoded";
            }
            catch (WireFormatException) { outcome = "refused"; }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"  {body.Length:N0} bytes of {name}: {outcome}, {allocated:N0} bytes allocated, {(double)allocated / body.Length:0.0}x the frame");
        }
    }

    static byte[] Mutate(List<byte[]> seeds, Random r, int maxFrame)
    {
        var body = new List<byte>(seeds[r.Next(seeds.Count)]);
        int steps = 1 + r.Next(4);
        for (int k = 0; k < steps && body.Count > 0; k++)
        {
            int at = r.Next(body.Count);
            switch (r.Next(7))
            {
                case 0: body[at] ^= (byte)(1 << r.Next(8)); break;
                case 1: body[at] = (byte)r.Next(256); break;
                case 2: // a count that claims far more than follows
                    body[at] = 0xFF;
                    body.InsertRange(Math.Min(at + 1, body.Count), [0xFF, 0xFF, 0x7F]);
                    break;
                case 3: body.RemoveRange(at, Math.Min(body.Count - at, 1 + r.Next(8))); break;
                case 4: body.InsertRange(at, Enumerable.Range(0, 1 + r.Next(8)).Select(_ => (byte)r.Next(256))); break;
                case 5: // a stretch repeated, as deep nesting or long arrays would be
                {
                    int len = Math.Min(body.Count - at, 1 + r.Next(16));
                    var part = body.GetRange(at, len);
                    for (int t = r.Next(1, 64); t > 0 && body.Count + len <= maxFrame; t--) body.InsertRange(at, part);
                    break;
                }
                default: // spliced onto another frame's tail
                {
                    var other = seeds[r.Next(seeds.Count)];
                    int from = r.Next(other.Length);
                    body.RemoveRange(at, body.Count - at);
                    body.AddRange(other.AsSpan(from).ToArray());
                    break;
                }
            }
        }
        return body.ToArray();
    }
}
