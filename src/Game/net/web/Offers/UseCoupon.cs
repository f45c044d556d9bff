/*
 * Sends a coupon code with the token and login system, and gives the reward record to the
 * callback. A reply that gives no record leaves the callback waiting, and an error is only logged.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Redeems a coupon code as the player typed it; the callback gets the reward once.</summary>
public class UseCoupon : ProtocolBase
{
    public Action<UseCouponData>? callBack;

    public UseCoupon(Action<UseCouponData>? cb, string CouponCode)
    {
        SendObject = Request("UseCoupon");
        SendObject["Token"] = StoredToken;
        SendObject["CouponCode"] = CouponCode;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        if (callBack == null) return;
        var data = JsonReply.Read<UseCouponData>(json, "UseCouponData");
        if (data == null) return;
        var cb = callBack;
        // Cleared before the call, so a second reply, even one arriving while the callback runs,
        // stops at the null check above.
        callBack = null;
        cb(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
