using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// Base of the store's request objects that hand their record to a callback: "Action" then "Token".
/// An error is only logged here; the gateway has already shown it.
/// </summary>
public abstract class StoreRequest<T> : ProtocolBase where T : class
{
    public Action<T>? callBack;

    protected StoreRequest(string action, Action<T>? cb)
    {
        SendObject = Request(action);
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    /// <summary>True when the callback is called once and then cleared.</summary>
    protected virtual bool CallOnce => false;

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<T>(json, typeof(T).Name);
        if (data == null) return;
        var cb = callBack;
        if (CallOnce) callBack = null;
        cb?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
