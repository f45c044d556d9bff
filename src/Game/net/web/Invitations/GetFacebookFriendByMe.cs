using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks which Facebook friends the player has invited, for the friends window while the friends screen is open.</summary>
public class GetFacebookFriendByMe : ProtocolBase
{
    public GetFacebookFriendByMe()
    {
        SendObject = Request("GetFacebookFriendByMe");
        SendObject["Token"] = StoredToken;
    }

    public override void OnResponse(string json)
    {
        Debug.Log("GetFacebookFriendByMe: " + json);
        var screens = GameServices.Get<IFacebookSocialReplies>();
        if (!screens.IsFriendsScreenCurrent) return;
        var data = JsonReply.Read<FacebookIdList>(json, "FacebookIdList");
        if (data == null) return;
        screens.FacebookFriendsInvitedByMe(data.fbids ?? new());
    }

    public override void OnError(string json) => Debug.Log(json);
}
