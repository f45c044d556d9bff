/*
 * Follows a GAME_RESULT message from its texts to what the table shows: the comparison data in
 * Ani.cardRData, the seat labels and the result popup. ResultTable seats the given player ids,
 * with -1 for an empty seat, and the ResultTexts helpers build the server's texts. The first two
 * tests call GameServerResponse.SetNormalGameResult directly to check the popup's layout, while
 * the others send the whole message. Two tests need no table and check RoundResultTable and
 * PlayerRoundValues alone.
 */
using System.Numerics;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;
using static Vorna.Game.Tests.table.ResultTexts;

namespace Vorna.Game.Tests.table;

public class HandResultHandlerTests
{
    /// <summary>
    /// Rows come in the order 2, 1, 0, with five, five and three cards. Coins are counted from the
    /// first player's side: 1000 + 500 - 300 = 1200, the total the tests below pass for that
    /// player. Each call builds a new array, so a test may change its texts freely.
    /// </summary>
    static string[] TwoPlayerRounds(int me = 10, int other = 20) =>
    [
        Round(2, me, other, 1, 1000, ResultTexts.Cards("S9", "S10", "S11", "S12", "S13"), 9, ResultTexts.Cards("D2", "C3", "H4", "S5", "D6"), 5),
        Round(1, me, other, 1, 500, ResultTexts.Cards("H2", "H5", "H7", "H9", "H11"), 6, ResultTexts.Cards("D7", "C7", "H8", "S8", "D9"), 3),
        Round(0, me, other, 0, -300, ResultTexts.Cards("D3", "C3", "S4"), 2, ResultTexts.Cards("D10", "C11", "H12"), 1),
    ];

