using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Reports a mysterious box sent by a Facebook app request; the outcome goes to the mysterious-box popup or the friends window.</summary>
public class SendMysteriousBox : ProtocolBase
{
    public SendMysteriousBox(string request, string[] to)
    {
        SendObject = Request("SendMysteriousGift");
        SendObject["Token"] = StoredToken;
        SendObject["RequestID"] = request;
        SendObject["SendIDs"] = new System.Text.Json.Nodes.JsonArray((to ?? []).Select(id => (System.Text.Json.Nodes.JsonNode?)id).ToArray());
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        Route(json, success: true);
    }

    public override void OnError(string json) => Route(json, success: false);

    static void Route(string json, bool success) => GameServices.Get<IFacebookSocialReplies>().MysteriousBoxSent(json, success);
}
