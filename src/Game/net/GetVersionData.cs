namespace Vorna.Game.Net;

/// <summary>The version-check reply; JSON keys are the field names.</summary>
public sealed class GetVersionData
{
    public string Version = "";
    public string URL = "";
    public int MaintenanceStatus;
    /// <summary>The maintenance text by language; an entry that is not a text is skipped.</summary>
    [System.Text.Json.Serialization.JsonConverter(typeof(TextEntries))]
    public List<string> MaintenanceMessage = new();
    public int ShowNews;
    public int ForceShowNews;
    public SignupBonusData? SignupBonus;
    public ServerAddressInfo serverAddressInfo = new();
}

/// <summary>The sign-up bonuses: normal ("N"), Facebook ("F") and Google ("G").</summary>
public sealed class SignupBonusData
{
    public int N;
    public int F;
    public int G;
}

/// <summary>The addresses of every server, from the version-check reply.</summary>
public sealed class ServerAddressInfo
{
    public ServerInfo webApi = new();
    public ServerInfo fileUpload = new();
    public ServerInfo contentServer = new();
    public ServerInfo masterServer = new();
    public ServerInfo _3rdPartyPayment = new();
    public ServerInfo portalApi = new();
    public string news = "";
    public string baseDomain = "";
}

/// <summary>One server: scheme, host, port and a free text (the content server's base address).</summary>
public sealed class ServerInfo
{
    public string protocol = "";
    public string address = "";
    public int port = -1;
    public string extrainfo = "";

    /// <summary>protocol + "://" + address + ":" + port.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Url => protocol + "://" + address + ":" + port.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
