/*
 * Requests the catalogue for the active language, login platform and country, and drops the
 * callback after the first record.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Loads the store's catalogue; the callback gets it once.</summary>
public class GetStoreInformation : StoreRequest<GetStoreInfoData>
{
    public GetStoreInformation(Action<GetStoreInfoData>? cb) : base("getStoreInformationV2", cb)
    {
        SendObject!["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        SendObject["CountryCode"] = ServerManager.Instance.countryCode;
    }

    /// <summary>
    /// The base checks this only after a record was read, so an unreadable reply does not use up
    /// the callback.
    /// </summary>
    protected override bool CallOnce => true;
}
