/*
 * Tests the room list screen: the looping wheel of bet levels, the rooms shown for the chosen bet,
 * and the traffic with the master that goes with them. OpenList loads the screen, checks its
 * opening requests and fills the panel directly with Levels, which chooses the recommended row and
 * asks for its rooms. Tests then call the panel's handlers in place of input or server pushes, and
 * read back rows and requests. Reading the log through Received or Commands also empties it, so a
 * read placed before an action limits the next check to that action.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.lobby;

public class RoomListTests
{
    /// <summary>
    /// A bet's index here is also its row in roomBetList, so row 3 is the 10000 bet that most tests
    /// have chosen.
    /// </summary>
    static readonly long[] Bets = [1000, 2000, 5000, 10000, 20000, 50000, 100000];

    /// <summary>
    /// Each level needs five times its bet in hand. Rows 0 to 2 are beginner, 3 and 4 expert, and 5
    /// and 6 carry a grade name the game does not know.
    /// </summary>
    static FindRoomBetInfoList Levels(int recommend = 3, bool canMakeVip = true) => new()
    {
        RecommendRoom = recommend,
        CanMakeVipRoom = canMakeVip,
        RoomList = Bets.Select((b, i) => new FindRoomBetInfo { BaseBet = b, MinHandCoin = b * 5, RoomGrade = i < 3 ? "BEGINNER" : i < 5 ? "EXPERT" : "SOMETHING", CanPlay = 1 }).ToList(),
    };

    /// <summary>
    /// The default recommendation of 3 makes 10000 the chosen bet, needing 50000 coins. The
    /// FindRoom and FindRoomSearch requests caused by setData are still in the log on return, so a
    /// test that counts requests must read them first. The caller disposes the host.
    /// </summary>
    static (TestHost, RoomListScene, RoomBetPanel) OpenList(long coins = 1_000_000, int recommend = 3)
    {
        var h = TestHost.ForLobby();
        h.Player.InHandMoney = coins;
        var screen = h.Load<RoomListScene>(RoomListScene.SceneName);
        Assert.Equal(["GetJackpot", "FindRoomBetInfoList"], h.Master!.Commands());
        screen.roomBetPanel.setData(Levels(recommend), screen);
        return (h, screen, screen.roomBetPanel);
    }

    /// <summary>
    /// Seats not given are filled with "-", the mark of a free seat.
    /// </summary>
    static RoomInfo RoomOf(int key, long bet, params string[] seats) => new()
    {
        RoomKey = key, BaseBet = bet, GameServerAddress = "127.0.0.1",
        NicknameSeat1 = seats.ElementAtOrDefault(0) ?? "-", NicknameSeat2 = seats.ElementAtOrDefault(1) ?? "-",
        NicknameSeat3 = seats.ElementAtOrDefault(2) ?? "-", NicknameSeat4 = seats.ElementAtOrDefault(3) ?? "-",
    };

    static List<float> RowPositions(RoomBetPanel p) => p.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList();

    [Fact]
    public void The_recommended_row_sits_in_the_middle_chosen_and_its_rooms_are_asked_for_without_a_sound()
    {
        var (h, _, panel) = OpenList(recommend: 2);
        using var _h = h;

        // The recommendation is an index into the levels: 2 is the 5000 bet.
        var row = panel.roomBetList[2];
        Assert.Equal(panel.WheelHeight / 2, row.Rect.AnchoredPosition.Y, 3);
        // Compared in world space too, since the row's own position is relative to its parent and
        // could be right while the wheel itself is offset.
        var wheel = panel.panel.Parent!.Rect.WorldBounds();
        var shown = row.Rect.WorldBounds();
        Assert.Equal(wheel.Y + wheel.Height / 2, shown.Y + shown.Height / 2, 2);
        Assert.Same(row, panel.currentBet);
        Assert.True(row.selectedIcon.ActiveSelf && row.highlight.ActiveSelf);
        Assert.All(panel.roomBetList.Where(r => r != row), r => Assert.False(r.selectedIcon.ActiveSelf));

        // The log also proves the order: rooms first, then player counts. Both filters go out as
        // -1, meaning no restriction.
        var sent = h.Master!.Received();
        Assert.Equal(["FindRoom", "FindRoomSearch"], sent.Select(r => r.Command));
        var find = sent[0].Parameters;
        Assert.Equal((5000L, -1, -1), (find.GetLong("BaseBet"), find.GetInt("MissionType"), find.GetInt("SearchSpeedType")));
        Assert.DoesNotContain("btn", h.Sounds());
    }

    [Fact]
    public void Choosing_another_bet_plays_the_sound_and_asks_for_its_rooms_the_same_bet_sends_nothing()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        h.Master!.Received();

        // Row 3 is already chosen by the recommendation, so this must be silent on the wire as
        // well as to the ear.
        panel.selectBet(panel.roomBetList[3]);
        Assert.Empty(h.Master.Received());
        Assert.DoesNotContain("btn", h.Sounds());

        panel.selectBet(panel.roomBetList[5]);
        var sent = Assert.Single(h.Master.Received());
        Assert.Equal(("FindRoom", 50000L), (sent.Command, sent.Parameters.GetLong("BaseBet")));
        Assert.Contains("btn", h.Sounds());
        Assert.False(panel.roomBetList[3].selectedIcon.ActiveSelf);
    }

    [Fact]
    public void Player_counts_are_asked_for_at_once_and_every_ten_seconds()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        // Takes the opening pair out of the log, so that the checks below see just the timer's
        // requests.
        Assert.Equal(["FindRoom", "FindRoomSearch"], h.Master!.Commands());
        h.Run(9.8, 0.1);
        Assert.Empty(h.Master.Commands());
        // Brings the total from 9.8 to 10.2 seconds, across a single ten-second mark, so one
        // request is due.
        h.Run(0.4, 0.1);
        Assert.Equal(["FindRoomSearch"], h.Master.Commands());

        // The counts arrive in a different order from the rows, and five bets are missing: they
        // are matched by BaseBet, and both the wheel rows and the cards take them.
        panel.updatePlayerCount(new DataArray()
            .AddDataObject(new DataObject().PutInt("Count", 12).PutLong("BaseBet", 10000))
            .AddDataObject(new DataObject().PutInt("Count", 3).PutLong("BaseBet", 1000)));
        Assert.Equal("12", panel.roomBetList[3].playerCountTxt.Value);
        Assert.Equal("3", panel.roomBetList[0].playerCountTxt.Value);
        Assert.Equal("12", panel.freeRoomList[3].playerCountTxt!.Value);
    }

    [Fact]
    public void Room_pushes_for_another_bet_are_ignored_and_deletions_free_the_row()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        panel.updateRooms([RoomOf(1, 10000, "Ann"), RoomOf(2, 10000, "Bo")]);

        // The chosen bet is 10000, so a new room at 2000 must not take up a row.
        var other = new DataObject().PutBool("IsRoomDeleted", false).PutInt("RoomKey", 9)
            .PutDataObject("RoomInfo", new DataObject().PutLong("BaseBet", 2000).PutInt("RoomKey", 9).PutUtfString("NicknameSeat1", "Cy"));
        panel.roomInfoChanged(other);
        Assert.Equal(2, panel.roomList.Count(r => r.GameObject.ActiveSelf));

        // Deleting a key that is not listed must leave the two rows alone.
        panel.roomInfoChanged(new DataObject().PutBool("IsRoomDeleted", true).PutInt("RoomKey", 77));
        Assert.Equal(2, panel.roomList.Count(r => r.GameObject.ActiveSelf));

        // A push for a key already listed updates that row in place. Seat numbers start at 1 and
        // playerList at 0, so the second seat is playerList[1].
        var same = new DataObject().PutBool("IsRoomDeleted", false).PutInt("RoomKey", 2)
            .PutDataObject("RoomInfo", new DataObject().PutLong("BaseBet", 10000).PutInt("RoomKey", 2).PutUtfString("NicknameSeat1", "Bo").PutUtfString("NicknameSeat2", "Di"));
        panel.roomInfoChanged(same);
        Assert.Equal(2, panel.roomList.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal("Di", panel.roomList.Single(r => r.matchedRoom(2)).playerList[1].nameTxt.Value);

        panel.roomInfoChanged(new DataObject().PutBool("IsRoomDeleted", true).PutInt("RoomKey", 1));
        Assert.Single(panel.roomList, r => r.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shorter_room_reply_hides_the_surplus_rows_and_later_replies_reuse_them()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        panel.updateRooms([RoomOf(1, 10000, "Ann"), RoomOf(2, 10000, "Bo"), RoomOf(3, 10000, "Cy")]);
        panel.updateRooms([RoomOf(4, 10000, "Di")]);
        // Surplus rows are switched off but stay in the list, so its length is the largest reply
        // so far and not the number of rooms shown. The two rooms of the next reply fit in the
        // three rows, and none is added.
        Assert.Equal(3, panel.roomList.Count);
        Assert.Single(panel.roomList, r => r.GameObject.ActiveSelf);
        panel.updateRooms([RoomOf(5, 10000), RoomOf(6, 10000)]);
        Assert.Equal(3, panel.roomList.Count);
    }

    /// <summary>
    /// The chosen bet of 10000 needs 5 × 10000 = 50000 coins; having exactly that is enough.
    /// </summary>
    [Theory]
    [InlineData(50000, true)]
    [InlineData(49999, false)]
    public void Quick_creation_and_room_play_buttons_need_the_chosen_levels_least_coins(long coins, bool enough)
    {
        var (h, _, panel) = OpenList(coins);
        using var _h = h;
        Assert.Equal(enough, panel.quickCreateRoomBtn.Interactable);
        panel.updateRooms([RoomOf(1, 10000, "Ann")]);
        Assert.Equal(enough, panel.roomList[0].playBtn.Interactable);
    }

    [Fact]
    public void Quick_play_and_quick_creation_send_the_chosen_bet_with_missions_and_regular_speed()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        h.Master!.Received();
        panel.quickPlay();
        panel.quickCreateRoom();
        // One read covers both presses, so it also checks that the requests leave in the order of
        // the presses.
        var sent = h.Master.Received();
        Assert.Equal(["PlayNow", "CreateRoom"], sent.Select(r => r.Command));
        Assert.Equal((10000L, true, false), (sent[0].Parameters.GetLong("BaseBet"), sent[0].Parameters.GetBool("HasMission"), sent[0].Parameters.GetBool("FastRoom")));
        Assert.Equal((10000L, true, false, false), (sent[1].Parameters.GetLong("BaseBet"), sent[1].Parameters.GetBool("HasMission"), sent[1].Parameters.GetBool("IsVip"), sent[1].Parameters.GetBool("FastRoom")));
    }

    /// <summary>
    /// Midpoints go to the even neighbour: 2.5 becomes 2, where rounding away from zero would give
    /// 3, and 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    public void A_drag_moves_the_rows_by_whole_units_rounded_to_even(float offset, float moved)
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        var before = RowPositions(panel);
        // Sets the point from which the drag is measured; starting at 100 shows that the
        // difference counts and not the pointer's position.
        panel.dragBegin(100f);
        panel.drag(100f + offset);
        Assert.Equal(before.Select(y => y + moved), RowPositions(panel));
    }

    [Fact]
    public void Dragging_past_the_wheels_height_brings_every_row_around_in_the_same_order()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        var before = RowPositions(panel);
        float step = panel.itemHeight / 4;
        panel.dragBegin(0);
        // The 1e-3 allows for float error adding up in y, which could otherwise drop the last step
        // and leave the wheel a quarter row short.
        for (float y = step; y <= panel.WheelHeight + step + 1e-3f; y += step) panel.drag(y);

        // A whole turn and a quarter row: every row is back a quarter row further down.
        var after = RowPositions(panel);
        for (int i = 0; i < before.Count; i++) Assert.Equal(before[i] + step, after[i], 2);
        // The rows stay one row-height apart, in order round the loop.
        var order = panel.roomBetList.OrderBy(r => r.Rect.AnchoredPosition.Y).Select(r => panel.roomBetList.IndexOf(r)).ToList();
        // The lowest row can be any of them after a turn, so the order is rotated to begin at row
        // 0 before it is compared.
        int start = order.IndexOf(0);
        Assert.Equal(Enumerable.Range(0, order.Count), order.Skip(start).Concat(order.Take(start)));
    }

    [Fact]
    public void A_room_row_shows_its_seats_and_offers_play_only_while_a_seat_is_free()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        panel.updateRooms([RoomOf(1, 10000, "Ann", "-", "Bo", "-"), RoomOf(2, 10000, "A", "B", "C", "D")]);
        // The first room has two free seats. The second has none, and its button is hidden
        // altogether, unlike the lack of coins, which only makes it unpressable.
        var open = panel.roomList[0];
        Assert.Equal(["Ann", "", "Bo", ""], open.playerList.Select(p => p.nameTxt.Value));
        Assert.True(open.playBtn.GameObject.ActiveSelf);
        Assert.False(panel.roomList[1].playBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_search_keeps_rows_with_a_matching_seat_name_regardless_of_case()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        panel.updateRooms([RoomOf(1, 10000, "ANNA"), RoomOf(2, 10000, "Dan"), RoomOf(3, 10000, "Bo")]);
        // Matches anywhere in the name: "ANNA" at the start in another case, "Dan" at the end.
        // Rows that fail are hidden and not removed, which is why the next search can bring them
        // back.
        panel.searchPlayer("an");
        Assert.Equal([true, true, false], panel.roomList.Select(r => r.GameObject.ActiveSelf));
        panel.searchPlayer("");
        Assert.All(panel.roomList, r => Assert.True(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void Joining_a_listed_room_takes_its_key_and_game_server_without_asking_the_master()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        panel.updateRooms([new RoomInfo { RoomKey = 31, BaseBet = 10000, GameServerAddress = "10.1.2.3", NicknameSeat1 = "Ann" }]);
        // As the master dispatcher does for the game servers a "FindRoom" reply names.
        ServerManager.Instance.NoteMasterNamedHost("10.1.2.3");
        h.Master!.Received();
        panel.roomList[0].playBtn.Press();
        // Both values come from the RoomInfo the row already holds, so no request to the master is
        // needed.
        Assert.Equal((31, "10.1.2.3"), (ServerManager.Instance.CurrentRoomKey, ServerManager.Instance.gameServerIP));
        Assert.True(h.Showing("LoadingPopup"));
        Assert.Empty(h.Master.Received());
    }

    [Fact]
    public void A_button_to_an_unbuilt_screen_keeps_the_room_list_and_its_pushes()
    {
        var (h, screen, _) = OpenList();
        using var _h = h;
        h.Master!.Received();
        // With the scene unregistered, the change cannot go ahead. The screen must find that out
        // before it runs its leave steps, or it would stay open with its pushes stopped.
        h.World.Scenes.Unregister("TournamentScene");
        screen.goToTournamentScene();
        Assert.False(screen.IsDestroyed);
        Assert.DoesNotContain("ExitFindRoom", h.Master.Commands());
    }

    [Fact]
    public void Leaving_the_room_list_tells_the_master_to_stop_pushing()
    {
        var (h, _, _) = OpenList();
        using var _h = h;
        h.Master!.Received();
        SceneManager.LoadScene(MainMenuScene.SceneName);
        var sent = h.Master.Commands();
        Assert.Equal(1, sent.Count(c => c == "ExitFindRoom")); // leaving and the screen's destruction both run the leave
    }

    [Fact]
    public void Bet_rows_take_their_grade_colour_and_an_unknown_grade_the_master_colour()
    {
        var (h, _, panel) = OpenList();
        using var _h = h;
        // Rows 0, 3 and 6 take one level from each grade group in Levels; row 6 has the unknown
        // grade.
        Assert.Equal(ColorManager.beginner.color, panel.roomBetList[0].roomBetTxt.Color);
        Assert.Equal(ColorManager.expert.color, panel.roomBetList[3].roomBetTxt.Color);
        Assert.Equal(ColorManager.master.color, panel.roomBetList[6].roomBetTxt.Color);
        Assert.Equal("1K", panel.roomBetList[0].roomBetTxt.Value);
    }
}
