using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// Base of the spin and free-coin request objects: "Action", "Token", a callback that gets the record
/// once (then cleared) and, for the spins, an error callback that gets the server's text once.
/// </summary>
public abstract class SpinRequest<T> : ProtocolBase where T : class
{
    Action<T>? callBack;
    Action<string>? errorCallBack;

    protected SpinRequest(string action, Action<T>? cb, Action<string>? errorCb = null)
    {
        SendObject = Request(action);
        SendObject["Token"] = StoredToken;
        callBack = cb;
        errorCallBack = errorCb;
    }

    /// <summary>False for the paid spin, whose error goes to the wheel without a log line.</summary>
    protected virtual bool LogsError => true;

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<T>(json, typeof(T).Name);
        if (data == null) return;
        var cb = callBack;
        callBack = null;
        cb?.Invoke(data);
    }

    public override void OnError(string json)
    {
        if (LogsError) Debug.Log(Action + " refused: " + json);
        var cb = errorCallBack;
        errorCallBack = null;
        cb?.Invoke(json);
    }
}
