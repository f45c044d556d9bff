using Vorna.Game.Framework;
using Vorna.Game.Social;
namespace Vorna.Game.Net;

/// <summary>Reports a Facebook app request sent from the new invite popup; the outcome goes to that popup while it is shown.</summary>
public class InviteFacebookFriends_v15 : ProtocolBase
{
    public InviteFacebookFriends_v15(string requestID, string[] toIDs)
    {
        toIDs ??= [];
        foreach (var id in toIDs) Debug.Log(id);
        SendObject = Request("InviteFacebookFriends_v15");
        SendObject["Token"] = StoredToken;
        SendObject["RequestID"] = requestID;
        SendObject["InternalCode"] = ServerManager.Instance.gameInternalCode;
        SendObject["InviteIDs"] = new System.Text.Json.Nodes.JsonArray(toIDs.Select(id => (System.Text.Json.Nodes.JsonNode?)id).ToArray());
    }

    static NewFaceBookInvitePopup? ShownPopup() =>
        PopupManager.Instance.IsShowPopups("NewFaceBookInvitePopup") ? PopupManager.Instance.GetPopup("NewFaceBookInvitePopup", false) as NewFaceBookInvitePopup : null;

    public override void OnResponse(string json)
    {
        var popup = ShownPopup();
        if (popup == null) return;
        var data = JsonReply.Read<InviteFacebookFriendsData>(json, "InviteFacebookFriendsData");
        if (data == null) return;
        popup.OnInviteSeccess(data);
        ServerManager.Instance.SendFacebookInviteCount();
    }

    /// <summary>The gateway hands the error text; a text that is no record still reaches the popup, as the record's message.</summary>
    public override void OnError(string json)
    {
        var popup = ShownPopup();
        if (popup == null) return;
        InviteFacebookFriendsData? data = null;
        if (json.TrimStart().StartsWith('{')) data = JsonReply.Read<InviteFacebookFriendsData>(json, "InviteFacebookFriendsData");
        popup.OnInviteFail(data ?? new InviteFacebookFriendsData { Message = [json] });
    }
}
