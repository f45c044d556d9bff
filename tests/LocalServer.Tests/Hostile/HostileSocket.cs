using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorna.LocalServer.Tests.Hostile;

/// <summary>
/// A peer that writes real-time frames by hand (length prefix, kind byte, fields), so it can send what the
/// engine's own encoder never would. It reads nothing it does not need: only whether the server has closed.
/// </summary>
sealed class HostileSocket : IDisposable
{
    const byte Handshake = 1, Login = 2, Logout = 5, Request = 6;

    public HostileSocket(int port)
    {
        Socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        Socket.Connect(IPAddress.Loopback, port);
    }

    public Socket Socket { get; }

    /// <summary>Sends the handshake and reads the server's answer.</summary>
    public HostileSocket Hello()
    {
        Write(Frame([Handshake, (byte)'V', (byte)'R', (byte)'T', 1, 0]));
        Assert.Equal(Handshake, ReadKind());
        return this;
    }

    public static byte[] Frame(byte[] body)
    {
        var frame = new byte[body.Length + 4];
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)body.Length);
        body.CopyTo(frame, 4);
        return frame;
    }

    public static byte[] LogoutFrame => Frame([Logout]);

    public static byte[] LoginFrame(string zone, string user, string password) => Frame([Login, .. Text(zone), .. Text(user), .. Text(password)]);

    /// <summary>An extension request to the zone with empty parameters.</summary>
    public static byte[] RequestFrame(string command) => Frame([Request, .. Text(command), 0xFF, 0xFF, 0xFF, 0xFF, 13, 0]);

    /// <summary>
    /// A login-free request of <paramref name="size"/> bytes whose parameter objects nest 32 deep, each declaring
    /// as many entries as the bytes left could hold; the innermost entry is malformed.
    /// </summary>
    public static byte[] NestedCountFrame(int size)
    {
        var body = new List<byte>(size) { Request, 1, (byte)'C', 0xFF, 0xFF, 0xFF, 0xFF, 13 };
        for (int level = 1; level <= 32; level++)
        {
            body.AddRange(Count((size - body.Count - 5) / 3));
            if (level < 32) body.AddRange([1, (byte)'n', 13]);
        }
        while (body.Count < size) body.Add(0);
        return Frame([.. body]);
    }

    /// <summary>
    /// A request of about <paramref name="size"/> bytes whose parameters hold one array of real, small entries,
    /// each made of the two bytes of <paramref name="entry"/> (an empty object: 13 0; an empty boolean array: 9 0),
    /// which cost the decoder far more memory than bytes.
    /// </summary>
    public static byte[] SmallEntriesFrame(int size, byte[] entry)
    {
        var head = new List<byte> { Request, 1, (byte)'C', 0xFF, 0xFF, 0xFF, 0xFF, 13, 1, 1, (byte)'a', 14 };
        int n = (size - head.Count - 5) / entry.Length;
        head.AddRange(Count(n));
        for (int i = 0; i < n; i++) head.AddRange(entry);
        return Frame([.. head]);
    }

    /// <summary>Logs in as a player and reads the answer; the connection then speaks for him.</summary>
    public HostileSocket LogIn(string zone, (int Id, string Token) player)
    {
        Write(LoginFrame(zone, player.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), player.Token));
        Assert.Equal(3, ReadKind());
        return this;
    }

    public void Write(byte[] bytes) => Socket.Send(bytes);

    /// <summary>Reads one frame and gives its kind byte (3 is an accepted login).</summary>
    public byte ReadKind()
    {
        var prefix = new byte[4];
        ReadExactly(prefix);
        var body = new byte[BinaryPrimitives.ReadUInt32BigEndian(prefix)];
        ReadExactly(body);
        return body[0];
    }

    /// <summary>Writes, and reports false instead of throwing when the server has already closed.</summary>
    public bool TryWrite(byte[] bytes)
    {
        try
        {
            Socket.Send(bytes);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>True when the server closes the connection within the time-out (what arrives first is skipped).</summary>
    public bool ClosedWithin(TimeSpan timeout)
    {
        var buffer = new byte[8192];
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            while (Socket.ReceiveAsync(buffer, SocketFlags.None, cts.Token).AsTask().GetAwaiter().GetResult() > 0) { }
            return true;
        }
        catch (SocketException) { return true; }
        catch (OperationCanceledException) { return false; }
    }

    void ReadExactly(byte[] buffer)
    {
        Socket.ReceiveTimeout = 10_000;
        for (int got = 0; got < buffer.Length;)
        {
            int n = Socket.Receive(buffer, got, buffer.Length - got, SocketFlags.None);
            if (n == 0) throw new InvalidOperationException("The server closed the connection");
            got += n;
        }
    }

    static byte[] Text(string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        return [.. Count(bytes.Length), .. bytes];
    }

    // An unsigned LEB128 count.
    static List<byte> Count(int n)
    {
        var bytes = new List<byte>();
        for (uint v = (uint)n; ; v >>= 7)
        {
            bytes.Add((byte)(v > 0x7F ? (v & 0x7F) | 0x80 : v));
            if (v <= 0x7F) return bytes;
        }
    }

    public void Dispose() => Socket.Dispose();
}
