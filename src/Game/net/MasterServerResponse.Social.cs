/*
 * Handles the master server's messages about friends, friend requests, table invitations and the
 * hot-time event. The command switch in OnMasterServerResponse calls one handler per message.
 * Replies are turned into a record or a JSON string and raised through the server manager's
 * callbacks, while pushes go to the screens behind IMasterPushScreens. Pushes that would open a
 * popup first pass filters such as an open web view, and an invitation's game server host is
 * checked before it is shown.
 */
using System.Globalization;
using System.Text.Json;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>Friends, friend requests, table invitations and the hot-time event.</summary>
public sealed partial class MasterServerResponse
{
    /// <summary>
    /// System.Text.Json leaves out public fields by default; without this option a record's fields
    /// would be missing from the JSON.
    /// </summary>
    static readonly JsonSerializerOptions FieldJson = new() { IncludeFields = true };

    static IMasterPushScreens Screens => GameServices.Get<IMasterPushScreens>();

    static bool IsWebViewShowing => Popups.IsShowPopups(ScreenNames.WebViewPopup) || Popups.IsShowPopups(ScreenNames.NewWebViewPopup);

    void OnGetHotTime(DataObject data)
    {
        var hot = new HotTimeEventData
        {
            isHotTime = data.GetBool(ServerConstant.IS_HOT_TIME_EVENT),
            rewardTime = data.GetInt(ServerConstant.HOT_TIME_EVENT_REWARD_TIMES),
            taxReduce = data.GetInt(ServerConstant.HOT_TIME_EVENT_TAX_REDUCE),
            current = data.GetInt(ServerConstant.HOT_TIME_EVENT_CURRENT),
            timeLeft = data.GetLong(ServerConstant.HOT_TIME_TIMELEFT),
        };
        // The global flag is set before the callback runs, so a listener that reads it already
        // sees the new state.
        GlobalVariables.isHotTime = hot.isHotTime;
        Manager.OnHotTimeEventData?.Invoke(hot);
    }

    void OnListMyFriends(DataObject data)
    {
        var online = new List<ServerManager.FriendStatusData>();
        var offline = new List<ServerManager.FriendStatusData>();
        // Entries are keyed by their index as text: a Size of 3 reads "0", "1" and "2". A missing
        // entry is skipped, and the rest are still listed.
        for (int i = 0; i < data.Size; i++)
        {
            var entry = data.GetDataObject(i.ToString(CultureInfo.InvariantCulture));
            if (entry == null) continue;
            var friend = ReadFriend(entry);
            friend.nickname = entry.GetUtfString(ServerConstant.NICKNAME) ?? "";
            (friend.isOnline ? online : offline).Add(friend);
        }
        // Online friends come first, and each group keeps the server's order: A offline, B online,
        // C offline, D online gives B, D, A, C.
        online.AddRange(offline);
        Manager.OnGetFriendList?.Invoke(JsonSerializer.Serialize(online, FieldJson));
    }

    void OnSearchUser(DataObject data) =>
        Manager.OnGetSearchFriendResult?.Invoke(JsonSerializer.Serialize(ReadFriend(data), FieldJson));

    /// <summary>
    /// Reads only what the friend list and the user search share; the nickname is added by
    /// OnListMyFriends alone.
    /// </summary>
    static ServerManager.FriendStatusData ReadFriend(DataObject o) => new()
    {
        PlayerID = o.GetInt(ServerConstant.USER_ID),
        isOnline = o.GetBool(ServerConstant.IS_ONLINE),
        isInGame = o.GetBool(ServerConstant.IS_PLAYING_GAME),
    };

    void OnGetFriendRequest(DataObject data)
    {
        // Whatever the key's name suggests, a stored value of 1 lets the request through and any
        // other value drops it silently.
        if (IsWebViewShowing || PlayerPrefs.GetInt(PreferenceKeys.BlockRequest) != 1 || SceneManager.GetActiveSceneName() == TutorialScene.SceneName) return;
        Screens.ShowFriendRequest(data.GetInt(ServerConstant.USER_ID));
    }

