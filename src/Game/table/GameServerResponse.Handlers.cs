/*
 * Gives the table's message handlers static names, so RunEvent and other callers need no handler
 * object in hand. A call picks a family from the table session (room state, hand, results,
 * tournament, social or league) and passes its arguments on unchanged. Table is read again on each
 * call and nothing is stored here, so a call goes to the session current at that moment. Checks
 * and state changes belong in the family handlers, not in these forwarders.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

// The handlers' operations under the dispatcher's names, each forwarding to the handler of its family in the
// current game's table session.
public sealed partial class GameServerResponse
{
    // Room state and seats.
    public static void CurrentRoomInfo(DataObject dataObject) => Table.RoomState.CurrentRoomInfo(dataObject);
    /// <summary>
    /// RunEvent has no case for this or for CurrentRoomInfo; they have to be called by name.
    /// </summary>
    public static void CurrentGameInfo(DataObject dataObject) => Table.RoomState.CurrentGameInfo(dataObject);
    public static void EnterUserRoom(DataObject dataObject) => Table.RoomState.EnterUserRoom(dataObject);
    public static void userLeaveRoom(DataObject dataObject) => Table.RoomState.userLeaveRoom(dataObject);
    public static void WaitForOtherUser() => Table.RoomState.WaitForOtherUser();
    public static void BankruptLeave() => Table.RoomState.BankruptLeave();
    /// <summary>
    /// Listed with the room operations but carried out by the tournament family, so changes to
    /// clearing belong there.
    /// </summary>
    public static void ClearRoom() => Table.Tournament.ClearRoom();

    // The hand.
    public static void CountDownStartGame(DataObject dataObject) => Table.Hand.CountDownStartGame(dataObject);
    public static void ShuffleCard(DataObject dataObject) => Table.Hand.ShuffleCard(dataObject);
    public static void ReSortCard(DataObject dataObject) => Table.Hand.ReSortCard(dataObject);
    public static void GameStart(DataObject dataObject) => Table.Hand.GameStart(dataObject);
    /// <summary>
    /// Serves COUNTDOWN_PLAY_GAME_WEB, while GameStart above serves COUNTDOWN_PLAY_GAME; the names
    /// do not show this pairing.
    /// </summary>
    public static void countDownPlayGameWait(DataObject dataObject) => Table.Hand.countDownPlayGameWait(dataObject);
    public static void ReadyPlayerInfo(DataObject dataObject) => Table.Hand.ReadyPlayerInfo(dataObject);

    // Hand results.
    public static void GameResult(DataObject dataObject) => Table.Results.GameResult(dataObject);
    public static void DragonResult(DataObject dataObject) => Table.Results.DragonResult(dataObject);
    public static void InstantWinResult(DataObject dataObject) => Table.Results.InstantWinResult(dataObject);
    /// <summary>
    /// The three Set methods take result strings instead of message data, and null is allowed and
    /// passed on. Only this one returns a value, the handler's own bool.
    /// </summary>
    public static bool SetNormalGameResult(string[]? TotalResult, int totalplayer) => Table.Results.SetNormalGameResult(TotalResult, totalplayer);
    public static void SetDragonResult(string[]? TotalResult) => Table.Results.SetDragonResult(TotalResult);
    public static void SetInstantResult(string[]? TotalResult) => Table.Results.SetInstantResult(TotalResult);

    // Tournament rounds.
    public static void TournamentDisplayBetting(DataObject dataObject) => Table.Tournament.TournamentDisplayBetting(dataObject);
    public static void BettingCountDown(DataObject dataObject) => Table.Tournament.BettingCountDown(dataObject);
    public static void TournamentResultBetting(DataObject dataObject) => Table.Tournament.TournamentResultBetting(dataObject);
    /// <summary>
    /// Named exactly like its command constant, so inside this class the bare name means the method
    /// and RunEvent has to qualify the constant.
    /// </summary>
    public static void WAIT_FOR_NEXT_ROUND(DataObject dataObject) => Table.Tournament.WAIT_FOR_NEXT_ROUND(dataObject);
    public static void TournamentWin(DataObject dataObject) => Table.Tournament.TournamentWin(dataObject);
    public static void TournamentTotalWin(DataObject dataObject) => Table.Tournament.TournamentTotalWin(dataObject);
    public static void TOURNAMENT_FAIL_LEAVE(DataObject dataObject) => Table.Tournament.TOURNAMENT_FAIL_LEAVE(dataObject);
    /// <summary>
    /// Besides the message data it takes the player's seat, cards and mission values as separate
    /// arguments, so the caller must have worked them out beforehand.
    /// </summary>
    public static void SetCurrentTournamentInfo(DataObject dataObject, int mySeat, bool isPlayingGame, string[] myCards, int currentMission, int missionObtain) =>
        Table.Tournament.SetCurrentTournamentInfo(dataObject, mySeat, isPlayingGame, myCards, currentMission, missionObtain);

    // Social messages.
    public static void buyDeco(DataObject dataObject) => Table.Social.buyDeco(dataObject);
    /// <summary>
    /// Handles GET_DECO, whereas buyDeco above handles BUY_DECO, the command that the decoration
    /// shop also uses for its request.
    /// </summary>
    public static void getDeco(DataObject dataObject) => Table.Social.getDeco(dataObject);
    public static void getRoomMessage(DataObject dataObject) => Table.Social.getRoomMessage(dataObject);
    /// <summary>
    /// Receives GET_ROOM_EXPRESION; the emoticon picker sends under another command,
    /// SEND_ROOM_EXPRESION.
    /// </summary>
    public static void getRoomExpresion(DataObject dataObject) => Table.Social.getRoomExpresion(dataObject);
    public static void GetUser(DataObject dataObject) => Table.Social.GetUser(dataObject);
    public static void InviteToGame(DataObject dataObject) => Table.Social.InviteToGame(dataObject);
    /// <summary>
    /// Takes no message data and has no command in RunEvent, like DeleteFriendRequest below.
    /// </summary>
    public static void UpdateFriendList() => Table.Social.UpdateFriendList();
    public static void DeleteFriendRequest() => Table.Social.DeleteFriendRequest();

    // League and event messages.
    public static void Mission(DataObject dataObject) => Table.League.Mission(dataObject);
    public static void GetHotTimeEvent(DataObject dataObject) => Table.League.GetHotTimeEvent(dataObject);
    /// <summary>
    /// Starts from player ids rather than a server message, so it is called by name and not through
    /// RunEvent.
    /// </summary>
    public static void GetLeagueInfos(List<int> ids) => Table.League.GetLeagueInfos(ids);
    /// <summary>
    /// Accepts null and passes it on, as does the method below, so the league handler has to cope
    /// with an answer that holds no data.
    /// </summary>
    public static void OnGetLeagueInfos(GetLeagueInfosData? data) => Table.League.OnGetLeagueInfos(data);
    public static void GetLeagueInfosDataAndMyLeague(GetLeagueInfosData? data) => Table.League.GetLeagueInfosDataAndMyLeague(data);
}
