using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;

namespace Vorna.Bench;

/// <summary>
/// The real-time goals against baselines measured in the same run, each round trip timed on its own:
/// an extension request and its response through client, server and dispatcher, beside a plain TCP
/// ping-pong of the same bytes (a blocking socket on each side, Nagle off); and the codec (encode plus
/// decode of a frame) beside MessagePack's dynamic objects (string-keyed maps of the same values).
/// The two sides alternate in short blocks so a busy moment of the machine falls on both.
/// Run: bench/run.sh realtime
/// </summary>
public static class RealtimeGoals
{
    const int Blocks = 40, PerBlock = 500;

    public static void Run()
    {
        Log.WriteToConsole = false;
        var (ours, plain, pooled) = RoundTrips();
        double p50 = Stats.Percentile(ours, 0.5), p99 = Stats.Percentile(ours, 0.99);
        double b50 = Stats.Percentile(plain, 0.5), b99 = Stats.Percentile(plain, 0.99);
        Console.WriteLine($"round trip: {ours.Count} requests, p50 {p50:F1} us, p99 {p99:F1} us; plain socket p50 {b50:F1} us, p99 {b99:F1} us");
        Console.WriteLine($"  for comparison, a plain ping-pong whose sockets are read asynchronously on the thread pool, as ours are: p50 {Stats.Percentile(pooled, 0.5):F1} us, p99 {Stats.Percentile(pooled, 0.99):F1} us");
        Console.WriteLine(Stats.Goal("round trip p50 over the plain socket", $"{p50 / b50:F2}x", "<= 1.2x", p50 / b50 <= 1.2));
        Console.WriteLine(Stats.Goal("round trip p99 over the plain socket", $"{p99 / b99:F2}x", "<= 1.5x", p99 / b99 <= 1.5));
        foreach (var (name, ns, mp) in Codec())
            Console.WriteLine(Stats.Goal($"codec, {name}", $"{ns:F0} ns per encode+decode, MessagePack {mp:F0} ns: {mp / ns:F1}x faster", ">= 3x", mp / ns >= 3));
    }

