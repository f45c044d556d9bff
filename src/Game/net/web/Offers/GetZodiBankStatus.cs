namespace Vorna.Game.Net;

/// <summary>Fetches the Zodi bank's state for its popup; the callback gets it once.</summary>
public class GetZodiBankStatus : StoreRequest<GetZodiBankStatusData>
{
    public GetZodiBankStatus(Action<GetZodiBankStatusData>? cb) : base("GetZodiBankStatus", cb)
    {
        SendObject!["CountryCode"] = ServerManager.Instance.countryCode;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
    }

    protected override bool CallOnce => true;
}
