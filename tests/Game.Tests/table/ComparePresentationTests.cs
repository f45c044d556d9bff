/*
 * Plays the comparison at the end of a hand on a simulated table and checks what the player sees
 * and hears. A test builds a ResultTable from four seats of player ids, hands it one GAME_RESULT
 * message, then steps its clock with Run or RunUntil and reads the labels, sprites, positions and
 * sound times. The three-player hand lives in ThreePlayerRounds and ThreePlayerTotals, whose coins
 * must agree with each other because the expected texts are sums over them. The theories at the
 * end call the static helpers of CardResultAni directly and need no table.
 */
using Vorna.Engine.Rendering;
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;
using static Vorna.Game.Tests.table.ResultTexts;

namespace Vorna.Game.Tests.table;

public class ComparePresentationTests
{
    // The player 10 (view seat 0) against 20 (seat 1) and 30 (seat 2). Rows on the wire: 2 back, 1 middle, 0 front.
    static readonly string MyBack = ResultTexts.Cards("S9", "S10", "S11", "S12", "S13"), MyMiddle = ResultTexts.Cards("H2", "H5", "H7", "H9", "H11"), MyFront = ResultTexts.Cards("D3", "C3", "S4");
    /// <summary>
    /// The hands fit the category numbers passed beside them in ThreePlayerRounds: player 20 holds
    /// a straight (5), two pairs (3) and a high card (1).
    /// </summary>
    static readonly string P20Back = ResultTexts.Cards("D2", "C3", "H4", "S5", "D6"), P20Middle = ResultTexts.Cards("D7", "C7", "H8", "S8", "D9"), P20Front = ResultTexts.Cards("D10", "C11", "H12");
    /// <summary>
    /// Player 30 holds a full house (7), a pair (2) and a pair of aces (2); an ace is written as 1.
    /// </summary>
    static readonly string P30Back = ResultTexts.Cards("C9", "H9", "D9", "C4", "H4"), P30Middle = ResultTexts.Cards("C5", "H6", "S6", "D12", "C13"), P30Front = ResultTexts.Cards("H1", "S1", "D13");

    /// <summary>
    /// Builds one entry per row and opponent, seen from player 10: a 1 or 0 for won or not, then
    /// player 10's signed coins. The winner and coins are written in by hand, not worked out from
    /// the cards, so a test can swap a hand without touching the outcome. With middleAgainst30 left
    /// at 0, player 30 neither wins nor loses in the middle.
    /// </summary>
    internal static string[] ThreePlayerRounds(long middleAgainst30 = 0, string? p30Back = null, string? p30Middle = null, string? p30Front = null) =>
    [
        Round(2, 10, 20, 1, 1000, MyBack, 9, P20Back, 5),
        Round(2, 10, 30, 0, -2000, MyBack, 9, p30Back ?? P30Back, 7),
        Round(1, 10, 20, 1, 500, MyMiddle, 6, P20Middle, 3),
        Round(1, 10, 30, middleAgainst30 > 0 ? 1 : 0, middleAgainst30, MyMiddle, 6, p30Middle ?? P30Middle, 2),
        Round(0, 10, 20, 0, -300, MyFront, 2, P20Front, 1),
        Round(0, 10, 30, 1, 400, MyFront, 2, p30Front ?? P30Front, 2),
    ];

    /// <summary>
    /// Each total is the sum of that player's rows: 10 gets -1000 + 500 + 100 = -400, 20 gets -1000
    /// - 500 + 300 = -1200, 30 gets 2000 + 0 - 400 = 1600. Together they make zero.
    /// </summary>
    internal static readonly string[] ThreePlayerTotals = [Total(10, -400), Total(20, -1200), Total(30, 1600), Empty];

    /// <summary>
    /// Gives the times at which the player's own three categories (9, 6 and 2 on the wire) are
    /// first called out, back row first. A call that never came becomes NaN, so the test can report
    /// it before it compares any times.
    /// </summary>
    static double[] RowVoices(ResultTable t) =>
        new[] { "combo_0_Straight Flush", "combo_0_Flush", "combo_0_Pair" }.Select(c => t.FirstSound(c) ?? double.NaN).ToArray();

