using System.Globalization;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The web endpoints: the version-check list from the settings with its rotation, and every other
// address taken from the version-check reply.
public sealed partial class ServerManager
{
    public string[] versionCheckUrls = ClientSettings.Current.VersionCheckUrls.ToArray();
    public int versionUrlIndex;
    public string authServerUrl = "";
    public string gameDataServerUrl = "";
    public string _3rdPartyPaymentUrl = "";
    public string contentServerUrl = "";
    public string fileUploadUrl = "";
    public string newsUrl = "";
    public string webBaseUrl = "";

    /// <summary>A page of the web servers: the base domain is reached over HTTPS unless it names its own scheme (the local servers').</summary>
    public string WebPageUrl(string path) => (webBaseUrl.Contains("://", StringComparison.Ordinal) ? webBaseUrl : "https://" + webBaseUrl) + path;

    /// <summary>Index of the version-check address to use next; writing a value at or past the end stores 0.</summary>
    public int VersionUrlIndex
    {
        get => versionUrlIndex;
        set => versionUrlIndex = value >= 0 && value < versionCheckUrls.Length ? value : 0;
    }

    /// <summary>The version-check address at <see cref="VersionUrlIndex"/>; logs the index and the address.</summary>
    public string VersionCheckUrl
    {
        get
        {
            var url = versionUrlIndex < versionCheckUrls.Length ? versionCheckUrls[versionUrlIndex] : "";
            Debug.Log("VersionCheckUrl " + versionUrlIndex.ToString(CultureInfo.InvariantCulture) + " " + url);
            return url;
        }
    }

    /// <summary>Sets every endpoint and the master-server address from the version-check reply; an unreadable reply changes nothing.</summary>
    public void GetUrlInfo(string json)
    {
        var data = JsonReply.Read<GetVersionData>(json, "GetVersionData");
        if (data == null) return;
        var info = data.serverAddressInfo ?? new ServerAddressInfo();
        authServerUrl = (info.webApi ?? new()).Url + "/auth.php";
        gameDataServerUrl = (info.webApi ?? new()).Url + "/GameData.php";
        fileUploadUrl = (info.fileUpload ?? new()).Url + "/Upload.php";
        _3rdPartyPaymentUrl = (info._3rdPartyPayment ?? new()).Url + "/store/3rdparty/getToken4Payment.php?params=";
        contentServerUrl = (info.contentServer ?? new()).extrainfo ?? "";
        masterServerIP = (info.masterServer ?? new()).address ?? "";
        masterServerPort = (info.masterServer ?? new()).port;
        newsUrl = info.news ?? "";
        webBaseUrl = info.baseDomain ?? "";
        Debug.Log("Master server " + masterServerIP + ":" + masterServerPort.ToString(CultureInfo.InvariantCulture));
    }
}
