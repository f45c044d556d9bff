using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>The lobby's counters in the special-event numbers, from the gifts, requests, messages, spins, missions, Zodi bank and VIP points kept here.</summary>
public static class LobbyCounters
{
    public static void Apply(JsonObject reply, ActionContext c, PlayerRecord p)
    {
        reply["TotalGift"] = c.Store.Gifts.PendingGifts(p.PlayerId).Count;
        reply["TotalFriendRequest"] = c.Store.Friends.FriendRequestsTo(p.PlayerId).Count;
        reply["TotalNewMessage"] = c.Store.Inbox.Messages(p.PlayerId).Count(m => !m.IsRead);
        reply["DailySpin"]!["hasFreeSpin"] = RewardActions.HasFreeSpin(c, p);
        for (int slot = 1; slot <= 3; slot++) reply["mission"]!["CanClaim" + slot] = RewardActions.Claimable(c, p, slot);
        foreach (var (k, v) in ZodiBank.Badge(c.Store, p.PlayerId)) reply["zodi"]![k] = v!.DeepClone();
        var points = c.Store.Marks.GetMark(p.PlayerId, RewardStore.VipPointsMark)?.Value ?? 0;
        var (grade, title, next) = VipActions.VipGrade(points);
        var info = reply["vip"]!["info"]!;
        info["grade"] = grade;
        info["title"] = title;
        info["max"] = next;
        info["point"] = points;
        var (canTake, max, balance, leftSec) = VipActions.PayBack(c.Store, p.PlayerId);
        var payBack = reply["vip"]!["payBack"]!;
        payBack["canTake"] = canTake;
        payBack["max"] = max.ToString(System.Globalization.CultureInfo.InvariantCulture);
        payBack["balance"] = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        payBack["leftSec"] = (long)leftSec;
    }
}
