using Vorna.Game.Framework;
using Vorna.Game.Social;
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
        if (SceneManager.CurrentScene is not FriendsScene friends) return;
        var data = JsonReply.Read<FacebookIdList>(json, "FacebookIdList");
        if (data == null) return;
        friends.friendsWindow.OnGetFacebookFriendByMe(data.fbids ?? new());
    }

    public override void OnError(string json) => Debug.Log(json);
}
