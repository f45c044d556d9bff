/*
 * Checks how a table room turns server messages into seats, labels, wait texts, countdowns and
 * sounds. A typical test enters a room built by Msg.RoomInfo, feeds named messages through
 * Receive, moves the clock with Advance where time matters, and then reads the room's state. Two
 * seat numberings are in play: the index into room.Players is the view seat, with the player at 0,
 * while PlayerNumber holds the server's seat. An id of -1 stands for an empty seat. Entering the
 * room comes first, because later messages act on the seats it fills.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class RoomStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test gets its own host, and
    /// Dispose runs when that test ends.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    static string Text(string key, string category = "INROOM") => StringDataManager.GetString(category, key)!;

    /// <summary>
    /// The player's seat is pulled to the front and the rest is not rotated. Server order 10, 11,
    /// player, 13 is shown as player, 10, 11, 13; a rotation would have put 13 straight after the
    /// player.
    /// </summary>
    [Fact]
    public void The_player_sits_in_view_seat_zero_and_the_others_follow_in_server_order()
    {
        var room = h.EnterRoom(Msg.RoomInfo([10, 11, TableSteps.MyId, 13]));
        Assert.Equal(new[] { TableSteps.MyId, 10, 11, 13 }, room.SeatIds());
        Assert.Equal(2, room.ServerSeat);
        Assert.Equal(new[] { 2, 0, 1, 3 }, room.Players.Select(p => p.PlayerNumber));
        Assert.Equal("P10", room.Players[1].NameLabel!.Value);
        Assert.Equal("1K", room.Players[1].CoinLabel!.Value);
    }

    [Fact]
    public void After_a_restart_the_table_works_through_the_new_server_manager()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // A restart replaces the server manager; the table session outlives it.
        ServerManager.RemoveInstance();
        // The new manager must know the player's id before the room is entered, because that id
        // decides who gets view seat zero. With 12 as the player, server order 11, 12 is shown as
        // 12, 11.
        ServerManager.Instance.PlayerID = 12;
        var room = h.EnterRoom(Msg.RoomInfo([11, 12, -1, -1]));
        Assert.Equal(new[] { 12, 11, -1, -1 }, room.SeatIds());
    }

    [Fact]
    public void Applying_the_same_description_twice_moves_no_one()
    {
        var info = Msg.RoomInfo([10, -1, TableSteps.MyId, 13]);
        var room = h.EnterRoom(info);
        var first = room.SeatIds();
        GameServerResponse.CurrentRoomInfo(info);
        Assert.Equal(first, room.SeatIds());
    }

    [Fact]
    public void A_player_still_seated_keeps_his_view_seat_when_an_earlier_seat_has_emptied()
    {
        var room = h.EnterRoom(Msg.RoomInfo([10, 11, TableSteps.MyId, 13]));
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 10).PutBool("IsTournament", false).PutLong("TournamentAddPot", 0));
        // Player 11 got view seat 2 because 10 came before him. With 10 gone he must stay there
        // and leave seat 1 empty; closing the gap would make him jump on screen.
        GameServerResponse.CurrentRoomInfo(Msg.RoomInfo([-1, 11, TableSteps.MyId, 13]));
        Assert.Equal(new[] { TableSteps.MyId, -1, 11, 13 }, room.SeatIds());
    }

    [Fact]
    public void A_tournament_table_shows_table_coins_and_always_waits_for_others()
    {
        // Status 8 gives RESULT_WAIT at an ordinary table, as the phase cases below show, so the
        // other text proves that the tournament flag overrides the phase.
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: 8, tournament: true));
        Assert.Equal("20K", room.Players[1].CoinLabel!.Value);
        Assert.Equal(Text("WAITING_OTHERS"), room.waitText!.Value);
    }

    /// <summary>
    /// Phases 1 and 8 wait for the result, 2 waits for the others, 6 shows the countdown instead of
    /// the wait panel, and 3 shows neither. A null key leaves the wait text unchecked, since its
    /// panel is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "RESULT_WAIT", true, false)]
    [InlineData(8, "RESULT_WAIT", true, false)]
    [InlineData(2, "WAITING_OTHERS", true, false)]
    [InlineData(6, null, false, true)]
    [InlineData(3, null, false, false)]
    public void The_room_phase_chooses_the_status_shown(int status, string? waitKey, bool waitPanel, bool countdown)
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: status));
        Assert.Equal(waitPanel, room.waitPanel!.ActiveSelf);
        Assert.Equal(countdown, room.countdown!.ActiveSelf);
        if (waitKey != null) Assert.Equal(Text(waitKey), room.waitText!.Value);
        if (countdown) Assert.Equal(Text("WAITING_OTHERS_FINISH"), room.timerText!.Value);
    }

    [Fact]
    public void A_reconnect_into_a_running_hand_asks_for_the_hand_and_keeps_the_countdown_hidden()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: 4, reconnect: true));
        Assert.False(room.countdown!.ActiveSelf);
        Assert.Equal(Text("WAITING_OTHERS_FINISH"), room.timerText!.Value);
        Assert.Single(h.SentOf("CurrentGameInfo"));
        Assert.True(room._isPlaying);
    }

    [Fact]
    public void Joining_players_take_the_first_empty_seat_and_a_fourth_refills_seat_one()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, -1, -1, -1]));
        // All four arrivals name server seat 1, so their placing cannot come from that number. 21,
        // 22 and 23 fill view seats 1, 2 and 3; with no seat free, 24 replaces 21 in seat 1. The
        // sound count of 4 includes the replacing arrival.
        foreach (var id in new[] { 21, 22, 23, 24 }) h.Receive("UserEnterRoom", Msg.Enter(id, 1));
        Assert.Equal(new[] { TableSteps.MyId, 24, 22, 23 }, room.SeatIds());
        Assert.Equal(4, h.SoundCount("Hint Button (1)"));
    }

    [Fact]
    public void An_out_of_range_server_seat_is_logged_and_not_kept()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, -1, -1, -1]));
        // Server seat 9 does not exist at a four-seat table. The newcomer still appears in the
        // first free view seat, but with -1 as his server number.
        h.Receive("UserEnterRoom", Msg.Enter(21, 9));
        Assert.Equal(21, room.Players[1].PlayerID);
        Assert.Equal(-1, room.Players[1].PlayerNumber);
        Assert.Contains(Debug.LOGS, l => l.Contains("out of range"));
    }

    [Fact]
    public void Leaving_empties_the_seat_and_an_unknown_leaver_changes_nothing()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 99).PutBool("IsTournament", false));
        Assert.Equal(new[] { TableSteps.MyId, 11, 12, -1 }, room.SeatIds());
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 11).PutBool("IsTournament", false));
        Assert.Equal(new[] { TableSteps.MyId, -1, 12, -1 }, room.SeatIds());
        Assert.True(room.Players[1].IsEmpty);
    }

    [Fact]
    public void A_lost_connection_dims_the_players_seat_under_a_badge_until_he_is_back_or_gone()
    {
        static DataObject Player(int id) => new DataObject().PutInt("user_id", id);
        var info = Msg.RoomInfo([TableSteps.MyId, 11, 12, 13]);
        // Player entries are keyed by server seat, written as text. The player holds server seat
        // 0, so both numberings agree here and key 2 is player 12 in view seat 2.
        info.GetDataObject("2")!.PutBool("IsDisconnected", true);
        var room = h.EnterRoom(info);
        // Requires both the seat's flag and a badge visible through its parents, so a flag without
        // a badge, or a badge under an inactive parent, counts as no sign.
        bool[] Signs() => room.Players.Select(p => p.IsDisconnected && p.DisconnectedMark.ActiveInHierarchy).ToArray();
        Assert.Equal(new[] { false, false, true, false }, Signs());
        Assert.Equal(Text("DISCONNECTED"), room.Players[2].DisconnectedMark.FindDeep("Text")!.GetComponent<Vorna.Engine.UI.Text>()!.Value);

        h.Receive("UserDisconnected", Player(11));
        h.Receive("UserDisconnected", Player(99)); // no seat shows him
        Assert.Equal(new[] { false, true, true, false }, Signs());
        h.Receive("UserReconnected", Player(12));
        Assert.Equal(new[] { false, true, false, false }, Signs());

        // The seat empties with its sign, and a newcomer in it shows none.
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 11).PutBool("IsTournament", false).PutLong("TournamentAddPot", 0));
        Assert.False(room.Players[1].DisconnectedMark.ActiveSelf);
        h.Receive("UserEnterRoom", Msg.Enter(21, 1));
        Assert.Equal(new[] { TableSteps.MyId, 21, 12, 13 }, room.SeatIds());
        Assert.Equal(new[] { false, false, false, false }, Signs());
    }

    /// <summary>
    /// The dial shows one second less than the message carries: 5 becomes 4 and 1 becomes 0. A
    /// shown 8 is silent, 4 and 2 tick, and 0 plays the last tick. The hand is not yet marked as
    /// playing at 4 but is at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "TickLast_13db", true)]
    [InlineData(3, 2, "Tick_13db", true)]
    [InlineData(5, 4, "Tick_13db", false)]
    [InlineData(9, 8, null, false)]
    public void The_next_hand_countdown_ticks_and_marks_the_hand(int time, int shown, string? sound, bool playing)
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("CountdownStartGame", Msg.Time(time));
        Assert.Equal(playing, room._isPlaying);
        Assert.Equal(shown.ToString(), room.timer!.Number!.Value);
        Assert.Equal(string.Format(Text("NEXT_GAME"), shown), room.timerText!.Value);
        Assert.Equal(shown, room.currentStartCountDown);
        var ticks = h.Sounds.Where(s => s.Clip.StartsWith("Tick")).Select(s => s.Clip).ToArray();
        Assert.Equal(sound == null ? [] : new[] { sound }, ticks);
    }

    [Fact]
    public void Ready_info_skips_empty_seats_and_treats_any_flag_but_zero_as_done()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        // Entries have the form id:flag. Flag 2 shows that the room tests for non-zero rather than
        // for 1, and the text without a colon must be passed over without an error.
        h.Receive("ReadyInfo", new DataObject().PutUtfStringArray("ReadyPlayer", [$"{TableSteps.MyId}:0", "11:2", "12:0", "-1:1", "garbage"]));
        Assert.False(room.Players[0].IsDone);
        Assert.True(room.Players[1].IsDone);
        Assert.False(room.Players[2].IsDone);
        Assert.Equal(Text("DONE"), room.Players[1]._textStatus!.Value);
    }

    [Fact]
    public void A_player_waiting_for_the_next_hand_is_labelled_waiting_not_arranging()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("UserEnterRoom", Msg.Enter(12, 2, waiting: true));
        var friend = room.GetPlayerInRoom(12)!;
        Assert.True(friend.IsWaiting);
        Assert.Equal(Text("WAITING"), friend._textStatus!.Value);

        // The entries for 11 and 12 both carry flag 0, yet only 11 turns to PLAYING: waiting for
        // the next hand takes precedence over the ready flag.
        h.Receive("ReadyInfo", new DataObject().PutUtfStringArray("ReadyPlayer", [$"{TableSteps.MyId}:0", "11:0", "12:0"]));
        Assert.Equal(Text("WAITING"), friend._textStatus.Value);
        Assert.Equal(Text("PLAYING"), room.GetPlayerInRoom(11)!._textStatus!.Value);
    }

    [Fact]
    public void A_waiting_player_sees_the_others_countdown_without_ticks_at_zero()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], waiting: true));
        Assert.True(room.Players[0].IsWaiting);
        h.Receive("CountdownPlayGameWeb", Msg.Time(0));
        Assert.DoesNotContain(h.Sounds, s => s.Clip.StartsWith("Tick"));
        Assert.Equal("0", room.timer!.Number!.Value);
        Assert.Equal(1f, room.timer.Alpha!.FillAmount);
        Assert.True(room.countdown!.ActiveSelf);
    }

    [Fact]
    public void A_bankrupt_player_leaves_for_the_main_menu_four_seconds_later()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("BankruptLeave", new DataObject());
        Assert.True(room.isBankrupt);
        // 3.9 seconds stops just short of the delay and the further 0.2 passes it, so the two
        // checks pin the departure to about four seconds without relying on an exact frame.
        h.Advance(3.9);
        Assert.NotEqual("MainMenuScene", SceneManager.CurrentSceneName);
        h.Advance(0.2);
        Assert.Equal("MainMenuScene", SceneManager.CurrentSceneName);
    }

    [Fact]
    public void A_hand_that_is_not_thirteen_cards_is_ignored()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("ShuffleCard", Msg.Shuffle(["D1", "D2"]));
        // This hand has thirteen entries but the last is no card, so a check of the count alone
        // would let it through. The five seconds that follow give a wrongly started deal time to
        // show itself.
        h.Receive("ShuffleCard", Msg.Shuffle([.. Msg.Hand[..12], "Z9"]));
        h.Advance(5);
        Assert.False(room.arrangeCard!.IsShowing);
        Assert.Empty(room.roomAnimation!._canvasParent!.Children);
    }
}