    void OnApprovedFriendRequest(DataObject data)
    {
        // Only an open web view holds this notice back; the request preference and the tutorial
        // are not consulted, unlike for an incoming request.
        if (IsWebViewShowing) return;
        Screens.ShowRequestAccepted(data.GetInt(ServerConstant.USER_ID), data.GetUtfString(ServerConstant.NICKNAME) ?? "",
            data.GetInt(ServerConstant.GENDER), data.GetInt(ServerConstant.LEAGUE_GRADE), data.GetInt(ServerConstant.LEAGUE_DIVISION));
    }

    void OnAcceptAllFriendRequest()
    {
        // The first call takes one off the friends screen's count and the second sets the event
        // summary's count to 0. The badge refresh comes last, after both counts have changed.
        Screens.FriendRequestAnswered();
        GameServices.Get<IEventSummary>().FriendRequestsCleared();
        if (SceneManager.CurrentScene is IMessageAndFriendCountScreen screen) screen.UpdateMessageAndFriendCount();
    }

    void OnInviteGetUsers(DataObject data)
    {
        if (data.ContainsKey(ServerConstant.ERROR_CODE))
        {
            Popups.ShowNotificationPopup(ErrorText(data, activeLanguage: false));
            return;
        }
        Screens.InviteCandidatesArrived(data);
    }

    void OnInviteToGame(DataObject data)
    {
        // This filter comes before the error check, so a player who does not take invitations sees
        // no invitation errors either.
        if (IsWebViewShowing || PlayerPrefs.GetInt(PreferenceKeys.BlockInvite) != 1) return;
        if (data.ContainsKey(ServerConstant.ERROR_CODE))
        {
            Popups.ShowNotificationPopup(ErrorText(data, activeLanguage: false));
            return;
        }
        // An open table or an invitation already on screen drops the new one, so invitations are
        // not queued.
        if (GameServices.Get<ITableConnection>().IsOpen || Popups.IsShowPopups(ScreenNames.ReceiveInvitePopup)) return;
        var invite = ReadInvitation(data);
        bool tutorial = SceneManager.GetActiveSceneName() == TutorialScene.SceneName;
        // The address comes from another player: it is checked now, and taken over only when the player accepts.
        if (!Manager.IsTrustedRelayedHost(invite.host))
        {
            // In the tutorial a refused host leaves only a log line; elsewhere the server manager
            // deals with the refusal.
            if (tutorial) Debug.LogWarning($"Table invitation from player {invite.userID} dropped in the tutorial: untrusted game server \"{invite.host}\"");
            else ServerManager.RefuseInvitation(invite);
            return;
        }
        if (tutorial) return;
        Screens.ShowTableInvitation(invite);
    }

    /// <summary>
    /// Text missing from the message becomes an empty string, so the host check and the popup never
    /// get null from here.
    /// </summary>
    internal static InviteToGameData ReadInvitation(DataObject d) => new()
    {
        userID = d.GetInt(ServerConstant.USER_ID),
        level = d.GetInt(ServerConstant.LEVEL),
        gender = d.GetInt(ServerConstant.GENDER),
        roomKey = d.GetInt(ServerConstant.ROOM_KEY),
        nickname = d.GetUtfString(ServerConstant.NICKNAME) ?? "",
        host = d.GetUtfString(ServerConstant.GAME_SERVER_HOST) ?? "",
        baseBet = d.GetLong(ServerConstant.BASE_BET),
        hasMission = d.GetBool(ServerConstant.HAS_MISSION),
        isFast = d.GetBool(ServerConstant.FAST_ROOM),
        hiddenRoom = d.GetBool(ServerConstant.IS_VIP),
        isFriend = d.GetBool(ServerConstant.IS_FRIEND),
        isTournament = d.GetBool(ServerConstant.IS_TOURNAMENT),
        LeagueGrade = d.GetInt(ServerConstant.LEAGUE_GRADE),
        LeagueDivision = d.GetInt(ServerConstant.LEAGUE_DIVISION),
    };
}
