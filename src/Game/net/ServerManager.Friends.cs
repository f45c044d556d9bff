using System.Collections;

namespace Vorna.Game.Net;

// The front of the friend, blacklist and inbox actions: FriendActions does the work.
public sealed partial class ServerManager
{
    /// <summary>The friend requests; the own picture is refreshed before <see cref="OnGetFriendRequestList"/> gets the reply. Main thread.</summary>
    public void GetUserFriendRequest() => Friends.GetUserFriendRequest();

    /// <summary>All friends; <see cref="OnListAllMyFriends"/>. Main thread.</summary>
    public void ListAllMyFriends() => Friends.ListAllMyFriends();

    /// <summary>The blacklist; <see cref="OnLoadBlockList"/>. Main thread.</summary>
    public void LoadBlockList() => Friends.LoadBlockList();

    /// <summary>Blocks a player; <see cref="OnBlockPlayer"/>. Main thread.</summary>
    public void BlockPlayer(int targetID) => Friends.BlockPlayer(targetID);

    /// <summary>Unblocks players; <see cref="OnUnblockPlayer"/>. Main thread.</summary>
    public void UnblockPlayers(List<int> targetIDs) => Friends.UnblockPlayers(targetIDs);

    /// <summary>The inbox; <see cref="OnLoadAllMessages"/>. Main thread.</summary>
    public void LoadAllMessages() => Friends.LoadAllMessages();

    /// <summary>Sends a message to a player named by nickname; <see cref="OnComposeMessageByNickname"/>. Main thread.</summary>
    public void ComposeMessageByNickname(string targetNickname, string targetMessage) => Friends.ComposeMessageByNickname(targetNickname, targetMessage);

    /// <summary>Opens one message; <see cref="OnReadMessage"/>. Main thread.</summary>
    public void ReadMessage(int inboxID) => Friends.ReadMessage(inboxID);

    /// <summary>Deletes messages; <see cref="OnDeleteMessages"/>. Main thread.</summary>
    public void DeleteMessages(List<int> inboxIDs) => Friends.DeleteMessages(inboxIDs);

    public IEnumerator ServerGetUserFriendRequest() => Friends.ServerGetUserFriendRequest();
}
