/*
 * Takes each session from handshake through login and requests to its close. OnFrame checks and
 * decodes a frame on the socket thread, then queues a closure, and the Handle methods run those
 * closures one at a time on the dispatcher. The two sides share the session's flags: the
 * dispatcher sets IsLoggedIn, and OnFrame reads it to decide which frames it will decode. Closing
 * goes through OnClosed, which settles the counts at once and posts the rest.
 */
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

public sealed partial class RealtimeServer
{
    /// <summary>Reads one session's frames on its socket thread and hands the work to the dispatcher in order.</summary>
    sealed class SessionHandler(RealtimeServer server, RealtimeSession session) : IFrameHandler
    {
        public void OnFrame(FramedSocket link, ReadOnlySpan<byte> body)
        {
            var settings = server.Settings;
            if (!session.Handshaken)
            {
                // Checked on the raw first byte, so nothing but a handshake is decoded here; the
                // empty test must come first because body[0] needs a byte.
                if (body.IsEmpty || body[0] != (byte)MessageKind.Handshake)
                    throw new WireFormatException("bytes arrived before the handshake");
                var hello = WireMessage.Decode(body, settings);
                if (hello.Version != WireFormat.Version)
                {
                    // The client still gets this server's handshake before the close. Handshaken
                    // stays false.
                    link.SendAndClose(WireMessage.Handshake(settings), DisconnectReason.VersionMismatch,
                        $"the client speaks version {hello.Version}, this server {WireFormat.Version}");
                    return;
                }
                session.Handshaken = true;
                link.AwaitingHandshake = false;
                link.FrameLimit = settings.MaxLoginFrameSize;
                server.StartLoginDeadline(session);
                link.Send(WireMessage.Handshake(settings));
                return;
            }
            if (!session.IsLoggedIn)
            {
                // The handshake returned earlier and is not counted. With a limit of 3, the fourth
                // frame closes the connection. Refused logins use up the same allowance, since
                // only StartLoginDeadline resets it.
                if (++session.FramesBeforeLogin > settings.MaxFramesBeforeLogin)
                {
                    link.Close(DisconnectReason.Overloaded, $"more than {settings.MaxFramesBeforeLogin} frames before a login");
                    return;
                }
                // Until a login is accepted nothing but a login (or a logout) is decoded, so a peer without an
                // account cannot make the server build anything for it.
                if (body[0] is not ((byte)MessageKind.Login or (byte)MessageKind.Logout))
                    throw new WireFormatException($"a frame of kind {body[0]} before login");
            }
            // Decoded before queueing because the closures below outlive this call and a span
            // cannot be captured; they hold m instead.
            var m = WireMessage.Decode(body, settings);
            switch (m.Kind)
            {
                case MessageKind.Login:
                    // LoginPending covers the time between queueing a login and its answer, when
                    // IsLoggedIn is still false.
                    if (session.LoginPending || session.IsLoggedIn) throw new WireFormatException("a second login on one connection");
                    session.LoginPending = true;
                    Dispatch(link, () => server.HandleLogin(session, m));
                    break;
                case MessageKind.Logout:
                    Dispatch(link, () => server.HandleLogout(session));
                    break;
                case MessageKind.ExtensionRequest:
                    // Kept for Overload, which sends its notice under this command.
                    session.LastCommand = m.Text;
                    Dispatch(link, () => server.HandleRequest(session, m));
                    break;
                default:
                    throw new WireFormatException($"the client sent {m.Kind}, which only a server sends");
            }
        }

        // Queues the frame's work for the connection's turn; a connection with too much waiting is closed, so one peer cannot hold up the others.
        void Dispatch(FramedSocket link, Action work) => server.QueueFrame(session, work);

        public void OnClosed(FramedSocket link, DisconnectReason reason)
        {
            // TryRemove succeeds for one caller only, so the connection is uncounted once.
            if (server._sessions.TryRemove(session.Id, out _)) server.UncountConnection(session);
            server.DropFrames(session);
            // Posted, not queued as a frame: it runs ahead of waiting frames and is not subject to
            // the overload limits. After Stop, Post ignores it.
            server.Post(() => server.HandleClosed(session, reason));
        }
    }