    [Fact]
    public void Rows_run_back_middle_front_with_their_pauses_then_the_popup_drops()
    {
        // The -1 marks a seat with nobody in it.
        using var t = new ResultTable([10, 20, 30, -1]);
        t.Receive(ServerConstant.GAME_RESULT, GameResult(ThreePlayerRounds(), ThreePlayerTotals));
        var banners = new List<string>();
        // The condition also works as a sampler: it looks at the banner at each step and notes a
        // name only when it differs from the last one noted, so a banner that stays up for many
        // steps counts once. It stops at the popup's sound, after all three rows.
        Assert.True(t.RunUntil(() =>
        {
            var label = t.Ani.roundLabel!.Value;
            if (t.Ani.roundParent!.ActiveSelf && (banners.Count == 0 || banners[^1] != label)) banners.Add(label);
            return t.FirstSound("Result Screen") != null;
        }));
        Assert.Equal(["Back", "Middle", "Front"], banners);

        var rows = RowVoices(t);
        Assert.All(rows, r => Assert.False(double.IsNaN(r)));
        // Banner, slide and turn-over take between one and three seconds, then each row holds for three.
        Assert.InRange(rows[0], 1.0, 3.5);
        Assert.InRange(rows[1] - rows[0], 3.0 + 1.0, 3.0 + 3.5);
        Assert.InRange(rows[2] - rows[1], 3.0 + 1.0, 3.0 + 3.5);
        // The front row's pause, then one second, and the popup drops.
        Assert.InRange(t.FirstSound("Result Screen")!.Value - rows[2], 3.95, 4.15);
        // A sound for every seat in every row would make nine.
        Assert.Equal(3, t.Sounds.Count(s => s.Clip == "Card_User_Move"));

        Assert.True(t.Popup.IsShow);
        Assert.Equal(VornaUtilities.CARD_RESULT_ANI_TYPE.NORMAL, t.Ani.cardAniType);
        // Half a second's lead, then 0.7 s of drop.
        t.Run(1.1);
        // Lead and drop take 1.2 s together, so at 1.1 s the popup is still moving, and at 1.25 s
        // it must have come to rest.
        Assert.NotEqual(ResultZuvanPopup.ShownPosition, t.Popup.Rect.AnchoredPosition);
        t.Run(0.15);
        Assert.Equal(ResultZuvanPopup.ShownPosition, t.Popup.Rect.AnchoredPosition);
        // Scores are indexed by seat. A loss carries its own minus sign, while a gain gets a plus
        // put before it.
        Assert.Equal("-400", t.Popup.Score[0]!.Value);
        Assert.Equal("+" + VornaUtilities.ConvertDisplayNumber(1600), t.Popup.Score[2]!.Value);
    }

