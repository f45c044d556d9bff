using Vorna.Game.Framework;
using Vorna.Game.Social;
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

    public override void OnResponse(string json)
    {
        if (SceneManager.CurrentScene is FriendsScene friends) { friends.OnGetInviteInfo(json); return; }
        var popups = PopupManager.Instance;
        if (popups.IsShowPopups("FaceBookInvitePopup") && popups.GetPopup("FaceBookInvitePopup", false) is FacebookInvitePopup popup)
            popup.OnGetFacebookFriendsInfo(json);
    }

    public override void OnError(string json) => Debug.Log(json);
}
