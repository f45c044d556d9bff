/*
 * Opens the invite window at a table, answers its list request with made-up players and checks
 * what the window shows and sends. Open enters a room and taps the invite button, Reply plays the
 * master server's answer, and Rows reads the resulting list, so a test that needs rows calls them
 * in that order. Requests are checked through what the test host recorded as sent. Some outcomes
 * live in singletons and not in the window, such as the ids already invited and the tournament
 * flag.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class InvitePopupTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    void ClickObject(GameObject o) => h.Tap(o.Rect.WorldBounds().Center);

    InvitePopup Popup => (InvitePopup)PopupManager.Instance.GetPopup(InvitePopup.PopupName, false)!;

    /// <summary>
    /// Seats the player and user 11 and leaves two seats free. The room key 77 and the host
    /// g1.vorna.test are what an invitation sent later must carry.
    /// </summary>
    InvitePopup Open()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        ServerManager.Instance.CurrentRoomKey = 77;
        ServerManager.Instance.gameServerIP = "g1.vorna.test";
        ClickObject(h.World.Find("RoomScene")!.Find("InviteButton")!);
        Assert.True(Popup.IsShow);
        return Popup;
    }

    /// <summary>
    /// Builds the answer in its wire form: the ids in UserList and one object per player under the
    /// id written as text. Called without players it gives an empty list, the case of nobody to
    /// invite.
    /// </summary>
    static DataObject Users(params (int Id, int Level)[] players)
    {
        var o = new DataObject().PutIntArray("UserList", players.Select(p => p.Id).ToArray());
        foreach (var (id, level) in players)
            o.PutDataObject(id.ToString(), new DataObject().PutInt("user_id", id).PutInt("Gender", 0).PutInt("Lvl", level)
                .PutUtfString("nick", "P" + id).PutBool("IsTournament", false).PutInt("LeagueGrade", 20).PutInt("LeagueDivision", 1));
        return o;
    }

    static void Reply(DataObject o) => MasterServerResponse.Instance.OnMasterServerResponse("InviteGetUsers", o);

    /// <summary>Turns the mouse wheel over the list until <paramref name="row"/> shows in it, as a player scrolls to a row.</summary>
    void ScrollIntoView(ProfileInviteObject row)
    {
        var list = Popup.GameObject.FindDeep("List")!;
        // Only the row's centre has to lie in the list. That is enough, because ClickObject taps
        // the centre.
        bool Shown() => list.Rect.WorldBounds().Contains(row.Rect.WorldBounds().Center);
        // Eight wheel steps are the limit, so a row that cannot be reached ends in the named
        // failure below and not in an endless loop.
        for (int i = 0; i < 8 && !Shown(); i++)
        {
            // After each step the layout is rebuilt, since Shown reads world bounds and needs the
            // new positions.
            h.Frame(0.02, Vorna.Engine.Input.InputEvent.Wheel(list.Rect.WorldBounds().Center, new(0, -1)));
            Vorna.Engine.UI.LayoutRebuilder.RebuildAll(h.World);
        }
        Assert.True(Shown(), $"row {row.GameObject.Name} never scrolled into the list");
    }

    /// <summary>
    /// Reads the grid anew on each use, so after another Reply it gives the current rows and an
    /// index may mean a different player.
    /// </summary>
    ProfileInviteObject[] Rows => Popup.Grid!.Children.Select(c => c.GetComponent<ProfileInviteObject>()!).ToArray();

    [Fact]
    public void Escape_closes_the_invite_window_but_not_a_window_opened_over_it()
    {
        var popup = Open();
        PopupManager.Instance.ShowNotificationPopup("over the invite window");
        // Press and release go in separate frames, so the later Escape counts as a new key press.
        h.Frame(0.02, Vorna.Engine.Input.InputEvent.Press(Vorna.Engine.Input.Key.Escape));
        h.Frame(0.02, Vorna.Engine.Input.InputEvent.Release(Vorna.Engine.Input.Key.Escape));
        Assert.True(popup.IsShow);

        // The notice is hidden by hand, so the second Escape meets the invite window alone,
        // whatever the first one did to the notice.
        PopupManager.Instance.GetPopup("NotificationPopup", false)!.Hide();
        h.Frame(0.02, Vorna.Engine.Input.InputEvent.Press(Vorna.Engine.Input.Key.Escape));
        h.Frame(0.02, Vorna.Engine.Input.InputEvent.Release(Vorna.Engine.Input.Key.Escape));
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void Opening_asks_for_the_lobby_list_and_the_friends_tab_and_the_refresh_ask_again()
    {
        var popup = Open();
        // Single also proves that opening sends one request and not two.
        var first = Assert.Single(h.SentOf("InviteGetUsers"));
        Assert.Equal(5000, first.GetLong("BaseBet"));
        Assert.False(first.GetBool("FriendRoomOnly"));
        Assert.False(first.GetBool("IsTournament"));
        Assert.False(first.GetBool("IsVip"));
        Assert.True(popup.LoadingIcon!.ActiveSelf);
        Assert.Equal(InvitePopup.TabOnLabel, popup.LobbyText!.Color);

        ServerManager.Instance.checkPing = 1000; // no heartbeat in this test: keep the restart popup away
        ClickObject(popup.FriendsButton!.GameObject);
        Assert.True(h.SentOf("InviteGetUsers").Last().GetBool("FriendRoomOnly"));
        Assert.Equal(InvitePopup.TabOnLabel, popup.FriendsText!.Color);
        // The third request is the timed refresh, after the one on opening and the one from the
        // tab. It must keep asking for friends and not fall back to the lobby.
        h.Advance(60.1);
        Assert.Equal(3, h.SentOf("InviteGetUsers").Count());
        Assert.True(h.SentOf("InviteGetUsers").Last().GetBool("FriendRoomOnly"));

        // Hiding has to stop the refresh: a further 61 seconds, longer than one interval, leave
        // the count at three.
        popup.Hide();
        h.Advance(61);
        Assert.Equal(3, h.SentOf("InviteGetUsers").Count());
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_scroll_bar_shows_from_the_seventh_row(int count, bool bar)
    {
        var popup = Open();
        // Makes players with the ids 1 to count, all at level 5. The answer also has to take away
        // the loading icon.
        Reply(Users(Enumerable.Range(1, count).Select(i => (i, 5)).ToArray()));
        Assert.Equal(count, Rows.Length);
        Assert.Equal(bar, popup.ScrollBar!.ActiveSelf);
        Assert.False(popup.LoadingIcon!.ActiveSelf);
        Assert.False(popup.NoPlayerNotification!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "No players are available to invite right now.")]
    [InlineData(true, "None of your friends can be invited right now.")]
    public void An_empty_list_says_so_for_its_tab(bool friends, string text)
    {
        var popup = Open();
        // The tab is changed before the answer arrives, so the empty list counts as the answer for
        // that tab and gets its text.
        if (friends) popup.Friends_Click(true);
        Reply(Users());
        Assert.True(popup.NoPlayerNotification!.GameObject.ActiveSelf);
        Assert.Equal(text, popup.NoPlayerNotification.Value);
    }

    [Fact]
    public void Opened_during_the_arrangement_the_invite_panel_leaves_the_board_its_timer_and_done_and_every_seat_and_its_cards_in_view_and_usable()
    {
        // With four players at the table, three others hold dealt cards, which the count of card
        // backs below relies on.
        var board = h.OpenBoard(players: 4);
        ServerManager.Instance.CurrentRoomKey = 77;
        ClickObject(h.World.Find("RoomScene")!.Find("InviteButton")!);
        var popup = Popup;
        Assert.True(popup.IsShow);
        Reply(Users((5, 3), (6, 4), (7, 5)));
        Vorna.Engine.UI.LayoutRebuilder.RebuildAll(h.World);
        var panel = popup.GameObject.Find("Panel")!.Rect.WorldBounds();
        var table = h.World.Find("RoomScene")!;
        var boardArea = new Vorna.Engine.Objects.Rect(ArrangeCard.BoardX, ArrangeCard.BoardY, ArrangeCard.BoardWidth, ArrangeCard.BoardHeight);
        // Two rectangles overlap only if each begins before the other ends on both axes. The
        // comparisons are strict, so a panel that just touches the board passes.
        Assert.False(panel.X < boardArea.XMax && boardArea.X < panel.XMax && panel.Y < boardArea.YMax && boardArea.Y < panel.YMax, $"the invite panel {panel} covers the board");
        foreach (var name in new[] { "Done", "Suggestion0", "Suggestion3" })
        {
            var part = table.Find("ArrangeCard")!.Find(name)!.Rect.WorldBounds();
            Assert.False(panel.X < part.XMax && part.X < panel.XMax && panel.Y < part.YMax && part.Y < panel.YMax, $"the invite panel {panel} covers {name} {part}");
        }
        // Every seat's panel and the backs of the cards dealt to the others stay uncovered.
        static bool Overlap(Vorna.Engine.Objects.Rect a, Vorna.Engine.Objects.Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        var dealt = table.Find("Deal")!.GetComponentsInChildren<CardBack>().Where(c => c.GameObject.ActiveInHierarchy).ToList();
        // Three opponents with 13 cards each make 39 backs. Without this check an empty list would
        // let the loop below pass without testing anything.
        Assert.Equal(3 * 13, dealt.Count);
        foreach (var back in dealt)
            Assert.False(Overlap(panel, back.GameObject.Rect.WorldBounds()), $"the invite panel {panel} covers a card at {back.GameObject.Rect.WorldBounds()}");
        foreach (var seat in h.Room.Players)
            Assert.False(Overlap(panel, seat.GameObject.Rect.WorldBounds()), $"the invite panel {panel} covers seat {seat.Seat}");
        // The list scrolls inside the panel: the first row in full, the others under it.
        Assert.True(panel.Contains(Rows[0].Rect.WorldBounds().Center));
        // Only the horizontal position is checked, because rows further down may lie below the
        // visible part of the list.
        Assert.All(Rows, r => Assert.InRange(r.Rect.WorldBounds().Center.X, panel.X, panel.XMax));
        // The board still takes the player's drags while the panel is open.
        var from = board._cardGroup[2][0];
        // Drops the first card of group 2 on the middle card of group 0, after which that row must
        // read with S10 in the middle.
        h.DragCard(from.Centre(), board._cardGroup[0][1].Centre());
        Assert.Equal(["D5", "S10", "H4"], board.Row(0));
        Assert.True(popup.IsShow);
    }

    [Fact]
    public void The_next_hand_s_countdown_closes_what_the_last_hand_left_open_but_not_the_invite_window()
    {
        var popup = Open();
        PopupManager.Instance.ShowNotificationPopup("left over from the last hand");
        // One above the constant makes the displayed count equal to ResultClosesAt, the step at
        // which leftover windows are closed.
        h.Receive("CountdownStartGame", Msg.Time(HandHandlers.ResultClosesAt + 1)); // the count the table shows is one less
        Assert.True(popup.IsShow);
        Assert.False(PopupManager.Instance.IsShowPopups("NotificationPopup"));
    }

    [Fact]
    public void Inviting_a_row_sends_this_table_confirms_greys_the_row_and_a_second_tap_does_nothing()
    {
        var popup = Open();
        Reply(Users((5, 100), (6, 3)));
        Vorna.Engine.UI.LayoutRebuilder.RebuildAll(h.World); // as drawing would, so each row sits in its cell
        // This list writes out level 100, unlike the seats and the invitation popup, which go
        // blank from there.
        Assert.Equal("Lv.100", Rows[0].Level!.Value);
        ClickObject(Rows[0].GameObject);
        var sent = Assert.Single(h.SentOf("InviteToGame"));
        Assert.Equal(5, sent.GetInt("user_id"));
        Assert.Equal(77, sent.GetInt("RoomKey"));
        Assert.Equal("g1.vorna.test", sent.GetUtfString("GameServerAddress"));
        Assert.Equal(5000, sent.GetLong("BaseBet"));
        Assert.Equal(1, sent.GetInt("TournamentGrade"));
        Assert.Equal("Invitation sent to P5", popup.NotificationText!.Value);
        Assert.True(Rows[0].IsGreyed);
        // The id is remembered in ServerManager and not in the row, so it outlasts the rows.
        Assert.Contains(5, ServerManager.Instance.RestrictedInviteID);
        ClickObject(Rows[0].GameObject);
        Assert.Single(h.SentOf("InviteToGame"));

        // The second invitation goes out at least 0.6 seconds after the first. Another 0.6 later
        // its notice is still up, and 0.5 after that it is gone. A notice therefore lasts between
        // 0.6 and 1.1 seconds, and a new one restarts the time.
        h.Advance(0.6);
        ScrollIntoView(Rows[1]);
        ClickObject(Rows[1].GameObject);
        h.Advance(0.6);
        Assert.True(popup.Notification!.ActiveSelf);
        h.Advance(0.5);
        Assert.False(popup.Notification.ActiveSelf);

        // A fresh answer builds a new row for player 5, which must be grey from the start because
        // the id is still remembered.
        Reply(Users((5, 1)));
        Assert.True(Rows.Last().IsGreyed);
    }

    [Fact]
    public void A_tournament_table_shows_the_tournament_label_instead_of_the_tabs_and_reopening_starts_over()
    {
        var popup = Open();
        Reply(Users((5, 1)));
        popup.Hide();
        // Hiding empties the grid, so reopening does not show players from an earlier answer.
        Assert.Empty(popup.Grid!.Children);
        // The flag is set before the window is shown, as both its look and its request depend on
        // it.
        GlobalVariables.isTournament = true;
        PopupManager.Instance.ShowPopup(InvitePopup.PopupName);
        Assert.False(popup.LobbyButton!.GameObject.ActiveSelf);
        Assert.True(popup.tournamentText!.ActiveSelf);
        Assert.True(h.SentOf("InviteGetUsers").Last().GetBool("IsTournament"));
        // Back to an ordinary table: the tabs must return with the lobby selected, and the global
        // flag is left false.
        GlobalVariables.isTournament = false;
        popup.Hide();
        PopupManager.Instance.ShowPopup(InvitePopup.PopupName);
        Assert.True(popup.LobbyButton.GameObject.ActiveSelf);
        Assert.True(popup.m_isLobby);
    }
}