    [Fact]
    public void Each_row_shows_its_name_coins_and_the_players_totals_which_add_up()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        t.Receive(ServerConstant.GAME_RESULT, GameResult(ThreePlayerRounds(), ThreePlayerTotals));
        var rowTexts = new List<string[]>();
        var rowColours = new List<Color>();
        for (int row = 0; row < 3; row++)
        {
            // Texts are read while the row holds. The second wait, for the hold to end, is what
            // moves the loop on: without it the next pass would stop at once in the same hold and
            // read the same row again.
            Assert.True(t.RunUntil(() => t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
            rowTexts.Add(t.Ani.userCoinNOdds.Take(3).Select(x => x!.Value).ToArray());
            rowColours.Add(t.Ani.userCoinNOdds[1]!.Color);
            Assert.True(t.RunUntil(() => t.Ani.cardAniType != VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
        }
        // Each seat shows the sum over its opponents: seat 0 wins 1000 from 20 and loses 2000 to
        // 30, which gives -1,000.
        Assert.Equal(["Straight Flush<b> -1,000</b>", "Straight<b> -1,000</b>", "Full House<b> +2,000</b>"], rowTexts[0]);
        Assert.Equal(["Flush<b> +500</b>", "Two Pairs<b> -500</b>", "Pair <b>0</b>"], rowTexts[1]);
        Assert.Equal(["Pair<b> +100</b>", "High Card<b> +300</b>", "Pair<b> -400</b>"], rowTexts[2]);
        Assert.Equal(GameTheme.LossText, rowColours[0]);
        // Row totals are shortened from a thousand up, so -1000 reads -1K while 500 stays in full.
        Assert.Equal("Back <b>-1K</b>", t.Ani.backTotal!.Value);
        Assert.Equal("Middle <b>+500</b>", t.Ani.middleTotal!.Value);
        Assert.Equal("Front <b>+100</b>", t.Ani.frontTotal!.Value);
        // -1000 + 500 + 100
        Assert.Equal("<b>-400</b>", t.Ani.total!.Value);
        Assert.True(t.Ani.total.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_row_worth_nothing_shows_a_white_zero_with_the_grey_face_and_flies_no_coins()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        t.Receive(ServerConstant.GAME_RESULT, GameResult(ThreePlayerRounds(), ThreePlayerTotals));
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
        // Longer than the three seconds a row holds, so the next wait can't stop in the back row's
        // hold again and must reach the middle row, where roundCount is 1.
        t.Run(3.5);
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
        Assert.Equal(1, t.Ani.roundCount);
        // The zero has its space before the bold tag; signed amounts have it inside.
        Assert.Equal("Pair <b>0</b>", t.Ani.userCoinNOdds[2]!.Value);
        Assert.Equal(Color.White, t.Ani.userCoinNOdds[2]!.Color);
        Assert.Same(t.Ani.grayIconRes, t.Ani.smileIcons[2]!.Sprite);
        var seat2Coins = t.Ani.coinAnimation[2]!.coins;
        var seat1Coins = t.Ani.coinAnimation[1]!.coins;
        t.Run(0.5);
        Assert.All(seat2Coins, c => Assert.False(c!.Find("Coin")!.ActiveSelf));
        // Seat 1 loses 500 in this same row, so its flying coins show that the check on seat 2
        // comes at a moment when coins are in the air.
        Assert.Contains(seat1Coins, c => c!.Find("Coin")!.ActiveSelf);
    }

    [Fact]
    public void A_fouled_seat_shows_no_cards_and_does_not_hold_up_the_row()
    {
        using var fouled = new ResultTable([10, 20, 30, -1]);
        // A "B" in place of the cards marks a fouled row.
        var rounds = ThreePlayerRounds(p30Back: "B", p30Middle: "B", p30Front: "B");
        // Turns the back row against player 30 from a loss of 2000 into a win. The searched text
        // has to match what Round writes exactly, since Replace leaves a string without a match as
        // it is. The totals keep their old values, as only row texts are checked here.
        rounds = rounds.Select(r => r.Replace(":10:30:0:0:-2000:", ":10:30:1:0:2000:")).ToArray();
        fouled.Receive(ServerConstant.GAME_RESULT, GameResult(rounds, ThreePlayerTotals));
        Assert.True(fouled.RunUntil(() => fouled.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
        double fouledRow = fouled.Now;
        Assert.True(fouled.Ani.cardRData[2].salahZuvan);
        Assert.All(fouled.Ani.cardRData[2].cardAniData, c => Assert.False(c.aniCardRoot!.ActiveSelf));
        Assert.True(fouled.Ani.badImages[2]!.GameObject.ActiveSelf);
        Assert.False(fouled.Ani.badImages[1]!.GameObject.ActiveSelf);
        // The category still comes from the wire's 7, though no cards are shown.
        Assert.StartsWith("Full House", fouled.Ani.userCoinNOdds[2]!.Value);
        Assert.True(fouled.RunUntil(() => fouled.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.NORMAL));
        Assert.False(fouled.Ani.badImages[2]!.GameObject.ActiveSelf);

        using var twoPlayers = new ResultTable([10, 20, -1, -1]);
        twoPlayers.Receive(ServerConstant.GAME_RESULT, GameResult(
            [Round(2, 10, 20, 1, 1000, MyBack, 9, P20Back, 5), Round(1, 10, 20, 1, 500, MyMiddle, 6, P20Middle, 3), Round(0, 10, 20, 0, -300, MyFront, 2, P20Front, 1)],
            [Total(10, 1200), Total(20, -1200), Empty, Empty]));
        Assert.True(twoPlayers.RunUntil(() => twoPlayers.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
        // The fouled seat has no cards to turn, so its row must reach the hold at the same
        // simulated time as a table without that seat, to three decimals.
        Assert.Equal(twoPlayers.Now, fouledRow, 3);
    }

    [Fact]
    public void Only_the_other_seats_cards_turn_over_and_the_players_own_show_their_faces()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        t.Receive(ServerConstant.GAME_RESULT, GameResult(
            [Round(2, 10, 20, 1, 1000, MyBack, 9, P20Back, 5), Round(1, 10, 20, 1, 500, MyMiddle, 6, P20Middle, 3), Round(0, 10, 20, 0, -300, MyFront, 2, P20Front, 1)],
            [Total(10, 1200), Total(20, -1200), Empty, Empty]));
        // Stops before the turn-over, when the two seats must still differ: own faces against the
        // others' backs.
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.OVERCARD));
        var sheet = t.World.Resources.Load<Sprite[]>(GameSprites.CardImagesRoot + "Standard")!;
        var back = t.World.Resources.Load<Sprite>(GameSprites.CardImagesRoot + "StandardBack");
        Assert.Same(sheet[(int)PlayingCards.S13], t.Ani.cardRData[0].cardAniData[4].aniCardImage!.Sprite);
        Assert.Same(back, t.Ani.cardRData[1].cardAniData[0].aniCardImage!.Sprite);
        // The row lies in reverse list order from left to right.
        var xs = Enumerable.Range(0, 5).Select(i => t.Ani.cardRData[1].cardAniData[4 - i].aniCardRoot!.Rect.AnchoredPosition.X).ToArray();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => CardResultAni.cardVec3[1, i].X), xs);
        // Either phase means the cards have been turned, so the face from the sheet must now be in
        // place.
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULT || t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTTEXT));
        Assert.Same(sheet[(int)PlayingCards.D2], t.Ani.cardRData[1].cardAniData[0].aniCardImage!.Sprite);
        // Five cards of seat 1; turning the player's own as well would make ten.
        Assert.Equal(5, t.Sounds.Count(s => s.Clip == "Card_Open"));
    }

    /// <summary>
    /// Three numbers are joined without separators. Three digits give one each, four make the first
    /// number two digits long (10, 2, 1), and five make the first two so (11, 10, 5).
    /// </summary>
    [Theory]
    [InlineData("531", new[] { 5, 3, 1 })]
    [InlineData("1021", new[] { 10, 2, 1 })]
    [InlineData("11105", new[] { 11, 10, 5 })]
    public void Joined_categories_split_by_their_length(string text, int[] expected) =>
        Assert.Equal(expected, CardResultAni.ParseOdds(text));

    /// <summary>
    /// Too short, too long, or not all digits. "9x1" and "-11" have a valid length of three, so the
    /// length alone can't turn them away.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("123456")]
    [InlineData("9x1")]
    [InlineData("-11")]
    public void Unreadable_category_texts_give_nothing(string text) => Assert.Null(CardResultAni.ParseOdds(text));

    /// <summary>
    /// From 2 to 6 the index is the multiplier less two, then only 8 and 10 have badges of their
    /// own. Any other value tried here, below or above, falls to index 7.
    /// </summary>
    [Theory]
    [InlineData(2, 0)] [InlineData(3, 1)] [InlineData(4, 2)] [InlineData(5, 3)] [InlineData(6, 4)]
    [InlineData(8, 5)] [InlineData(10, 6)] [InlineData(7, 7)] [InlineData(9, 7)] [InlineData(11, 7)] [InlineData(1, 7)]
    public void Multiplier_badges(int multiplier, int index) => Assert.Equal(index, CardResultAni.GetMultiNumIndex(multiplier));
}
