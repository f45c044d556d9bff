using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The rounds of a tournament table: the continue offer, everyone's decision, the next round, the win, the
/// late decision and the restore after a reconnection, with the pot and the round banner. Writes the table's
/// round, bet and departure. Main thread.
/// </summary>
internal sealed partial class TournamentHandlers
{
    readonly TableServices _services;
    readonly ResultHandlers _results;

    public TournamentHandlers(TableServices services, ResultHandlers results)
    {
        _services = services;
        _results = results;
    }

    static TournamentDisplayData ReadDisplayData(DataObject d, bool restored) => new()
    {
        lastRound = d.GetInt(TOURNAMENT_LAST_ROUND),
        lastBaseBet = d.GetLong(TOURNAMENT_LAST_BASEBET),
        lastRoundStatus = d.GetInt(TOURNAMENT_LAST_ROUND_STATUS),
        bankruptCoinStatus = d.GetInt(TOURNAMENT_BANKRUPT_COIN_STATUS),
        bankruptDiaStatus = d.GetInt(TOURNAMENT_BANKRUPT_DIA_STATUS),
        currentRound = d.GetInt(TOURNAMENT_CURRENT_ROUND),
        currentBaseBet = d.GetLong(TOURNAMENT_CURRENT_BASEBET),
        currentCardValue = d.GetLong(TOURNAMENT_CURRENT_CARD_VALUE),
        nextRound = d.GetInt(TOURNAMENT_NEXT_ROUND),
        nextBaseBet = d.GetLong(TOURNAMENT_NEXT_BASEBET),
        talbeCoins = d.GetLong(TABLE_COINS),
        talbeDia = d.GetInt(TOTAL_DIAMOND),
        coins = d.GetLong(restored ? MY_COINS : COINS),
        continueCoinFEE = d.GetLong(TOURNAMENT_CONTINUE_COIN_FEE),
        countiueDiaFEE = d.GetInt(TOURNAMENT_CONTINUE_DIAMOND_FEE),
        time = restored ? 0 : d.GetInt(TIME),
        serverTime = restored ? d.GetLong(SERVER_TIME) : 0,
        isTournament = d.GetBool(IS_TOURNAMENT),
    };

    /// <summary>"TournamentDisplayBet": the round summary and continue offer go to the result popup.</summary>
    public void TournamentDisplayBetting(DataObject dataObject)
    {
        NetLog.Reply(TOURNAMENT_DISPLAY_BETTING, dataObject.ToJson());
        var data = ReadDisplayData(dataObject, restored: false);
        if (RoomScene.m_instance is { } room)
        {
            room.Model.curBet = data.currentBaseBet;
            room.resultPopup.SetNextRoundInfo(data);
        }
        Debug.Log("TournamentDisplayBetting");
    }

    /// <summary>"TournamentCountdownBet": one second of the continue decision.</summary>
    public void BettingCountDown(DataObject dataObject) => RoomScene.m_instance?.resultPopup.SetCount(dataObject.GetInt(TIME));

    /// <summary>"TournamentResultBet": every seated player's table coins and decision.</summary>
    public void TournamentResultBetting(DataObject dataObject)
    {
        if (RoomScene.m_instance is not { } room) return;
        for (int i = 0; i < 4; i++)
        {
            var entry = dataObject.GetDataObject(i.ToString(CultureInfo.InvariantCulture));
            if (entry == null) continue;
            int id = entry.GetInt(USER_ID);
            int status = entry.GetInt(TOURNAMENT_BETTING_STATUS);
            bool useDia = entry.GetBool(TOURNAMENT_CONTINUE_USE_DIAMOND);
            foreach (var seat in room.Players)
            {
                if (seat.IsEmpty || seat.PlayerID != id) continue;
                if (seat.CoinLabel != null) seat.CoinLabel.Value = VornaUtilities.ConvertDisplayNumber(entry.GetLong(TABLE_COINS));
                seat.statusDia?.GameObject.SetActive(false);
                if (status == -1) continue;
                room.SetTournamentStatus(seat, status switch { 1 => TournamentSeatState.Call, 0 => TournamentSeatState.Betting, _ => TournamentSeatState.Fold });
                seat.waitingObj?.SetActive(true);
                if (status == 1 && useDia) seat.statusDia?.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>"WaitForNextRound": the round, bet and pot of the next round.</summary>
    public void WAIT_FOR_NEXT_ROUND(DataObject dataObject)
    {
        Debug.Log("WAIT_FOR_NEXT_ROUND");
        if (RoomScene.m_instance is not { } room) return;
        room.Model.curRound = dataObject.GetInt(TOURNAMENT_CURRENT_ROUND);
        room.tournamentInfo.SetTournamentInfo(room.Model.curRound, dataObject.GetLong(TOURNAMENT_CURRENT_BASEBET), dataObject.GetLong(TOURNAMENT_CURRENT_CARD_VALUE));
        SetPotCoins(dataObject.GetLong(POT_COINS));
    }

    /// <summary>"TournamentWin": the player is leaving as the winner; the win popup shows the prize.</summary>
    public void TournamentWin(DataObject dataObject)
    {
        Debug.Log("TournamentWin");
        if (RoomScene.m_instance is not { } room) return;
        room.Model.isLeave = true;
        room.winPopup.SetWinPopup(dataObject.GetLong(TOURNAMENT_TOTAL_WIN), dataObject.GetLong(TOURNAMENT_RANKING_POINT));
    }

    /// <summary>"TournamentTotalWin": nothing for the table to show.</summary>
    public void TournamentTotalWin(DataObject dataObject) => Debug.Log("TournamentTotalWin");

    /// <summary>"TournamentFailLeave": the decision came too late; the player leaves the game server.</summary>
    public void TOURNAMENT_FAIL_LEAVE(DataObject dataObject)
    {
        var room = RoomScene.m_instance;
        if (room != null)
        {
            room.Model.isLeave = true;
            room.resultPopup.ShowLeftNotice(room, RoomScene.Text("BETTING_TIME_OVER"));
        }
        _results.HideResultPopup();
        _services.Server.DisconnectGameServer();
        if (room != null) room.Model.isBankrupt = true;
    }

    /// <summary>Hides the table's back panel and clears the table.</summary>
    public void ClearRoom()
    {
        if (RoomScene.m_instance is not { } room) return;
        room.backBG.SetActive(false);
        room.ClearRoom();
    }

    /// <summary>Shows the tournament pot.</summary>
    public void SetPotCoins(long potCoins) => RoomScene.m_instance?.potCoinView.SetPotCoinText(potCoins);

    /// <summary>Plays the pot animation of a leaving tournament player's view seat.</summary>
    public void PlayLeavePotAnimation(int seat)
    {
        var flights = RoomScene.m_instance?.potCoinView.potCoinAniArr;
        if (flights != null && seat >= 0 && seat < flights.Length) flights[seat]?.PlayGetAnimation(seat);
    }

    /// <summary>Plays the round banner.</summary>
    public void PlayRoundBanner(int round, long bet) => RoomScene.m_instance?.roundCountAni.PlayAnimation(round, bet);

    /// <summary>Hides the round banner.</summary>
    public void HideRoundBanner() => RoomScene.m_instance?.roundCountAni.Hide();
}
