using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Loads the coin products paid with diamonds for the converter.</summary>
public class GetCoinItemList : StoreRequest<GetCoinItemListData>
{
    public GetCoinItemList(Action<GetCoinItemListData>? cb) : base("getCoinItemList", cb)
    {
        SendObject!["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
    }
}
