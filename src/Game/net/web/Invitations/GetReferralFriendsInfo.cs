using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the player's referral code and its rewards for the referral window.</summary>
public class GetReferralFriendsInfo : ProtocolBase
{
    public Action<GetReferralData>? callBack;

    public GetReferralFriendsInfo(Action<GetReferralData>? cb)
    {
        SendObject = Request("GetReferralFriendsInfo");
        SendObject["Token"] = StoredToken;
        SendObject["Lang"] = (int)StringDataManager.ActiveLanguages;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        if (callBack == null) return;
        var data = JsonReply.Read<GetReferralData>(json, "GetReferralData");
        if (data != null) callBack(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
