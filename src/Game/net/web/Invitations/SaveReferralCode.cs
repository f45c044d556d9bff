using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Enters another player's referral code from the redeem-code popup.</summary>
public class SaveReferralCode : ProtocolBase
{
    public Action<SaveReferralData>? callBack;

    public SaveReferralCode(Action<SaveReferralData>? cb, string ReferralCode)
    {
        SendObject = Request("SaveReferralCode");
        SendObject["Token"] = StoredToken;
        SendObject["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["DeviceID"] = DeviceIdentity.DeviceID;
        SendObject["ReferralCode"] = ReferralCode;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        if (callBack == null) return;
        var data = JsonReply.Read<SaveReferralData>(json, "SaveReferralData");
        if (data != null) callBack(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
