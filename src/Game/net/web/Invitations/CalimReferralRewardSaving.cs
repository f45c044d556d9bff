using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Claims the coins saved for referrals.</summary>
public class CalimReferralRewardSaving : ProtocolBase
{
    public Action<CalimReferralData>? callBack;

    public CalimReferralRewardSaving(Action<CalimReferralData>? cb)
    {
        SendObject = Request("CalimReferralRewardSaving");
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        if (callBack == null) return;
        var data = JsonReply.Read<CalimReferralData>(json, "CalimReferralData");
        if (data != null) callBack(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
