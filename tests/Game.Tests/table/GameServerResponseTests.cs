/*
 * Checks how messages from the game server are held, replayed and acted on, by feeding them
 * through a TestHost and looking at seats, logs and sent requests. While
 * GameServerResponse.isGetCurrentRoomInfo is false, a message such as UserEnterRoom waits in the
 * static eventList; once the room description is applied, the list is replayed and emptied. The
 * last tests cover the answer to a failed join, which may send a new request. Much of the state is
 * static (GameServerResponse, ServerManager, GlobalVariables), so each test sets the values it
 * depends on before it sends its message.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class GameServerResponseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own host and
    /// Dispose ends it.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_table_logs_that_a_deal_arrived_and_leaves_its_cards_out_of_the_log_without_the_verbose_setting()
    {
        var lines = new List<string>();
        using var sink = Vorna.Engine.Logging.Log.AddSink((_, l) => { lock (lines) lines.Add(l); });
        h.OpenBoard();
        // The sink hears every thread (the servers of tests running beside this one): read a copy taken under its lock.
        string[] seen;
        lock (lines) seen = [.. lines];
        // A log line may give the length of the answer but not its content: a card code such as
        // S13 in any captured line fails the test.
        Assert.Contains(seen, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"ShuffleCard answered \(\d+ characters\)"));
        Assert.Contains(seen, l => l.Contains("RoomInfo answered ("));
        Assert.DoesNotContain(seen, l => l.Contains("S13"));
    }

    [Fact]
    public void Held_messages_replay_in_arrival_order_after_the_seats_are_filled()
    {
        // The callback runs before the room answer is delivered, which is the only time the two
        // joins can be seen waiting in the list.
        var room = h.EnterRoom(Msg.RoomInfo([7, -1, TableSteps.MyId, -1]), whileLoading: () =>
        {
            h.Receive("UserEnterRoom", Msg.Enter(8, 1));
            h.Receive("UserEnterRoom", Msg.Enter(9, 3));
            // Nothing acts before the answer: the room description is not applied yet.
            Assert.Equal(-1, h.Room.Players[0].PlayerID);
            Assert.Equal(2, GameServerResponse.eventList.Count(m => m.Command == "UserEnterRoom"));
        });

        // The description seats 7 first; the joiners follow in the order they arrived.
        Assert.Equal(new[] { TableSteps.MyId, 7, 8, 9 }, room.SeatIds());
        Assert.Empty(GameServerResponse.eventList);
        Assert.True(GameServerResponse.isGetCurrentRoomInfo);
    }

    [Fact]
    public void Heartbeats_act_while_other_messages_are_held()
    {
        // Clearing the flag by hand brings back the holding state without loading a room. The ping
        // counter starts at 3 so that the 15 seen afterwards can only come from the heartbeat.
        GameServerResponse.isGetCurrentRoomInfo = false;
        ServerManager.Instance.checkPing = 3;
        h.Receive("TestTick", new DataObject());
        h.Receive("UserEnterRoom", Msg.Enter(8, 1));
        Assert.Equal(15, ServerManager.Instance.checkPing);
        Assert.Single(GameServerResponse.eventList, m => m.Command == "UserEnterRoom");
    }

    [Fact]
    public void A_new_login_forgets_what_an_earlier_connection_held()
    {
        // Player 55 is left in the static list before the login. If entering the room did not drop
        // that entry, the replay would seat 55 here.
        GameServerResponse.isGetCurrentRoomInfo = false;
        h.Receive("UserEnterRoom", Msg.Enter(55, 1));
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, -1, -1, -1]));
        Assert.DoesNotContain(55, room.SeatIds());
    }

    [Fact]
    public void A_second_answer_applies_the_description_again_and_replays_nothing()
    {
        var room = h.EnterRoom(Msg.RoomInfo([7, TableSteps.MyId, 9, -1]));
        var before = room.SeatIds();
        // This answer carries no seats of its own, yet the seat ids must come out the same, with
        // nobody added twice or lost.
        h.Receive("CurrentRoomInfo", new DataObject());
        Assert.Equal(before, room.SeatIds());
        Assert.Empty(GameServerResponse.eventList);
    }

    [Fact]
    public void The_badge_is_reset_on_the_first_heartbeat_and_then_every_third()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, -1, -1, -1]));
        var badge = room.inRoomConnectingView!;
        var resets = new List<int>();
        for (int tick = 1; tick <= 7; tick++)
        {
            // The badge is forced to Weak before each heartbeat, so a Normal state afterwards is
            // the work of that tick: ticks 1, 4 and 7 reset it, while 2, 3, 5 and 6 leave it Weak.
            badge.SetState(InRoomConnectingView.State.Weak);
            h.Receive("TestTick", new DataObject());
            if (badge.Current == InRoomConnectingView.State.Normal) resets.Add(tick);
        }
        Assert.Equal(new[] { 1, 4, 7 }, resets);
    }

    [Fact]
    public void Unknown_commands_and_messages_without_parameters_change_nothing()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, -1, -1, -1]));
        h.Receive("TournamentTotalWin", new DataObject());
        h.Receive("CreateRoom", new DataObject());
        h.Receive("NoSuchCommand", new DataObject());
        // Goes straight to the handler because the parameters are null here, not merely empty as
        // in the calls above.
        GameServerResponse.Instance.OnGameServerResponse("UserEnterRoom", null);
        Assert.Equal(new[] { TableSteps.MyId, -1, -1, -1 }, room.SeatIds());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_join_error_asks_for_another_table_only_after_play_now(bool playNow, bool expectPlayNow)
    {
        GlobalVariables.isPlayNow = playNow;
        GlobalVariables.selectedPlayNowData.BaseBet = 20000;
        GlobalVariables.selectedPlayNowData.speed = SpeedMode.Fast;
        GlobalVariables.selectedPlayNowData.mission = MissionMode.Off;
        var error = new DataObject().PutUtfString("ErrorCode", "E700").PutUtfStringArray("ErrorMessage", ["Room is full"]);
        h.Receive("JoinRoom", error);
        // SingleOrDefault gives null when nothing was sent and throws on two requests, so this
        // also checks that one error causes at most one PlayNow.
        var request = h.SentOf("PlayNow").SingleOrDefault();
        Assert.Equal(expectPlayNow, request != null);
        if (request == null) return;
        Assert.Equal(20000, request.GetLong("BaseBet"));
        Assert.False(request.GetBool("HasMission"));
        Assert.True(request.GetBool("FastRoom"));
    }

    [Fact]
    public void A_join_error_in_a_tournament_retries_the_tournament_after_three_seconds()
    {
        GlobalVariables.isTournament = true;
        GlobalVariables.tournamentGrade = 3;
        h.Receive("JoinRoom", new DataObject().PutUtfString("ErrorCode", "E700").PutUtfStringArray("ErrorMessage", ["x"]));
        // Steps to 2.9 seconds and then to 3.1, one check on each side of the three-second delay.
        h.Advance(2.9);
        Assert.Empty(h.SentOf("JoinTournament"));
        h.Advance(0.2);
        Assert.Equal(3, h.SentOf("JoinTournament").Single().GetInt("TournamentGrade"));
    }
}