    [Fact]
    public void Three_players_and_an_empty_seat_fill_three_centred_panels_with_the_double_bonus()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        // The empty entry sits between two players, yet the panels are filled without a gap: 10,
        // 20, 30.
        Assert.True(GameServerResponse.SetNormalGameResult([Total(10, 500, bonus: 10), Empty, Total(20, -200, foul: 1, hand: 0), Total(30, -300)], 3));
        Assert.Equal([10, 20, 30, -1], t.Popup.playerIDs);
        Assert.Equal([10, 20, 30, -3], t.Popup.ArrPidx);
        // Panels stand 190 apart around the centre, so three of them lie at -190, 0 and 190; four
        // lie at -285, -95, 95 and 285, half a step off the centre.
        Assert.Equal([-190f, 0f, 190f], t.Popup.Result.Take(3).Select(r => r!.Rect.AnchoredPosition.X));
        Assert.All(t.Popup.Result.Take(3), r => Assert.True(r!.ActiveSelf));
        Assert.False(t.Popup.Result[3]!.ActiveSelf);
        // The player's tile is the size of the others.
        Assert.All(t.Popup.Result.Take(3), r => Assert.Equal(ResultHandlers.PanelSize, r!.Rect.Size));
        Assert.Equal("x2", t.Popup.BonusText[0]!.Value);
        Assert.True(t.Popup.BonusPannel[0]!.GameObject.ActiveSelf);
        // Panel 1 belongs to player 20, whose total has foul 1 and hand 0. Player 30 was given
        // neither, so its bankrupt mark must stay off.
        Assert.True(t.Popup.SalahPannel[1]!.GameObject.ActiveSelf);
        Assert.True(t.Popup.Bankrupt[1]!.GameObject.ActiveSelf);
        Assert.False(t.Popup.Bankrupt[2]!.GameObject.ActiveSelf);
        Assert.Equal(["P10", "P20", "P30", ""], t.Popup.Nickname.Select(n => n!.Value));
        Assert.Equal(ResultZuvanPopup.OwnColor, t.Popup.Nickname[0]!.Color);
    }

    [Fact]
    public void Four_players_spread_the_panels_and_the_bonus_is_quadruple()
    {
        using var t = new ResultTable([10, 20, 30, 40]);
        Assert.True(GameServerResponse.SetNormalGameResult([Total(10, 1, bonus: 10), Total(20, 1), Total(30, 1), Total(40, 1)], 4));
        Assert.Equal([-285f, -95f, 95f, 285f], t.Popup.Result.Select(r => r!.Rect.AnchoredPosition.X));
        Assert.Equal("x4", t.Popup.BonusText[0]!.Value);
        // This set has no total for player 10, who filled panel 0 in the call before, and the
        // method answers false.
        Assert.False(GameServerResponse.SetNormalGameResult([Total(20, 1), Total(30, 1), Total(40, 1), Empty], 3));
    }

    [Fact]
    public void A_spectator_sees_the_wait_text_and_the_popup_eleven_seconds_later()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        // Marks the player in seat 0 as waiting, and the rounds are between 20 and 30 only, so
        // there is no hand of the player's own to compare.
        t.Room.Players[0].IsWaiting = true;
        t.Receive(ServerConstant.GAME_RESULT, GameResult(TwoPlayerRounds(20, 30), [Total(20, 1200), Total(30, -1200), Empty, Empty]));
        Assert.Equal(VornaUtilities.CARD_RESULT_ANI_TYPE.NORMAL, t.Ani.cardAniType);
        Assert.Equal("Waiting for the next hand", t.Room.waitText!.Value);
        Assert.True(t.Room.waitPanel!.ActiveSelf);
        Assert.True(t.RunUntil(() => t.FirstSound("Result Screen") != null, 15));
        // The 15 above only limits the wait; the popup's sound has to be found with the clock
        // between 10.45 and 10.6.
        Assert.InRange(t.Now, 10.45, 10.6);
    }

    [Fact]
    public void A_time_out_foul_outside_tournaments_updates_the_seats_and_shows_no_comparison()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        // The totals must still reach the seats although the comparison is left out: hand becomes
        // the coin label and level 7 becomes "Lv.7".
        t.Receive(ServerConstant.GAME_RESULT, GameResult(TwoPlayerRounds(), [Total(10, -900, hand: 12000, levelUp: 1, level: 7), Total(20, 900, hand: 450), Empty, Empty], timeout: true));
        t.Run(1);
        Assert.Equal(VornaUtilities.CARD_RESULT_ANI_TYPE.NORMAL, t.Ani.cardAniType);
        Assert.False(t.Popup.IsShow);
        Assert.Equal(VornaUtilities.ConvertDisplayNumber(12000), t.Room.Players[0].CoinLabel!.Value);
        Assert.Equal("450", t.Room.Players[1].CoinLabel!.Value);
        Assert.Equal("Lv.7", t.Room.Players[0].LevelLabel!.Value);
        Assert.True(t.Room.timeOutPopup!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_result_for_a_player_no_seat_shows_is_skipped_and_the_rest_is_shown()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        using var log = new LogCapture();
        // The second opponent is 99, whom no seat shows, and one text cannot be read.
        string[] rounds =
        [
            .. TwoPlayerRounds().Take(1), Round(2, 10, 99, 0, -50, "S9.", 9, "D2.", 5),
            .. TwoPlayerRounds().Skip(1).Take(1), "garbage",
            .. TwoPlayerRounds().Skip(2), Round(0, 10, 99, 0, -10, "D3.", 2, "D10.", 1),
        ];
        t.Receive(ServerConstant.GAME_RESULT, GameResult(rounds, [Total(10, 1), Total(20, 1), Total(30, 1), Empty]));
        Assert.Equal(VornaUtilities.CARD_RESULT_ANI_TYPE.ALPHAINIT, t.Ani.cardAniType);
        Assert.Contains(log.Warnings, w => w.Contains("RoundResult[3]"));
        Assert.Contains(log.Warnings, w => w.Contains("player 99"));
        // Row 2 still counts the 50 lost to player 99, giving 950 for the player, although no seat
        // shows that opponent. Player 30 has no round text and stays at zero in all rows.
        Assert.Equal(1000 - 50, t.Ani.cardRData[0].userCoins[0]);
        Assert.Equal(-1000, t.Ani.cardRData[1].userCoins[0]);
        Assert.Equal([0L, 0L, 0L], t.Ani.cardRData[2].userCoins);
    }

    [Fact]
    public void A_card_code_that_is_not_a_card_is_logged_and_shows_no_face()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        using var log = new LogCapture();
        var rounds = TwoPlayerRounds();
        // Breaks only the first card of the opponent's row 2. That card gets an empty sign, while
        // C3 beside it keeps its place.
        rounds[0] = rounds[0].Replace("D2.C3.", "Z9.C3.");
        t.Receive(ServerConstant.GAME_RESULT, GameResult(rounds, [Total(10, 1200), Total(20, -1200), Empty, Empty]));
        Assert.Equal("", t.Ani.cardRData[1].cardAniData[0].handCardSign);
        Assert.Equal("C3", t.Ani.cardRData[1].cardAniData[1].handCardSign);
        Assert.Contains(log.Warnings, w => w.Contains("'Z9'"));
        // The animation has to reach its waiting state, so a card without a face must not stop it.
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == VornaUtilities.CARD_RESULT_ANI_TYPE.RESULTWAIT));
    }

    [Fact]
    public void The_round_table_gives_the_reference_the_sum_and_each_opponent_the_negation()
    {
        // Player 10 is the reference in each text, and the texts run from row 2 down to row 0,
        // with one text per opponent in each row.
        var rows = RoundResultTable.Build(HandResultParser.ParseRoundResults(
        [
            Round(2, 10, 20, 1, 1000, "S1.", 9, "D2.", 5, special: 3, mission: 2),
            Round(2, 10, 30, 0, -2000, "S1.", 9, "H2.", 7, special: 4, mission: 5),
            Round(1, 10, 20, 1, 500, "S2.", 6, "D3.", 3),
            Round(1, 10, 30, 1, 300, "S2.", 6, "H3.", 2, special: 6, mission: 6),
            Round(0, 10, 20, 3, -300, "S3.", 2, "D4.", 1),
            Round(0, 10, 30, 2, 400, "S3.", 2, "H4.", 2),
        ], 3), 3);
        Assert.Equal([10, 20, 30], rows.Select(r => r.PlayerId));
        var (me, p20, p30) = (rows[0], rows[1], rows[2]);
        // Coins are indexed by row number, not by the order of the texts: row 0 is -300 + 400 =
        // 100, row 1 is 500 + 300 = 800 and row 2 is 1000 - 2000 = -1000.
        Assert.Equal([100L, 800L, -1000L], me.Coins);
        Assert.Equal([300L, -500L, -1000L], p20.Coins);
        Assert.Equal([-400L, -300L, 2000L], p30.Coins);
        // Each row's coins balance out.
        for (int r = 0; r < 3; r++) Assert.Equal(0, rows.Sum(p => p.Coins[r]));
        Assert.Equal([0, 0, 0], me.Outcomes);
        Assert.Equal([3, 1, 1], p20.Outcomes);
        // Categories and cards are joined in text order instead, row 2 first: 9, 6, 2 gives "962".
        Assert.Equal("962", me.Categories);
        Assert.Equal("531", p20.Categories);
        Assert.Equal("S1.S2.S3.", me.Cards);
        // The row's winner carries the multipliers; a later text the reference wins leaves the opponent's at 0.
        Assert.Equal([1, 1, 3], me.SpecialMultipliers);
        Assert.Equal([1, 1, 2], me.MissionMultipliers);
        Assert.Equal([1, 1, 1], p20.SpecialMultipliers);
        // In row 2 player 30 wins and takes the 4, while the reference keeps the 3 from its win
        // over 20. In row 1 the 6 reaches neither side: the reference stays at 1 and player 30 at
        // 0.
        Assert.Equal([1, 0, 4], p30.SpecialMultipliers);
        Assert.Equal([1, 0, 5], p30.MissionMultipliers);
    }

    [Theory]
    [InlineData("BBB", true, 0)]
    [InlineData("S1.S2.S3.S4.S5.D1.D2.D3.D4.D5.H1.H2.H3.", false, 13)]
    [InlineData("S1.S2.S3.S4.S5.D1.D2.D3.D4.D5.H1.H2.H3.C1.C2.", false, 13)]
    public void Joined_cards_mark_the_foul_or_give_at_most_thirteen_codes(string cards, bool fouled, int codes)
    {
        // A fouled hand has "B" in place of the cards of each row, so three joined rows read "BBB"
        // and there are no codes to count. The last case has 15 codes, of which 13 are returned.
        var values = new PlayerRoundValues(1) { Cards = cards };
        Assert.Equal(fouled, values.IsFouled);
        if (!fouled) Assert.Equal(codes, values.CardCodes().Length);
    }

    [Fact]
    public void A_joined_card_text_hands_the_faces_to_the_seat_in_order()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        t.Receive(ServerConstant.GAME_RESULT, GameResult(TwoPlayerRounds(), [Total(10, 1200), Total(20, -1200), Empty, Empty]));
        Assert.Equal(["S9", "S10", "S11", "S12", "S13", "H2", "H5", "H7", "H9", "H11", "D3", "C3", "S4"],
            t.Ani.cardRData[0].cardAniData.Select(c => c.handCardSign));
        Assert.Equal([9, 6, 2], t.Ani.cardRData[0].userOdds);
        // Here index 0 is row 2, the reverse of RoundResultTable's Coins, where index 0 is row 0.
        // The opponent's values are the same with the sign turned.
        Assert.Equal([1000L, 500L, -300L], t.Ani.cardRData[0].userCoins);
        Assert.Equal([-1000L, -500L, 300L], t.Ani.cardRData[1].userCoins);
        // No time is run after the message, so the result type, the stopped play and the shown
        // popup must be set by the time Receive returns.
        Assert.Equal(GameResultType.Normal, GlobalVariables.curResultType);
        Assert.False(t.Room.isPlaying);
        Assert.True(t.Popup.IsShow);
        Assert.True(t.Room.Players[1].IsDone);
    }
}
