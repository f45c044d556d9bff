/*
 * Exercises the table scene around leaving, changing rooms and the state of its seats, plus the
 * connection badge, the chat bubbles and the restart on regained focus. Tests either enter a room
 * with chosen seats, where -1 marks a free one, or load the bare table, then act through taps,
 * direct handler calls or received messages. Leaving and changing rooms are first reserved on the
 * scene and take effect later, so the checks look at the reservation flags, the button looks and
 * the requests sent. Delays are stepped through with the test host's clock.
 */
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class LeaveAndSeatTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Fact]
    public void Exit_pressed_twice_sends_one_request_and_cancels_the_reservation()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // The point is taken once, before the first tap, so both taps hit the same spot although
        // the button changes its look between them.
        var exit = room.exitButton!.Rect.WorldBounds().Center;
        h.Tap(exit);
        Assert.True(room.reserveExit);
        Assert.True(room.exitActive!.ActiveSelf);
        // The second tap only withdraws the reservation. The request from the first stays the only
        // one sent.
        h.Tap(exit);
        Assert.False(room.reserveExit);
        Assert.True(room.exitRoom!.ActiveSelf);
        Assert.Single(h.SentOf("RequestLeaveRoom"));
    }

    [Fact]
    public void A_reserved_exit_asks_again_at_every_countdown_step_from_the_results_close_to_zero()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // This click sends the first request, which the later counts include.
        room.OnExitRoomButtonClick();
        room.resultPopup.Show();
        // The result stays up through the counts a staying player sees it for.
        for (int t = 9; t >= 5; t--) h.Receive("CountdownStartGame", Msg.Time(t));
        // The counts 9 to 5 send nothing, so the one request is still that of the click.
        Assert.Single(h.SentOf("RequestLeaveRoom"));
        Assert.True(room.resultPopup.IsShow);
        // The counts 4, 3, 2 and 1, shown at the table as 3 to 0, each repeat the request, which
        // makes 1 + 4 = 5 in all.
        for (int t = 4; t >= 1; t--) h.Receive("CountdownStartGame", Msg.Time(t));
        Assert.Equal(1 + 4, h.SentOf("RequestLeaveRoom").Count());
        // The scene changes only on the server's answer. The reservation and the repeated requests
        // alone do not leave the table.
        h.Receive("RequestLeaveRoom", new DataObject().PutBool("RequestResult", true));
        Assert.Equal("MainMenuScene", SceneManager.CurrentSceneName);
    }

    [Fact]
    public void Reserving_a_change_of_room_cancels_a_reserved_exit_and_the_other_way_round()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // Sets the count by hand, since no countdown message arrives in this test.
        room.currentStartCountDown = 20;
        room.OnExitRoomButtonClick();
        room.ChangeRoom_Click();
        Assert.True(room.reserveChangeRoom);
        Assert.False(room.reserveExit);
        Assert.True(room.exitRoom!.ActiveSelf);
        room.OnExitRoomButtonClick();
        Assert.False(room.reserveChangeRoom);
        Assert.True(room.changeRoom!.ActiveSelf);
        // With player 11 at the table the change is only reserved and nothing is sent, unlike the
        // next test, where the player is alone.
        Assert.Empty(h.SentOf("ChangeRoom"));
    }

    [Fact]
    public void Changing_room_while_alone_asks_the_master_server_a_second_later()
    {
        ServerManager.Instance.CurrentRoomKey = 77;
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, -1, -1, -1]));
        room.currentStartCountDown = 20;
        room.ChangeRoom_Click();
        // Nothing has gone out after 0.9 seconds and one request after 1.1, which brackets the
        // delay of a second. Single also rules out a repeat.
        h.Advance(0.9);
        Assert.Empty(h.SentOf("ChangeRoom"));
        h.Advance(0.2);
        var request = h.SentOf("ChangeRoom").Single();
        Assert.Equal(77, request.GetInt("RoomKey"));
        Assert.Equal(5000, request.GetLong("BaseBet"));
    }

    [Theory]
    [InlineData(1, "Lv.1")]
    [InlineData(99, "Lv.99")]
    [InlineData(100, "")]
    public void The_level_shows_below_one_hundred_only(int level, string text) =>
        Assert.Equal(text, PlayerObject.LevelText(level));

    [Fact]
    public void A_picture_that_arrives_after_the_seat_changed_hands_is_dropped()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // Player 11 sits in seat 1, and the new player 12 enters the same seat, so a late picture
        // for 11 would land on the wrong person.
        var seat = room.Players[1];
        var defaultPicture = seat.Photo!.Sprite;
        var picture = new Sprite("p", 1, 1, new byte[4]);
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 11).PutBool("IsTournament", false));
        h.Receive("UserEnterRoom", Msg.Enter(12, 1));
        Assert.Equal(12, seat.PlayerID);
        // ApplyPicture compares the given id with the seat's present player. On a mismatch it
        // returns false and leaves the picture as it was.
        Assert.False(seat.ApplyPicture(11, picture));
        Assert.Same(defaultPicture, seat.Photo.Sprite);
        Assert.True(seat.ApplyPicture(12, picture));
        Assert.Same(picture, seat.Photo.Sprite);
    }

    [Fact]
    public void An_unknown_decoration_shows_the_gift_icon_at_full_size()
    {
        var room = h.LoadTable();
        var seat = room.Players[2];
        // An id with no decoration data falls back to the gift icon at scale 1, where a known
        // decoration gets 0.8, and the id goes to the log.
        seat.SetDecoration(999_999);
        Assert.Equal("Images/Decoration/ingame_icon_gift", seat.Decoration!.Sprite!.Name);
        Assert.Equal(1f, seat.Decoration.Rect.LocalScale.X);
        Assert.Contains(Debug.LOGS, l => l.Contains("999999"));
    }

    [Fact]
    public void A_decoration_plays_its_frames_round_and_round_and_the_empty_decoration_stops_them()
    {
        var room = h.LoadTable();
        var seat = room.Players[1];
        DecorationDataManager.LoadData();
        // Needs at least three frames, because the checks wait for the picture whose name ends in
        // _3.
        var deco = DecorationDataManager.Data.Values.First(d => d.Frames > 2);
        seat.SetDecoration(deco.ID);
        Assert.True(seat.DecorationAni!.IsPlayingClip(deco.File));
        Assert.Equal(0.8f, seat.Decoration!.Rect.LocalScale.X);
        // At 0.1 seconds a frame, 0.25 seconds is inside the third frame, and the names count from
        // 1, hence _3.
        h.Advance(0.25);
        Assert.EndsWith("_3", seat.Decoration.Sprite!.Name);
        // Advances by exactly one round, so the same frame must be back. The round is capped at
        // DecorationFrames: a longer decoration repeats after that many pictures.
        h.Advance(Math.Min(deco.Frames, GameSprites.DecorationFrames) * 0.1);
        Assert.EndsWith("_3", seat.Decoration.Sprite!.Name);
        seat.SetDecoration(0);
        Assert.False(seat.DecorationAni.IsPlaying);
    }

    [Fact]
    public void An_emptied_seat_offers_the_invite_button_when_the_table_allows_invitations()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // Seat 2 was free from the start and already offers the button, so seat 1 must reach the
        // same look once its player leaves.
        Assert.True(room.Players[2].InviteButton!.ActiveSelf);
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 11).PutBool("IsTournament", false));
        Assert.True(room.Players[1].InviteButton!.ActiveSelf);
        Assert.False(room.Players[1].Photo!.GameObject.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("INROOM", "WAITING"), room.Players[1]._textStatus!.Value);
    }

    [Fact]
    public void The_connection_badge_restarts_its_look_and_ignores_unknown_states()
    {
        var room = h.LoadTable();
        var badge = room.inRoomConnectingView!;
        badge.SetState(InRoomConnectingView.State.Weak);
        var first = badge.AnimationStart;
        h.Advance(0.5);
        // Setting the state it already has must still restart the animation, so SetState may not
        // return early on an equal value.
        badge.SetState(InRoomConnectingView.State.Weak);
        Assert.True(badge.AnimationStart > first);
        Assert.True(badge.weakIcon!.GameObject.ActiveSelf && badge.weakTextImage!.GameObject.ActiveSelf);

        badge.SetState(InRoomConnectingView.State.Unstable);
        // The unstable state plays the clip named WeakConnection as well, so the clip's name does
        // not tell the two states apart. The icons do.
        Assert.Equal("WeakConnection", badge.PlayingAnimation);
        Assert.False(badge.weakIcon.GameObject.ActiveSelf || badge.weakTextImage.GameObject.ActiveSelf || badge.normalIcon!.GameObject.ActiveSelf);
        Assert.True(badge.unstableIcon!.GameObject.ActiveSelf && badge.unstableTextImage!.GameObject.ActiveSelf);

        // A number outside the handled states must change neither the current state nor the icons.
        badge.SetState((InRoomConnectingView.State)7);
        Assert.Equal(InRoomConnectingView.State.Unstable, badge.Current);
        Assert.True(badge.unstableIcon.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A break follows each full group of 18 characters, even at the very end: 17 get none, 18 get
    /// a trailing one, and 40 split into 18, 18 and 4.
    /// </summary>
    [Theory]
    [InlineData(17, "xxxxxxxxxxxxxxxxx")]
    [InlineData(18, "xxxxxxxxxxxxxxxxxx\n")]
    [InlineData(40, "xxxxxxxxxxxxxxxxxx\nxxxxxxxxxxxxxxxxxx\nxxxx")]
    public void Chat_lines_break_every_eighteen_characters(int length, string expected) =>
        Assert.Equal(expected, RoomScene.BreakChatLine(new string('x', length)));

    [Fact]
    public void A_newer_chat_bubble_stays_its_full_five_seconds()
    {
        var room = h.LoadTable();
        room.ShowChatBubble(1, "hello");
        // The first bubble is due to close at 5 seconds and the second, opened at 4, at 9. The
        // checks at 5.5 and 9.1 show that each keeps its own time. With a single shared timer the
        // second would vanish at 5.
        h.Advance(4);
        room.ShowChatBubble(2, "again");
        h.Advance(1.5);
        Assert.True(room.DummyChatText[2]!.GameObject.ActiveSelf);
        Assert.False(room.DummyChatText[1]!.GameObject.ActiveSelf);
        h.Advance(3.6);
        Assert.False(room.DummyChatText[2]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Regaining_focus_with_the_game_link_down_starts_over_from_the_loading_scene()
    {
        h.LoadTable();
        // Kept from before the restart for comparison. Starting over replaces the ServerManager
        // instance, so a reference held across it is stale.
        var manager = ServerManager.Instance;
        h.World.SendApplicationFocus(true);
        Assert.Equal("LoadingScene", SceneManager.CurrentSceneName);
        Assert.NotSame(manager, ServerManager.Instance);
    }
}
