using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks the invitation count; the reply is only logged (the manager's own count fetch keeps it).</summary>
public class GetFacebookInvite : ProtocolBase
{
    public GetFacebookInvite()
    {
        SendObject = Request("GetFacebookInvite");
        SendObject["Token"] = StoredToken;
    }

    public override void OnResponse(string json) => NetLog.Reply(Action, json);

    public override void OnError(string json) => Debug.Log(json);
}
