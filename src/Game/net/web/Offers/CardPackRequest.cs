namespace Vorna.Game.Net;

/// <summary>Base of the card-pack request objects: "Action", "Token", and a <see cref="callback"/> that gets the record; errors do nothing here.</summary>
public abstract class CardPackRequest<T> : ProtocolBase where T : class
{
    public Action<T>? callback;

    protected CardPackRequest(string action, Action<T>? cb)
    {
        SendObject = Request(action);
        SendObject["Token"] = StoredToken;
        callback = cb;
    }

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<T>(json, typeof(T).Name);
        if (data != null) callback?.Invoke(data);
    }
}
