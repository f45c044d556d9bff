namespace Vorna.Game.Net;

/// <summary>What the carrier-billing library needs to start a payment; XTOKEN is a secret and never logged.</summary>
public sealed class XimPayData
{
    public string PARTNERID = "";
    public string CBPARAM = "";
    public string XTOKEN = "";
    public string itemCode = "";
}
