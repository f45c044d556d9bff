using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks the invitation information for the friends screen's invite tab or the Facebook invite popup.</summary>
public class GetFacebookFriendsInfo : ProtocolBase
{
    public GetFacebookFriendsInfo()
    {
        SendObject = Request("GetFacebookFriendsInfo");
        SendObject["Token"] = StoredToken;
        SendObject["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["NeedInviteList"] = "Y";
    }

    public override void OnResponse(string json) => GameServices.Get<IFacebookSocialReplies>().FacebookFriendsInfo(json);

    public override void OnError(string json) => Debug.Log(json);
}
