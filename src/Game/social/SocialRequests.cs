/*
 * Gives the friends screens one replaceable way to reach the server. Reading Current returns the
 * installed ISocialRequests, or creates a ManagerRequests that forwards every call to
 * ServerManager. The choice is kept in the running game's state, so a recorder has to be installed
 * through Current before the code under test sends. After Reset the next read builds the default
 * again.
 */
using System.Collections;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>Where the friends screens send their requests: the server manager, unless a test installed a recorder.</summary>
public static class SocialRequests
{
    /// <summary>
    /// Looks the state up through GameContext on every access, so no static field here carries a
    /// recorder from one game to another.
    /// </summary>
    static ISocialRequests? _current { get => GameContext.State<PerGame>()._current; set => GameContext.State<PerGame>()._current = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public ISocialRequests? _current;
    }

    /// <summary>The request path in use; the server manager's by default. Main thread.</summary>
    public static ISocialRequests Current
    {
        // Stores the default on the first read, so later reads return the same object until
        // Current is assigned or Reset runs.
        get => _current ??= new ManagerRequests();
        set => _current = value;
    }

    /// <summary>Goes back to the server manager's path (tests). Main thread.</summary>
    public static void Reset() => _current = null;

    sealed class ManagerRequests : ISocialRequests
    {
        /// <summary>
        /// Read at each call and not kept, so the stored ManagerRequests is not tied to one manager
        /// object.
        /// </summary>
        static ServerManager M => ServerManager.Instance;
        public void SendMaster(string command, DataObject parameters) => M.SendMasterRequest(command, parameters);
        public void GetUserFriendRequest() => M.GetUserFriendRequest();
        public void GetPlayerData(int playerID) => M.GetPlayerData(playerID);
        /// <summary>
        /// Only hands the routine back; the caller has to run it, whereas GetGiftCoinList starts
        /// its own.
        /// </summary>
        public IEnumerator ServerGetPlayerProfileArray(List<int> ids) => M.ServerGetPlayerProfileArray(ids);
        public void SendProtocol(ProtocolBase request) => M.SendProtocol(request);
        public void LoadAllMessages() => M.LoadAllMessages();
        public void ReadMessage(int inboxID) => M.ReadMessage(inboxID);
        public void DeleteMessages(List<int> inboxIDs) => M.DeleteMessages(inboxIDs);
        public void BlockPlayer(int targetID) => M.BlockPlayer(targetID);
        public void UnblockPlayers(List<int> targetIDs) => M.UnblockPlayers(targetIDs);
        public void LoadBlockList() => M.LoadBlockList();
        public void ComposeMessageByNickname(string targetNickname, string targetMessage) => M.ComposeMessageByNickname(targetNickname, targetMessage);
        public void SendGiftToFriend(int targetID, GiftType giftType, long value) => M.SendGiftToFriend(targetID, giftType, value);
        public void GetDiaAmount(Action? callback) => M.GetDiaAmount(callback);
        /// <summary>
        /// The manager's routine takes no callback here, so Then wraps it and the manager runs the
        /// pair as one routine.
        /// </summary>
        public void GetGiftCoinList(Action answered) => M.StartRoutine(Then(M.ServerGetGiftCoinList(), answered));
        public void SendGiftCoin(int playerID, long coin, Action? callback) => M.SendGiftCoin(playerID, coin, callback);
        public void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => M.GetGiftCoinLogs(callback);
        public void ListMyGift() => M.ListMyGift();
        public void AcceptGift(List<long> giftIDs) => M.AcceptGift(giftIDs);
        public void SendShare(long achievementID, Action<string>? callback) => M.SendShare(achievementID, callback);
        public void InputReferralCode(string code) => M.InputReferralCode(code);

        static IEnumerator Then(IEnumerator request, Action answered)
        {
            // The callback must come after this yield, once the request routine has ended. It
            // takes no argument, so it tells the caller nothing about the outcome.
            yield return request;
            answered();
        }
    }
}
