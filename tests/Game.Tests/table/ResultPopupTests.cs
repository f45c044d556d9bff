/*
 * Checks the result popup in its two uses: the normal panel, which drops with scores, level-ups
 * and league frames, and the tournament offer with its fees and buttons. Normal results go through
 * ShowAndDrop, offers through Offer and SetNextRoundInfo; the tests then run the table's clock and
 * read the popup's public fields. Slot indexes follow the seats, with Empty filling the unused
 * ones. Waits within a test add up along one animation, so changing one shifts every later check.
 */
using System.Numerics;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Table;
using static Vorna.Game.Tests.table.ResultTexts;

namespace Vorna.Game.Tests.table;

public class ResultPopupTests
{
    /// <summary>Shows the normal panel with these totals and drops it with the compare presentation's lead.</summary>
    static void ShowAndDrop(ResultTable t, params string[] totals)
    {
        // The order is show, fill, drop: the panel is open and holds its totals before the drop
        // starts, and the closing frame lets the first step of the animation run.
        t.Popup.Show();
        // Counts the occupied seats. The id is the first field, so "-1:0:0" is left out while
        // "20:-1500" still counts.
        GameServerResponse.SetNormalGameResult(totals, totals.Count(x => !x.StartsWith("-1")));
        t.Popup.StartRstDropAni(0.1f);
        t.Frame();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_winning_own_slot_shows_its_league_points_outside_tournaments_only(bool tournament, bool shown)
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        // Set before the totals are filled in, because the league points depend on it.
        GlobalVariables.isTournament = tournament;
        // The second player has 9 points but won nothing, so no points show for that slot in
        // either case.
        ShowAndDrop(t, Total(10, 1500, points: 50), Total(20, 0, points: 9), Empty, Empty);
        Assert.Equal(shown, t.Popup.PointBG[0]!.ActiveSelf);
        if (shown) Assert.Equal("+50 L.Point", t.Popup.Point[0]!.Value);
        Assert.False(t.Popup.PointBG[1]!.ActiveSelf);
        Assert.Equal("0", t.Popup.Score[1]!.Value);
        // A result of zero has no sign and takes the loss colour.
        Assert.Equal(ResultZuvanPopup.LossColor, t.Popup.Score[1]!.Color);
        Assert.Equal(ResultZuvanPopup.WinColor, t.Popup.Score[0]!.Color);
    }

