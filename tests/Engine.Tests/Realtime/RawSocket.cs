using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>A plain TCP socket that writes any bytes and reads frames, to play a misbehaving peer.</summary>
sealed class RawSocket : IDisposable
{
    public static readonly RealtimeSettings Settings = new();
    public readonly Socket Socket;

    public RawSocket(Socket socket)
    {
        Socket = socket;
        Socket.ReceiveTimeout = (int)Wait.Timeout.TotalMilliseconds;
    }

    public static RawSocket Connect(int port)
    {
        var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        s.Connect(IPAddress.Loopback, port);
        return new RawSocket(s);
    }

    /// <summary>How the server names this connection in its log lines.</summary>
    public string ServerSideName => "from " + Socket.LocalEndPoint;

    public void Write(byte[] bytes) => Socket.Send(bytes);

    /// <summary>Writes one byte per send call, so the other side sees the frames cut at every point.</summary>
    public void WriteByteByByte(byte[] bytes)
    {
        foreach (var b in bytes) Socket.Send([b]);
    }

    public WireMessage ReadMessage() => WireMessage.Decode(ReadFrameBody(), Settings);

    public byte[] ReadFrameBody()
    {
        var prefix = ReadExactly(4);
        return ReadExactly((int)BinaryPrimitives.ReadUInt32BigEndian(prefix));
    }

    byte[] ReadExactly(int n)
    {
        var buffer = new byte[n];
        int got = 0;
        while (got < n)
        {
            int r = Socket.Receive(buffer, got, n - got, SocketFlags.None);
            if (r == 0) throw new InvalidOperationException("The connection closed while reading a frame");
            got += r;
        }
        return buffer;
    }

    public void Dispose() => Socket.Dispose();
}
