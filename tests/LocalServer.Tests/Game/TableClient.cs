/*
 * Drives one client connection from the test's own thread. The handlers wired in LogIn append what
 * arrives to Messages while Pump calls ProcessEvents, so a test sees progress only when it pumps.
 * Next and TryNext read that list with a separate cursor per command: waiting for one command
 * never uses up another, and a message that came early is still found. Join and the senders need
 * the client that LogIn returns.
 */
using System.Diagnostics;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>A real-time client that logs in and keeps every message it receives, pumped in bounded loops.</summary>
sealed class TableClient : IDisposable
{
    const int TimeoutMs = 15_000;
    public const string AdminPrefix = "admin:";
    /// <summary>
    /// For each command, the index in Messages where its next search starts; a command not looked
    /// for yet starts at 0.
    /// </summary>
    readonly Dictionary<string, int> _read = [];

    TableClient() => Client = new RealtimeClient();

    public RealtimeClient Client { get; }
    public List<(string Command, DataObject Params)> Messages { get; } = [];
    public short? LoginError { get; private set; }
    public bool Lost { get; private set; }

    public static TableClient LogIn(int port, string zone, int playerId, string token, bool expectSuccess = true)
    {
        var c = new TableClient();
        // Null means no answer yet, so a refusal (false) ends the wait just as a success does.
        bool? connected = null, loggedIn = null;
        c.Client.ConnectionCompleted += ok => connected = ok;
        c.Client.LoggedIn += (_, _) => loggedIn = true;
        c.Client.LoginFailed += (code, _) => { c.LoginError = code; loggedIn = false; };
        c.Client.ExtensionResponse += (cmd, p) => c.Messages.Add((cmd, p));
        // Admin messages are kept under their message word with this prefix.
        c.Client.AdminMessage += (message, p) => c.Messages.Add((AdminPrefix + message, p));
        c.Client.ConnectionLost += _ => c.Lost = true;
        c.Client.Connect("127.0.0.1", port, zone);
        c.Pump(() => connected != null, "the connection");
        Assert.True(connected);
        c.Client.Login(playerId.ToString(), token);
        c.Pump(() => loggedIn != null, "the login");
        if (expectSuccess) Assert.True(loggedIn, $"login refused with {c.LoginError}");
        return c;
    }

    /// <summary>
    /// The condition is tested after each round of events and before the clock, so an event from
    /// the last round still counts. Running out of time fails the test.
    /// </summary>
    public void Pump(Func<bool> done, string what, int timeoutMs = TimeoutMs)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Client.ProcessEvents();
            if (done()) return;
            if (clock.ElapsedMilliseconds > timeoutMs) Assert.Fail($"Timed out waiting for {what}");
            Thread.Sleep(1);
        }
    }

    /// <summary>The next message of this command not returned before, waiting for it.</summary>
    public DataObject Next(string command, int timeoutMs = TimeoutMs)
    {
        DataObject? found = null;
        Pump(() => (found = TryNext(command)) != null, $"\"{command}\"", timeoutMs);
        return found!;
    }

    public DataObject? TryNext(string command)
    {
        // Looks only at messages already received and pumps nothing itself.
        int from = _read.GetValueOrDefault(command);
        for (int i = from; i < Messages.Count; i++)
            if (Messages[i].Command == command)
            {
                _read[command] = i + 1;
                return Messages[i].Params;
            }
        // Nothing matched up to the end, so the next search starts with whatever is appended after
        // this point.
        _read[command] = Messages.Count;
        return null;
    }

    /// <summary>Skips everything received so far.</summary>
    public void Forget()
    {
        Client.ProcessEvents();
        // Commands not received so far need no cursor, as they have nothing to skip.
        foreach (var cmd in Messages.Select(m => m.Command).Distinct().ToList()) _read[cmd] = Messages.Count;
    }

    /// <summary>
    /// Counts the whole list, including messages already returned by Next or skipped by Forget.
    /// </summary>
    public int Count(string command) => Messages.Count(m => m.Command == command);

    public void Send(string command, DataObject? p = null) => Client.SendZoneRequest(command, p ?? new DataObject());

    public void SendRoom(string command, DataObject? p = null) => Client.SendRoomRequest(command, p ?? new DataObject());

    /// <summary>"JoinRoom", then the room description, then "CurrentRoomInfo" as the client does once its table has loaded.</summary>
    public DataObject Join(int roomKey)
    {
        // The order matters: the room request goes out only once JoinedRoomId shows that the
        // client is in the room.
        Send("JoinRoom", new DataObject().PutInt("RoomKey", roomKey));
        var info = Next("RoomInfo");
        Pump(() => Client.JoinedRoomId == roomKey, "the room join");
        SendRoom("CurrentRoomInfo");
        Next("CurrentRoomInfo");
        return info;
    }

    /// <summary>Submits rows (back, middle, front).</summary>
    public void Submit(int[] deck) =>
        SendRoom("GameReady", new DataObject().PutIntArray("UserMakeDeck", deck).PutIntArray("UserDeckCombo", [0, 0, 0]));

    public static int[] CardsOf(DataObject shuffle) =>
        shuffle.GetUtfStringArray("Cards")!.Select(c => (int)PlayingCardCodes.Parse(c)).ToArray();

    public void Dispose() => Client.Dispose();
}
