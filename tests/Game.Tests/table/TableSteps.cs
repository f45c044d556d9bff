using System.Numerics;
using Vorna.Engine.Audio;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

/// <summary>
/// The table's steps on a test host: player <see cref="MyId"/> on a fresh run with the table scene registered, what the
/// table sent and played, the game server's messages delivered by hand, and taps and drags of real pointer events.
/// </summary>
static class TableSteps
{
    public const int MyId = 100;

    sealed class Requests
    {
        public readonly List<(string Command, DataObject Parameters)> Sent = [];
    }

    extension(TestHost)
    {
        /// <summary>A game whose player is <see cref="MyId"/>, recording every request the table sends.</summary>
        public static TestHost ForTable()
        {
            var host = new TestHost(new HostOptions { WebKey = false });
            var requests = host.Part(() => new Requests());
            host.Use(() =>
            {
                ServerManager.Instance.PlayerID = MyId;
                TableState.Current.RequestSent += (c, p) => requests.Sent.Add((c, p));
            });
            return host;
        }
    }

    extension(TestHost h)
    {
        /// <summary>What the table sent, oldest first.</summary>
        public List<(string Command, DataObject Parameters)> Sent => h.Part(() => new Requests()).Sent;

        /// <summary>The clips played since the world started, as the audio layer received them.</summary>
        public List<AudioEvent> Sounds => ((RecordingAudioBackend)h.World.Audio.Backend).Events.Where(e => e.Kind == "play").ToList();

        public RoomScene Room => h.Use(() => RoomScene.m_instance) ?? throw new InvalidOperationException("The table is not loaded");

        /// <summary>Loads the table scene and runs a frame so its views start.</summary>
        public RoomScene LoadTable()
        {
            h.Use(() => h.World.Scenes.Load(RoomScene.SceneName));
            h.Frame();
            return h.Room;
        }

        public void Receive(string command, DataObject parameters) => h.Use(() => GameServerResponse.Instance.OnGameServerResponse(command, parameters));

        public IEnumerable<DataObject> SentOf(string command) => h.Sent.Where(s => s.Command == command).Select(s => s.Parameters);

        public int SoundCount(string clip) => h.Sounds.Count(s => s.Clip == clip);

        /// <summary>Drags with real pointer events: down, several moves, up.</summary>
        public void DragCard(Vector2 from, Vector2 to, int steps = 6) => h.Drag(from, to, steps);

        /// <summary>A press in one frame and its release in the next.</summary>
        public void Tap(Vector2 at)
        {
            h.Frame(0.02, InputEvent.Down(at));
            h.Frame(0.02, InputEvent.Up(at));
        }
    }
}

/// <summary>Builders of the game server's messages.</summary>
static class Msg
{
    public static DataObject Seat(int userId, string nick = "", long coins = 0, bool waiting = false, int level = 1) =>
        new DataObject().PutInt("user_id", userId).PutBool("isWaitNextGame", waiting).PutLong("Coins", coins).PutLong("TableCoins", coins * 10)
            .PutUtfString("nick", nick).PutInt("Gender", 0).PutInt("Lvl", level).PutLong("Exp", 0).PutInt("DecoID", 0)
            .PutBool("CanInvitePlayer", true).PutInt("VipGrade", 0);

    /// <summary>A room description whose server seats hold these player ids (-1 for empty).</summary>
    public static DataObject RoomInfo(int[] ids, int status = 2, bool reconnect = false, bool tournament = false, bool waiting = false)
    {
        var o = new DataObject().PutBool("ChatDisabled", false).PutInt("PlayingStatus", status).PutBool("IsReconnect", reconnect)
            .PutLong("BaseBet", 5000).PutBool("IsVip", false).PutBool("FastRoom", false).PutBool("HasMission", false)
            .PutBool("IsTournament", tournament).PutBool("isHotTime", false).PutInt("TournamentGrade", 1);
        for (int s = 0; s < 4; s++)
            o.PutDataObject(s.ToString(), Seat(ids[s], "P" + ids[s], 1000 * (s + 1), waiting && ids[s] == TableSteps.MyId));
        return o;
    }

