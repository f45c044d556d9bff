/*
 * Requests the diamond product for the active language, login platform and country; the base reads
 * the reply and calls the callback.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Loads the diamond product for the diamond dialog.</summary>
public class GetDiaItem : StoreRequest<GetDiaItemData>
{
    public GetDiaItem(Action<GetDiaItemData>? cb) : base("getDiaItem", cb)
    {
        SendObject!["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        SendObject["CountryCode"] = ServerManager.Instance.countryCode;
    }
}
