/*
 * Serves a player's friends commands on the master server and pushes the results to the other
 * player involved. OnFriendsRequest picks the branch by command, while Store.Friends decides and
 * records the outcome; that outcome then chooses between an empty success reply and an error code.
 * Pushes go through _masterSessions, so a player without a master session is sent nothing.
 * RequestFriend and AnswerFriendRequest accept a null session, which drops the direct reply but
 * keeps the store change and the pushes. Inbox notices are posted to the server first, so their
 * session lookup runs there and not on the caller's thread.
 */
using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// Friends over the master server: the list with presence, the nickname search, requests and their answers,
// and the pushes to a receiver who is online (a new inbox message too).
public sealed partial class GameServers
{
    /// <summary>Serves a friends command; false when the command is not one of them.</summary>
    bool OnFriendsRequest(RealtimeSession session, string command, DataObject p)
    {
        // The acting player comes from the session, not from the parameters, so a request can't
        // name someone else as its sender.
        int me = session.UserId;
        switch (command)
        {
            case LIST_MY_FRIENDS:
                Server.Send(session, LIST_MY_FRIENDS, FriendList(me));
                return true;
            case SEARCH_USER:
                // A missing or wrongly typed nickname becomes an empty string; that and an
                // overlong one skip the store lookup and end as "not found".
                var nick = p.GetDataType(NICKNAME) == DataType.UtfString ? p.GetUtfString(NICKNAME)!.Trim() : "";
                var found = nick.Length is 0 or > ProfileEditActions.MaxNicknameLength ? null : Store.Accounts.FindByNickname(nick);
                // No match is still a normal reply: the user id is -1 and Presence reports both
                // flags as false for it.
                Server.Send(session, SEARCH_USER, Presence(found?.PlayerId ?? -1, new DataObject()));
                return true;
            case ADD_FRIEND_REQUEST:
                // The type is checked before GetInt reads the value. True is returned after an
                // error too, because it means the command was answered, not that it succeeded.
                if (!HasTypes(p, (USER_ID, DataType.Int))) { SendError(session, command, ErrorCodes.BadParameter); return true; }
                // A guest may answer requests but not send them: the client says so on the button before the press.
                if (Store.Accounts.Find(me) is null or { LoginType: "Guest" }) { SendError(session, command, ErrorCodes.SignInNeeded); return true; }
                RequestFriend(session, me, p.GetInt(USER_ID));
                return true;
            case DELETE_FRIEND:
                if (!HasTypes(p, (USER_ID, DataType.Int))) { SendError(session, command, ErrorCodes.BadParameter); return true; }
                if (Store.Friends.RemoveFriend(me, p.GetInt(USER_ID))) Server.Send(session, DELETE_FRIEND, new DataObject());
                else SendError(session, command, ErrorCodes.NotFriends);
                return true;
            case RESULT_FRIEND_REQUEST:
                if (!HasTypes(p, (USER_ID, DataType.Int), (IS_APPROVED, DataType.Bool))) { SendError(session, command, ErrorCodes.BadParameter); return true; }
                AnswerFriendRequest(session, me, p.GetInt(USER_ID), p.GetBool(IS_APPROVED));
                return true;
            case ACCEPT_ALL_FRIEND_REQUEST:
                // Each accepted requester is told separately, while the caller gets one empty
                // reply, even when nothing was pending and the loop did not run.
                foreach (var requester in Store.Friends.AcceptAllFriendRequests(me)) PushApproved(requester, me);
                Server.Send(session, ACCEPT_ALL_FRIEND_REQUEST, new DataObject());
                return true;
            default:
                // False leaves the command unanswered here, so the caller can offer it elsewhere.
                return false;
        }
    }

    /// <summary>A friend request from a player (or a bot); the receiver hears of it when online. Null sender session: a bot.</summary>
    internal void RequestFriend(RealtimeSession? session, int from, int to)
    {
        // The store acts first, so whatever is sent below reports a result that is already
        // recorded.
        var outcome = Store.Friends.RequestFriend(from, to);
        Log.Info($"Friend request from {from} to {to}: {outcome}");
        switch (outcome)
        {
            case FriendOutcome.Requested:
                if (session != null) Server.Send(session, ADD_FRIEND_REQUEST, new DataObject());
                if (_masterSessions.TryGetValue(to, out var receiver)) Server.Send(receiver, GET_FRIEND_REQUEST, new DataObject().PutInt(USER_ID, from));
                // Called for every recorded request without checking here whether the receiver is
                // a bot.
                Bots.OnFriendRequest(from, to);
                break;
            // A request can make the two friends at once, with no separate answer. Both sides then
            // get a card, each showing the other player, hence the two calls with swapped
            // arguments.
            case FriendOutcome.BecameFriends:
                if (session != null) Server.Send(session, ADD_FRIEND_REQUEST, new DataObject());
                PushApproved(to, from);
                PushApproved(from, to);
                break;
            default:
                // A refusal reaches only the sender; with a null session it shows up in the log
                // alone.
                if (session != null) SendError(session, ADD_FRIEND_REQUEST, FriendError(outcome));
                break;
        }
    }