    public static DataObject Enter(int userId, int seatIndex, bool waiting = false) =>
        new DataObject().PutDataObject("UserData", Seat(userId, "P" + userId, 500)).PutInt("SeatIndex", seatIndex)
            .PutBool("isWaitNextGame", waiting).PutBool("IsTournament", false).PutBool("CanInvitePlayer", true);

    public static DataObject Time(int t) => new DataObject().PutInt("Time", t);

    public static DataObject Shuffle(string[] cards) =>
        new DataObject().PutUtfStringArray("Cards", cards).PutDataArray("Suggestion", new DataArray()).PutBool("EnableSuggestion", false);

    /// <summary>A hand of 13 codes in the server's order: back row 0-4, middle 5-9, front 10-12.</summary>
    public static readonly string[] Hand =
    [
        "S10", "S11", "S12", "S13", "S1",
        "H2", "D2", "C2", "S2", "H9",
        "D5", "C7", "H4",
    ];
}

static class TableFlow
{
    /// <summary>Plays a game login, the room description, the scene load and the server's "CurrentRoomInfo" answer.</summary>
    public static RoomScene EnterRoom(this TestHost h, DataObject roomInfo, Action? whileLoading = null)
    {
        GameServerResponse.isGetCurrentRoomInfo = false;
        h.Receive("RoomInfo", roomInfo);
        for (int i = 0; i < 20 && !h.SentOf("CurrentRoomInfo").Any(); i++) h.Frame();
        Assert.True(h.SentOf("CurrentRoomInfo").Any(), "the table never asked for \"CurrentRoomInfo\" within 20 frames");
        Assert.NotNull(RoomScene.m_instance);
        whileLoading?.Invoke();
        h.Receive("CurrentRoomInfo", new DataObject());
        h.Frame();
        return h.Room;
    }

    public static int[] SeatIds(this RoomScene room) => room.Players.Select(p => p.PlayerID).ToArray();
}

static class BoardFlow
{
    /// <summary>Seats the player with others at the given server seats, deals <paramref name="hand"/> and waits until the board is open.</summary>
    public static ArrangeCard OpenBoard(this TestHost h, string[]? hand = null, DataObject? shuffle = null, int players = 2)
    {
        int[] ids = [TableSteps.MyId, players > 1 ? 11 : -1, players > 2 ? 12 : -1, players > 3 ? 13 : -1];
        var room = h.EnterRoom(Msg.RoomInfo(ids));
        h.Receive("ShuffleCard", shuffle ?? Msg.Shuffle(hand ?? Msg.Hand));
        h.Advance(3.6);
        Assert.True(room.arrangeCard!.IsShowing);
        return room.arrangeCard;
    }

    public static string[] Row(this ArrangeCard board, int g) => board._cardGroup[g].Select(c => c.CardCode).ToArray();

    public static System.Numerics.Vector2 Centre(this CardObject card) => card.Rect.WorldBounds().Center;

    /// <summary>Every dealt code is on the board exactly once, rows of 3, 5 and 5, and each card knows its row and sits under it.</summary>
    public static void AssertWholeHand(this ArrangeCard board, string[] dealt)
    {
        Assert.Equal(new[] { 3, 5, 5 }, board._cardGroup.Select(r => r.Count));
        Assert.Equal(dealt.OrderBy(c => c), board.GetIdCard().OrderBy(c => c));
        for (int g = 0; g < 3; g++)
        {
            Assert.All(board._cardGroup[g], c => Assert.Equal(g, c.GroupIndex));
            Assert.Equal(board._cardGroup[g].Select(c => c.GameObject), board._cardRoot[g]!.Children);
        }
    }
}
