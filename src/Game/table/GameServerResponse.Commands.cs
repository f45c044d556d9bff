/*
 * Turns a command name from the server into a call of the matching static handler, passing the
 * message's data along. Most cases lead to the forwarding methods of this class, which hand over
 * to the table session. The replies to a submitted hand and to a leave request are dealt with on
 * the spot, through the sending popup and the room scene.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

public sealed partial class GameServerResponse
{
    /// <summary>Routes one in-room command to its handler; a command the table does not know is ignored.</summary>
    public static void RunEvent(string command, DataObject parameters)
    {
        switch (command)
        {
            case USER_ENTER_ROOM: EnterUserRoom(parameters); break;
            case USER_LEAVE_ROOM: userLeaveRoom(parameters); break;
            // The handler takes no data: the command alone says all it needs, as with
            // BANKRUPT_LEAVE below.
            case WAIT_FOR_OTHER_USER: WaitForOtherUser(); break;
            case COUNTDOWN_START_GAME: CountDownStartGame(parameters); break;
            case SHUFFLE_CARD: ShuffleCard(parameters); break;
            case RESORT_CARD: ReSortCard(parameters); break;
            case COUNTDOWN_PLAY_GAME: GameStart(parameters); break;
            // Goes to a different handler than COUNTDOWN_PLAY_GAME, which starts the game through
            // GameStart.
            case COUNTDOWN_PLAY_GAME_WEB: countDownPlayGameWait(parameters); break;
            case READY_INFO: ReadyPlayerInfo(parameters); break;
            case ACCEPT_RESULT_DONE:
                Debug.Log("ACCEPT_RESULT_DONE");
                // With no such popup to be found, the answer is only logged; the same holds for
                // the late warning below.
                PopupManager.Instance.GetPopup<SendingPopup>(SendingPopup.PopupName)?.Successful();
                break;
            case LATE_RESULT_WARNING:
                Debug.Log("LATE_RESULT_WARNING");
                PopupManager.Instance.GetPopup<SendingPopup>(SendingPopup.PopupName)?.Failed();
                break;
            case GAME_RESULT: GameResult(parameters); break;
            case DRAGON_RESULT: DragonResult(parameters); break;
            case INSTANTWIN_RESULT: InstantWinResult(parameters); break;
            case BANKRUPT_LEAVE: BankruptLeave(); break;
            case REQUEST_LEAVE_ROOM:
                Debug.Log("REQUEST_LEAVE_ROOM");
                bool result = parameters.GetBool(REQUEST_RESULT);
                // The player leaves only when the server agrees; a refusal is logged and the room
                // stays as it is.
                if (result) RoomScene.m_instance?.GoBackToLobby();
                Debug.Log("RequestResult: " + result);
                break;
            case MISSION: Mission(parameters); break;
            case GAME_HOT_TIME_EVENT: GetHotTimeEvent(parameters); break;
            case WIN_JACKPOT: WinJackpot(parameters); break;
            case BUY_DECO: buyDeco(parameters); break;
            case GET_DECO: getDeco(parameters); break;
            case GET_ROOM_MESSAGE: getRoomMessage(parameters); break;
            case GET_ROOM_EXPRESION: getRoomExpresion(parameters); break;
            case INVITE_GET_USERS: GetUser(parameters); break;
            case INVITE_TO_GAME: InviteToGame(parameters); break;
            case TOURNAMENT_DISPLAY_BETTING: TournamentDisplayBetting(parameters); break;
            case TOURNAMENT_COUNTDOWN_BETTING: BettingCountDown(parameters); break;
            case TOURNAMENT_RESULT_BETTING: TournamentResultBetting(parameters); break;
            // The constant needs its class name here, because this class has a method of the same
            // name that hides the statically imported one. TOURNAMENT_FAIL_LEAVE below is written
            // out for the same reason.
            case ServerConstant.WAIT_FOR_NEXT_ROUND: WAIT_FOR_NEXT_ROUND(parameters); break;
            case TOURNAMENT_WIN: TournamentWin(parameters); break;
            case TOURNAMENT_TOTAL_WIN: Debug.Log("TournamentTotalWin"); break;
            case ServerConstant.TOURNAMENT_FAIL_LEAVE: TOURNAMENT_FAIL_LEAVE(parameters); break;
        }
    }
}