    [Fact]
    public void After_the_drop_the_scores_swell_in_their_one_place_and_a_level_up_shows_its_arrow_then_the_level()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        ShowAndDrop(t, Total(10, 1500, hand: 777, levelUp: 1, level: 8), Total(20, -1500), Empty, Empty);
        // The new balance and level reach the seat view at once, without waiting for the drop to
        // end.
        Assert.Equal("777", t.Room.Players[0].CoinLabel!.Value);
        Assert.Equal("Lv.8", t.Room.Players[0].LevelLabel!.Value);
        // At 1.2 seconds the window is down and the arrow is on, but the level text has not yet
        // replaced it.
        t.Run(0.5 + 0.7);
        Assert.Equal(ResultZuvanPopup.ShownPosition, t.Popup.Rect.AnchoredPosition);
        Assert.True(t.Room.waitPanel!.ActiveSelf);
        Assert.Equal("Waiting for the next hand", t.Room.waitText!.Value);
        Assert.True(t.Popup.LevelUpArrow[0]!.ActiveSelf);
        Assert.False(t.Popup.LevelText[0]!.GameObject.ActiveSelf);
        t.Run(0.6 + 0.5 + 0.05);
        // A win and a loss in the same place, under the name and clear of the picture, at full size.
        foreach (int k in new[] { 0, 1 })
        {
            var score = t.Popup.Score[k]!;
            Assert.Equal(ResultZuvanPopup.ScoreAt, score.Rect.AnchoredPosition);
            // Back at scale 1, so the swelling is over by now.
            Assert.Equal(1f, score.Rect.LocalScale.X, 3);
            Assert.False(score.Rect.WorldBounds().Overlaps(t.Popup.ProfilePicture[k]!.Rect.WorldBounds()));
            Assert.False(score.Rect.WorldBounds().Overlaps(t.Popup.Nickname[k]!.Rect.WorldBounds()));
        }
        // Takes off the 1.15 seconds already run since the arrow check: 1.9 - 1.15 + 0.05 = 0.8,
        // which places this check 1.95 seconds after that one.
        t.Run(1.2 + 0.7 - 1.15 + 0.05);
        Assert.Equal(0, t.Popup.LevelUpArrow[0]!.Rect.Rotation, 3);
        Assert.True(t.Popup.LevelText[0]!.GameObject.ActiveSelf);
        Assert.Equal("Lv.8", t.Popup.LevelText[0]!.Value);
        Assert.False(t.Popup.LevelUpArrow[1]!.ActiveSelf);
    }

    /// <summary>
    /// Rank 1000 counts as unranked here, so the last two cases differ only in the win. A loss at
    /// that rank sends no request.
    /// </summary>
    [Theory]
    [InlineData(5, 1500, true)]
    [InlineData(1000, 1500, true)]
    [InlineData(1000, -1500, false)]
    public void The_drop_refreshes_the_seated_players_league_frames_when_the_player_is_ranked_or_won(int rank, long won, bool asked)
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        ServerManager.Instance.myLeaguerData = new GetMyLeagueInfoData { rank = rank };
        // Cleared first, so a value found afterwards can only come from this drop.
        TableState.Current.League.lastLeagueRequest = null;
        ShowAndDrop(t, Total(10, won), Total(20, -won), Empty, Empty);
        // The request names the occupied seats only, in seat order.
        if (asked) Assert.Equal([10, 20], TableState.Current.League.lastLeagueRequest!);
        else Assert.Null(TableState.Current.League.lastLeagueRequest);
    }

    [Fact]
    public void League_frames_hide_for_the_unranked_and_rank_badges_show_only_ranks_1_to_999()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        // Gives the slots their player ids before the league data for those ids arrives.
        GameServerResponse.SetNormalGameResult([Total(10, 1), Total(20, 1), Total(30, 1), Empty], 3);
        t.Popup.UpdateFrame(new GetLeagueInfosData
        {
            info =
            [
                new() { playerID = 10, rank = 12, division = 2, grade = new() { code = 30 } },
                new() { playerID = 20, rank = 1000, division = 1, grade = new() { code = 20 } },
                new() { playerID = 30, rank = 3, division = 1, grade = new() { code = 0 } },
            ],
        });
        // Player 10 has a grade and rank 12, so both frame and badge show. Player 20 keeps the
        // frame but loses the badge at rank 1000. Player 30 has grade code 0 and gets no frame in
        // spite of rank 3.
        Assert.True(t.Popup.frames[0]!.GameObject.ActiveSelf);
        Assert.True(t.Popup.rankBG[0]!.GameObject.ActiveSelf);
        Assert.Equal("12", t.Popup.rankText[0]!.Value);
        Assert.True(t.Popup.DrRankBG[0]!.GameObject.ActiveSelf);
        Assert.True(t.Popup.frames[1]!.GameObject.ActiveSelf);
        Assert.False(t.Popup.rankBG[1]!.GameObject.ActiveSelf);
        Assert.False(t.Popup.frames[2]!.GameObject.ActiveSelf);
        Assert.False(t.Popup.DrFrames[2]!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A status of 1 means the player cannot pay that fee, 0 that they can. A passed value of 1
    /// offers the call button instead of the continue button.
    /// </summary>
    static TournamentDisplayData Offer(int passed, int coinStatus = 0, int diaStatus = 0) => new()
    {
        currentBaseBet = 20000, continueCoinFEE = 5000, countiueDiaFEE = 3, lastRoundStatus = passed,
        bankruptCoinStatus = coinStatus, bankruptDiaStatus = diaStatus,
    };

    [Fact]
    public void The_tournament_offer_drops_the_window_and_shows_the_bet_fees_and_the_right_button()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        GlobalVariables.isTournament = true;
        t.Popup.Show();
        t.Popup.SetNextRoundInfo(Offer(passed: 1, coinStatus: 1));
        // The offer sets the drop itself, without a call to StartRstDropAni.
        Assert.True(t.Popup.drop);
        Assert.Equal("20K", t.Popup.nextBet!.Value);
        Assert.Equal("5K", t.Popup.needCoinCall!.Value);
        // Red because the coin status is 1.
        Assert.Equal(Vorna.Engine.Rendering.Color.Red, t.Popup.needCoinCall!.Color);
        Assert.True(t.Popup.callButton!.ActiveSelf);
        Assert.False(t.Popup.continueButton!.ActiveSelf);
        Assert.Equal("Move to the next round", t.Popup.nextRoundText!.Value);
        Assert.Equal("Betting", t.Room.Players[1]._textStatus!.Value);
        // The bottom block is still off right after the call and comes on within 0.12 seconds.
        Assert.False(t.Popup.bottomRoot!.ActiveSelf);
        t.Run(0.12);
        Assert.True(t.Popup.bottomRoot!.ActiveSelf);
        Assert.Equal(new Vector2(0, -65), t.Popup.playerRoot!.Rect.AnchoredPosition);
        Assert.False(t.Popup.closeButton!.ActiveSelf);
    }

    /// <summary>
    /// Calling looks at the coins only, so a diamond shortage does not stop it. Continuing is
    /// refused for either shortage, each with its own tooltip. Leaving ignores both and sends 0,
    /// where the other two send 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(ResultZuvanPopup.OnCallButtonClick), 1, 0, "noCoinTooltipForCall", null)]
    [InlineData(nameof(ResultZuvanPopup.OnCallButtonClick), 0, 1, null, 1)]
    [InlineData(nameof(ResultZuvanPopup.OnContinueButtonClick), 1, 0, "noCoinTooltipForContinue", null)]
    [InlineData(nameof(ResultZuvanPopup.OnContinueButtonClick), 0, 1, "noDiaTooltip", null)]
    [InlineData(nameof(ResultZuvanPopup.OnContinueButtonClick), 0, 0, null, 1)]
    [InlineData(nameof(ResultZuvanPopup.OnLeaveClick), 1, 1, null, 0)]
    public void Tournament_buttons_refuse_without_the_fee_or_send_the_decision(string button, int coinStatus, int diaStatus, string? tooltip, int? sent)
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        GlobalVariables.isTournament = true;
        t.Popup.Show();
        t.Popup.SetNextRoundInfo(Offer(passed: 0, coinStatus, diaStatus));
        // Looked up by name, so the handlers must stay public and take no parameters.
        typeof(ResultZuvanPopup).GetMethod(button)!.Invoke(t.Popup, null);
        var decisions = t.Sent.Where(s => s.Command == "TournamentResultBet").Select(s => s.Parameters.GetInt("TournamentIsContinue")).ToList();
        if (sent == null) Assert.Empty(decisions);
        else Assert.Equal([sent.Value], decisions);
        // A decision that was sent closes the popup; a refusal leaves it open so the player can
        // choose again.
        Assert.Equal(sent != null, !t.Popup.IsShow);
        if (tooltip != null)
        {
            // The tooltip names are plain strings, so renaming one of these public fields breaks
            // the test only when it runs.
            var field = (Vorna.Engine.Objects.GameObject?)typeof(ResultZuvanPopup).GetField(tooltip)!.GetValue(t.Popup);
            Assert.True(field!.ActiveSelf);
        }
        if (button == nameof(ResultZuvanPopup.OnLeaveClick)) Assert.True(t.Room.isBankrupt && t.Room.isLeave);
    }

    [Fact]
    public void A_countdown_tick_shows_its_number_until_the_next_even_when_that_is_late()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        t.Popup.Show();
        t.Popup.SetCount(7);
        // Single throws unless there is exactly one child, so it also checks that no earlier
        // number is left behind.
        var shown = t.Popup.countRoot!.Children.Single();
        Assert.Equal("7", shown.GetComponent<Vorna.Engine.UI.Text>()!.Value);
        // Well past one second without a new tick, the number must still be there.
        t.Run(2.5);
        Assert.True(shown.ActiveSelf);
        Assert.Equal("7", shown.GetComponent<Vorna.Engine.UI.Text>()!.Value);
        t.Popup.SetCount(6);
        Assert.Equal("6", t.Popup.countRoot.Children.Single().GetComponent<Vorna.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_window_hidden_mid_drop_stays_hidden_and_does_not_finish_its_drop()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        ShowAndDrop(t, Total(10, 500, levelUp: 1, level: 9), Total(20, -500), Empty, Empty);
        // Halfway to the 1.2 seconds at which the earlier test finds the window down.
        t.Run(0.6);
        t.Popup.Hide();
        // Switched off by hand so that a drop still running to its end would give itself away by
        // switching the panel on again.
        t.Room.SetActiveWaitPanel(false);
        // Long enough to pass the point where the wait panel and the level-up arrow would have
        // appeared.
        t.Run(3);
        Assert.Equal(ResultZuvanPopup.HiddenPosition, t.Popup.Rect.AnchoredPosition);
        Assert.False(t.Room.waitPanel!.ActiveSelf);
        Assert.False(t.Popup.LevelUpArrow[0]!.ActiveSelf);
    }

    [Fact]
    public void Hiding_puts_the_window_back_above_the_screen_and_stops_the_fireworks()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        GlobalVariables.curResultType = GameResultType.Instant;
        t.Popup.Show();
        t.Popup.StartRstDropAni(1);
        t.Run(2);
        Assert.True(t.Popup.effect!.isPlay);
        t.Popup.Hide();
        // Checked with no frame in between, so Hide has to do all of this within the call.
        Assert.False(t.Popup.effect.isPlay);
        Assert.Equal(ResultZuvanPopup.HiddenPosition, t.Popup.Rect.AnchoredPosition);
        Assert.False(t.Popup.IsShow);
        Assert.False(t.Room.backBG!.ActiveSelf);
    }
}
