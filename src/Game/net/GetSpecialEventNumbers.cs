/*
 * Builds the lobby event request in its constructor and hands the parsed reply to the callback; an
 * error reply is only logged, without telling the callback.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the lobby's <see cref="SpecialEventData"/>; <see cref="callBack"/> gets the record once and is then cleared.</summary>
public class GetSpecialEventNumbers : ProtocolBase
{
    public Action<SpecialEventData>? callBack;

    public GetSpecialEventNumbers(Action<SpecialEventData>? callback)
    {
        SendObject = Request("GetSpecialEventNumbers");
        SendObject["Token"] = StoredToken;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        SendObject["Lang"] = (int)StringDataManager.ActiveLanguages;
        callBack = callback;
    }

    public override void OnResponse(string json)
    {
        Debug.Log("get special Event | " + json);
        var data = JsonReply.Read<SpecialEventData>(json, "SpecialEventData");
        // An unreadable reply leaves the callback uncalled but still set.
        if (data == null) return;
        var cb = callBack;
        // Cleared before the call, so a new callback assigned from inside the invoked one is not
        // wiped afterwards.
        callBack = null;
        cb?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
