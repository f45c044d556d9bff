namespace Vorna.Engine.Realtime;

/// <summary>Why a real-time connection ended.</summary>
public enum DisconnectReason
{
    /// <summary>This side called Disconnect (or the server stopped).</summary>
    Requested,
    /// <summary>The other side closed the connection.</summary>
    ClosedByPeer,
    /// <summary>The network failed (reset, unreachable, send error).</summary>
    NetworkError,
    /// <summary>The other side sent bytes that break the format or the order of messages.</summary>
    ProtocolError,
    /// <summary>A frame or the handshake did not arrive in time.</summary>
    Timeout,
    /// <summary>The other side speaks another protocol version.</summary>
    VersionMismatch,
    /// <summary>The other side did not read what was sent fast enough.</summary>
    SendQueueFull,
    /// <summary>The other side went past a limit: too many connections, frames waiting or events not yet pumped.</summary>
    Overloaded,
}
