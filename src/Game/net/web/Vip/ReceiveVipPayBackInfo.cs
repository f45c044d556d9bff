/*
 * Sends the request to open the box and hands the box's new state to the callback given at
 * construction.
 */
namespace Vorna.Game.Net;

/// <summary>Opens the VIP pay-back box.</summary>
public class ReceiveVipPayBackInfo : ProtocolBase
{
    /// <summary>
    /// Fixed at construction and not cleared, so each reply that yields a record calls it.
    /// </summary>
    readonly Action<ReceiveVipPayBackInfoData>? callback;

    public ReceiveVipPayBackInfo(Action<ReceiveVipPayBackInfoData>? cb)
    {
        SendObject = Request("ReceiveVipPayBackInfo");
        SendObject["Token"] = StoredToken;
        callback = cb;
    }

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<ReceiveVipPayBackInfoData>(json, "ReceiveVipPayBackInfoData");
        if (data != null) callback?.Invoke(data);
    }
}
