using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The social messages at the table: decorations bought and given, chat lines and emoticons, the players who
/// can be invited and an invitation to another table, and the master's friend-list pushes. Main thread.
/// </summary>
internal sealed partial class SocialHandlers
{
    readonly TableServices _services;

    public SocialHandlers(TableServices services) => _services = services;

    /// <summary>"BuyDeco": the purchase failed; the shop closes and the server's reason is shown.</summary>
    public void buyDeco(DataObject dataObject)
    {
        CloseDecorationShop();
        _services.Popups.ShowNotificationPopup(InRoomError.FirstText(dataObject.GetUtfStringArray(ERROR_MESSAGE)));
    }

    /// <summary>"GetDeco": a decoration was given at the table; the shop closes and the gift flies.</summary>
    public void getDeco(DataObject dataObject)
    {
        CloseDecorationShop();
        RoomScene.m_instance?.GiveDecorationItem(dataObject.GetInt(SENDER_ID), dataObject.GetIntArray(USER_LIST) ?? [],
            dataObject.GetLong(COINS), dataObject.GetInt(DECO_ID));
    }

    void CloseDecorationShop()
    {
        // Looked up without building it: a shop that was never opened has nothing to close.
        if (_services.Popups.FindDecorationPopup() is not { } shop) return;
        shop.LoadingIcon.SetActive(false);
        shop.Hide();
    }

    /// <summary>"InviteGetUsers" over the game connection: the rows of the invite popup, if it has been built.</summary>
    public void GetUser(DataObject dataObject)
    {
        if (dataObject.ContainsKey(ERROR_CODE))
        {
            _services.Popups.ShowNotificationPopup(InRoomError.FirstText(dataObject.GetUtfStringArray(ERROR_MESSAGE)));
            return;
        }
        if (_services.Popups.FindInvitePopup() is not { } popup) return;
        var ids = dataObject.GetIntArray(USER_LIST) ?? [];
        popup.NoPlayerNotification.GameObject.SetActive(ids.Length == 0);
        foreach (int id in ids)
        {
            var p = dataObject.GetDataObject(id.ToString(CultureInfo.InvariantCulture));
            if (p == null) continue;
            Debug.Log("IsTournament " + p.GetBool(IS_TOURNAMENT));
            popup.AddNewProfileObject(p.GetInt(USER_ID), p.GetInt(GENDER), p.GetUtfString(NICKNAME) ?? "", p.GetInt(LEVEL),
                p.GetInt(LEAGUE_GRADE), p.GetInt(LEAGUE_DIVISION));
        }
        popup.LoadingIcon.SetActive(false);
    }

    /// <summary>
    /// "InviteToGame" over the game connection: shown by the same rules as the master's copy, with the table
    /// counting as the active "RoomScene". Its room is taken over only when the player accepts it.
    /// </summary>
    public void InviteToGame(DataObject dataObject)
    {
        if (_services.Popups.IsShowPopups(WebViewPopup.PopupName) || _services.Popups.IsShowPopups(NewWebViewPopup.PopupName) || PlayerPrefs.GetInt(PreferenceKeys.BlockInvite) != 1) return;
        if (dataObject.ContainsKey(ERROR_CODE))
        {
            _services.Popups.ShowNotificationPopup(InRoomError.FirstText(dataObject.GetUtfStringArray(ERROR_MESSAGE)));
            return;
        }
        if (GameServerResponse.IsRoomScene() || _services.Popups.IsShowPopups(ReceiveInvitePopup.PopupName)) return;
        var invite = MasterServerResponse.ReadInvitation(dataObject);
        invite.LeagueGrade = 0;
        invite.LeagueDivision = 0;
        bool tutorial = SceneManager.GetActiveSceneName() == TutorialScene.SceneName;
        if (!_services.Server.IsTrustedRelayedHost(invite.host))
        {
            if (tutorial) Debug.LogWarning($"Table invitation from player {invite.userID} dropped in the tutorial: untrusted game server \"{invite.host}\"");
            else ServerManager.RefuseInvitation(invite);
            return;
        }
        if (tutorial) return;
        if (invite.isTournament) _services.Popups.ShowReceiveInviteTournamentPopup(invite);
        else _services.Popups.ShowReceiveInvitePopup(invite);
    }

    /// <summary>The master's "DeleteFriend" and "AddFriendRequest": the friends screen reloads its list.</summary>
    public void UpdateFriendList()
    {
        bool onFriends = SceneManager.CurrentScene is FriendsScene;
        Debug.Log("UpdateFriendList on the friends screen: " + onFriends);
        if (SceneManager.CurrentScene is FriendsScene friends) friends.OnFriendListTab(true, true);
    }

    /// <summary>The master's "ResultFriendRequest" and "AcceptAllFriendRequest": one pending request fewer.</summary>
    public void DeleteFriendRequest()
    {
        _services.Server.FriendRequest--;
        if (SceneManager.CurrentScene is FriendsScene friends) friends.ShowFriendRequestWindow(false);
    }
}
