using System.Collections.Concurrent;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>
/// A live server on a free loopback port that answers a few commands: "Echo" returns its parameters,
/// "JoinRoom" {RoomKey} joins (a negative key is refused with code 12), "RoomEcho" answers the whole room,
/// "Admin" sends an admin message back, "Kick" closes the sender, "Throw" throws. Logins need a password that starts with "secret";
/// others are refused with code 6.
/// </summary>
sealed class TestServer : IDisposable
{
    public const string Password = "secret";
    public const short BadPasswordCode = 6;
    public const short RoomRefusedCode = 12;

    public readonly RealtimeServer Server;
    public readonly ConcurrentQueue<string> Events = new();
    public readonly ConcurrentQueue<(RealtimeSession Session, DisconnectReason Reason)> Disconnects = new();
    public volatile bool HandlersOnDispatcher = true;
    int _nextUserId = 100;

    public TestServer(RealtimeSettings? settings = null)
    {
        Server = new RealtimeServer(settings ?? new RealtimeSettings { ReadTimeout = TimeSpan.FromSeconds(1) });
        Server.LoginHandler = login =>
        {
            CheckThread();
            return login.Password.StartsWith(Password, StringComparison.Ordinal)
                ? LoginResult.Accept(Interlocked.Increment(ref _nextUserId))
                : LoginResult.Refuse(BadPasswordCode, "bad password");
        };
        Server.SessionLoggedIn += s => { CheckThread(); Events.Enqueue("in:" + s.UserName); };
        Server.SessionLoggedOut += s => { CheckThread(); Events.Enqueue("out:" + s.UserName); };
        Server.SessionDisconnected += (s, r) => { CheckThread(); Disconnects.Enqueue((s, r)); };
        Server.RequestReceived += OnRequest;
        Server.Start("127.0.0.1", 0);
    }

    public int Port => Server.Port;

    void CheckThread()
    {
        if (!Server.IsDispatcherThread) HandlersOnDispatcher = false;
    }

    void OnRequest(RealtimeSession session, ExtensionRequest request)
    {
        CheckThread();
        var p = request.Parameters;
        switch (request.Command)
        {
            case "Echo":
                Server.Send(session, "Echo", p);
                break;
            case "JoinRoom":
                int key = p.GetInt("RoomKey");
                if (key < 0) Server.SendRoomJoinError(session, RoomRefusedCode, "no such room");
                else Server.JoinRoom(session, key, "Room" + key);
                break;
            case "RoomEcho":
                Server.SendToRoom(request.RoomId, "RoomEcho", new DataObject().PutInt("From", session.UserId).PutInt("Room", request.RoomId));
                break;
            case "Admin":
                Server.SendAdminMessage(session, "Hello " + session.UserName, p);
                break;
            case "AdminAll":
                Server.SendAdminMessageToAll("To everyone", p);
                break;
            case "Throw":
                throw new InvalidOperationException("a handler fault the server must survive");
            case "Kick":
                Server.Disconnect(session);
                break;
        }
    }

    /// <summary>Runs a marker through the dispatcher and waits for it, so that all work queued before has run.</summary>
    public void Drain()
    {
        using var done = new ManualResetEventSlim();
        Server.Post(done.Set);
        Assert.True(done.Wait(Wait.Timeout), "the dispatcher did not run queued work in time");
    }

    public void Dispose() => Server.Dispose();
}
