/*
 * Rebuilds the tournament view of an open room scene from one server description.
 * SetCurrentTournamentInfo first matches the entries "Seat0" to "Seat3" to the seats on screen by
 * player id and hands each match to RestoreSeatStatus, then picks the table's display from the
 * phase number, and last sets the mission. The betting phase shares ReadDisplayData with the live
 * continue offer, and ClearRoom is the same one other handlers can call. Without a room scene
 * nothing is restored.
 */
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

internal sealed partial class TournamentHandlers
{
    /// <summary>The tournament seats of the running-hand description are "Seat" followed by the server seat.</summary>
    const string TournamentSeatKey = "Seat";

    /// <summary>Restores a tournament table after a reconnection: every seat's status, then the phase the table is in.</summary>
    public void SetCurrentTournamentInfo(DataObject dataObject, int mySeat, bool isPlayingGame, string[] myCards, int currentMission, int missionObtain)
    {
        if (RoomScene.m_instance is not { } room) return;
        room.roomInfoPanel.SetActive(false);
        room.logo.SetActive(false);
        room.exitButton.SetActive(false);
        foreach (var l in room.tournamentLogo) l?.SetActive(true);

        for (int i = 0; i < 4; i++)
        {
            Debug.Log(i.ToString(CultureInfo.InvariantCulture));
            var entry = dataObject.GetDataObject(TournamentSeatKey + i.ToString(CultureInfo.InvariantCulture));
            // A missing entry gets -1, the id of an empty seat, so the check below matches it to
            // nobody.
            int id = entry?.GetInt(USER_ID) ?? -1;
            var status = entry?.GetUtfString(PLAYER_STATUS) ?? "";
            foreach (var seat in room.Players)
            {
                // This and the leave call run for each seat on all four passes, so a diamond mark
                // stays hidden whatever order the entries match in.
                seat.statusDia?.GameObject.SetActive(false);
                if (seat.PlayerID == -1) seat.PlayLeave(now: true);
                if (seat.PlayerID == -1 || seat.PlayerID != id) continue;
                seat.waitingObj?.SetActive(true);
                // Must follow the activation above, because an EMPTY status switches the waiting
                // object off again.
                RestoreSeatStatus(room, seat, status);
            }
        }

        int phase = dataObject.GetInt(PLAYING_STATUS);
        Debug.Log("roomStatus: " + (Enum.IsDefined(typeof(TournamentPlayingStatus), phase) ? ((TournamentPlayingStatus)phase).ToString() : phase.ToString(CultureInfo.InvariantCulture)));
        // A phase without a case changes nothing here; the mission below is still set.
        switch ((TournamentPlayingStatus)phase)
        {
            case TournamentPlayingStatus.GAME_PLAY:
                room.roomAnimation.StartDisNoAnim(myCards, isPlayingGame);
                break;
            case TournamentPlayingStatus.RESULT:
            case TournamentPlayingStatus.RESULT_ANIMATION:
                ClearRoom();
                room.SetWaitText(RoomScene.Text("RESULT_WAIT"));
                break;
            case TournamentPlayingStatus.BETTING:
                ClearRoom();
                // The restored form takes the coins from MY_COINS and fills serverTime, leaving
                // time at 0.
                var data = ReadDisplayData(dataObject, restored: true);
                // With mySeat 2 this reads "Seat2"; a seat outside 0 to 3 gives null, so only the
                // warning is logged.
                var own = mySeat is >= 0 and <= 3 ? dataObject.GetDataObject(TournamentSeatKey + mySeat.ToString(CultureInfo.InvariantCulture)) : null;
                // A player whose decision is already BETTING_DONE is not offered the choice again.
                if (own == null) Debug.LogWarning("Tournament restore: no seat " + mySeat + " of the player; the continue offer is not shown");
                else if (own.GetUtfString(PLAYER_STATUS) != TournamentSeatStatus.BETTING_DONE)
                {
                    room.resultPopup.SetNextRoundInfo(data);
                    Debug.Log("startRstDropAni");
                    room.resultPopup.StartRstDropAni(0.1f);
                }
                break;
            case TournamentPlayingStatus.WAIT_FOR_PLAYER:
            case TournamentPlayingStatus.PREPARE_NEXT_ROUND:
            case TournamentPlayingStatus.COUNTDOWN_START_ROUND:
                _results.HideResultPopup();
                ClearRoom();
                room.SetWaitText(RoomScene.Text("WAITING_OTHERS"));
                break;
        }
        room.ToogleMission(true);
        room.SetMission(currentMission, missionObtain);
    }

    static void RestoreSeatStatus(RoomScene room, PlayerObject seat, string status)
    {
        // EMPTY, an unknown word and the "" of a missing status all give null and take the "..."
        // path below.
        TournamentSeatState? state = status switch
        {
            TournamentSeatStatus.WAIT_OTHER_PLAYER => TournamentSeatState.Waiting,
            TournamentSeatStatus.PLAYING => TournamentSeatState.Playing,
            TournamentSeatStatus.PLAYING_DONE => TournamentSeatState.Done,
            TournamentSeatStatus.BETTING => TournamentSeatState.Betting,
            TournamentSeatStatus.BETTING_DONE => TournamentSeatState.Call,
            TournamentSeatStatus.FAILED => TournamentSeatState.Fold,
            _ => null,
        };
        if (state is { } s)
        {
            room.SetTournamentStatus(seat, s);
            return;
        }
        if (status == TournamentSeatStatus.EMPTY) seat.waitingObj?.SetActive(false);
        if (seat._textStatus != null) seat._textStatus.Value = "...";
    }
}
