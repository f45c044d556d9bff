using System.Collections;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Friend requests, the friends offered for a property gift, the blacklist and the inbox. When a
// reply body arrives, the asking popup's loading circle is hidden first (only if that popup was built).
public sealed partial class ServerManager
{
    /// <summary>The friend requests; the own picture is refreshed before <see cref="OnGetFriendRequestList"/> gets the reply. Main thread.</summary>
    public void GetUserFriendRequest() => StartRoutine(ServerGetUserFriendRequest());
    /// <summary>All friends; <see cref="OnListAllMyFriends"/>. Main thread.</summary>
    public void ListAllMyFriends() => StartRoutine(FriendsAction(TokenRequest("ListAllMyFriends"), () => OnListAllMyFriends, ["GiftToFriendPopup"]));
    /// <summary>The blacklist; <see cref="OnLoadBlockList"/>. Main thread.</summary>
    public void LoadBlockList() => StartRoutine(FriendsAction(TokenRequest("LoadBlockList"), () => OnLoadBlockList, ["BlacklistPopup"], logReply: true));

    /// <summary>Blocks a player; <see cref="OnBlockPlayer"/>. Main thread.</summary>
    public void BlockPlayer(int targetID)
    {
        var request = TokenRequest("BlockPlayer");
        request["TargetID"] = targetID;
        StartRoutine(FriendsAction(request, () => OnBlockPlayer, ["InboxPopup"]));
    }

    /// <summary>Unblocks players; <see cref="OnUnblockPlayer"/>. Main thread.</summary>
    public void UnblockPlayers(List<int> targetIDs)
    {
        var request = TokenRequest("UnblockPlayers");
        request["TargetIDs"] = IdListText(targetIDs ?? []);
        StartRoutine(FriendsAction(request, () => OnUnblockPlayer, ["InboxPopup", "BlacklistPopup"]));
    }

    /// <summary>The inbox; <see cref="OnLoadAllMessages"/>. Main thread.</summary>
    public void LoadAllMessages() => StartRoutine(FriendsAction(TokenRequest("LoadAllMessages"), () => OnLoadAllMessages, ["MessagePopup"]));

    /// <summary>Sends a message to a player named by nickname; <see cref="OnComposeMessageByNickname"/>. Main thread.</summary>
    public void ComposeMessageByNickname(string targetNickname, string targetMessage)
    {
        var request = TokenRequest("ComposeMessageByNickname");
        request["TargetNickname"] = targetNickname;
        request["Message"] = targetMessage;
        StartRoutine(FriendsAction(request, () => OnComposeMessageByNickname, ["ComposeMessagePopup"]));
    }

    /// <summary>Opens one message; <see cref="OnReadMessage"/>. Main thread.</summary>
    public void ReadMessage(int inboxID)
    {
        var request = TokenRequest("ReadMessage");
        request["InboxID"] = inboxID;
        StartRoutine(FriendsAction(request, () => OnReadMessage, ["InboxPopup"]));
    }

    /// <summary>Deletes messages; <see cref="OnDeleteMessages"/>. Main thread.</summary>
    public void DeleteMessages(List<int> inboxIDs)
    {
        var request = TokenRequest("DeleteMessages");
        request["InboxIDs"] = IdListText(inboxIDs ?? []);
        StartRoutine(FriendsAction(request, () => OnDeleteMessages, ["InboxPopup", "MessagePopup"]));
    }

    public IEnumerator ServerGetUserFriendRequest()
    {
        var request = TokenRequest("GetFriendRequestList");
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (StandardFailure(outcome)) yield break;
        yield return TryDownloadUserPhoto();
        OnGetFriendRequestList?.Invoke(outcome.Reply!);
    }

    // The event is read when the reply arrives, so handlers added meanwhile still hear it.
    IEnumerator FriendsAction(System.Text.Json.Nodes.JsonObject request, Func<Action<string>?> handlers, string[] indicatorPopups, bool logReply = false)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (outcome.TransportError == null)
            foreach (var name in indicatorPopups) HideLoadingCircle(name);
        if (FailureWithNotice(outcome)) yield break;
        if (logReply) Debug.Log(outcome.Reply);
        handlers()?.Invoke(outcome.Reply!);
    }

    /// <summary>Hides the loading circle ("LoadingCircle" child) of a popup that was already built; builds nothing.</summary>
    static void HideLoadingCircle(string popupName)
    {
        var popup = PopupManager.Instance.GetPopup(popupName, false);
        popup?.GameObject.FindDeep("LoadingCircle")?.SetActive(false);
    }
}