    /// <summary>Round trip times in microseconds: ours, the plain blocking sockets', the plain pooled sockets'.</summary>
    static (List<double> Ours, List<double> Plain, List<double> Pooled) RoundTrips()
    {
        var settings = new RealtimeSettings();
        var request = new DataObject().PutLong("Id", 1_700_000_000_000L);
        using var server = new RealtimeServer(settings) { LoginHandler = _ => LoginResult.Accept(1) };
        server.RequestReceived += (session, r) => server.Send(session, r.Command, r.Parameters);
        server.Start("127.0.0.1", 0);
        using var client = new RealtimeClient(settings);
        int answers = 0;
        client.ExtensionResponse += (_, _) => answers++;
        client.Connect("127.0.0.1", server.Port, "Bench");
        Pump(client, () => client.IsConnected);
        client.Login("1", "bench");
        Pump(client, () => client.IsLoggedIn);

        var requestFrame = WireMessage.ExtensionRequest(settings, "GetTimeStamp", WireFormat.ZoneRoomId, request);
        var responseFrame = WireMessage.TextAndParams(settings, MessageKind.ExtensionResponse, "GetTimeStamp", request);
        using var echo = new PlainEcho(requestFrame.Length, responseFrame.Length);
        using var pooledEcho = new PooledEcho(requestFrame, responseFrame.Length);
        var buffer = new byte[responseFrame.Length];

        var ours = new List<double>(Blocks * PerBlock);
        var plain = new List<double>(Blocks * PerBlock);
        var pooled = new List<double>(Blocks * PerBlock);
        for (int block = -2; block < Blocks; block++) // two blocks of warm-up
        {
            for (int i = 0; i < PerBlock; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                int before = answers;
                client.SendZoneRequest("GetTimeStamp", request);
                Pump(client, () => answers != before);
                if (block >= 0) ours.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
            for (int i = 0; i < PerBlock; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                echo.Client.Send(requestFrame);
                for (int got = 0; got < buffer.Length;) got += echo.Client.Receive(buffer, got, buffer.Length - got, SocketFlags.None);
                if (block >= 0) plain.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
            for (int i = 0; i < PerBlock; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                pooledEcho.RoundTrip();
                if (block >= 0) pooled.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
        }
        return (ours, plain, pooled);
    }

    /// <summary>Pumps as a game loop would, without sleeping, so the wait is the transport's.</summary>
    internal static void Pump(RealtimeClient client, Func<bool> done)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (true)
        {
            client.ProcessEvents();
            if (done()) return;
            if (Environment.TickCount64 > deadline) throw new TimeoutException("no answer over loopback within 10 s");
            Thread.SpinWait(20);
        }
    }

    /// <summary>A loopback pair: a server thread reads a request's bytes and answers with a response's length.</summary>
    sealed class PlainEcho : IDisposable
    {
        readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly Thread _thread;

        public PlainEcho(int requestLength, int responseLength)
        {
            _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            _listener.Listen(1);
            Client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            Client.Connect(_listener.LocalEndPoint!);
            var served = _listener.Accept();
            served.NoDelay = true;
            _thread = new Thread(() => Serve(served, requestLength, responseLength)) { IsBackground = true, Name = "Plain echo" };
            _thread.Start();
        }

        public Socket Client { get; }

        static void Serve(Socket s, int requestLength, int responseLength)
        {
            var inBuf = new byte[requestLength];
            var outBuf = new byte[responseLength];
            try
            {
                while (true)
                {
                    for (int got = 0; got < inBuf.Length;)
                    {
                        int n = s.Receive(inBuf, got, inBuf.Length - got, SocketFlags.None);
                        if (n == 0) return;
                        got += n;
                    }
                    s.Send(outBuf);
                }
            }
            catch (SocketException) { }
            finally { s.Dispose(); }
        }

        public void Dispose()
        {
            Client.Dispose();
            _listener.Dispose();
            _thread.Join();
        }
    }

    /// <summary>
    /// A loopback pair read with ReceiveAsync on both sides (thread-pool continuations, as the real-time
    /// sockets are); the client side is polled by the calling thread, as the game's pump polls.
    /// </summary>
    sealed class PooledEcho : IDisposable
    {
        readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly Socket _client, _served;
        readonly byte[] _request;
        readonly int _responseLength;
        volatile int _answers;

        public PooledEcho(byte[] request, int responseLength)
        {
            _request = request;
            _responseLength = responseLength;
            _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            _listener.Listen(1);
            _client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            _client.Connect(_listener.LocalEndPoint!);
            _served = _listener.Accept();
            _served.NoDelay = true;
            _ = Task.Run(() => Serve(_served, request.Length, responseLength));
            _ = Task.Run(Read);
        }

        public void RoundTrip()
        {
            int before = _answers;
            _client.Send(_request);
            while (_answers == before) Thread.SpinWait(20);
        }

        static async Task Serve(Socket s, int requestLength, int responseLength)
        {
            var inBuf = new byte[requestLength];
            var outBuf = new byte[responseLength];
            try
            {
                while (await ReceiveExactly(s, inBuf)) await s.SendAsync(outBuf, SocketFlags.None).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        }

        /// <summary>Fills the buffer from the socket; false when the other side closed first.</summary>
        static async Task<bool> ReceiveExactly(Socket s, byte[] buffer)
        {
            for (int got = 0; got < buffer.Length;)
            {
                int n = await s.ReceiveAsync(buffer.AsMemory(got), SocketFlags.None).ConfigureAwait(false);
                if (n == 0) return false;
                got += n;
            }
            return true;
        }

        async Task Read()
        {
            var buffer = new byte[_responseLength];
            try
            {
                while (await ReceiveExactly(_client, buffer)) _answers++;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        }

        public void Dispose()
        {
            _client.Dispose();
            _served.Dispose();
            _listener.Dispose();
        }
    }

    /// <summary>Nanoseconds per encode plus decode, ours and MessagePack's, for a small request and a room with four seats.</summary>
    static IEnumerable<(string Name, double Ours, double MessagePack)> Codec()
    {
        foreach (var (name, command, ours, map) in new[]
                 {
                     ("small request", "JoinRoom", CodecObjects.Small(), CodecObjects.SmallMap()),
                     ("room with four seats", "RoomInfo", CodecObjects.Room(), CodecObjects.RoomMap()),
                 })
        {
            double Ours() => Time(() => RealtimeCodecBenchmarks.RoundTrip(MessageKind.ExtensionResponse, command, ours));
            double Theirs() => Time(() => RealtimeCodecBenchmarks.MessagePackRoundTrip(map));
            // Both sides run long enough first for the runtime to finish compiling them at full optimisation;
            // without it a side can be timed, every round, in its first quickly compiled code.
            WarmUp(Ours);
            WarmUp(Theirs);
            // Alternate and keep the best of each, so neither side pays for the other's garbage collections.
            double a = double.MaxValue, b = double.MaxValue;
            for (int round = 0; round < 5; round++) { a = Math.Min(a, Ours()); b = Math.Min(b, Theirs()); }
            yield return (name, a, b);
        }
    }

    static void WarmUp(Func<double> timed)
    {
        long t0 = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(t0).TotalMilliseconds < 500) timed();
    }

    static double Time(Func<object> op)
    {
        const int N = 50_000;
        for (int i = 0; i < 1000; i++) op();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < N; i++) op();
        return Stopwatch.GetElapsedTime(t0).TotalNanoseconds / N;
    }
}
