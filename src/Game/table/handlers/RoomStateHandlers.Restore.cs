/*
 * Rebuilds the table for a player who reconnects during a hand. CurrentGameInfo reads the message,
 * stores the tournament and hot-time flags even without a table, and then restores clock, last
 * result, countdown, mission and cards in that order. The last result goes through _results, and a
 * tournament's cards go through _tournament.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

internal sealed partial class RoomStateHandlers
{
    /// <summary>Puts a reconnecting player back into the running hand.</summary>
    public void CurrentGameInfo(DataObject dataObject)
    {
        Debug.Log("currentGameInfo " + dataObject.ToJson());
        var room = RoomScene.m_instance;
        int mySeat = dataObject.GetInt(MY_SEAT);
        bool isPlayingGame = dataObject.GetBool(IS_PLAYING_GAME);
        var myCards = dataObject.GetUtfStringArray(MY_CARDS);
        bool hasMission = dataObject.GetBool(HAS_MISSION);
        int currentMission = dataObject.GetInt(CURRENT_MISSION);
        int missionObtain = dataObject.GetInt(MISSION_OBTAIN);
        GlobalVariables.isTournament = dataObject.GetBool(IS_TOURNAMENT);
        long serverTime = dataObject.GetLong(SERVER_TIME);
        int time = dataObject.GetInt(TIME);
        GlobalVariables.isHotTime = dataObject.GetBool(IS_HOT_TIME_EVENT);
        if (room == null) return;

        if (!GlobalVariables.isHotTime || GlobalVariables.isTournament) room.SetHotTimeMission(false, 0);
        else
        {
            int multi = dataObject.GetInt(HOT_TIME_MISSION_MULTI);
            room.SetHotTimeMission(true, multi);
            GlobalVariables.hotTimeMissionMulti = multi;
        }

        ServerManager.Instance.OnGameStart(serverTime, time);

        // Counted from the seats as they stand, so they must already be filled; the number becomes
        // the player total of the restored result, where 4 gives the bonus label "x4" and 3 gives
        // "x2".
        int seated = room.Players.Count(p => !p.IsEmpty);
        int lastResult = dataObject.GetInt(LAST_RESULT_ID);
        GlobalVariables.curResultType = lastResult switch
        {
            0 => GameResultType.Normal,
            1 => GameResultType.Dragon,
            _ => GameResultType.Instant,
        };
        _results.RestoreLastResult(dataObject, seated);

        if (isPlayingGame)
        {
            room.SetActiveCountdown(true);
            room.SetTimerText(RoomScene.Text("WAITING_OTHERS_FINISH"));
            room.arrangeDone = true;
        }
        else
        {
            room.SetActiveCountdown(false);
            room.arrangeDone = false;
        }

        if (hasMission)
        {
            room.ToogleMission(false);
            room.SetMission(currentMission, missionObtain);
        }

        // An unreadable hand is null: the tournament path receives an empty list in its place,
        // while an ordinary table lays out no cards.
        var cards = HandHandlers.ReadHand(myCards, CURRENT_GAME_INFO);
        if (GlobalVariables.isTournament)
            _tournament.SetCurrentTournamentInfo(dataObject, mySeat, isPlayingGame, cards ?? [], currentMission, missionObtain);
        else if (cards != null)
            room.roomAnimation?.StartDisNoAnim(cards, isPlayingGame);
    }
}
