using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the card-face packs for the card-pack popup.</summary>
public class GetUserCardPack : CardPackRequest<GetUserCardPackData>
{
    public GetUserCardPack(Action<GetUserCardPackData>? cb) : base("GetUserCardPack", cb)
    {
        SendObject!["LoginOs"] = ServerManager.Instance.loginOS;
        SendObject["CountryCode"] = GlobalVariables.countryCode;
    }
}