    /// <summary>
    /// Stores the answer of "me" to a request made by "requester"; as in RequestFriend, a null
    /// session means there is nobody to reply to.
    /// </summary>
    internal void AnswerFriendRequest(RealtimeSession? session, int me, int requester, bool approve)
    {
        var outcome = Store.Friends.AnswerFriendRequest(me, requester, approve);
        Log.Info($"Friend request from {requester} to {me} answered: {outcome}");
        // Approving and rejecting are both successes with the same empty reply. Only an approval
        // is pushed to the requester; a rejection is not announced to them.
        if (outcome is FriendOutcome.BecameFriends or FriendOutcome.Rejected)
        {
            if (session != null) Server.Send(session, RESULT_FRIEND_REQUEST, new DataObject());
            if (outcome == FriendOutcome.BecameFriends) PushApproved(requester, me);
        }
        else if (session != null) SendError(session, RESULT_FRIEND_REQUEST, FriendError(outcome));
    }

    /// <summary>
    /// Outcomes without a line of their own fall to NotAllowed, so a new FriendOutcome gives that
    /// general refusal until it is mapped here.
    /// </summary>
    static string FriendError(FriendOutcome outcome) => outcome switch
    {
        FriendOutcome.UnknownPlayer => ErrorCodes.PlayerNotFound,
        FriendOutcome.AlreadyFriends => ErrorCodes.AlreadyFriends,
        FriendOutcome.AlreadyRequested => ErrorCodes.AlreadyRequested,
        FriendOutcome.NoRequest => ErrorCodes.NoFriendRequest,
        FriendOutcome.FriendListFull => ErrorCodes.FriendListFull,
        _ => ErrorCodes.NotAllowed,
    };

    /// <summary>"ApprovedFriendRequest" to the requester, when online: the new friend's card.</summary>
    void PushApproved(int requester, int newFriend)
    {
        // Both lookups must succeed: nothing is sent when the requester has no master session or
        // the new friend's account is not found.
        if (!_masterSessions.TryGetValue(requester, out var session) || Store.Accounts.Find(newFriend) is not { } f) return;
        Server.Send(session, APPROVED_FRIEND_REQUEST, new DataObject()
            .PutInt(USER_ID, f.PlayerId).PutUtfString(NICKNAME, f.Nickname).PutInt(GENDER, f.Gender)
            .PutInt(LEAGUE_GRADE, f.LeagueGrade).PutInt(LEAGUE_DIVISION, f.LeagueDivision));
    }

    /// <summary>A message stored for <paramref name="receiver"/> (from the web API or a bot): "GetNewMessage" when online.</summary>
    void OnInboxMessageSent(int receiver, long inboxId, int sender) => Server.Post(() =>
    {
        // The session is looked up when the posted work runs, so a receiver who has left by then
        // is skipped.
        if (_masterSessions.TryGetValue(receiver, out var session))
            Server.Send(session, InboxProtocol.NewMessage, new DataObject().PutInt(InboxProtocol.InboxId, (int)inboxId).PutInt(SENDER_ID, sender));
    });

    /// <summary>
    /// Friends are stored under their position as text, not in an array: two friends give the keys
    /// "0" and "1", and no friends give an empty object.
    /// </summary>
    DataObject FriendList(int playerId)
    {
        var list = new DataObject();
        var friends = Store.Friends.Friends(playerId);
        for (int i = 0; i < friends.Count; i++)
            list.PutDataObject(i.ToString(CultureInfo.InvariantCulture),
                Presence(friends[i].PlayerId, new DataObject().PutUtfString(NICKNAME, friends[i].Nickname)));
        return list;
    }

    /// <summary>
    /// Adds to the object passed in and returns it, so callers can put a nickname in beforehand.
    /// Ids of 0 or below skip the lookups and read as offline and not playing.
    /// </summary>
    DataObject Presence(int playerId, DataObject into) => into
        .PutInt(USER_ID, playerId)
        .PutBool(IS_ONLINE, playerId > 0 && IsOnline(playerId))
        .PutBool(IS_PLAYING_GAME, playerId > 0 && TableWithSeatOf(playerId) != null);

    /// <summary>Connected to the master server, or one of the bot players (always online).</summary>
    internal bool IsOnline(int playerId) => _masterSessions.ContainsKey(playerId) || Bots.IsBot(playerId);
}
