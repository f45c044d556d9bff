using Vorna.Game.Framework;
using Vorna.Game.Social;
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
        Debug.Log(json);
        var popups = PopupManager.Instance;
        if (SceneManager.CurrentScene is not FriendsScene && popups.IsShowPopups("SendMysteriousBoxPopup")
            && popups.GetPopup("SendMysteriousBoxPopup", false) is SendMysteriousBoxPopup popup)
            popup.OnGetSentGiftFacebookFriend(json);
    }

    public override void OnError(string json) => Debug.Log(json);
}