    void StartLoginDeadline(RealtimeSession session)
    {
        session.FramesBeforeLogin = 0;
        // With a 10 s timeout set at tick 50000, the deadline is 60000, and the first
        // CheckTimeouts after that closes the session unless a login is pending.
        Volatile.Write(ref session.LoginDeadlineMs, Environment.TickCount64 + (long)Settings.LoginTimeout.TotalMilliseconds);
    }

    void HandleLogin(RealtimeSession session, WireMessage m)
    {
        if (!session.IsConnected) return;
        var request = new LoginRequest(session, m.Text, m.Name, m.Password);
        LoginResult result;
        try
        {
            result = LoginHandler!(request);
        }
        catch (Exception e)
        {
            // A throwing handler counts as a refusal, so the client still gets an answer and
            // LoginPending is still cleared.
            Log.Error($"Realtime: the login handler failed for {request}: {e}");
            result = LoginResult.Refuse(InternalErrorCode, "The login could not be handled");
        }
        // Allows another try after a refusal, but the old deadline keeps running.
        session.LoginPending = false;
        // Runs only for an accepted login, since success moves the connection from its address's
        // count to the account's. It also fails if the link has closed meanwhile.
        if (result.Accepted && !TryCountLogin(session, result.UserId))
            result = LoginResult.Refuse(TooManyConnectionsCode, "This account has too many connections open");
        if (!result.Accepted)
        {
            Log.Info($"Realtime: refused {request} with code {result.ErrorCode}");
            session.Link.Send(WireMessage.Error(Settings, MessageKind.LoginError, result.ErrorCode, result.ErrorMessage ?? ""));
            return;
        }
        session.Zone = request.Zone;
        session.UserName = request.UserName;
        session.UserId = result.UserId;
        // Zero means no deadline to CheckTimeouts.
        Volatile.Write(ref session.LoginDeadlineMs, 0);
        // Raised before the answer leaves, so the client's first request after it is read in full.
        session.Link.FrameLimit = Settings.MaxFrameSize;
        // Set before the answer is sent; otherwise a quick first request could reach OnFrame while
        // it still rejects everything but login and logout.
        session.IsLoggedIn = true;
        session.WasLoggedIn = true;
        session.Link.Send(WireMessage.LoginOk(Settings, result.UserId, request.UserName, request.Zone));
        Log.Info($"Realtime: {session} logged in to zone {Log.Quote(session.Zone)} as user {session.UserId}");
        SessionLoggedIn?.Invoke(session);
    }

    void HandleLogout(RealtimeSession session)
    {
        if (!session.IsLoggedIn)
        {
            Log.Warn($"Realtime: {session} asked to log out without being logged in");
            return;
        }
        // Needs the session's RoomId, and resets it to -1.
        RemoveFromRoom(session);
        session.IsLoggedIn = false;
        UncountLogin(session);
        session.Link.FrameLimit = Settings.MaxLoginFrameSize;
        // The session is back in the state after a handshake, with a fresh deadline and frame
        // allowance, and may log in again.
        StartLoginDeadline(session);
        session.Link.Send(WireMessage.Logout(Settings));
        Log.Info($"Realtime: {session} logged out");
        SessionLoggedOut?.Invoke(session);
    }

    void HandleRequest(RealtimeSession session, WireMessage m)
    {
        if (!session.IsConnected) return;
        // OnFrame tested this when the frame arrived, but a logout queued ahead of it may have run
        // since.
        if (!session.IsLoggedIn)
        {
            session.Link.Close(DisconnectReason.ProtocolError, $"an extension request {Log.Quote(m.Text)} before login");
            return;
        }
        // A session in no room has RoomId -1. One in room 7 may address 7 or the zone.
        if (m.Id != WireFormat.ZoneRoomId && m.Id != session.RoomId)
        {
            // Only a room the server put the session in may be spoken to.
            Log.Warn($"Realtime: {session} sent {Log.Quote(m.Text)} to room {m.Id}, which it is not in; dropped");
            return;
        }
        RequestReceived?.Invoke(session, new ExtensionRequest(m.Text, m.Params!, m.Id));
    }

    void HandleClosed(RealtimeSession session, DisconnectReason reason)
    {
        RemoveFromRoom(session);
        session.IsLoggedIn = false;
        // Tests WasLoggedIn because a session that logged out before closing must be reported too.
        if (session.WasLoggedIn) SessionDisconnected?.Invoke(session, reason);
    }
}
