namespace Vorna.Game.Net;

/// <summary>The customer-service contact card; JSON keys are the field names.</summary>
public sealed class GetCSInfoData
{
    public CSInfo csInfo = new();

    public sealed class CSInfo
    {
        public string Website = "";
        public string Website_ST = "";
        public string Email = "";
        public string Facebook = "";
        public string Facebook_ST = "";
    }
}
