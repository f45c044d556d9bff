using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The in-room command table: every command word the game server sends to a seated player, mapped to the
/// handler of its family. The dispatcher's own six (clock, heartbeat, join, room and game descriptions) are not
/// here; they act as they arrive. Built once per table session; main thread.
/// </summary>
internal sealed class TableCommandTable
{
    readonly Dictionary<string, Action<DataObject>> _handlers;

    public TableCommandTable(RoomStateHandlers room, HandHandlers hand, ResultHandlers results,
        TournamentHandlers tournament, SocialHandlers social, LeagueHandlers league)
    {
        _handlers = new Dictionary<string, Action<DataObject>>
        {
            [USER_ENTER_ROOM] = room.EnterUserRoom,
            [USER_LEAVE_ROOM] = room.userLeaveRoom,
            [USER_DISCONNECTED] = p => room.UserConnection(p, lost: true),
            [USER_RECONNECTED] = p => room.UserConnection(p, lost: false),
            [WAIT_FOR_OTHER_USER] = _ => room.WaitForOtherUser(),
            [BANKRUPT_LEAVE] = _ => room.BankruptLeave(),
            [REQUEST_LEAVE_ROOM] = room.RequestLeaveRoom,

            [COUNTDOWN_START_GAME] = hand.CountDownStartGame,
            [SHUFFLE_CARD] = hand.ShuffleCard,
            [RESORT_CARD] = hand.ReSortCard,
            [COUNTDOWN_PLAY_GAME] = hand.GameStart,
            [COUNTDOWN_PLAY_GAME_WEB] = hand.countDownPlayGameWait,
            [READY_INFO] = hand.ReadyPlayerInfo,
            [ACCEPT_RESULT_DONE] = _ => hand.AcceptResultDone(),
            [LATE_RESULT_WARNING] = _ => hand.LateResultWarn(),

            [GAME_RESULT] = results.GameResult,
            [DRAGON_RESULT] = results.DragonResult,
            [INSTANTWIN_RESULT] = results.InstantWinResult,

            [TOURNAMENT_DISPLAY_BETTING] = tournament.TournamentDisplayBetting,
            [TOURNAMENT_COUNTDOWN_BETTING] = tournament.BettingCountDown,
            [TOURNAMENT_RESULT_BETTING] = tournament.TournamentResultBetting,
            [WAIT_FOR_NEXT_ROUND] = tournament.WAIT_FOR_NEXT_ROUND,
            [TOURNAMENT_WIN] = tournament.TournamentWin,
            [TOURNAMENT_TOTAL_WIN] = tournament.TournamentTotalWin,
            [TOURNAMENT_FAIL_LEAVE] = tournament.TOURNAMENT_FAIL_LEAVE,

            [BUY_DECO] = social.buyDeco,
            [GET_DECO] = social.getDeco,
            [GET_ROOM_MESSAGE] = social.getRoomMessage,
            [SEND_ROOM_MESSAGE] = social.RoomMessageRefused,
            [GET_ROOM_EXPRESION] = social.getRoomExpresion,
            [SEND_ROOM_EXPRESION] = social.RoomExpresionRefused,
            [INVITE_GET_USERS] = social.GetUser,
            [INVITE_TO_GAME] = social.InviteToGame,

            [MISSION] = league.Mission,
            [GAME_HOT_TIME_EVENT] = league.GetHotTimeEvent,
            [WIN_JACKPOT] = league.WinJackpot,
        };
    }

    /// <summary>Runs the handler of <paramref name="command"/>; a command the table does not know is ignored.</summary>
    public void Run(string command, DataObject parameters)
    {
        if (_handlers.TryGetValue(command, out var handler)) handler(parameters);
    }
}
