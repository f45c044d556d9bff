using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks which Facebook friends got a mysterious box; the popup rebuilds its list from the local record.</summary>
public class GetSentGiftFacebookFriend : ProtocolBase
{
    public GetSentGiftFacebookFriend()
    {
        SendObject = Request("GetSentGiftFacebookFriend");
        SendObject["Token"] = StoredToken;
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        GameServices.Get<IFacebookSocialReplies>().SentGiftFacebookFriends(json);
    }

    public override void OnError(string json) => Debug.Log(json);
}
