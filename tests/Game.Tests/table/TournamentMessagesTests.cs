/*
 * Delivers the game server's tournament messages to an entered table and checks what the seats,
 * the room and its popups hold afterwards. Each test begins with EnterTournament, which seats the
 * player beside 11 and 12 and leaves the fourth place empty, and then sends messages through the
 * host's Receive. Decision builds one player's entry in a betting result, and Restore builds the
 * full state a returning player gets. Seats are looked up by player id, so a seat that is needed
 * after its player leaves must be fetched before the leave message.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class TournamentMessagesTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    RoomScene EnterTournament()
    {
        // Set before the login, so the flag already holds while the scene loads and its views
        // start.
        GlobalVariables.isTournament = true;
        return h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1], tournament: true));
    }

    /// <summary>
    /// The status picks what the seat shows: 2 gives Fold, 1 gives Call, 0 gives Betting, and -1
    /// leaves the status text alone. With status 1, dia decides whether the seat's dia mark
    /// appears.
    /// </summary>
    static DataObject Decision(int id, long coins, int status, bool dia = false) =>
        new DataObject().PutInt("user_id", id).PutLong("TableCoins", coins).PutBool("TournamentContinueUseDia", dia).PutInt("TournamentBetStatus", status);

    [Theory]
    [InlineData(2, false, "Fold", false)]
    [InlineData(1, true, "Call", true)]
    [InlineData(1, false, "Call", false)]
    [InlineData(0, false, "Betting", false)]
    public void Each_decision_shows_at_its_seat(int status, bool dia, string text, bool diaShown)
    {
        var room = EnterTournament();
        var seat = room.GetPlayerInRoom(11)!;
        // Switched off first, so that finding it active later proves the message turned it on.
        seat.waitingObj!.SetActive(false);
        // The second entry names player 99, who sits nowhere at this table; the message must still
        // be handled for player 11.
        h.Receive("TournamentResultBet", new DataObject().PutDataObject("0", Decision(11, 25_000, status, dia)).PutDataObject("1", Decision(99, 1, 1)));
        Assert.Equal("25K", seat.CoinLabel!.Value);
        Assert.Equal(text, seat._textStatus!.Value);
        Assert.True(seat.waitingObj.ActiveSelf);
        Assert.Equal(diaShown, seat.statusDia!.GameObject.ActiveSelf);
        if (status == 2) Assert.Equal(RoomScene.FoldColor, seat._playStatus!.Color);
    }

    [Fact]
    public void Nothing_to_show_only_updates_the_coins()
    {
        var room = EnterTournament();
        var seat = room.GetPlayerInRoom(12)!;
        // The text is remembered and the waiting object hidden, so the checks below can tell an
        // untouched seat from one rewritten with some status.
        var before = seat._textStatus!.Value;
        seat.waitingObj!.SetActive(false);
        h.Receive("TournamentResultBet", new DataObject().PutDataObject("2", Decision(12, 3000, -1)));
        Assert.Equal("3K", seat.CoinLabel!.Value);
        Assert.Equal(before, seat._textStatus.Value);
        Assert.False(seat.waitingObj.ActiveSelf);
    }

    [Fact]
    public void The_round_summary_next_round_and_the_ends_of_a_tournament_reach_the_table()
    {
        var room = EnterTournament();
        h.Receive("TournamentDisplayBet", new DataObject().PutInt("TournamentLastRoundStatus", 1).PutLong("TournamentCurrentBaseBet", 8000)
            .PutLong("TournamentContinueCoin", 2000).PutInt("TournamentContinueDia", 5).PutInt("Time", 10).PutBool("IsTournament", true));
        // The base bet of 8000 is kept as a number in the room and shown shortened as "8K" in the
        // popup.
        Assert.Equal(8000, room.curBet);
        Assert.Equal("8K", room.resultPopup!.nextBet!.Value);

        h.Receive("WaitForNextRound", new DataObject().PutInt("TournamentCurrentRound", 3).PutLong("TournamentCurrentBaseBet", 8000)
            .PutLong("TournamentCurrentCardValue", 400).PutLong("PotCoins", 90_000));
        Assert.Equal(3, room.curRound);
        // The label takes the card value of 400, not the base bet of 8000 sent in the same
        // message.
        Assert.Equal("400", room.tournamentInfo!.coinText!.Value);

        // Comes last because it ends the stay: the player is marked as leaving and bankrupt, and
        // the game server connection is dropped.
        h.Receive("TournamentFailLeave", new DataObject());
        Assert.True(room.isLeave);
        Assert.True(room.isBankrupt);
        Assert.Null(ServerManager.Instance.GameServer);
    }

    [Theory]
    [InlineData(true, "BETTING_TIME_OVER")]
    [InlineData(false, "GAVE_UP")]
    public void The_leave_notice_after_a_late_decision_or_giving_up_leads_back_to_the_tournament_screen(bool tooLate, string key)
    {
        var room = EnterTournament();
        // The offer must come first, since it tells the table the 15,000 table coins that the
        // notice and the pot count later.
        h.Receive("TournamentDisplayBet", new DataObject().PutInt("TournamentLastRoundStatus", 1).PutLong("TableCoins", 15_000)
            .PutLong("Coins", 80_000).PutInt("Time", 10).PutBool("IsTournament", true));
        // Read before leaving, because either way out adds the stake to the pot.
        long potBefore = room.potCoinView.potCoins;
        // A late decision is announced by the server, while giving up starts with the player's own
        // press; both must end in the same notice, differing only in its first line.
        if (tooLate) h.Receive("TournamentFailLeave", new DataObject());
        else room.resultPopup!.OnLeaveClick();
        var notice = room.leavePopup!;
        Assert.True(notice.GameObject.ActiveInHierarchy);
        // The notice says where the table coins went.
        Assert.Equal(StringDataManager.GetString("INROOM", key) + "\nYour 15K table coins went to the pot.", notice.contentText!.Value);
        // The pot behind the notice holds them too, though the server no longer tells this player of the pot.
        Assert.Equal(potBefore + 15_000, room.potCoinView.potCoins);
        Assert.True(room.isBankrupt);

        h.Tap(notice.GameObject.Find("Panel/OkButton")!.Rect.WorldBounds().Center);
        // Tap ends with the frame of the release, so one more frame gives the change of scene time
        // to take place.
        h.Frame();
        Assert.Equal("TournamentScene", h.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_player_who_leaves_mid_hand_gets_the_eliminated_stamp_and_a_restore_clears_it_from_empty_seats()
    {
        var room = EnterTournament();
        var seat = room.GetPlayerInRoom(11)!;
        // The leave clip is named after this number, as in "LeavePlayer1" for seat 1, so it is
        // read while the player still sits there.
        int view = seat.Seat;
        // No cards are dealt here, so the hand is marked as running directly. This flag decides
        // between the eliminated stamp and a plain empty seat, as the second half shows with it
        // off.
        room._isPlaying = true;
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 11).PutBool("IsTournament", true).PutLong("TournamentAddPot", 0));
        Assert.True(seat.IsEmpty);
        Assert.True(seat.leaveAnimation!.IsPlayingClip("LeavePlayer" + view));
        Assert.True(seat.elimintedImage!.GameObject.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("INROOM", "ELIMINATED"), seat.elimintedImage.GameObject.Find("Text")!.GetComponent<Vorna.Engine.UI.Text>()!.Value);
        // A second passes to show that the stamp stays once the leaving has played, until a
        // restore takes it away.
        h.Advance(1);
        Assert.True(seat.elimintedImage.GameObject.ActiveSelf);

        h.Receive("CurrentGameInfo", Restore(2, "PLAYING", "PLAYING"));
        Assert.False(seat.elimintedImage.GameObject.ActiveSelf);

        // Outside a hand the seat simply empties.
        room._isPlaying = false;
        // The restore above gave player 12 the status "EMPTY", yet the seat is still found by id:
        // that status does not remove the player.
        var other = room.GetPlayerInRoom(12)!;
        h.Receive("UserLeaveRoom", new DataObject().PutInt("user_id", 12).PutBool("IsTournament", true).PutLong("TournamentAddPot", 0));
        Assert.True(other.IsEmpty);
        Assert.False(other.elimintedImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Winning_marks_the_player_as_leaving()
    {
        var room = EnterTournament();
        h.Receive("TournamentWin", new DataObject().PutLong("TournamentTotalWin", 500_000).PutLong("TournamentRankPoint", 30));
        Assert.True(room.isLeave);
    }

    /// <summary>
    /// The phase goes in as PlayingStatus: the tests send 7 for betting and 2 otherwise. Only the
    /// statuses of the player and of player 11 vary; player 12 is "EMPTY" but keeps an id, while
    /// the fourth seat has -1 for nobody.
    /// </summary>
    static DataObject Restore(int phase, string myStatus, string otherStatus) =>
        new DataObject().PutInt("MySeat", 0).PutBool("IsPlayingGame", false).PutUtfStringArray("MyCards", Msg.Hand)
            .PutBool("HasMission", false).PutInt("CurrMission", 8).PutInt("MissionObtain", 2).PutUtfStringArray("LastTotalResult", [])
            .PutInt("LastResultID", 0).PutBool("IsTournament", true).PutLong("ServerTime", 0).PutInt("Time", 60).PutBool("isHotTime", false)
            .PutDataObject("Seat0", new DataObject().PutInt("user_id", TableSteps.MyId).PutUtfString("PlayerStatus", myStatus))
            .PutDataObject("Seat1", new DataObject().PutInt("user_id", 11).PutUtfString("PlayerStatus", otherStatus))
            .PutDataObject("Seat2", new DataObject().PutInt("user_id", 12).PutUtfString("PlayerStatus", "EMPTY"))
            .PutDataObject("Seat3", new DataObject().PutInt("user_id", -1).PutUtfString("PlayerStatus", "EMPTY"))
            .PutInt("PlayingStatus", phase).PutLong("MyCoins", 1000).PutLong("TournamentCurrentBaseBet", 6000).PutBool("IsTournament", true);

    [Theory]
    [InlineData("BETTING_DONE", false)]
    [InlineData("BETTING", true)]
    public void Restoring_the_betting_phase_offers_the_continue_only_to_a_player_still_deciding(string myStatus, bool offered)
    {
        var room = EnterTournament();
        // Blanked so that an empty text afterwards proves no offer was made; with an offer, the
        // base bet of 6000 from Restore appears as "6K".
        room.resultPopup!.nextBet!.Value = "";
        h.Receive("CurrentGameInfo", Restore(7, myStatus, "FAILED"));
        Assert.Equal(offered ? "6K" : "", room.resultPopup.nextBet.Value);
        Assert.False(room.roomInfoPanel!.ActiveSelf);
        Assert.False(room.exitButton!.ActiveSelf);
        Assert.True(room._missionPanel!.ActiveSelf);
        // Player 11 was restored as "FAILED", which reads as Fold at the seat.
        if (!offered) Assert.Equal("Fold", room.GetPlayerInRoom(11)!._textStatus!.Value);
        var empty = room.GetPlayerInRoom(12)!;
        if (!offered) Assert.Equal("...", empty._textStatus!.Value); // the offer itself marks every seat as deciding
        Assert.Equal(offered, empty.waitingObj!.ActiveSelf);
    }

    [Fact]
    public void Restoring_a_waiting_phase_clears_the_table_and_waits_for_the_others()
    {
        var room = EnterTournament();
        h.Receive("CurrentGameInfo", Restore(2, "WAIT_OTHER_PLAYER", "PLAYING"));
        // Expected texts are fetched by key, so the test holds in whichever language is active.
        Assert.Equal(RoomScene.Text("WAITING_OTHERS"), room.waitText!.Value);
        Assert.Equal(RoomScene.Text("WAITING"), room.Players[0]._textStatus!.Value);
        Assert.Equal(RoomScene.Text("PLAYING"), room.GetPlayerInRoom(11)!._textStatus!.Value);
    }
}
