using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The front of the gift actions: GiftActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Gives a friend a gift; <see cref="OnCompleteSendGift"/>. Main thread.</summary>
    public void SendGiftToFriend(int targetID, GiftType giftType, long value) => Gifts.SendGiftToFriend(targetID, giftType, value);

    /// <summary>Raises <see cref="OnCompleteSendGift"/> with the given text. Main thread.</summary>
    public void OnCompleteSendGiftCallback(string JsonString) => Gifts.OnCompleteSendGiftCallback(JsonString);

    /// <summary>The gifts received; <see cref="OnListMyGift"/>. Main thread.</summary>
    public void ListMyGift() => Gifts.ListMyGift();

    /// <summary>Accepts gifts; <see cref="OnAcceptGift"/> gets the reply with the new coin balance. Main thread.</summary>
    public void AcceptGift(List<long> giftIDs) => Gifts.AcceptGift(giftIDs);

    /// <summary>Claims the bonus for sharing an achievement gift; <paramref name="callback"/> gets the reply text. Main thread.</summary>
    public void SendShare(long achievementID, Action<string>? callback) => Gifts.SendShare(achievementID, callback);

    /// <summary>Reports a mysterious box sent by a Facebook app request; <paramref name="callback"/> gets the reply text. Main thread.</summary>
    public void SendMysteriousBox(string request, string[] to, Action<string>? callback) => Gifts.SendMysteriousBox(request, to, callback);

    /// <summary>The amounts that may be given, into <see cref="giftCoinConditions"/>. Main thread.</summary>
    public void GetGiftCoinList() => Gifts.GetGiftCoinList();

    /// <summary>Gives a friend coins; <paramref name="callback"/> when the server accepted. Main thread.</summary>
    public void SendGiftCoin(int playerID, long coin, Action? callback) => Gifts.SendGiftCoin(playerID, coin, callback);

    /// <summary>The history of coins given, to <paramref name="callback"/>. Main thread.</summary>
    public void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => Gifts.GetGiftCoinLogs(callback);

    public IEnumerator ServerGetGiftCoinList() => Gifts.ServerGetGiftCoinList();

    public IEnumerator ServerSendGiftCoin(int playerID, long coin, Action? callback) => Gifts.ServerSendGiftCoin(playerID, coin, callback);

    public IEnumerator ServerGetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => Gifts.ServerGetGiftCoinLogs(callback);
}
