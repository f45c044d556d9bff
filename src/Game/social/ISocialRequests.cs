using System.Collections;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The requests the friends screens make: master-server commands and the server manager's friend web
/// actions. The screens go through <see cref="SocialRequests.Current"/>, which tests replace with a recorder.
/// </summary>
public interface ISocialRequests
{
    /// <summary>Sends one master-server command. Main thread.</summary>
    void SendMaster(string command, DataObject parameters);
    /// <summary>Asks the pending friend requests ("GetFriendRequestList"). Main thread.</summary>
    void GetUserFriendRequest();
    /// <summary>Asks one player's full profile ("GetPlayerData"). Main thread.</summary>
    void GetPlayerData(int playerID);
    /// <summary>The short profiles of the players, as a routine the caller runs on its own object.</summary>
    IEnumerator ServerGetPlayerProfileArray(List<int> ids);
    /// <summary>Posts a request object through the web gateway. Main thread.</summary>
    void SendProtocol(ProtocolBase request);

    /// <summary>The inbox ("LoadAllMessages"). Main thread.</summary>
    void LoadAllMessages();
    /// <summary>Opens one message ("ReadMessage"). Main thread.</summary>
    void ReadMessage(int inboxID);
    /// <summary>Deletes messages ("DeleteMessages"). Main thread.</summary>
    void DeleteMessages(List<int> inboxIDs);
    /// <summary>Blocks a player ("BlockPlayer"). Main thread.</summary>
    void BlockPlayer(int targetID);
    /// <summary>Unblocks players ("UnblockPlayers"). Main thread.</summary>
    void UnblockPlayers(List<int> targetIDs);
    /// <summary>The blacklist ("LoadBlockList"). Main thread.</summary>
    void LoadBlockList();
    /// <summary>Sends a message to the player with that nickname ("ComposeMessageByNickname"). Main thread.</summary>
    void ComposeMessageByNickname(string targetNickname, string targetMessage);

    /// <summary>Gives a friend coins or an item ("SendGiftToFriend"). Main thread.</summary>
    void SendGiftToFriend(int targetID, GiftType giftType, long value);
    /// <summary>The player's diamonds and coins ("getDiaAmount"), then the callback. Main thread.</summary>
    void GetDiaAmount(Action? callback);
    /// <summary>The amounts that may be given ("GetGiftCoinList"), then <paramref name="answered"/> (also after a failure, which keeps the last options). Main thread.</summary>
    void GetGiftCoinList(Action answered);
    /// <summary>Sends coins to a player for a fee ("SendGiftCoin"). Main thread.</summary>
    void SendGiftCoin(int playerID, long coin, Action? callback);
    /// <summary>The coins sent so far ("GetGiftCoinLogs"). Main thread.</summary>
    void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback);

    /// <summary>The gifts waiting ("ListMyGift"). Main thread.</summary>
    void ListMyGift();
    /// <summary>Accepts gifts ("AcceptGift"). Main thread.</summary>
    void AcceptGift(List<long> giftIDs);
    /// <summary>Claims the share bonus of an achievement gift ("ShareFacebookAchievement"). Main thread.</summary>
    void SendShare(long achievementID, Action<string>? callback);

    /// <summary>Enters another player's referral code ("InputReferralCode"). Main thread.</summary>
    void InputReferralCode(string code);
}
