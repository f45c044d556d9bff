using Vorna.Game.Framework;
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

    public override void OnResponse(string json)
    {
        var popup = GameServices.Get<IFacebookSocialReplies>();
        if (!popup.IsInvitePopupShown) return;
        var data = JsonReply.Read<InviteFacebookFriendsData>(json, "InviteFacebookFriendsData");
        if (data == null) return;
        popup.FacebookInvitesReported(data, success: true);
        ServerManager.Instance.SendFacebookInviteCount();
    }

    /// <summary>The gateway hands the error text; a text that is no record still reaches the popup, as the record's message.</summary>
    public override void OnError(string json)
    {
        var popup = GameServices.Get<IFacebookSocialReplies>();
        if (!popup.IsInvitePopupShown) return;
        InviteFacebookFriendsData? data = null;
        if (json.TrimStart().StartsWith('{')) data = JsonReply.Read<InviteFacebookFriendsData>(json, "InviteFacebookFriendsData");
        popup.FacebookInvitesReported(data ?? new InviteFacebookFriendsData { Message = [json] }, success: false);
    }
}
