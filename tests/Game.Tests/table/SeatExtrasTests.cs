/*
 * Covers what happens around the seats and the card board beyond plain room state: dragging cards,
 * emoticons, league frames and gift decorations. The drag tests send one pointer event per Frame
 * call, because the board follows a drag across frames. The others call a seat or the room
 * directly and use Advance to let timed effects end. Seats are addressed by view index throughout.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class SeatExtrasTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_card_under_a_dragged_card_lifts_until_the_drag_ends()
    {
        var board = h.OpenBoard();
        var from = board._cardGroup[2][0];
        var target = board._cardGroup[1][3];
        h.Frame(0.02, InputEvent.Down(from.Centre()));
        // Five steps of one fifth each carry the pointer from the source card to the target,
        // ending exactly on its centre at i = 5. The button stays down, so the drop target can be
        // checked before the release.
        for (int i = 1; i <= 5; i++) h.Frame(0.02, InputEvent.Move(Vector2.Lerp(from.Centre(), target.Centre(), i / 5f)));
        Assert.True(target.IsDropTarget);
        Assert.Equal(CardObject.DragOrder, from.GameObject.SortingOrder);
        h.Frame(0.02, InputEvent.Up(target.Centre()));
        Assert.False(target.IsDropTarget);
        Assert.Null(from.GameObject.SortingOrder);
        Assert.Null(h.World.Find("DraggedCard"));
    }

    [Fact]
    public void A_board_that_closes_during_a_drag_takes_the_floating_card_with_it()
    {
        var board = h.OpenBoard();
        var from = board._cardGroup[2][0].Centre();
        h.Frame(0.02, InputEvent.Down(from));
        for (int i = 1; i <= 4; i++) h.Frame(0.02, InputEvent.Move(from + new Vector2(0, -30 * i)));
        Assert.NotNull(h.World.Find("DraggedCard"));
        board.Hide();
        Assert.Null(h.World.Find("DraggedCard"));
        // The release arrives after the board has closed. It must find no drag to finish, and the
        // hand must still hold its original cards.
        h.Frame(0.02, InputEvent.Up(from + new Vector2(0, -120)));
        board.AssertWholeHand(Msg.Hand);
    }

    [Fact]
    public void A_text_emoticon_plays_the_seat_s_text_state_and_a_newer_one_restarts_the_four_seconds()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        var seat = room.Players[2];
        seat.PlayEmoticon(1001);
        Assert.Equal("Text_Player2", seat.EmoticonState);
        Assert.True(seat.EmoticonText!.GameObject.ActiveSelf);
        Assert.True(seat.EmoticonTextAni!.IsPlayingClip("Text_Player2"));
        h.Advance(0.1);
        Assert.InRange(seat.EmoticonText.Rect.LocalScale.X, 0.3f, 1.1f); // popping in
        h.Advance(3);
        seat.PlayEmoticon(1);
        Assert.Equal("emo01", seat.EmoticonState);
        Assert.True(seat.EmoticonAni!.IsPlayingClip("emo01"));
        // 6.1 seconds have now passed since the first emoticon but only 3 since the second, so a
        // timer left over from the first would already have hidden it. The next 1.1 seconds take
        // the second past its own four.
        h.Advance(3);
        Assert.True(seat.Emoticon!.GameObject.ActiveSelf);
        h.Advance(1.1);
        Assert.False(seat.Emoticon.GameObject.ActiveSelf);
        Assert.False(seat.EmoticonText.GameObject.ActiveSelf);
        Assert.False(seat.EmoticonAni.IsPlaying || seat.EmoticonTextAni.IsPlaying);
    }

    [Fact]
    public void An_unknown_emoticon_shows_nothing()
    {
        var seat = h.LoadTable().Players[1];
        seat.PlayEmoticon(4242);
        Assert.False(seat.Emoticon!.GameObject.ActiveSelf || seat.EmoticonText!.GameObject.ActiveSelf);
        Assert.Contains(Debug.LOGS, l => l.Contains("4242"));
    }

    static GetLeagueInfosData.Info League(int code, int division, int rank) =>
        new() { grade = new() { code = code }, division = division, rank = rank };

    /// <summary>
    /// Code 30 with division 2 is a known grade; code 0, code 90 and division 7 each give no frame.
    /// Rank 5 is shown, while rank 1000 hides the rank and keeps the frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, false, false)]
    [InlineData(30, 2, 5, true, true)]
    [InlineData(30, 2, 1000, true, false)]
    [InlineData(90, 2, 5, false, false)]
    [InlineData(30, 7, 5, false, false)]
    public void The_league_frame_and_rank_show_only_for_known_grades_and_ranks(int code, int division, int rank, bool frame, bool rankShown)
    {
        var seat = h.LoadTable().Players[1];
        seat.UpdateLeagueInfo(League(code, division, rank));
        Assert.Equal(frame, seat.frame!.GameObject.ActiveSelf);
        // When a positive code gives no frame, the state of the rank background is deliberately
        // not pinned down.
        if (frame || code <= 0) Assert.Equal(rankShown, seat.rankBG!.GameObject.ActiveSelf);
        if (rankShown) Assert.Equal(rank.ToString(), seat.rankText!.Value);
    }

    [Fact]
    public void A_decoration_bought_by_another_player_flies_to_the_receivers_and_leaves_the_player_s_money_alone()
    {
        DecorationDataManager.LoadData();
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        ServerManager.Instance.PlayerData.InHandMoney = 777;
        // Player 11 pays and is left with 4321 coins, shown as 4.32K. Receiver 99 has no seat, so
        // two decorations fly rather than three. The 777 set above must survive, since another
        // player's purchase is not the player's own.
        room.GiveDecorationItem(11, [TableSteps.MyId, 12, 99], 4321, 102);
        Assert.Equal("4.32K", room.Players[1].CoinLabel!.Value);
        Assert.Equal(777, ServerManager.Instance.PlayerData.InHandMoney);
        Assert.Equal(2, room.DecorationAnimationObject.Count(i => i!.GameObject.ActiveSelf));
        h.Advance(4.1);
        Assert.Equal(0, room.DecorationAnimationObject.Count(i => i!.GameObject.ActiveSelf));
        Assert.Equal("Images/Decoration/crown/crown_1", room.Players[0].Decoration!.Sprite!.Name);
        Assert.Equal("Images/Decoration/crown/crown_1", room.Players[2].Decoration!.Sprite!.Name);
        Assert.Equal("Images/Decoration/ingame_icon_gift", room.Players[1].Decoration!.Sprite!.Name);
    }
}
