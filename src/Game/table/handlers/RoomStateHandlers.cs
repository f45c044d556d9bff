/*
 * Keeps the table's seats and state in step with the server's room messages. CurrentRoomInfo fills
 * the labels and seats and, after a reconnection into a running hand, asks for the details that
 * CurrentGameInfo then restores. Joining, leaving and lost connections change single seats, and
 * newly filled seats have their league frames requested through _league. The player's own seat is
 * view seat 0, whatever his server seat is. Each handler looks up RoomScene.m_instance anew, since
 * a message can arrive when no table is open.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The room and its four seats: the room description applied once the table has loaded, players who join
/// and leave, too few players, a bankrupt leave, the answer to the leave request, and the running hand
/// restored after a reconnection. Writes the table's room, seat and departure data. Main thread.
/// </summary>
internal sealed class RoomStateHandlers
{
    readonly TableServices _services;
    /// <summary>
    /// Used to send the request for the running hand after a reconnection.
    /// </summary>
    readonly TableState _table;
    readonly ResultHandlers _results;
    readonly TournamentHandlers _tournament;
    readonly LeagueHandlers _league;

    public RoomStateHandlers(TableServices services, TableState table, ResultHandlers results, TournamentHandlers tournament, LeagueHandlers league)
    {
        _services = services;
        _table = table;
        _results = results;
        _tournament = tournament;
        _league = league;
    }

    /// <summary>Applies a room description: room labels, status text and the four seats (the player always in view seat 0).</summary>
    public void CurrentRoomInfo(DataObject dataObject)
    {
        var room = RoomScene.m_instance;
        NetLog.Reply(CURRENT_ROOM_INFO, dataObject.ToJson());
        var popups = _services.Popups;
        // Old popups are closed even when no table exists yet; a visible loading popup prevents
        // this, because hiding everything would take it away too.
        if (!popups.IsShowPopups(LoadingPopup.PopupName)) popups.HideAllPopups();
        if (room == null) return;
        room.SetActiveWaitPanel(false);

        int status = dataObject.GetInt(PLAYING_STATUS);
        bool isReconnect = dataObject.GetBool(IS_RECONNECT);
        long baseBet = dataObject.GetLong(BASE_BET);
        bool isVip = dataObject.GetBool(IS_VIP);
        bool fastRoom = dataObject.GetBool(FAST_ROOM);
        bool hasMission = dataObject.GetBool(HAS_MISSION);
        bool isTournament = dataObject.GetBool(IS_TOURNAMENT);
        GlobalVariables.isHotTime = dataObject.GetBool(IS_HOT_TIME_EVENT);
        room.SetRoomInfo(baseBet, fastRoom, hasMission, isVip, 1);
        GlobalVariables.tournamentGrade = dataObject.GetInt(TOURNAMENT_GRADE);

        if (isTournament)
        {
            long pot = dataObject.GetLong(POT_COINS);
            int round = dataObject.GetInt(TOURNAMENT_CURRENT_ROUND);
            long cardValue = dataObject.GetLong(TOURNAMENT_CURRENT_CARD_VALUE);
            // -1 stands for a bet not yet known. Only then is the base bet taken over, so a
            // repeated room description does not overwrite a later value.
            if (room.Model.curBet == -1) room.Model.curBet = baseBet;
            room.Model.curRound = round;
            _tournament.SetPotCoins(pot);
            room.tournamentInfo.SetTournamentInfo(round, baseBet, cardValue);
        }
        room.ShowTournamentDecor(isTournament);

        int myId = _services.Server.PlayerID;
        var seats = new DataObject?[InRoomProtocol.SeatCount];
        // A seat missing from the message stays null in the array, and the loops below pass over
        // it.
        for (int s = 0; s < seats.Length; s++) seats[s] = dataObject.GetDataObject(InRoomProtocol.SeatKey(s));

        // The player's own seat is dealt with first, so ServerSeat and view seat 0 are set before
        // the others are given their places through ViewSeatFor.
        for (int s = 0; s < seats.Length; s++)
        {
            if (seats[s] is not { } seat || seat.GetInt(USER_ID) != myId) continue;
            room.Model.ServerSeat = s;
            var data = ReadSeat(seat, seat, s, 0, isTournament);
            Debug.Log("isWaiting " + data.isWaiting);
            room.Players[0].Activate(data);
            // The invite button is set up only outside tournaments, from the flag in the player's
            // own seat record.
            if (!isTournament) room.SetupInviteButton(seat.GetBool(CAN_INVITE_PLAYER));
            break;
        }

        room.arrangeCard.Hide();
        // The wait panel is switched on for all cases, and the states of a running hand and the
        // default case switch it off again.
        room.SetActiveWaitPanel(true);
        if (isTournament) room.SetWaitText(RoomScene.Text("WAITING_OTHERS"));
        else
        {
            switch ((PlayingStatus)status)
            {
                case PlayingStatus.IDLE:
                case PlayingStatus.RESULT:
                    room.SetWaitText(RoomScene.Text("RESULT_WAIT"));
                    break;
                case PlayingStatus.WAIT_START_GAME:
                    room.SetWaitText(RoomScene.Text("WAITING_OTHERS"));
                    break;
                case PlayingStatus.SHUFFLE_CARD:
                case PlayingStatus.GAME_PLAY:
                case PlayingStatus.COUNTDOWN_PLAY_GAME:
                    room.SetActiveWaitPanel(false);
                    // On a reconnection the countdown is left alone here, because CurrentGameInfo
                    // sets it according to the state of the hand.
                    if (!isReconnect) room.SetActiveCountdown(true);
                    room.SetTimerText(RoomScene.Text("WAITING_OTHERS_FINISH"));
                    break;
                default:
                    room.SetActiveCountdown(false);
                    room.SetActiveWaitPanel(false);
                    break;
            }
        }

        for (int s = 0; s < seats.Length; s++)
        {
            if (seats[s] is not { } seat) continue;
            int id = seat.GetInt(USER_ID);
            // -1 marks an empty seat, and the player himself has already been placed in view seat
            // 0.
            if (id == -1 || id == myId) continue;
            int view = room.ViewSeatFor(id);
            var data = ReadSeat(seat, seat, s, view, isTournament);
            Debug.Log("isWaiting " + data.isWaiting);
            room.Players[view].Activate(data);
        }

        // Collects every occupied seat, the player's own included, so that one request covers all
        // league frames. Its answer updates the frames only, not the player's stored standing.
        var ids = new List<int>();
        foreach (var seat in seats)
            if (seat != null && seat.GetInt(USER_ID) != -1) ids.Add(seat.GetInt(USER_ID));
        _league.RequestLeagueInfos(ids);

        Debug.Log("roomStatus: " + ((PlayingStatus)status).ToString());
        // Compares by the numeric order of PlayingStatus, so rearranging the enum would change who
        // asks for the running hand. The answer to this request arrives in CurrentGameInfo.
        if (status > (int)PlayingStatus.COUNTDOWN_START_GAME && isReconnect)
        {
            _table.SendRoomRequest(CURRENT_GAME_INFO, new DataObject());
            // Set here already, without waiting for the answer; userLeaveRoom reads it to decide
            // whether a tournament player is leaving in mid-hand.
            room.Model._isPlaying = true;
        }

        // A player who has to sit out the hand sees the random movement; the player group is made
        // before the movement starts.
        if (room.Players[0].IsWaiting)
        {
            room.roomAnimation.Makeplayergroup();
            room.roomAnimation.StartRandomMove();
        }
    }

    /// <summary>
    /// A seat record: the player's own keys from <paramref name="player"/>, his waiting and invite flags from
    /// <paramref name="flags"/> (the same object in a room description, the message around "UserData" when he joins).
    /// </summary>
    static PlayerObject.PlayerData ReadSeat(DataObject player, DataObject flags, int serverSeat, int viewSeat, bool isTournament) => new()
    {
        playerID = player.GetInt(USER_ID),
        playerNumber = serverSeat,
        isWaiting = flags.GetBool(IS_WAIT_NEXT_GAME),
        level = player.GetInt(LEVEL),
        coins = player.GetLong(isTournament ? TABLE_COINS : COINS),
        nickname = player.GetUtfString(NICKNAME) ?? "",
        gender = player.GetInt(GENDER),
        seat = viewSeat,
        decoID = player.GetInt(DECO_ID),
        canInvite = flags.GetBool(CAN_INVITE_PLAYER),
        isDisconnected = flags.GetBool(IS_DISCONNECTED),
    };

    /// <summary>Puts a reconnecting player back into the running hand.</summary>
    public void CurrentGameInfo(DataObject dataObject)
    {
        NetLog.Reply(CURRENT_GAME_INFO, dataObject.ToJson());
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
        // The tournament and hot-time flags above are global and are stored even without a table;
        // everything after this line needs one.
        if (room == null) return;

        // Tournaments have no hot time, so the panel is off there even if the message reports the
        // event. The stored multiplier changes only when the panel is shown.
        if (!GlobalVariables.isHotTime || GlobalVariables.isTournament) room.SetHotTimeMission(false, 0);
        else
        {
            int multi = dataObject.GetInt(HOT_TIME_MISSION_MULTI);
            room.SetHotTimeMission(true, multi);
            GlobalVariables.hotTimeMissionMulti = multi;
        }

        _services.Server.OnGameStart(serverTime, time);

        // Relies on CurrentRoomInfo having filled the seats. The count becomes the player total in
        // SetNormalGameResult: 4 gives the bonus label "x4", 3 gives "x2".
        int seated = room.Players.Count(p => !p.IsEmpty);
        int lastResult = dataObject.GetInt(LAST_RESULT_ID);
        // 0 is a normal result and 1 a dragon; every other id, 2 for example, counts as an instant
        // win.
        GlobalVariables.curResultType = lastResult switch
        {
            0 => GameResultType.Normal,
            1 => GameResultType.Dragon,
            _ => GameResultType.Instant,
        };
        _results.RestoreLastResult(dataObject, seated);

        // Go by the effect and not by the name: true shows the text about waiting for the others
        // and marks the arrangement as done, while false leaves the hand open for arranging.
        if (isPlayingGame)
        {
            room.SetActiveCountdown(true);
            room.SetTimerText(RoomScene.Text("WAITING_OTHERS_FINISH"));
            room.Model.arrangeDone = true;
        }
        else
        {
            room.SetActiveCountdown(false);
            room.Model.arrangeDone = false;
        }

        if (hasMission)
        {
            room.ToogleMission(false);
            room.SetMission(currentMission, missionObtain);
        }

        // The suggestions come with the running hand when it is still to be arranged, as they do with the deal.
        if (dataObject.ContainsKey(SUGGESTION)) HandHandlers.TakeSuggestions(room, dataObject);

        // Read last, once arrangeDone and the suggestions are in place. A hand that cannot be read
        // is null; the tournament path then gets an empty list, and an ordinary table lays out
        // nothing.
        var cards = HandHandlers.ReadHand(myCards, CURRENT_GAME_INFO);
        if (GlobalVariables.isTournament)
            _tournament.SetCurrentTournamentInfo(dataObject, mySeat, isPlayingGame, cards ?? [], currentMission, missionObtain);
        else if (cards != null)
            room.roomAnimation.StartDisNoAnim(cards, isPlayingGame);
    }

    /// <summary>A player joins: seated in the first empty view seat of 1 to 3 (seat 1 when all are taken).</summary>
    public void EnterUserRoom(DataObject dataObject)
    {
        var room = RoomScene.m_instance;
        var user = dataObject.GetDataObject(USER_DATA);
        if (room == null || user == null) return;
        bool isTournament = dataObject.GetBool(IS_TOURNAMENT);
        int serverSeat = dataObject.GetInt(SEAT_INDEX);
        // A bad seat index does not keep the player out. His server seat becomes -1, and he is
        // still shown, because the view seat is chosen without it.
        if (serverSeat is < 0 or >= InRoomProtocol.SeatCount)
        {
            Debug.LogWarning("UserEnterRoom: server seat out of range: " + serverSeat);
            serverSeat = -1;
        }
        int view = room.FirstEmptyOtherSeat();
        // The waiting, invite and connection flags lie in the message itself and the personal
        // values in the inner user object, hence the two sources.
        var data = ReadSeat(user, dataObject, serverSeat, view, isTournament);
        Debug.Log("isWaiting " + data.isWaiting);
        room.Players[view].Activate(data);
        // Only the newcomer's league is requested; the other seats keep the frames they have.
        _league.RequestLeagueInfos(new List<int> { data.playerID });
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Hint Button (1)");
    }

    /// <summary>A player leaves: the seat that shows him is emptied.</summary>
    public void userLeaveRoom(DataObject dataObject)
    {
        Debug.Log("userLeaveRoom");
        var room = RoomScene.m_instance;
        if (room == null) return;
        int id = dataObject.GetInt(USER_ID);
        bool isTournament = dataObject.GetBool(IS_TOURNAMENT);
        // -1 means that no seat shows the leaving player, and the message is then dropped. Should
        // two seats hold the id, the later one is taken.
        int seat = -1;
        for (int i = 0; i < room.Players.Length; i++)
            if (room.Players[i].PlayerID == id) seat = i;
        if (seat < 0) return;
        // Applies to other players who leave a tournament during a hand. The pot animation plays
        // only if coins are added to the pot, so an amount of 0 shows none.
        if (seat != 0 && isTournament && room.Model._isPlaying)
        {
            if (dataObject.GetLong(TOURNAMENT_ADD_POT) > 0) _tournament.PlayLeavePotAnimation(seat);
            room.Players[seat].PlayLeave(now: false);
        }
        room.Players[seat].Deactivate();
    }

    /// <summary>
    /// "UserDisconnected" (<paramref name="lost"/>) and "UserReconnected": the sign of a lost connection on the seat that
    /// shows the player; a player no seat shows changes nothing.
    /// </summary>
    public void UserConnection(DataObject dataObject, bool lost)
    {
        var room = RoomScene.m_instance;
        if (room == null) return;
        int id = dataObject.GetInt(USER_ID);
        Debug.Log((lost ? "userDisconnected " : "userReconnected ") + id);
        // Empty seats are passed over, so an id left on one cannot bring up the sign.
        foreach (var seat in room.Players)
            if (!seat.IsEmpty && seat.PlayerID == id) seat.SetDisconnected(lost);
    }

    /// <summary>Too few players for a hand: the wait text, and the result popup closes 2 s later.</summary>
    public void WaitForOtherUser()
    {
        Debug.Log("WAIT_FOR_OTHER_USER");
        var room = RoomScene.m_instance;
        if (room == null) return;
        room.SetActiveCountdown(false);
        room.SetActiveWaitPanel(true);
        room.SetWaitText(RoomScene.Text("WAITING_OTHERS"));
        room.roomAnimation.HideContainer();
        // The delay leaves the last result readable for a moment. HideResultPopup looks for the
        // table again when it runs and does nothing if there is none.
        room.CallDelayed(2, _results.HideResultPopup);
    }

    /// <summary>The player may not stay (too few coins): leave for the lobby after 4 s.</summary>
    public void BankruptLeave()
    {
        // Both conditions are needed: the room scene must be the current one and its table object
        // must exist, or the message is ignored.
        if (!GameServerResponse.IsRoomScene() || RoomScene.m_instance is not { } room) return;
        // Marked before the delayed leave begins, so the state is already known during the 4
        // seconds.
        room.Model.isBankrupt = true;
        room.BankruptLeave(4);
    }

    /// <summary>"RequestLeaveRoom": the server's answer to the player's leave request.</summary>
    public void RequestLeaveRoom(DataObject dataObject)
    {
        Debug.Log("REQUEST_LEAVE_ROOM");
        bool result = dataObject.GetBool(REQUEST_RESULT);
        // Only a granted request leads to the lobby. A refusal leaves the player at the table and
        // is merely logged.
        if (result) RoomScene.m_instance?.GoBackToLobby();
        Debug.Log("RequestResult: " + result);
    }
}
