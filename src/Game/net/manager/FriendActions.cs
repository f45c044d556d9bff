/*
 * Turns friend, blacklist and inbox calls into token requests posted through the WebGateway, and
 * passes the raw reply text on to ServerManager events. The public methods other than
 * ServerGetUserFriendRequest only build a request and start a routine on the ServerManager, so
 * they return before any answer exists. FriendsAction then does the shared work: post, hide
 * loading circles, stop on failure, raise the event. The friend request list has its own routine
 * because it also refreshes the own photo first. No state is kept between calls.
 */
using System.Collections;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// Friend requests, the friends offered for a gift, the blacklist and the inbox. When a reply body arrives, the
/// asking popup's loading circle is hidden first (only if that popup was built). Main thread.
/// </summary>
internal sealed class FriendActions(ServerManager m, WebGateway web)
{
    public void GetUserFriendRequest() => m.StartRoutine(ServerGetUserFriendRequest());
    public void ListAllMyFriends() => m.StartRoutine(FriendsAction(TokenRequest("ListAllMyFriends"), () => m.OnListAllMyFriends, [ScreenNames.GiftToFriendPopup]));
    public void LoadBlockList() => m.StartRoutine(FriendsAction(TokenRequest("LoadBlockList"), () => m.OnLoadBlockList, [ScreenNames.BlacklistPopup], logReply: true));

    public void BlockPlayer(int targetID)
    {
        var request = TokenRequest("BlockPlayer");
        request["TargetID"] = targetID;
        m.StartRoutine(FriendsAction(request, () => m.OnBlockPlayer, [ScreenNames.InboxPopup]));
    }

    public void UnblockPlayers(List<int> targetIDs)
    {
        var request = TokenRequest("UnblockPlayers");
        // A null list is treated as an empty one, so the request is still sent and IdListText gets
        // a real list.
        request["TargetIDs"] = IdListText(targetIDs ?? []);
        // The circle is hidden in both popups, whichever of them has been built.
        m.StartRoutine(FriendsAction(request, () => m.OnUnblockPlayer, [ScreenNames.InboxPopup, ScreenNames.BlacklistPopup]));
    }

    public void LoadAllMessages() => m.StartRoutine(FriendsAction(TokenRequest("LoadAllMessages"), () => m.OnLoadAllMessages, [ScreenNames.MessagePopup]));

    public void ComposeMessageByNickname(string targetNickname, string targetMessage)
    {
        var request = TokenRequest("ComposeMessageByNickname");
        request["TargetNickname"] = targetNickname;
        request["Message"] = targetMessage;
        m.StartRoutine(FriendsAction(request, () => m.OnComposeMessageByNickname, [ScreenNames.ComposeMessagePopup]));
    }

    public void ReadMessage(int inboxID)
    {
        var request = TokenRequest("ReadMessage");
        request["InboxID"] = inboxID;
        m.StartRoutine(FriendsAction(request, () => m.OnReadMessage, [ScreenNames.InboxPopup]));
    }

    public void DeleteMessages(List<int> inboxIDs)
    {
        var request = TokenRequest("DeleteMessages");
        request["InboxIDs"] = IdListText(inboxIDs ?? []);
        m.StartRoutine(FriendsAction(request, () => m.OnDeleteMessages, [ScreenNames.InboxPopup, ScreenNames.MessagePopup]));
    }

    public IEnumerator ServerGetUserFriendRequest()
    {
        var request = TokenRequest("GetFriendRequestList");
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        // Waits until the photo routine has ended, so the handlers of the list event run after it;
        // the reply stays in outcome meanwhile.
        yield return m.TryDownloadUserPhoto();
        m.OnGetFriendRequestList?.Invoke(outcome.Reply!);
    }

    // The event is read when the reply arrives, so handlers added meanwhile still hear it.
    IEnumerator FriendsAction(System.Text.Json.Nodes.JsonObject request, Func<Action<string>?> handlers, string[] indicatorPopups, bool logReply = false)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        // An error reply also leaves TransportError null, so the circles go before the failure
        // check below can end the routine. After a transport error this step is skipped.
        if (outcome.TransportError == null)
            foreach (var name in indicatorPopups) HideLoadingCircle(name);
        // Must come before the event: the lines below take Reply as non-null.
        if (web.FailureWithNotice(outcome)) yield break;
        // The log label is read back from the request's own "Action" field, so it needs no extra
        // parameter.
        if (logReply) NetLog.Reply((string?)request["Action"] ?? "", outcome.Reply);
        handlers()?.Invoke(outcome.Reply!);
    }

    /// <summary>Hides the loading circle ("LoadingCircle" child) of a popup that was already built; builds nothing.</summary>
    void HideLoadingCircle(string popupName)
    {
        var popup = m.Popups.GetPopup(popupName, false);
        // A popup that was not built or has no such child gives null, and nothing happens.
        popup?.GameObject.FindDeep("LoadingCircle")?.SetActive(false);
    }
}
