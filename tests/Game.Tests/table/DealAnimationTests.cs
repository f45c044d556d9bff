/*
 * Checks the dealing of a hand and the arranging board that follows it, from the server's messages
 * to what stands on the table. Each test enters a room through TestHost, feeds it messages, and
 * advances the clock by hand, since the animations only move when time does. It then reads the
 * room: isDistributeCard tells whether a deal is running, getGroupObj holds the cards dealt to a
 * seat, and arrangeCard is the board. A player who comes back into a running hand takes another
 * path, where a CurrentGameInfo reply, built by RunningHand, restores the table without a deal.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class DealAnimationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the room of another,
    /// and Dispose ends the host after each.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_playing_seat_gets_thirteen_cards_in_thirteen_passes(int players)
    {
        // With two players, seats 2 and 3 stay empty as -1.
        int[] ids = [TableSteps.MyId, 11, players > 2 ? 12 : -1, players > 2 ? 13 : -1];
        var room = h.EnterRoom(Msg.RoomInfo(ids));
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        // Just enough time for the deal to begin, so the flag is up and every card, 26 or 52, is
        // already listed in _cardDistribute.
        h.Advance(0.01);
        Assert.True(room.roomAnimation!.isDistributeCard);
        Assert.Equal(13 * players, room.roomAnimation._cardDistribute.Count);
        h.Advance(3.6);

        // One sound for each pass around the table, not for each card, so the count is the same
        // for two and four players.
        Assert.Equal(13, h.SoundCount("Shuffle Card"));
        for (int seat = 0; seat < players; seat++)
            Assert.Equal(13, room.roomAnimation.getGroupObj(seat)!.Children.Count);
        // Adds up every group beside the seats' own, so a card dealt to an empty seat or a stray
        // group would show.
        Assert.Equal(13 * players, room.roomAnimation.getGroupObj(0)!.Parent!.Children.Sum(g => g.Children.Count));
        // Only the player's own cards show their faces.
        Assert.All(room.roomAnimation.getGroupObj(0)!.Children, c => Assert.True(c.Children[1].ActiveSelf));
        Assert.All(room.roomAnimation.getGroupObj(1)!.Children, c => Assert.False(c.Children[1].ActiveSelf));
        Assert.False(room.roomAnimation.isDistributeCard);
        Assert.True(room.arrangeCard!.IsShowing);
        room.arrangeCard.AssertWholeHand(Msg.Hand);
        // The board holds the player's cards: the ones dealt to the seat under it are put away, the others' stay.
        Assert.False(room.roomAnimation.getGroupObj(0)!.ActiveInHierarchy, "the player's dealt cards show around the board's rows");
        Assert.True(room.roomAnimation.getGroupObj(1)!.ActiveInHierarchy);
    }

    [Fact]
    public void A_hand_won_at_its_deal_shows_its_result_and_the_deal_opens_no_board()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        h.Advance(0.5);
        // Arrives half a second into the deal, while cards are still flying. The four seconds
        // after it outlast a normal deal, so a board that was going to open would be open by then.
        h.Receive("InstanWinResult", new DataObject()
            .PutUtfStringArray("InstanWinCards", Msg.Hand)
            .PutUtfStringArray("TotalResult", [$"11:2000:1:4:9000:0:3", $"{TableSteps.MyId}:2000:0:0:7000:0:9"]));
        h.Advance(4);
        Assert.False(room.roomAnimation!.isDistributeCard);
        Assert.True(room.resultPopup.IsShow);
        Assert.False(room.arrangeCard!.IsShowing, "a board opened for a hand that ended at its deal");

        // The next hand's deal opens its board as ever.
        room.resultPopup.Hide();
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        h.Advance(4);
        Assert.True(room.arrangeCard.IsShowing);
    }

    [Fact]
    public void A_waiting_player_gets_an_empty_group_and_the_others_are_dealt()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        // Joins after the others but before the shuffle, so the deal must see the seat as taken
        // yet leave it out. Its group is still made, which keeps group numbers equal to seat
        // numbers.
        h.Receive("UserEnterRoom", Msg.Enter(13, 3, waiting: true));
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        h.Advance(3.6);
        Assert.Equal("Player3", room.roomAnimation!.getGroupObj(3)!.Name);
        Assert.Empty(room.roomAnimation.getGroupObj(3)!.Children);
        Assert.Equal(13, room.roomAnimation.getGroupObj(2)!.Children.Count);
    }

    [Fact]
    public void The_accepted_arrangement_is_shown_face_up_on_the_player_s_seat()
    {
        var board = h.OpenBoard();
        // The steps have to come in this order: the board is open, the round starts, Done sends
        // the arrangement as GameReady, and only the server's AcceptResultDone puts the cards on
        // the seat.
        h.Room.GameStart(30, 60);
        board.Done();
        h.Receive("AcceptResultDone", new DataObject());
        h.Advance(1.1);
        Assert.False(board.IsShowing);
        Assert.True(h.Room.roomAnimation!.getGroupObj(0)!.ActiveInHierarchy, "the accepted arrangement is not shown on the seat");
        var seatCards = h.Room.roomAnimation.getGroupObj(0)!.Children;
        var cards = h.Room.cardManager!;
        // The deck is sent as thirteen indexes into the card sheet, in the same order as the cards
        // on the seat. Single also fails the test if the arrangement was sent twice.
        var sentDeck = h.SentOf("GameReady").Single().GetIntArray("UserMakeDeck")!;
        for (int k = 0; k < 13; k++)
        {
            // The second child of a card is its face, and the picture is on that object's first
            // child.
            var face = seatCards[k].Children[1].Children[0].GetComponent<Vorna.Engine.UI.Image>()!.Sprite;
            Assert.Same(cards.cardSheet[sentDeck[k]], face);
        }
        Assert.IsType<CompareState>(h.Room.roomStateManager!.ActiveState);
        Assert.True(h.Room.countdown!.ActiveSelf);
    }

    [Fact]
    public void Coming_back_into_a_hand_restores_the_board_with_the_dealt_cards()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: 6, reconnect: true));
        // Entering with the reconnect flag makes the client ask for the hand by itself, exactly
        // once.
        Assert.Single(h.SentOf("CurrentGameInfo"));
        h.Receive("CurrentGameInfo", RunningHand(submitted: false));
        h.Advance(0.6);
        Assert.True(room.arrangeCard!.IsShowing);
        // The dealt order fills the rows from the back: cards 0 to 4 lie in row 2 and the last
        // three in row 0.
        Assert.Equal(Msg.Hand[0..5], room.arrangeCard.Row(2));
        Assert.Equal(Msg.Hand[10..13], room.arrangeCard.Row(0));
        Assert.True(room.isPlaying);
        // The board comes back without a deal, so no shuffle is heard.
        Assert.Equal(0, h.SoundCount("Shuffle Card"));

        // Asked again with the same hand, the open board is left as it is.
        var before = room.arrangeCard._cardGroup[0][0];
        h.Receive("CurrentGameInfo", RunningHand(submitted: false));
        h.Advance(0.6);
        // The same object, not just an equal card, proves that the board wasn't rebuilt, which
        // would throw away what the player had arranged.
        Assert.Same(before, room.arrangeCard._cardGroup[0][0]);
    }

    [Fact]
    public void Coming_back_into_a_hand_brings_its_suggestions_back_and_starts_from_the_best()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: 6, reconnect: true));
        DataObject Row(string combi, params string[] cards) => new DataObject().PutUtfString("combi", combi).PutUtfStringArray("cards", cards);
        var suggestions = new DataArray();
        // The names map to the board's rows as top 0, middle 1 and bottom 2.
        suggestions.AddDataObject(new DataObject().PutDataObject("top", Row("Pair", "D5", "C7", "H4"))
            .PutDataObject("middle", Row("Four of a Kind", "H2", "D2", "C2", "S2", "H9"))
            .PutDataObject("bottom", Row("Straight Flush", "S10", "S11", "S12", "S13", "S1")));
        h.Receive("CurrentGameInfo", RunningHand(submitted: false).PutDataArray("Suggestion", suggestions).PutBool("EnableSuggestion", true));
        h.Advance(0.6);
        var board = room.arrangeCard!;
        Assert.True(board.IsShowing);
        Assert.Single(board.suggestions);
        Assert.True(board.suggestionItems[0]!.GameObject.ActiveSelf);
        Assert.NotNull(board.suggestionItems[0]!.data);
        // The rows hold the suggestion's cards instead of the dealt order, so the first suggestion
        // was laid out without a tap.
        Assert.Equal(["H2", "D2", "C2", "S2", "H9"], board.Row(1));
        Assert.Equal(["S10", "S11", "S12", "S13", "S1"], board.Row(2));
    }

    [Fact]
    public void Coming_back_after_submitting_places_the_cards_without_opening_the_board()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: 6, reconnect: true));
        h.Receive("CurrentGameInfo", RunningHand(submitted: true));
        h.Advance(0.6);
        Assert.False(room.arrangeCard!.IsShowing);
        // A hand already handed in must not be arranged again: the room is marked as done and the
        // thirteen cards go straight to the seat.
        Assert.True(room.arrangeDone);
        Assert.Equal(13, room.roomAnimation!.getGroupObj(0)!.Children.Count);
    }

    /// <summary>
    /// These texts name the cases and also choose the path: the test looks for the word
    /// "reconnection" in them, so rewording one must keep or avoid that word.
    /// </summary>
    public static TheoryData<string> SpecialResultsLeftBehind => new() { "a dragon whose drop the next countdown cut short", "a dragon a reconnection restored" };

    [Theory]
    [MemberData(nameof(SpecialResultsLeftBehind))]
    public void The_next_deal_opens_the_board_whatever_the_last_hand_left_behind(string lastHand)
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1], status: lastHand.Contains("reconnection") ? 6 : 2, reconnect: lastHand.Contains("reconnection")));
        if (lastHand.Contains("reconnection"))
        {
            // Sets LastResultID over the 0 that RunningHand puts in, which leaves the room with a
            // special result though none was played.
            h.Receive("CurrentGameInfo", RunningHand(submitted: true).PutInt("LastResultID", 1));
            h.Advance(0.6);
        }
        else
        {
            h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
            h.Receive("DragonResult", new DataObject().PutInt("DragonModifier", 1).PutUtfStringArray("DragonCards", Msg.Hand)
                .PutUtfStringArray("TotalResult", [$"{TableSteps.MyId}:3000:1:50000:0:5", "11:3000:0:8000:0:5", "-1:0:0:0:0:0", "-1:0:0:0:0:0"]));
            h.Advance(3.3); // the deal ends and the result starts to drop
            // The clock stands still between these messages, so the whole countdown lands while
            // the result is still dropping.
            for (int t = 4; t >= 1; t--) h.Receive("CountdownStartGame", Msg.Time(t));
        }

        // Both paths meet here, and an ordinary deal must end with the board open and the whole
        // hand on it.
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        h.Advance(3.6);
        Assert.True(room.arrangeCard.IsShowing, "the deal ended without the board");
        room.arrangeCard.AssertWholeHand(Msg.Hand);
    }

    /// <summary>
    /// The reply for a player coming back into a hand. The submitted argument travels as
    /// IsPlayingGame, and that flag decides between reopening the board and placing the cards on
    /// the seat. Callers add or overwrite fields on the returned object for their own case.
    /// </summary>
    static DataObject RunningHand(bool submitted) => new DataObject()
        .PutInt("MySeat", 0).PutBool("IsPlayingGame", submitted).PutUtfStringArray("MyCards", Msg.Hand)
        .PutBool("HasMission", false).PutInt("CurrMission", 0).PutInt("MissionObtain", 0)
        .PutUtfStringArray("LastTotalResult", []).PutInt("LastResultID", 0).PutBool("IsTournament", false)
        .PutLong("ServerTime", ServerManager.Instance.GetNowUtcTime()).PutInt("Time", 60).PutBool("isHotTime", false).PutInt("HotTimeMissionMulti", 0);
}
