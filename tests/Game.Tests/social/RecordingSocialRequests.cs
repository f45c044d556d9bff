/*
 * Stands in for the servers by writing down each request and answering none. Calls land in lists
 * by kind: master commands in Master, protocols in Protocols and ProtocolObjects, and simple web
 * actions as text in Actions. Where a caller passes a callback, it is stored uninvoked, so a test
 * decides when and with what to answer.
 */
using System.Collections;
using Vorna.Engine.Realtime;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>Records what the friends screens ask of the servers, so tests can answer by hand.</summary>
internal sealed class RecordingSocialRequests : ISocialRequests
{
    public readonly List<(string Command, DataObject Parameters)> Master = new();
    public readonly List<List<int>> ProfileRequests = new();
    public readonly List<int> PlayerData = new();
    public readonly List<string> Protocols = new();
    /// <summary>
    /// A bare counter is enough, as the request has no arguments to record.
    /// </summary>
    public int FriendRequestLists;

    public void SendMaster(string command, DataObject parameters) => Master.Add((command, parameters));
    public void GetUserFriendRequest() => FriendRequestLists++;
    public void GetPlayerData(int playerID) => PlayerData.Add(playerID);
    /// <summary>
    /// Adds the action name and the object itself in one go, so an index in Protocols points at the
    /// same request in ProtocolObjects. Tests compare the names and cast the object when they need
    /// its content.
    /// </summary>
    public void SendProtocol(ProtocolBase request)
    {
        Protocols.Add(request.Action);
        ProtocolObjects.Add(request);
    }

    /// <summary>
    /// Being an iterator, it records nothing until the enumerator is first advanced; calling it
    /// alone leaves ProfileRequests as it was. The ids are copied at that point, so later changes
    /// to the caller's list do not alter the record.
    /// </summary>
    public IEnumerator ServerGetPlayerProfileArray(List<int> ids)
    {
        ProfileRequests.Add(ids.ToList());
        yield break;
    }

    /// <summary>The web actions asked for, with their main argument.</summary>
    public readonly List<string> Actions = new();

    public void LoadAllMessages() => Actions.Add("LoadAllMessages");
    public void ReadMessage(int inboxID) => Actions.Add($"ReadMessage {inboxID}");
    /// <summary>
    /// Ids are joined without spaces, giving "DeleteMessages [1,2]", or "DeleteMessages []" for an
    /// empty list. Tests compare this text exactly.
    /// </summary>
    public void DeleteMessages(List<int> inboxIDs) => Actions.Add($"DeleteMessages [{string.Join(",", inboxIDs)}]");
    public void BlockPlayer(int targetID) => Actions.Add($"BlockPlayer {targetID}");
    public void UnblockPlayers(List<int> targetIDs) => Actions.Add($"UnblockPlayers [{string.Join(",", targetIDs)}]");
    public void LoadBlockList() => Actions.Add("LoadBlockList");
    public void ComposeMessageByNickname(string targetNickname, string targetMessage) => Actions.Add($"Compose {targetNickname}: {targetMessage}");

    /// <summary>
    /// Entries can be null, since the caller may pass no callback; they still count as requests.
    /// </summary>
    public readonly List<Action?> DiaAmountCallbacks = new();
    public readonly List<(int Player, long Coin, Action? Done)> CoinGifts = new();
    public readonly List<Action<List<GiftHistoryData>>?> LogCallbacks = new();
    public int GiftCoinLists;

    public void SendGiftToFriend(int targetID, GiftType giftType, long value) => Actions.Add($"SendGiftToFriend {targetID} {giftType} {value}");
    public void GetDiaAmount(Action? callback) => DiaAmountCallbacks.Add(callback);
    public readonly List<Action> GiftCoinListAnswers = new();
    /// <summary>
    /// Counter and callback list grow together, so the answer to the nth request is at index n - 1.
    /// </summary>
    public void GetGiftCoinList(Action answered) { GiftCoinLists++; GiftCoinListAnswers.Add(answered); }
    public void SendGiftCoin(int playerID, long coin, Action? callback) => CoinGifts.Add((playerID, coin, callback));
    public void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => LogCallbacks.Add(callback);

    public readonly List<(long Achievement, Action<string>? Done)> Shares = new();
    public void ListMyGift() => Actions.Add("ListMyGift");
    public void AcceptGift(List<long> giftIDs) => Actions.Add($"AcceptGift [{string.Join(",", giftIDs)}]");
    public void SendShare(long achievementID, Action<string>? callback) => Shares.Add((achievementID, callback));

    public readonly List<ProtocolBase> ProtocolObjects = new();
    public void InputReferralCode(string code) => Actions.Add("InputReferralCode " + code);

    /// <summary>
    /// Looks at master commands only; protocols and web actions have to be counted in their own
    /// lists.
    /// </summary>
    public int Count(string command) => Master.Count(m => m.Command == command);
}
