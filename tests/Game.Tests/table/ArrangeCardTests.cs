/*
 * Plays the arranging board through simulated drags, taps, server messages and passing time, then
 * reads the rows back. A hand is thirteen codes, back row first (five), then middle (five), then
 * front (three), while board rows are numbered from the front: 0, 1, 2. Tests open the board,
 * change the layout, and check that each card is still held once and whether the board counts as
 * fouled. The submission tests start the countdown as well and inspect the GameReady message,
 * which uses the back-first order again.
 */
using System.Numerics;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class ArrangeCardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own table, and Dispose ends
    /// it.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_deal_fills_the_rows_back_row_from_the_first_five_codes()
    {
        var board = h.OpenBoard();
        // The ranges run opposite to the row numbers: the last three codes are the front, the
        // first five the back.
        Assert.Equal(Msg.Hand[10..13], board.Row(0));
        Assert.Equal(Msg.Hand[5..10], board.Row(1));
        Assert.Equal(Msg.Hand[0..5], board.Row(2));
        Assert.Equal(StringDataManager.GetString("INROOM", "ROYAL FLUSH"), board._comboNameText[2]!.Value);
        Assert.Equal(StringDataManager.GetString("INROOM", "FOUR OF A KIND"), board._comboNameText[1]!.Value);
        // Each row's icon follows its hand: royal flush (category 10), four of a kind (8).
        Assert.Equal((TableIcons.ComboIcons[7], TableIcons.ComboIcons[9]), (board.comboNameIcons[1]!.Sprite, board.comboNameIcons[2]!.Sprite));
        Assert.True(board.comboNameIcons[2]!.GameObject.ActiveSelf);
        Assert.False(board.IsFouled);
    }

    [Fact]
    public void Dragging_a_card_onto_a_card_of_another_row_exchanges_them()
    {
        var board = h.OpenBoard();
        // Takes S10 from the back row and C7 from the front.
        var from = board._cardGroup[2][0];
        var to = board._cardGroup[0][1];
        h.DragCard(from.Centre(), to.Centre());
        Assert.Equal(["D5", "S10", "H4"], board.Row(0));
        Assert.Equal(["C7", "S11", "S12", "S13", "S1"], board.Row(2));
        board.AssertWholeHand(Msg.Hand);
        // One drop makes one sound, though two cards move.
        Assert.Equal(1, h.SoundCount("Pick Card"));
        // The back row lost its royal flush and now ranks below the four twos in the middle.
        Assert.True(board.IsFouled);
    }

    [Fact]
    public void A_row_s_chord_plays_beside_the_card_tap_of_the_same_drop()
    {
        var board = h.OpenBoard();
        // H9 goes to the front and D5 comes back, so the middle still holds four twos and its
        // chord plays.
        h.DragCard(board._cardGroup[1][4].Centre(), board._cardGroup[0][0].Centre());
        Assert.Equal(["H2", "D2", "C2", "S2", "D5"], board.Row(1));
        Assert.Equal(1, h.SoundCount("combo"));
        Assert.Equal(1, h.SoundCount("Pick Card"));
        // The tap goes on under the chord: neither is faded out for the other.
        Assert.Equal("Pick Card", h.World.Audio.CurrentClip(Vorna.Engine.Audio.AudioChannel.SFX)!.Name);
        Assert.Equal("combo", h.World.Audio.CurrentClip(Vorna.Engine.Audio.AudioChannel.SFX2)!.Name);
        Assert.Equal(0, h.World.Audio.FadingCount);
    }

    [Fact]
    public void Dropping_on_a_row_s_free_space_exchanges_with_the_nearest_card_of_that_row()
    {
        var board = h.OpenBoard();
        var front = board._cardRoot[0]!.Rect.WorldBounds();
        // Ten units inside the right edge of the front row, past its last card. The nearest card
        // there is H4, which changes places with H9.
        var dropAt = new Vector2(front.X + front.Width - 10, front.Center.Y);
        h.DragCard(board._cardGroup[1][4].Centre(), dropAt);
        Assert.Equal(["D5", "C7", "H9"], board.Row(0));
        Assert.Equal(["H2", "D2", "C2", "S2", "H4"], board.Row(1));
        board.AssertWholeHand(Msg.Hand);
    }

    [Fact]
    public void Dragging_a_card_back_onto_itself_changes_nothing()
    {
        var board = h.OpenBoard();
        var card = board._cardGroup[1][2];
        var start = card.Centre();
        // Ends 30 units to the side but still over the card itself. The next drag begins from the
        // same saved point, so it also relies on the card having returned to its place.
        h.DragCard(start, start + new Vector2(30, 0), steps: 3);
        h.DragCard(start, start + new Vector2(0, 1), steps: 1);
        Assert.Equal(Msg.Hand[5..10], board.Row(1));
        board.AssertWholeHand(Msg.Hand);
        // A dragged card must not keep a drawing order of its own once it is back.
        Assert.Null(card.GameObject.SortingOrder);
    }

    [Fact]
    public void Two_taps_exchange_two_cards_and_a_second_tap_on_the_same_card_lets_it_go()
    {
        var board = h.OpenBoard();
        var a = board._cardGroup[2][4];
        h.Tap(a.Centre());
        Assert.True(a.IsSelected);
        h.Tap(a.Centre());
        Assert.False(a.IsSelected);
        Assert.Equal(Msg.Hand[0..5], board.Row(2));

        // The first pair of taps left nothing selected, so this tap on S1 begins a new choice and
        // the next one, on H2, completes the exchange.
        h.Tap(board._cardGroup[2][4].Centre());
        h.Tap(board._cardGroup[1][0].Centre());
        Assert.Equal("S1", board.Row(1)[0]);
        Assert.Equal("H2", board.Row(2)[4]);
        board.AssertWholeHand(Msg.Hand);
    }

    [Fact]
    public void Switching_rows_and_a_new_hand_keep_each_card_once()
    {
        var board = h.OpenBoard();
        // The cards change rows at once, as the checks right after show; just the blocks take time
        // to slide.
        board.switchRow!.Switch(board._cardRoot[1]);
        Assert.Equal(Msg.Hand[0..5], board.Row(1));
        Assert.Equal(Msg.Hand[5..10], board.Row(2));
        board.AssertWholeHand(Msg.Hand);
        // The royal flush now lies in the middle, above four twos at the back.
        Assert.True(board.IsFouled);
        Assert.True(board.switchRow._animator.IsPlayingClip("up"));
        h.Advance(0.15);
        var between = board._rowBlock[1]!.Rect.AnchoredPosition.Y;
        // Caught 0.15 seconds in, the block must be at least one unit from either end. After 0.5
        // seconds in all, both blocks rest at their own positions.
        Assert.InRange(between, ArrangeCard.BlockPosition(1).Y + 1, ArrangeCard.BlockPosition(2).Y - 1); // sliding
        h.Advance(0.35);
        Assert.Equal((ArrangeCard.BlockPosition(1), ArrangeCard.BlockPosition(2)), (board._rowBlock[1]!.Rect.AnchoredPosition, board._rowBlock[2]!.Rect.AnchoredPosition));
        // A second switch of the same rows undoes the first and plays the opposite clip.
        board.switchRow.Switch(board._cardRoot[1]);
        Assert.True(board.switchRow._animator.IsPlayingClip("down"));
        h.Advance(0.5);
        Assert.Equal((ArrangeCard.BlockPosition(1), ArrangeCard.BlockPosition(2)), (board._rowBlock[1]!.Rect.AnchoredPosition, board._rowBlock[2]!.Rect.AnchoredPosition));
        Assert.Equal(Msg.Hand[5..10], board.Row(1));
        // Leaves the rows switched on purpose, so that the next deal has something to clear.
        board.switchRow.Switch(board._cardRoot[1]);

        // The next hand starts unswitched, with the rows named from the top.
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        h.Advance(3.6);
        // The value of a board that has not been switched; a direction kept from the last hand
        // would carry its state into this one.
        Assert.Equal(-1, board.switchRow._lastDir);
        Assert.Equal(Msg.Hand[5..10], board.Row(1));
        Assert.Equal(ArrangeCard.RowName(1), board._rowNameText[1]!.Value);
        board.AssertWholeHand(Msg.Hand);
        Assert.False(board.IsFouled);
    }

    /// <summary>
    /// The digits name the rows shown red. In these cases a front stronger than the middle marks 0
    /// and 1 (three sixes over a pair of fours), and a back row that does not beat the middle marks
    /// 2. In the second case both rows are a pair of threes with 12, 9 and 8, and the back row is
    /// still marked.
    /// </summary>
    [Theory]
    // Front, middle, back (back row first on the wire); the rows expected to show red.
    [InlineData("D5 C7 H4", "H2 D2 C2 S2 H9", "S10 S11 S12 S13 S1", "")]
    [InlineData("D5 C7 H4", "S3 C3 C8 C9 S12", "H3 D3 H8 H9 H12", "2")]
    [InlineData("S6 D6 C6", "C4 D4 S8 C10 D13", "H2 H5 H7 H9 H11", "01")]
    [InlineData("D5 C7 H4", "C4 D4 S8 C8 D13", "H3 D3 C9 S11 H12", "2")]
    [InlineData("S1 D1 C13", "S2 D3 C5 H7 S9", "H4 D6 C8 S10 H12", "01")]
    public void The_foul_is_marked_on_the_rows_that_are_out_of_order(string front, string middle, string back, string redRows)
    {
        var board = h.OpenBoard();
        // Joined back, middle, front, the order in which the board takes its codes.
        var codes = back.Split(' ').Concat(middle.Split(' ')).Concat(front.Split(' ')).ToArray();
        board.cardCreator!.CreateCard(h.Room.cardManager!, codes);
        Assert.Equal(redRows.Length > 0, board.IsFouled);
        // Turns the row number into its digit, so each row is checked both for being marked and
        // for staying unmarked.
        for (int g = 0; g < 3; g++) Assert.Equal(redRows.Contains((char)('0' + g)), board.RowMarkedFouled(g));
    }

    [Fact]
    public void Done_sends_the_rows_back_row_first_each_with_its_combination_first()
    {
        var board = h.OpenBoard();
        // Sixty seconds to arrange, so that the press and not the clock submits.
        h.Room.GameStart(60, 60);
        h.Tap(board.doneButtonImage!.Rect.WorldBounds().Center);
        var ready = h.SentOf("GameReady").Single();
        var deck = ready.GetIntArray("UserMakeDeck")!;
        // A card number is the rank minus one plus 0 for D, 13 for C, 26 for H or 39 for S. S10 is
        // 39 + 9 = 48 and S1 is 39.
        Assert.Equal(new[] { 48, 49, 50, 51, 39 }, deck[..5]);
        // Sorted on both sides because the order of the four twos is not fixed here; 34 is H9.
        Assert.Equal(new[] { 1, 14, 27, 40, 34 }.Order(), deck[5..10].Order());
        // The front goes out highest first: C7 (19), D5 (4), H4 (29), though it lay as D5, C7, H4.
        Assert.Equal(new[] { 19, 4, 29 }, deck[10..]);
        Assert.Equal(new[] { 0, 0, 0 }, ready.GetIntArray("UserDeckCombo"));
        Assert.True(h.Room.arrangeDone);
        Assert.Equal(1, h.SoundCount("Play Card"));

        // A second press sends nothing more.
        h.Tap(board.doneButtonImage!.Rect.WorldBounds().Center);
        Assert.Single(h.SentOf("GameReady"));
    }

    [Fact]
    public void The_arrangement_as_it_stands_goes_out_when_the_time_runs_out()
    {
        var board = h.OpenBoard();
        // Puts S10 in front, so the check below can tell the player's layout from the dealt one.
        h.DragCard(board._cardGroup[2][0].Centre(), board._cardGroup[0][0].Centre());
        h.Room.GameStart(2, 60);
        // The limit is two seconds: nothing may go out at 1.9, and the message must be there at
        // 2.1.
        h.Advance(1.9);
        Assert.Empty(h.SentOf("GameReady"));
        h.Advance(0.2);
        var deck = h.SentOf("GameReady").Single().GetIntArray("UserMakeDeck")!;
        Assert.Contains((int)PlayingCards.S10, deck[10..]);
        // A submission by the clock does not count as the player being done and plays no card
        // sound, unlike a press of Done.
        Assert.False(h.Room.arrangeDone);
        Assert.Equal(0, h.SoundCount("Play Card"));
    }

    [Fact]
    public void A_countdown_already_over_submits_on_the_first_step()
    {
        h.OpenBoard();
        // A negative time can occur when the message comes late. The display stops at 0 and the
        // next frame submits.
        h.Room.GameStart(-3.5, 60);
        Assert.Equal("0", h.Room.timer!.Number!.Value);
        h.Frame();
        Assert.Single(h.SentOf("GameReady"));
    }

    [Fact]
    public void Nothing_is_sent_when_the_time_runs_out_after_the_board_has_closed()
    {
        var board = h.OpenBoard();
        // Hidden before the countdown starts; the half second then runs out with no board to
        // submit.
        board.Hide();
        h.Room.GameStart(0.5, 60);
        h.Advance(1);
        Assert.Empty(h.SentOf("GameReady"));
    }

    /// <summary>
    /// Builds one suggestion, whose top, middle and bottom become rows 0, 1 and 2. The combination
    /// names are not worked out from the cards: Pair and Flush are fixed, and the middle name
    /// varies because the value None makes a suggestion unusable.
    /// </summary>
    static DataObject Suggestion(string top, string middle, string bottom, string middleCombi = "Full House")
    {
        DataObject Row(string combi, string cards) => new DataObject().PutUtfString("combi", combi).PutUtfStringArray("cards", cards.Split(' '));
        return new DataObject().PutDataObject("top", Row("Pair", top)).PutDataObject("middle", Row(middleCombi, middle)).PutDataObject("bottom", Row("Flush", bottom));
    }

    [Fact]
    public void A_suggestion_rearranges_the_cards_and_a_row_without_a_combination_cannot_be_chosen()
    {
        var suggestions = new DataArray();
        suggestions.AddDataObject(Suggestion("D5 C7 H4", "S10 S11 S12 S13 S1", "H2 D2 C2 S2 H9", middleCombi: "STRAIGHT FLUSH"));
        suggestions.AddDataObject(Suggestion("D5 C7 H4", "S10 S11 S12 S13 S1", "H2 D2 C2 S2 H9", middleCombi: "None"));
        // Names D1, which this hand does not hold; its ace is S1.
        suggestions.AddDataObject(Suggestion("D5 C7 H4", "S10 S11 S12 S13 D1", "H2 D2 C2 S2 H9"));
        var shuffle = Msg.Shuffle(Msg.Hand).PutDataArray("Suggestion", suggestions).PutBool("EnableSuggestion", true);
        var board = h.OpenBoard(shuffle: shuffle);

        // A combination the server names by its string-table key is shown in the player's language; another word as sent.
        Assert.Equal(StringDataManager.GetString("INROOM", "STRAIGHT FLUSH"), board.suggestionItems[0]!.middle!.Value);
        Assert.Equal("Full House", board.suggestionItems[2]!.middle!.Value);
        Assert.Equal("None", board.suggestionItems[1]!.middle!.Value);
        Assert.Null(board.suggestionItems[1]!.data);
        // Three suggestions were sent, so the fourth item is empty and reads None too.
        Assert.Equal("None", board.suggestionItems[3]!.middle!.Value);

        // The board starts laid out as the first suggestion.
        Assert.Equal(["S10", "S11", "S12", "S13", "S1"], board.Row(1));
        Assert.Equal(["H2", "D2", "C2", "S2", "H9"], board.Row(2));
        board.AssertWholeHand(Msg.Hand);

        // Has no data behind it, so the click leaves the layout as it was.
        board.suggestionItems[1]!.click();
        Assert.Equal(["H2", "D2", "C2", "S2", "H9"], board.Row(2));
        board.suggestionItems[2]!.click();
        Assert.Equal(["H2", "D2", "C2", "S2", "H9"], board.Row(2));

        h.Tap(board.suggestionItems[0]!.GameObject.Rect.WorldBounds().Center);
        Assert.Equal(["S10", "S11", "S12", "S13", "S1"], board.Row(1));
        Assert.Equal(["H2", "D2", "C2", "S2", "H9"], board.Row(2));
        board.AssertWholeHand(Msg.Hand);
        // The suggestion is laid as sent even though its royal flush in the middle outranks the
        // four twos at the back.
        Assert.True(board.IsFouled);
    }

    /// <summary>
    /// A suggestion is laid out when the flag is on and the list has an entry; with either missing,
    /// the dealt order stays.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_dealt_board_starts_from_the_best_suggestion_when_one_is_offered(bool enabled, bool sent)
    {
        // Dealt as the server lists the codes the board is fouled (a pair of twos at the back under a straight flush).
        string[] dealt = ["H2", "D2", "C7", "S9", "H9", "S10", "S11", "S12", "S13", "S1", "D5", "C2", "H4"];
        var suggestions = new DataArray();
        if (sent) suggestions.AddDataObject(Suggestion("D5 C7 H4", "H2 D2 C2 S9 H9", "S10 S11 S12 S13 S1", middleCombi: "FULL HOUSE"));
        var board = h.OpenBoard(shuffle: Msg.Shuffle(dealt).PutDataArray("Suggestion", suggestions).PutBool("EnableSuggestion", enabled));
        board.AssertWholeHand(dealt);
        if (enabled && sent)
        {
            Assert.Equal(["S10", "S11", "S12", "S13", "S1"], board.Row(2));
            Assert.Equal(["H2", "D2", "C2", "S9", "H9"], board.Row(1));
            // Exchanging C7 and C2 turns the middle into a full house, below the royal flush at
            // the back.
            Assert.False(board.IsFouled);
            Assert.Equal(board.selected, board.suggestionItems[0]!.background!.Color);
        }
        else
        {
            Assert.Equal(dealt[0..5], board.Row(2));
            Assert.True(board.IsFouled);
        }

        // A re-sort the player asks for keeps the server's order.
        h.Receive("ResortCard", new DataObject().PutUtfStringArray("Cards", dealt));
        // Lets the re-sort finish; in the first case it must also undo the suggestion laid out at
        // the deal.
        h.Advance(0.5);
        Assert.Equal(dealt[0..5], board.Row(2));
    }
}
