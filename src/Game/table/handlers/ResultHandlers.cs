/*
 * Ends the running hand when its result arrives and passes the texts on to the comparison and the
 * popup. GameResult feeds the comparison through StartComparison or, on a timeout, updates the
 * seats directly, and then has SetNormalGameResult fill the popup. DragonResult and
 * InstantWinResult share BeginSpecialResult and HideBoardAndPanels and open the popup before
 * filling its special panel. The kind of result is stored in GlobalVariables before the table is
 * looked up, so it is kept even when no table screen exists.
 */
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The results of a hand ("GameResult", "DragonResult", "InstanWinResult") read into the comparison
/// presentation and the result popup, and the popup's slots filled from the result texts. Writes the
/// table's arrangement countdown flag and the kind of the last result. Main thread.
/// </summary>
internal sealed partial class ResultHandlers
{
    /// <summary>
    /// Gives access to the popups and to the server object, whose PlayerID tells which result entry
    /// is the player's own.
    /// </summary>
    readonly TableServices _services;

    public ResultHandlers(TableServices services) => _services = services;

    /// <summary>The normal result of a hand; starts the row-by-row comparison when the player took part.</summary>
    public void GameResult(DataObject dataObject)
    {
        bool timeout = dataObject.GetBool(TIMEOUT_SALAHZUVAN);
        NetLog.Reply(GAME_RESULT, dataObject.ToJson());
        GlobalVariables.curResultType = GameResultType.Normal;
        var roundTexts = dataObject.GetUtfStringArray(ROUND_RESULT);
        var totalTexts = dataObject.GetUtfStringArray(TOTAL_RESULT);
        var room = RoomScene.m_instance;
        if (room == null) { Log.Warn("GameResult without a table screen is ignored"); return; }
        room.SetActiveWaitPanel(false);
        room.Model.isPlaying = false;
        CloseSending();
        var popup = room.resultPopup;
        // Counts the seats that took part. It is raised only in the branch without a timeout and
        // goes both to the comparison and, as the player total, to the bonus label.
        int players = 0;

        // On a timeout there is no comparison to play, so running animations are stopped and
        // levels and coins go straight to the seats.
        if (timeout)
        {
            room.timeOutPopup.Show();
            room.SetActiveCountdown(false);
            room.roomAnimation.StopAllRoutines();
            foreach (var total in HandResultParser.ParseNormalTotals(totalTexts))
            {
                if (total == null || total.IsEmptySeat) continue;
                var seat = SeatShowing(room, total.PlayerId);
                if (seat == null) continue;
                // The level is written only when the entry reports a rise, while the hand coins
                // are refreshed for every seated player in the result.
                if (total.LevelledUp) seat.SetLevel(total.Level);
                if (seat.CoinLabel != null) seat.CoinLabel.Value = VornaUtilities.ConvertDisplayNumber(total.HandCoins);
            }
            room.ClearRoom();
            room.SetActiveWaitPanel(false);
            // An ordinary table is finished here and its popup stays unfilled; only a tournament
            // goes on to show the totals.
            if (!GlobalVariables.isTournament) return;
            popup.Show();
        }
        else
        {
            if (room.arrangeCard is { IsShowing: true } board) board.Hide();
            room.SetActiveCountdown(false);
            popup.Show();
            for (int s = 0; s < room.Players.Length; s++)
            {
                var view = room.Players[s];
                // Empty seats and players waiting for the next hand do not count. With four seats,
                // one empty and one waiting, players becomes 2.
                if (view.IsEmpty || view.IsWaiting) continue;
                view.SetWaitingObject(false);
                view.IsDone = true;
                // The flag array may be shorter than the seat list, hence the bound check.
                if (s < room.roomAnimation._playingRandom.Length) room.roomAnimation._playingRandom[s] = false;
                players++;
            }
            // A player who is himself waiting has no hand to compare, so only the countdown is
            // switched off.
            if (room.Players[0] is { IsWaiting: true }) room.SetActiveCountdown(false);
            else StartComparison(room, roundTexts, players);
        }

        // Runs after the comparison has been started. False means the player's id is not in the
        // totals, or there is no popup; he then gets the waiting text in both labels.
        if (!SetNormalGameResult(totalTexts, players))
        {
            room.SetActiveCountdown(false);
            room.SetActiveWaitPanel(true);
            var wait = StringDataManager.GetString("INROOM", "RESULT_WAIT") ?? "";
            room.waitText.Value = wait;
            room.timerText.Value = wait;
            popup.StartRstDropAni(11);
        }
    }

    /// <summary>
    /// Loads the comparison with each player's rows and then starts it. The rows are also kept in
    /// the table's model, where resultRows is emptied first so that no player of an earlier hand
    /// remains.
    /// </summary>
    void StartComparison(RoomScene room, string[]? roundTexts, int players)
    {
        var ani = CardResultAni.m_instance;
        if (ani == null) { Log.Warn("GameResult: the table has no comparison presentation"); return; }
        room.Model.resultRows.Clear();
        room.Model.resultPlayers = players;
        // The rows can be built only for two players up to MaxSeats. Any other count logs a
        // warning, and the presentation is started with no rows loaded.
        if (players is >= 2 and <= HandResultParser.MaxSeats)
        {
            foreach (var values in RoundResultTable.Build(HandResultParser.ParseRoundResults(roundTexts, players), players))
            {
                // Stored before the seat check, so the model also holds the coins of a player who
                // has left his seat. ToArray gives the model its own copy.
                room.Model.resultRows[values.PlayerId] = values.Coins.ToArray();
                if (SeatShowing(room, values.PlayerId) == null)
                {
                    Log.Warn($"RoundResult: player {values.PlayerId} is not seated; his rows are not shown");
                    continue;
                }
                int id = values.PlayerId;
                ani.SetRoundUserCoin(id, values.Coins);
                ani.SetRoundUserBankrupt(id, values.Outcomes);
                ani.SetRoundUserOdds(id, values.Categories);
                ani.SetSHandValue(id, values.SpecialMultipliers);
                ani.SetMissValue(id, values.MissionMultipliers);
                // A fouled hand gets its mark and no card codes; the loop moves on to the next
                // player at once.
                if (values.IsFouled) { ani.SetRoundSalah(id, true); continue; }
                ani.SetRoundSalah(id, false);
                var codes = values.CardCodes();
                for (int k = 0; k < codes.Length; k++) ani.SetCardSignString(id, k, codes[k]);
            }
        }
        else Log.Warn($"GameResult: a hand of {players} players has no comparison to show");
        // Comes last, because the presentation needs the values of all players before it starts.
        ani.SetCardAniStart();
    }

    /// <summary>A dragon: the deal finishes, then the popup drops with the special panel.</summary>
    public void DragonResult(DataObject dataObject)
    {
        // The kind is recorded and the hand ended inside this call; a null answer means there is
        // no table to show anything on.
        if (BeginSpecialResult(GameResultType.Dragon, DRAGON_RESULT, dataObject) is not { } room) return;
        HideBoardAndPanels(room);
        int modifier = dataObject.GetInt(DRAGON_MODIFIER);
        var cards = dataObject.GetUtfStringArray(DRAGON_CARDS);
        var totals = dataObject.GetUtfStringArray(TOTAL_RESULT);
        var popup = room.resultPopup;
        popup.Show();
        popup.SetDragonCard(cards);
        // Must be set here, since filling the dragon panel does not touch diRank. Unlike the
        // instant win, this method starts no drop animation itself.
        popup.diRank = modifier;
        room.SetResortVisible(false);
        SetDragonResult(totals);
    }

    /// <summary>An instant win: the popup drops at once with the special panel.</summary>
    public void InstantWinResult(DataObject dataObject)
    {
        if (BeginSpecialResult(GameResultType.Instant, INSTANTWIN_RESULT, dataObject) is not { } room) return;
        var cards = dataObject.GetUtfStringArray(INSTANTWIN_CARDS);
        var totals = dataObject.GetUtfStringArray(TOTAL_RESULT);
        HideBoardAndPanels(room);
        // The hand is over: the deal still running finishes without opening a board nobody can play.
        room.Model.endedAtDeal = true;
        var popup = room.resultPopup;
        popup.Show();
        popup.SetDragonCard(cards);
        room.SetResortVisible(false);
        SetInstantResult(totals);
        Debug.Log("startRstDropAni");
        // Started only after SetInstantResult, so the slots are filled when the popup drops.
        popup.StartRstDropAni(1);
    }

    /// <summary>The start of a dragon or instant-win result: its kind, the countdown stopped; null without a table screen.</summary>
    static RoomScene? BeginSpecialResult(GameResultType type, string command, DataObject dataObject)
    {
        // Stored before the table lookup, so that the last kind is right even if the result is
        // then ignored for want of a table.
        GlobalVariables.curResultType = type;
        var room = RoomScene.m_instance;
        if (room != null) room.Model.isPlaying = false;
        NetLog.Reply(command, dataObject.ToJson());
        if (room == null) Log.Warn(command + " without a table screen is ignored");
        return room;
    }

    /// <summary>Every arrangement is in once a result arrives: the submission popup has nothing left to wait for.</summary>
    void CloseSending()
    {
        // Hides the popup only if it exists and is showing; in other cases nothing happens, so
        // calling this more than once does no harm.
        if (_services.Popups.FindSendingPopup() is { IsShow: true } sending) sending.Hide();
    }

    /// <summary>
    /// Clears the table for a special result: submission popup, open arrangement board, countdown
    /// and wait panel. The board is hidden only while it is showing.
    /// </summary>
    void HideBoardAndPanels(RoomScene room)
    {
        CloseSending();
        if (room.arrangeCard is { IsShowing: true } board) board.Hide();
        room.SetActiveCountdown(false);
        room.SetActiveWaitPanel(false);
    }

    /// <summary>
    /// An empty seat never matches, whatever id it holds. Null means that no seat shows the player,
    /// and callers have to allow for it, because he may have left before the result came.
    /// </summary>
    static PlayerObject? SeatShowing(RoomScene room, int playerId) =>
        room.Players.FirstOrDefault(p => !p.IsEmpty && p.PlayerID == playerId);
}
